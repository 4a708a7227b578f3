using System.Numerics;
using Anatomy.Frame.Dialogs.Option;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Frame.Views;
using Anatomy.Learning.Puzzle.Resolution;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;

namespace Anatomy.Learning.Puzzle;

/// <summary>
/// The placement puzzle: every part a ghost in its place, opaque pieces in a tray of at most five in front of the
/// camera, and a drop near enough to the right part puts it back.
/// </summary>
public sealed partial class ResolutionManager : MonoSingleton<ResolutionManager>
{
    public const string PuzzleTag = "Puzzle";
    public const string ParentName = "CollectParent";
    public const int TraySize = 5;

    private bool _isActive;
    public readonly Dictionary<SceneObject, ModelSplit> models = [];
    public List<ModelSplit> ModelSplits = [];
    public readonly List<SceneObject> allMods = [];

    /// <summary>Each piece's box middle in the tray, from its own origin.</summary>
    private readonly Dictionary<SceneObject, Vector3> _middles = [];
    public SceneObject? selectModel;
    public Transform? parent;
    public readonly List<SceneObject> moves = [];
    public Vector3 StartPos;
    public bool isMove;
    private int allNumber;
    private int sureNumber;
    private int errNumber;
    public ResolutionDifficultyPower power;
    public float disValue;
    public Camera? rayCamera;
    public DragSplit? curDragSplit;
    private Ray ray;
    private RayHit hit;

    /// <summary>The difficulty sheet is open; closing it any way but by a difficulty ends puzzle mode.</summary>
    private SceneObject? _choosing;

    public bool IsActive => _isActive;

    public int AllNumber => allNumber;

    public int SureNumber => sureNumber;

    public int ErrNumber => errNumber;

    protected override void OnInit()
    {
        var viewer = ModelController.Instance;
        viewer.PuzzleStarted += OnActive;
        viewer.PuzzleEnded += CloseResolution;
        Init();
    }

    /// <summary>Takes the picking camera and the tray's parent in front of it.</summary>
    public void Init()
    {
        rayCamera = CameraController.Instance.MainCamera;
        if (rayCamera is null)
            return;
        parent = rayCamera.Transform.Find(ParentName) ?? TrayPlace.Create(rayCamera);
    }

    public void OnActive(List<ModelSplit> splits)
    {
        DestroyAll(moves);
        models.Clear();
        DestroyAll(allMods);
        _isActive = true;
        ModelSplits = splits;
        sureNumber = errNumber = 0;
        disValue = 0;
        allNumber = splits.Count;
        var rows = Difficulty.Table;
        UIManager.Instance.OpenOptionView(
            new OptionModel
            {
                Option01 = Choice(0),
                Option02 = Choice(1),
                Option03 = Choice(2),
                Cancel = new OptionData("取消", EndChoosing, false),
            }
        );
        _choosing = UIManager.Instance.Get(OptionView_App.Path);

        OptionData Choice(int row) =>
            new(
                rows[row].Label,
                () =>
                {
                    _choosing = null;
                    Log.Info("选中" + rows[row].Label + "选项");
                    OpenPuzzleView(rows[row].Power);
                    disValue = rows[row].Tolerance;
                },
                false
            );
    }

    public void OpenPuzzleView(ResolutionDifficultyPower difficulty)
    {
        power = difficulty;
        UIManager.Instance.OpenView(PuzzleView.Path, new PuzzleModel { power = difficulty });
    }

    public void OnSetMDifficultyPower(ResolutionDifficultyPower difficulty) => power = difficulty;

    public void CloseResolution()
    {
        _isActive = false;
        _choosing = null;
        selectModel = null;
        curDragSplit = null;
        // Pieces that never reached the tray go too: nothing would ever show or free them.
        DestroyAll(moves);
        DestroyAll(allMods);
        models.Clear();
        _middles.Clear();
        ModelSplits = [];
    }

    protected override void OnFrame()
    {
        // Only a sheet gone from the view stack was cancelled: one hidden under a view opened over it comes back
        // when that view closes, and its difficulties must still start a puzzle.
        if (_choosing is not null && !UIManager.Instance.Stack.Contains(OptionView_App.Path))
            EndChoosing();
        if (_isActive)
            TouchStep();
    }

    protected override void OnLateFrame()
    {
        if (isMove)
            LayoutStep();
    }

    /// <summary>The sheet closed without a difficulty: the model leaves puzzle mode, so taps select again.</summary>
    private void EndChoosing()
    {
        if (_choosing is null)
            return;
        _choosing = null;
        ModelController.Instance.OnEndPuzzle();
    }

    private static void DestroyAll(List<SceneObject> pieces)
    {
        foreach (var p in pieces)
            if (!p.IsDestroyed)
                p.DestroyNow();
        pieces.Clear();
    }
}
