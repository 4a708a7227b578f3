using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Content;
using Anatomy.Viewer.Opening;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Viewer.Views.Adjoin;

/// <summary>
/// The adjacency groups of the current main resource, one toggle row each. Rows come from a pool that only grows;
/// reopening keeps the rows shown, reopening after a new model starts them all off.
/// </summary>
public sealed class AdjoinView : VGUIView<AdjoinModel>
{
    public const string Path = "AdjoinView";
    public const string Widget = "AdjoinWidget";

    // Template values.
    public Button backButton = null!;
    public Transform _parent = null!;
    public Transform AdjoinPoolRoot = null!;
    public Template? AdjoinTemplate;

    public List<ModelAdjacencyData>? AdjoinDatas;
    public readonly Dictionary<int, AdjoinItem> AdjoinMap = [];
    public readonly Queue<AdjoinItem> AdjacencyPools = new();

    public override void Init()
    {
        backButton.OnClick.AddListener(CloseView);
        PoolParentInit(5);
    }

    public override void OpenView(AdjoinModel model)
    {
        base.OpenView(model);
        if (model.isRecycle)
            RecycleAllItem();
        RefreshView();
    }

    public void PoolParentInit(int count)
    {
        AdjoinTemplate = LoadTemplate();
        AdjacencyPools.Clear();
        for (var i = 0; i < count; i++)
        {
            var row = MakeRow();
            row.Object.SetActive(false);
            AdjacencyPools.Enqueue(row);
        }
    }

    public void RefreshView()
    {
        AdjoinDatas = ModelController.Instance.GetNowAdjacenecy();
        ModelDisplayView.RaiseAdjoinBtnActive(true);
        Fill();
    }

    /// <summary>As the refresh, but closes when there is nothing to list and leaves the model screen's button alone.</summary>
    public void RefreshView1(int id)
    {
        AdjoinDatas = ModelController.Instance.GetNowAdjacenecy();
        if (AdjoinDatas is not { Count: > 0 })
        {
            UIManager.Instance.Close(Path, null);
            return;
        }
        Fill();
    }

    private void Fill()
    {
        foreach (var group in AdjoinDatas ?? [])
        {
            if (AdjoinMap.ContainsKey(group.id))
                continue;
            var row = FetchAdjacency(_parent);
            row.SetInfo(group, false);
            AdjoinMap[group.id] = row;
        }
    }

    public AdjoinItem FetchAdjacency(Transform parent)
    {
        var row = AdjacencyPools.Count == 0 ? MakeRow() : AdjacencyPools.Dequeue();
        row.Object.SetActive(true);
        row.Transform.SetParent(parent, false);
        return row;
    }

    public void RecycleAdjacency(AdjoinItem row)
    {
        row.Transform.SetParent(AdjoinPoolRoot, false);
        row.Object.SetActive(false);
        AdjacencyPools.Enqueue(row);
    }

    public void RecycleAllItem()
    {
        foreach (var row in AdjoinMap.Values)
            RecycleAdjacency(row);
        AdjoinMap.Clear();
        if (ModelController.Current is { } viewer)
            viewer.CurrentAdjoinItem = null;
    }

    private AdjoinItem MakeRow()
    {
        AdjoinTemplate ??= LoadTemplate();
        var template =
            AdjoinTemplate ?? throw new InvalidOperationException("No adjacency row template is registered.");
        return World.Templates.Instantiate(template, AdjoinPoolRoot).GetComponent<AdjoinItem>()!;
    }

    /// <summary>The row named by the widget bundle; the registered builder itself when no bundle is installed.</summary>
    private Template? LoadTemplate() => ResManager.Instance.LoadUIWidgetAsset(Widget) ?? World.Templates.Get(Widget);
}
