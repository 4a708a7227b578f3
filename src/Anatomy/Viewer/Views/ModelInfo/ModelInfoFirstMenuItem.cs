namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>A model-table entry in the first menu.</summary>
public sealed class ModelInfoFirstMenuItem : ModelInfoMenuItem<long>
{
    public long modelID;

    protected override long Entry => modelID;

    public void SetItemInfo(string name, long id)
    {
        label.Value = name;
        modelID = id;
    }
}
