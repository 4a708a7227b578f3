namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>A detail point in the second menu.</summary>
public sealed class ModelInfoSecondMenuItem : ModelInfoMenuItem<Detail>
{
    public Detail data = new();

    protected override Detail Entry => data;

    public void SetItemInfo(Detail detail)
    {
        label.Value = detail.chaneName;
        data = detail;
    }
}
