/*
 * Runs the life of the model screen: Init wires the toolbar, the part card and the events,
 * OpenView and OnResume settle which tools are on offer, and CloseView goes back to the host. The
 * static events forward to the ModelScreenEvents of the current world, so popups can follow the
 * rails without holding a reference to the screen. A sex change travels from SexManager through
 * RaiseUpdateSex to OnSexToggleChanged. The rails are moved through their two toggles, whose
 * listeners turn the folds and raise the open events. An open annotation list changes what
 * resuming and going back do.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Config;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>
/// The model screen: the two rails of tools, the sex switch, the selected-part card and the way back to the host.
/// Every tool but back first clears the selection; most want a login and are debounced.
/// </summary>
public sealed partial class ModelDisplayView : VGUIView<NoneData>
{
    public const string Path = "ModelDisplayView";

    /// <summary>
    /// Looked up on each use, so subscribers and callers meet in the world that is current at that
    /// moment.
    /// </summary>
    private static ModelScreenEvents Events => World.Current.Static<ModelScreenEvents>();

    public static event Action? OnRightExtendOpen
    {
        add => Events.OnRightExtendOpen += value;
        remove => Events.OnRightExtendOpen -= value;
    }

    public static event Action? OnLeftExtendOpen
    {
        add => Events.OnLeftExtendOpen += value;
        remove => Events.OnLeftExtendOpen -= value;
    }

    public static event Action<bool>? AdjoinBtnActive
    {
        add => Events.AdjoinBtnActive += value;
        remove => Events.AdjoinBtnActive -= value;
    }

    public static event Action<Sex>? UpdateSexEvent
    {
        add => Events.UpdateSexEvent += value;
        remove => Events.UpdateSexEvent -= value;
    }

    public static Action? OpenExtendEvent
    {
        get => Events.OpenExtendEvent;
        set => Events.OpenExtendEvent = value;
    }

    /// <summary>Shows or hides the adjacency button; true only reaches a screen that listens.</summary>
    public static bool RaiseAdjoinBtnActive(bool active)
    {
        // Init subscribes AdjoinBtn, so with no initialised screen and no other listener the
        // caller gets false and nothing changes.
        if (Events.AdjoinBtnActive is not { } handler)
            return false;
        handler(active);
        return true;
    }

    public static void RaiseUpdateSex(Sex sex) => Events.UpdateSexEvent?.Invoke(sex);

    // Template values.
    public Toggle maleToggle = null!;
    public Toggle femaleToggle = null!;
    public Tabs gender = null!;
    public Toggle leftExtendToggle = null!;
    public Toggle rightExtendToggle = null!;
    public Button restBtn = null!;
    public Button labelAddBtn = null!;
    public Button puzzleBtn = null!;
    public Button sceneShotBtn = null!;
    public Button measurBtn = null!;
    public Button addBtn = null!;
    public Button bgBtn = null!;
    public Button catalogBtn = null!;
    public Button adjoinBtn = null!;
    public Button modelInfoBtn = null!;
    public Button labelListBtn = null!;
    public Button videosBtn = null!;
    public Button animBtn = null!;
    public Button kdmBtn = null!;
    public Button coursewareBtn = null!;
    public Button moreBtn = null!;
    public Button closedBtn = null!;
    public RailFold leftExtendPanel = null!;
    public RailFold rightExtendPanel = null!;
    public Rail leftRail = null!;
    public Rail rightRail = null!;
    public ModelTool modelTool = null!;
    public Canvas canvas = null!;
    /// <summary>
    /// In milliseconds; isFastClick compares it with the clock's time multiplied by 1000.
    /// </summary>
    public int minDelayTime = 1000;
    /// <summary>
    /// Minus infinity puts the first press infinitely far from the last one, so it acts even at
    /// clock time 0.
    /// </summary>
    public float lastClickTime = float.NegativeInfinity;

    private bool IsRegional => GlobalVariableManager.Instance.InterfaceType == InterfaceType.RegionalAnatomy;

    public override void Init()
    {
        canvas = GetComponent<Canvas>()!;
        canvas.RenderMode = RenderMode.Overlay;
        if (m_CanvasScaler is not null)
            m_CanvasScaler.Match = 0.9f;
        // Adds listeners to the controls the template assigned, so those fields must be filled
        // before Init runs.
        BindToolbar();
        modelTool.OnInit();
        AdjoinBtnActive += AdjoinBtn;
        // Relays the change from SexManager to UpdateSexEvent, to which the next line adds the
        // switch. The switch then moves without notifying; otherwise the toolbar's listener would
        // call SwitchSex again.
        SexManager.Instance.UpdateSexEvent += RaiseUpdateSex;
        UpdateSexEvent += OnSexToggleChanged;
        ShowTool(modelInfoBtn, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        modelTool.ActiveModelTool(false);
        // Paired with UnBindEvent in OnDisable, so the card is not bound twice when the screen
        // comes back.
        modelTool.BindEvent();
        // The background may have changed while the screen was disabled, so the tint is taken from
        // the camera again.
        SetLabelColor(CameraController.Instance.BgBlack);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        modelTool.UnBindEvent();
        // DimensionManager_App runs the annotation list, so the screen has to close it explicitly
        // when it goes away itself.
        if (DimensionManager_App.Current is { } marks && marks.ListIsOpen())
            marks.CloseListView();
    }

    protected override void OnDestroy()
    {
        AdjoinBtnActive -= AdjoinBtn;
        UpdateSexEvent -= OnSexToggleChanged;
        if (World.CurrentOrNull is not null)
            SexManager.Instance.UpdateSexEvent -= RaiseUpdateSex;
    }

    public override void OpenView(NoneData model)
    {
        base.OpenView(model);
        // Hidden at first; AdjoinBtn or OnResume offers it once the model allows it.
        ShowTool(adjoinBtn, false);
        OnReset();
        UpdatePathName();
    }

    public override void OnResume(object? obj)
    {
        base.OnResume(obj);
        // Worked out again on each return: a regional model does not get the tool, another one
        // gets it only while HasAdjoin is set.
        ShowTool(adjoinBtn, !IsRegional && GlobalVariableManager.Instance.HasAdjoin);
        // A dialog over the annotation list leaves the rails and the back arrow folded away for it.
        if (DimensionManager_App.Current?.ListIsOpen() == true)
            return;
        closedBtn.Object.SetActive(true);
        OpenExtend();
    }

    public void OnReset()
    {
        modelTool.OnReset();
        closedBtn.Object.SetActive(true);
        OpenExtend();
        // The sex switch is offered for every interface type but the regional one.
        gender.Object.SetActive(!IsRegional);
    }

    public void AdjoinBtn(bool active) => ShowTool(adjoinBtn, active && !IsRegional);

    /// <summary>Whether a rail tool is offered; a hidden one leaves no gap.</summary>
    public void ShowTool(Button button, bool shown)
    {
        // A button that is no rail tool is switched on or off directly. A rail tool goes through
        // its fold, and one that is not in the left rail is taken to be in the right, so a new
        // rail would need its own case here.
        if (button.GetComponent<ToolButton>() is not { } tool)
            button.Object.SetActive(shown);
        else if (leftRail.Tools.Contains(tool))
            leftExtendPanel.SetShown(tool, shown);
        else
            rightExtendPanel.SetShown(tool, shown);
    }

    /// <summary>
    /// False for a button without a ToolButton, even while its object is active.
    /// </summary>
    public bool IsToolShown(Button button) =>
        button.GetComponent<ToolButton>() is { } tool
        && (leftExtendPanel.IsShown(tool) || rightExtendPanel.IsShown(tool));

    /// <summary>The sex an open picked: its toggle goes on quietly.</summary>
    public void OnSexToggleChanged(Sex sex) => gender.SelectWithoutNotify(sex == Sex.women ? 1 : 0);

    /// <summary>The rails (with their chevrons) turn dark with the background; the back arrow turns light on it.</summary>
    public void SetLabelColor(bool isBlack)
    {
        leftRail.Dark = isBlack;
        rightRail.Dark = isBlack;
        if (closedBtn.Tinted is { } back)
            back.Color = isBlack ? Rgba.White : Platform.UI.Theme.Theme.Text;
    }

    public void OpenExtend()
    {
        // Goes through the toggles and not the folds, so that the toolbar's listeners both move
        // the rails and announce the opening; ModelInfoView_App closes on that.
        leftExtendToggle.IsOn = true;
        rightExtendToggle.IsOn = true;
    }

    public void CloseExtend()
    {
        // Takes the same way as opening, but the listeners announce nothing when a toggle goes
        // off, so an open popup stays.
        leftExtendToggle.IsOn = false;
        rightExtendToggle.IsOn = false;
    }

    /// <summary>
    /// Set as OpenExtendEvent by OpenAnnotationList, to undo the folding it did for the list.
    /// </summary>
    public void OpenExtend1()
    {
        OpenExtend();
        closedBtn.Object.SetActive(true);
    }

    /// <summary>Back closes the annotation list first; only then does it leave the screen.</summary>
    public override void CloseView()
    {
        // With the list open, leaving takes two presses: the first ends at this return, the second
        // gets past it.
        if (DimensionManager_App.Current is { } marks && marks.ListIsOpen())
        {
            marks.CloseListView();
            return;
        }
        base.CloseView();
        // Reached only when the screen is really left; the model controller is told before the app
        // manager leaves.
        ModelController.Instance.OnModelContralClosed();
        AppManager.Instance.LeaveScreen();
    }

    /// <summary>The screen drawn as an overlay, or in the main camera's space.</summary>
    public void SetCanvasModel(bool isScreen)
    {
        canvas.RenderMode = isScreen ? RenderMode.Overlay : RenderMode.ScreenSpaceCamera;
        // An overlay needs no camera, so the reference is dropped; otherwise the main camera of
        // this moment is taken.
        canvas.Camera = isScreen ? null : CameraController.Instance.MainCamera;
    }

    public void OpenSelf() => UIManager.Instance.OpenView(Path, new NoneData());

    public void CloseSelf() => UIManager.Instance.BackToLastForm(null);
}
