using Anatomy.Platform.Rendering;

namespace Anatomy.Annotate.Sectional.State;

public sealed partial class FaultOperatingManager
{
    public Texture2D? GetFaultTex() => GetFaultTex(faultType);

    public Texture2D? GetFaultTex(FaultType type) =>
        type switch
        {
            FaultType.Level => Level_Fault,
            FaultType.Coronal => Coronal_Fault,
            FaultType.Sagittal => Sagittal_Fault,
            _ => null,
        };

    public Texture2D? GetScreenageTex() => GetScreenageTex(0);

    /// <summary>Moves the radiological page by step, kept within the series, and gives its picture.</summary>
    public Texture2D? GetScreenageTex(int step)
    {
        if (Screenages() is not { Count: > 0 } list)
            return null;
        index = Math.Clamp(index + step, 0, list.Count - 1);
        return list[index];
    }

    /// <summary>−1 on the first page (or none), 1 on the last, 0 between, −2 when there is no series.</summary>
    public int CurrentIndexPoint()
    {
        if (index == 0)
            return -1;
        if (Screenages() is not { Count: > 0 } list || index < 0)
            return -2;
        return index >= list.Count - 1 ? 1 : 0;
    }

    private List<Texture2D>? Screenages() =>
        faultType switch
        {
            FaultType.Level => Level_Screenages,
            FaultType.Coronal => Coronal_Screenages,
            FaultType.Sagittal => Sagittal_Screenages,
            _ => null,
        };
}
