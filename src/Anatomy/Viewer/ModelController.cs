using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Config;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Opening;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Selection;

namespace Anatomy.Viewer;

/// <summary>
/// The model viewer: the loaded models and their part caches, the shown set, the selection, the fade and hide lists,
/// the mode flags and the events the screens listen to. Split by concern over the viewer's folders.
/// </summary>
public sealed partial class ModelController : MonoSingleton<ModelController>
{
    private readonly Dictionary<int, ModelAdjacencyData> m_Modeladjacencys = [];
    public object? CurrentAdjoinItem;
    public ModelAdjacencyData? CurrentModelAdjacencyData;

    public event Action<bool>? ActiveModelToolEvent;
    public event Action<ModelInfoData, bool>? DisplayModelInfoEvent;
    public event Action? ResetModelToolEvent;
    public event Action<ModelInfoData?>? SlectModel;
    public event Action? OnSexChange;

    /// <summary>Parts were hidden or shown again.</summary>
    public event Action? ShownChanged;

    private void RaiseShownChanged() => ShownChanged?.Invoke();

    private Platform.Rendering.Camera? rayCamera;
    private Ray ray;
    private RayHit hit;
    private ModelSplit? currentSplit;
    public float timeInterval = 0.2f;

    private ModelSplit? m_CurrentSelectModel;
    private OperationMode m_OperationMode = OperationMode.SingleMode;

    public bool CanSplit;
    public bool CanChoose = true;
    public bool CanMoveCamera = true;
    public bool CanUICoverCameraMove;
    public bool PuzzleMode;

    private readonly List<ModelSplit> thins = [];
    private readonly List<ModelSplit> hides = [];

    // Dictionaries enumerate in insertion order, and an entry added after a removal takes the freed place.
    private readonly Dictionary<long, ModelSplit> selects = [];
    private readonly Dictionary<long, ModelSplit> SplitDatas = [];
    private readonly Dictionary<long, ModelInfoData> infoDatas = [];

    private SceneObject? dragModel;
    public Vector3 size_Main;
    public Vector3 center_Main;

    private readonly Dictionary<string, ModelSplit> m_SystemSplitCache = [];
    private readonly Dictionary<string, ModelSplit> m_RegionalSplitCache = [];
    private List<long>? m_CurrentSplitIds = [];
    private List<long>? m_AllSplitIds = [];
    private SceneObject? m_SystemModel;
    private SceneObject? m_RegionalModel;
    private string m_RegionalPackageName = "";
    private Material? m_DragMat;
    private Material? m_JiaoMaoMat;

    public Material DragMat => m_DragMat ??= PartMaterials.DragMat();

    public Material JiaoMoMat => m_JiaoMaoMat ??= PartMaterials.Cornea();

    /// <summary>The regional model's cache in the regional module, the systematic one otherwise.</summary>
    private Dictionary<string, ModelSplit> m_SplitCache =>
        GlobalVariableManager.Instance.InterfaceType == InterfaceType.RegionalAnatomy
            ? m_RegionalSplitCache
            : m_SystemSplitCache;

    public SceneObject? SystemModel => m_SystemModel;

    public SceneObject? RegionalModel => m_RegionalModel;

    public IReadOnlyList<long> CurrentSplitIds => m_CurrentSplitIds ?? [];

    public IReadOnlyList<long> AllSplitIds => m_AllSplitIds ?? [];

    /// <summary>The ghost that marks a dragged part's home, while a split drag lasts.</summary>
    public SceneObject? DragModel => dragModel;

    protected override void OnInit()
    {
        rayCamera = CameraController.Instance.MainCamera;
        AppHooks.Of(World).OpenModel = OpenModelAsync;
        AppHooks.Of(World).ReleaseModels = Release;
        AppHooks.Of(World).HasAdjacency = () => GetNowAdjacenecy() is { Count: > 0 };
        Enabled = false;
    }

    /// <summary>The part of that object name in the current module's cache.</summary>
    public ModelSplit? GetModelSplit(string modelName)
    {
        if (m_SplitCache.TryGetValue(modelName.ToLowerInvariant(), out var split) && !split.IsDestroyed)
            return split;
        Log.Info("没有的模型：" + modelName);
        return null;
    }

    public void HideAllModel()
    {
        foreach (var split in m_SplitCache.Values)
            if (!split.IsDestroyed)
                split.Object.SetActive(false);
    }

    public void ShowAllModel()
    {
        foreach (var split in m_SplitCache.Values)
            if (!split.IsDestroyed)
                split.Object.SetActive(true);
    }

    /// <summary>Makes exactly these ids the shown set; display states are left to the reset that follows.</summary>
    public void ShowModel(List<long> ids) => ShowIds(ids, missingIsError: false);

    public void UnShowModel(List<long> ids) => ShowIds(ids, missingIsError: true);

    private void ShowIds(List<long> ids, bool missingIsError)
    {
        thins.Clear();
        hides.Clear();
        SplitDatas.Clear();
        infoDatas.Clear();
        HideAllModel();
        foreach (var id in ids)
        {
            if (ConfigManager_App.Instance.GetModelSplitById((int)id) is not { } record)
                continue;
            infoDatas.TryAdd(id, record);
            if (GetModelSplit(record.name) is not { } split)
            {
                var line = "模型中没有这个零件：" + id;
                if (missingIsError)
                    Log.Error(line);
                else
                    Log.Warning(line);
                continue;
            }
            split.Object.SetActive(true);
            split.SetModelInfo(record);
            SplitDatas.TryAdd(record.id, split);
        }
    }
}
