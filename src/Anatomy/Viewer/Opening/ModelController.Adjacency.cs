using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    public const string AdjacencyTable = "modeladjacency";
    public const string AdjoinView = "AdjoinView";

    /// <summary>The adjacency rows by main resource id, read at the first use that finds none.</summary>
    public IReadOnlyDictionary<int, ModelAdjacencyData> ModelAdjacencys
    {
        get
        {
            if (m_Modeladjacencys.Count > 0)
                return m_Modeladjacencys;
            foreach (var row in LoadConfigData<List<ModelAdjacencyData>>(AdjacencyTable) ?? [])
                if (row is not null)
                    m_Modeladjacencys.TryAdd(row.id, row);
            return m_Modeladjacencys;
        }
    }

    /// <summary>The groups of the session's main resource; none when there is no main resource.</summary>
    public List<ModelAdjacencyData>? GetNowAdjacenecy()
    {
        var id = MainResourceId;
        if (id == 0)
            return null;
        return ModelAdjacencys.TryGetValue(id, out var row) ? [row] : [];
    }

    public void OpenAdjoin()
    {
        if (GlobalVariableManager.Instance.HasAdjoin)
            UIManager.Instance.OpenView(AdjoinView, new AdjoinModel(true), hide: true);
    }

    /// <summary>
    /// One adjacency group: its parts replace the full list, so a later sex switch filters the group. It waits on
    /// nothing, so it acts at once rather than as a routine.
    /// </summary>
    public void OpenAdjoinModel(List<int>? splitIds)
    {
        if (splitIds is null)
        {
            Log.Info("当前切片集合为空引用");
            return;
        }
        Enabled = true;
        UpdateSex([.. splitIds.Select(i => (long)i)]);
        CameraController.Instance.ActiveCamera(true);
    }

    private static int MainResourceId => int.TryParse(AppManager.Instance._message.mainResourceId, out var id) ? id : 0;
}
