using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;

namespace Anatomy.Annotate.Sectional.State;

public sealed partial class FaultOperatingManager
{
    private int _fetch;
    private bool _busy;
    private string _asked = "";

    /// <summary>Where slice packages come from: the content server unless a test gives its own.</summary>
    public ISliceSource SliceSource { get; set; } = new ContentSlices();

    /// <summary>The package of the current plane's slice that is shown, or empty while none is.</summary>
    public string ShownPackage { get; private set; } = "";

    /// <summary>True while a fetch runs.</summary>
    public bool IsFetching => currenLoad is { IsDone: false };

    /// <summary>Fetches the current plane's slice unless it is the one last asked for.</summary>
    public void ShowCurrentSlice()
    {
        if (PackageOf(faultType) != _asked || !IsFetching && ShownPackage != _asked)
            FetchSlice();
    }

    /// <summary>
    /// Fetches the current plane's slice package and loads it. A later call wins: an earlier answer that arrives
    /// afterwards is dropped. A missing slice empties the plane's pictures so the screen shows nothing stale.
    /// </summary>
    public void FetchSlice()
    {
        if (faultType == FaultType.No)
            return;
        var ticket = ++_fetch;
        var type = faultType;
        var name = _asked = PackageOf(type);
        if (currenLoad is { IsDone: false })
            StopRoutine(currenLoad);
        if (!_busy)
            UIManager.Current?.OpenUploadView_App();
        _busy = true;
        currenLoad = StartRoutine(Fetch(ticket, type, name));
    }

    private IEnumerator Fetch(int ticket, FaultType type, string name)
    {
        object[] assets = [];
        yield return SliceSource.Load(name, a => assets = a);
        if (ticket != _fetch)
            yield break;
        _busy = false;
        UIManager.Current?.CloseUploadView_App();
        ClearPlane(type);
        ShownPackage = assets.Length == 0 ? "" : name;
        if (assets.Length == 0)
            Log.Warning("断层资源缺失：" + name);
        LoadResources(assets);
    }

    private void ClearPlane(FaultType type)
    {
        switch (type)
        {
            case FaultType.Level:
                (Level_Fault, Level_Screenages) = (null, []);
                break;
            case FaultType.Coronal:
                (Coronal_Fault, Coronal_Screenages) = (null, []);
                break;
            case FaultType.Sagittal:
                (Sagittal_Fault, Sagittal_Screenages) = (null, []);
                break;
        }
    }

    /// <summary>Fills the pictures from loaded assets by name; each plane on its own, so one bad step spoils no other.</summary>
    public void LoadResources(object[] objects)
    {
        var textures = objects.OfType<Texture2D>().ToList();
        Step(() => Coronal_Fault = First(textures, "Coronal_Fault") ?? Coronal_Fault);
        Step(() => Coronal_Screenages = Series(textures, "Coronal_Screenage") ?? Coronal_Screenages);
        Step(() => Level_Fault = First(textures, "Level_Fault") ?? Level_Fault);
        Step(() => Level_Screenages = Series(textures, "Level_Screenage") ?? Level_Screenages);
        Step(() => Sagittal_Fault = First(textures, "Sagittal_Fault") ?? Sagittal_Fault);
        Step(() => Sagittal_Screenages = Series(textures, "Sagittal_Screenage") ?? Sagittal_Screenages);
        onLoadResSuccess?.Invoke();
    }

    private static Texture2D? First(List<Texture2D> all, string part) =>
        all.FirstOrDefault(t => t.Name.Contains(part, StringComparison.Ordinal));

    private static List<Texture2D>? Series(List<Texture2D> all, string part)
    {
        var list = all.Where(t => t.Name.Contains(part, StringComparison.Ordinal)).ToList();
        return list.Count > 0 ? list : null;
    }

    private static void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }
}
