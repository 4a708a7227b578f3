using System.Numerics;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer.Camera;

namespace Anatomy.Annotate.Dimensions;

/// <summary>
/// The 3D annotations of the open model: turns touches into a shape while adding, captures the model and camera
/// state into the record, keeps the model's list as the server has it, shows one stored annotation again with its
/// parts and camera, and sends every annotation request.
/// </summary>
public sealed partial class DimensionManager_App : MonoSingleton<DimensionManager_App>
{
    /// <summary>The layer only the overlay camera draws.</summary>
    public const int AnnotationLayer = 8;

    /// <summary>Where the overlay camera stands, far from the model so that the main camera never sees a shape.</summary>
    public static readonly Vector3 OverlayOrigin = new(0, -5000, 0);

    public event Action? onDrawCancel;
    public event Action<DimensionData>? onDrawConfirm;
    public event Action<Vector2>? onDrawEnd;
    public event Action<DimensionData>? onDimensionShow;
    public event Action<DimensionData>? onDimensionHide;
    public event Action<List<DimensionData>>? onGetDimensionData;
    public event Action? onCancelDimension;

    private DimensionIconView_App? _iconView;
    private DimensionListView_App? _listView;
    private List<DimensionData> _dimensionInfoList = [];
    private Camera? _mainCamera;
    private Camera? _dimensionCamera;
    public LayerMask _clickableLayer = ~(1 << Layers.IgnoreRaycast) & ~(1 << AnnotationLayer);
    public Vector2 developResolution = new(375, 812);

    /// <summary>The shape templates by <see cref="DimensionType"/>.</summary>
    public List<string> _drawDimensionTemplate = [.. DimensionTemplates.ShapePaths];

    private bool _isDrawDimension;
    private bool _isAddDimensionMode;
    private bool _isShowDimension;
    public float dis = 10;
    private DimensionType _drawDimensionType = DimensionType.Line;
    private DrawDimension_App? _currentDraw;
    private Color _color = Color.Clear;
    private float _colorValue;
    private DimensionWidthType _dimensionWidthType = DimensionWidthType.Thin;
    private Vector3 _drawStartPoint;
    private Vector3 _drawEndPoint;
    private DrawDimension_App? _currentShow;
    public bool isGetingID;
    public string? dimensionID;
    public int id;

    public IReadOnlyList<DimensionData> Dimensions => _dimensionInfoList;

    public DrawDimension_App? WorkingShape => _currentDraw;

    public DrawDimension_App? ShownShape => _currentShow;

    public DimensionType DrawType => _drawDimensionType;

    public DimensionWidthType WidthType => _dimensionWidthType;

    public (float Value, Color Color) LineColor => (_colorValue, _color);

    /// <summary>The camera the model is seen through; the viewer's when none was set.</summary>
    public Camera? MainCamera
    {
        get => _mainCamera ?? CameraController.Current?.MainCamera ?? Camera.MainOf(World);
        set => _mainCamera = value;
    }

    /// <summary>The overlay camera that draws the shapes; made beside the manager when the scene gives none.</summary>
    public Camera DimensionCamera
    {
        get => _dimensionCamera ??= MakeOverlayCamera();
        set => _dimensionCamera = value;
    }

    public bool IsAddDimensionMode
    {
        get => _isAddDimensionMode;
        set
        {
            _isAddDimensionMode = value;
            if (!value)
                _isDrawDimension = false;
        }
    }

    public bool IsShowDimension
    {
        get => _isShowDimension;
        set
        {
            _isShowDimension = value;
            DimensionCamera.Enabled = value;
        }
    }

    protected override void OnInit()
    {
        _dimensionInfoList = [];
        _drawDimensionType = DimensionType.Line;
        DimensionCamera.Enabled = false;
    }

    private HttpManager? _http;

    protected override void OnFirstFrame()
    {
        var http = _http = HttpManager.Instance;
        http.OnRequestFailAction += RequestFialDistribute;
        http.OnRequestSuccessAction += RequestMessageDistribute;
        http.OnRequestArraySuccessAction += ResponseArrayDistribut;
    }

    protected override void OnDestroy()
    {
        if (_http is not { } http)
            return;
        http.OnRequestFailAction -= RequestFialDistribute;
        http.OnRequestSuccessAction -= RequestMessageDistribute;
        http.OnRequestArraySuccessAction -= ResponseArrayDistribut;
    }

    public void SetIconView(DimensionIconView_App? view) => _iconView = view;

    public void SetListView(DimensionListView_App? view) => _listView = view;

    public void SetColor(float value, Color color)
    {
        _colorValue = value;
        _color = color;
        _currentDraw?.UpdateLineColor(value, color);
    }

    public void SetLineWidth(DimensionWidthType type)
    {
        _dimensionWidthType = type;
        _currentDraw?.UpdateLineWidth(type);
    }

    public void SetDrawDimensionType(DimensionType type)
    {
        if (type == _drawDimensionType)
            return;
        _drawDimensionType = type;
        if (_currentDraw is { IsConfirm: false })
            CancelDimension();
    }

    public void EditorLineWidth(DimensionWidthType type) => _currentShow?.UpdateLineWidth(type);

    public void EditorLineColor(float value, Color color) => _currentShow?.UpdateLineColor(value, color);

    private Camera MakeOverlayCamera()
    {
        var o = new SceneObject(World, "DimensionCamera", Transform) { Layer = AnnotationLayer };
        o.Transform.Position = OverlayOrigin;
        var camera = o.AddComponent<Camera>();
        camera.ClearFlags = ClearFlags.Depth;
        camera.SeesLayers = LayerMask.Of(AnnotationLayer);
        camera.Depth = 10;
        camera.Near = 0.3f;
        camera.Far = 100;
        return camera;
    }
}
