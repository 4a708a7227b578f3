/*
 * Runs the sectional screen by turning taps, tab changes and typed slice numbers into calls on the
 * shared FaultOperatingManager, then reading the slice and radiological page back from it to
 * repaint. OnEnable wires the controls once, resets them, subscribes to load results and asks for
 * the current slice; a later load result repaints through InitSettingPanel and ShowFaultImage, and
 * OnDisable unsubscribes. Switching the comparison on or off starts a routine that waits for
 * layout before fitting pictures, and label mode and window changes use the same routines, so
 * starting one first stops those pending.
 */
using System.Globalization;
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Annotate.Sectional.Screen;

/// <summary>
/// The sectional screen: the current plane's slice with pinch zoom, optionally beside its radiological series; sex,
/// plane and slice number chosen here, all state kept in the sectional state.
/// </summary>
public sealed partial class FaultOperatingView : VGUIView<NoneData>
{
    public static readonly Rgba blackColor = new(36 / 255f, 42 / 255f, 57 / 255f);

    /// <summary>
    /// The control fields from here on are assigned by FaultOperatingTemplate.Build before it
    /// mounts the canvas. Bind uses them without null checks, so a control added here must be
    /// assigned there too.
    /// </summary>
    public Button closeBtn = null!;
    public Tabs sexTabs = null!;
    public Tabs planeTabs = null!;
    public Image backgroundColorImage = null!;
    public ToolButton resetBtn = null!,
        dimensionBtn = null!,
        bgBtn = null!,
        setBtn = null!,
        dimensionListBtn = null!;
    public ToolButton[] logOnly = [];
    public Rail leftRail = null!,
        rightRail = null!;

    /// <summary>The rails' fold chevrons: on shows the rail's tools.</summary>
    public RailFold leftPanelTog = null!,
        rightPanelTog = null!;
    public Toggle showShadow = null!;
    /// <summary>
    /// The single picture and the comparison area; ShowShadow activates one and hides the other.
    /// </summary>
    public RectTransform maxShow = null!,
        imageShow = null!;
    public Image sectionImage = null!,
        sectionImage2 = null!,
        shadowImage = null!;
    public UIDragZoom showImageDarg = null!;
    public PinchScale sectionImagePinchScale = null!,
        sectionImage2PinchScale = null!,
        shadowImagePinchScale = null!;
    public Button shadowNextBtn = null!,
        shadowPrevBtn = null!;
    public InputField sliceInput = null!;
    public Text sliceMaxText = null!;
    public Text emptyText = null!;
    public bool isBgBlack = true;
    public bool isShowShadow;

    /// <summary>Raised when the right side panel is switched on.</summary>
    public static event Action? OnRightExtendOpen
    {
        add => Sides.Right += value;
        remove => Sides.Right -= value;
    }

    /// <summary>Raised when the left side panel is switched on.</summary>
    public static event Action? OnLeftExtendOpen
    {
        add => Sides.Left += value;
        remove => Sides.Left -= value;
    }

    /// <summary>
    /// Handlers live with the current world rather than in a static field. Adding, removing and
    /// raising look the holder up afresh, so they reach the same handlers only while the same world
    /// is current.
    /// </summary>
    private static SideEvents Sides => World.Current.Static<SideEvents>();

    private sealed class SideEvents
    {
        public Action? Left,
            Right;
    }

    private FaultOperatingManager State => FaultOperatingManager.Instance;

    /// <summary>
    /// Keeps Bind to one run: the screen can be enabled again, and a second pass would add the
    /// listeners twice, so one tap would act twice.
    /// </summary>
    private bool _bound;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_bound)
            Bind();
        InitView();
        // Attached after InitView, so a load result raised during that reset does not reach this
        // handler; the ShowFaultImage call below paints whatever is ready by then.
        State.onLoadResSuccess += OnFaultLoadRes;
        ShowFaultImage();
        State.ShowCurrentSlice();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (World.IsDisposed)
            return;
        State.onLoadResSuccess -= OnFaultLoadRes;
        OnQuitShowMode();
        // However the screen is left, the navigator goes with it and the model screens get their camera back.
        CloseSetPanel();
    }

    private void Bind()
    {
        _bound = true;
        BindLabels();
        BindNavigator();
        // Goes to base.CloseView, so the back arrow closes the screen even in label mode, where
        // the override would only leave that mode.
        closeBtn.OnClick.AddListener(() =>
        {
            Log.Info("关闭界面");
            base.CloseView();
        });
        sexTabs.OnChanged.AddListener(i => State.SetGender(i == 0 ? Gender.Man : Gender.She));
        planeTabs.OnChanged.AddListener(i => ChoosePlane(PlaneAt(i)));
        resetBtn.Button.OnClick.AddListener(() =>
        {
            Log.Info("点击重置按钮");
            OnRestFault();
        });
        bgBtn.Button.OnClick.AddListener(() => SetLabelColor(!isBgBlack));
        showShadow.OnValueChanged.AddListener(ShowShadow);
        // Dragging the border changes the frames' sizes, so both comparison pictures are fitted
        // again when the drag ends.
        showImageDarg.onEndDrag = FitComparison;
        shadowNextBtn.OnClick.AddListener(() => Page(1));
        shadowPrevBtn.OnClick.AddListener(() => Page(-1));
        sliceInput.OnEndEdit.AddListener(OnSliceTyped);
        foreach (var (tool, line) in logOnly.Zip(LogLines))
            tool.Button.OnClick.AddListener(() => Log.Info(line));
        leftPanelTog.OnValueChanged.AddListener(on => Extend(on, true));
        rightPanelTog.OnValueChanged.AddListener(on => Extend(on, false));
    }

    /// <summary>
    /// Paired by position with logOnly, which the template fills as screenshot, favourite, video,
    /// animation, knowledge, atlas, more. Reordering one list without the other logs the wrong
    /// line, and Zip drops entries beyond the shorter list.
    /// </summary>
    private static readonly string[] LogLines =
    [
        "截图按钮",
        "收藏按钮",
        "点击视频按钮",
        "点击动画按钮",
        "点击知识图谱按钮",
        "点击图谱按钮",
        "关联素材",
    ];

    /// <summary>The back key: in label mode it only leaves label mode.</summary>
    public override void CloseView()
    {
        if (InLabelMode)
            OnQuitShowMode();
        else
            base.CloseView();
    }

    public void InitView()
    {
        CloseSetPanel();
        modelControl.OnReset();
        // SetLabelColor returns early when the colour is unchanged, so the flag is set to the
        // opposite first to force a light repaint.
        isBgBlack = true;
        SetLabelColor(false);
        // Selected silently because UseGender sets the sex directly; notifying would also run the
        // listener that calls SetGender.
        sexTabs.SelectWithoutNotify(0);
        State.UseGender(Gender.Man);
        InitSettingPanel();
    }

    /// <summary>The input shows the current plane's slice and the text its maximum.</summary>
    public void InitSettingPanel()
    {
        var type = State.faultType == FaultType.No ? FaultType.Level : State.faultType;
        // Silent selection matters: a notification would run ChoosePlane, which resets the slice
        // index and calls this method again.
        planeTabs.SelectWithoutNotify(
            (int)type switch
            {
                0 => 0,
                1 => 1,
                _ => 2,
            }
        );
        sliceInput.SetTextWithoutNotify(State.IndexOf(type).ToString(CultureInfo.InvariantCulture));
        sliceMaxText.Value = "/" + State.MaxOf(type).ToString(CultureInfo.InvariantCulture);
    }

    public void SetLabelColor(bool dark)
    {
        if (isBgBlack == dark)
            return;
        isBgBlack = dark;
        leftRail.Dark = rightRail.Dark = dark;
        backgroundColorImage.Color = dark ? blackColor : Rgba.White;
        // The back arrow stands on the page itself, so it turns light with it.
        if (closeBtn.Tinted is { } back)
            back.Color = dark ? Rgba.White : Platform.UI.Theme.Theme.Text;
    }

    private static FaultType PlaneAt(int tab) =>
        tab switch
        {
            0 => FaultType.Level,
            1 => FaultType.Coronal,
            _ => FaultType.Sagittal,
        };

    /// <summary>
    /// The plane is set before its index is initialised, and both before InitSettingPanel, which
    /// reads them to fill the number field and its maximum.
    /// </summary>
    private void ChoosePlane(FaultType type)
    {
        Log.Info(
            type switch
            {
                FaultType.Level => "切换横断面",
                FaultType.Sagittal => "切换矢状面",
                _ => "切换冠状面",
            }
        );
        State.SetFaultType(type);
        State.SetIndexInit();
        InitSettingPanel();
        State.ShowCurrentSlice();
        ShowFaultImage();
    }

    /// <summary>Typed slice numbers: transverse and coronal kept to 0..max, sagittal to 1..max, non-numbers 0.</summary>
    private void OnSliceTyped(string text)
    {
        var type = State.faultType;
        // With a maximum of 150, "200" becomes 150, and "-5" becomes 0 on the transverse plane but
        // 1 on the sagittal. Text that does not parse, including a number too big for an int,
        // skips the clamp and gives 0 on any plane.
        var n = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? Math.Clamp(v, type == FaultType.Sagittal ? 1 : 0, State.MaxOf(type))
            : 0;
        var digits = n.ToString(CultureInfo.InvariantCulture);
        State.SetInputValue(type, digits);
        // A refused number leaves the slice as it was, and the field shows that slice again.
        sliceInput.SetTextWithoutNotify(State.IndexOf(type).ToString(CultureInfo.InvariantCulture));
        Log.Info(
            type switch
            {
                FaultType.Level => "切换横断面资源",
                FaultType.Coronal => "切换冠状面资源",
                _ => "切换矢状面资源",
            }
        );
    }

    public void ShowFaultImage()
    {
        var sprite = SliceTextures.Tex2Sprite(State.GetFaultTex());
        sectionImage.Sprite = sectionImage2.Sprite = sprite;
        // An image without a sprite is made transparent, so no blank white rectangle covers the
        // page.
        sectionImage.Color = sectionImage2.Color = sprite is null ? Rgba.Clear : Rgba.White;
        emptyText.Object.SetActive(sprite is null);
        ShowPage(State.GetScreenageTex());
        sectionImagePinchScale.AutoSize(sprite);
        sectionImage2PinchScale.AutoSize(sprite);
    }

    private void Page(int step) => ShowPage(State.GetScreenageTex(step));

    private void ShowPage(Platform.Rendering.Texture2D? page)
    {
        var sprite = SliceTextures.Tex2Sprite(page);
        shadowImage.Sprite = sprite;
        shadowImage.Color = sprite is null ? Rgba.Clear : Rgba.White;
        shadowImagePinchScale.AutoSize(sprite);
        // Code 0 allows paging both ways, -1 only forward and 1 only back; other values disable
        // both buttons. Forward also needs a current page to exist.
        var code = State.CurrentIndexPoint();
        shadowNextBtn.Interactable = code is -1 or 0 && State.GetScreenageTex() is not null;
        shadowPrevBtn.Interactable = code is 0 or 1;
    }

    private void ShowShadow(bool on)
    {
        isShowShadow = on;
        maxShow.Object.SetActive(!on);
        imageShow.Object.SetActive(on);
        shadowPrevBtn.Object.SetActive(on);
        shadowNextBtn.Object.SetActive(on);
        // Drops a fit still waiting from an earlier toggle, which would otherwise run against the
        // layout just replaced.
        StopAllRoutines();
        StartRoutine(on ? SplitThenFit() : FitThen(null));
    }

    // The comparison area has its size only after the next layout pass; it is halved then, and fitted after that.
    private System.Collections.IEnumerator SplitThenFit()
    {
        UiState.Of(World).Invalidate();
        yield return null;
        FaultOperatingTemplate.SplitEvenly(showImageDarg);
        UiState.Of(World).Invalidate();
        yield return null;
        FitComparison();
    }

    /// <summary>
    /// Reached from the end of a drag and from SplitThenFit. It fits only the two comparison
    /// pictures; the single picture is fitted by FitThen or ShowFaultImage.
    /// </summary>
    private void FitComparison()
    {
        sectionImage2PinchScale.AutoSize(sectionImage2.Sprite);
        shadowImagePinchScale.AutoSize(shadowImage.Sprite);
    }

    /// <summary>
    /// Folding a rail is logged but raises nothing; only unfolding reaches the subscribers.
    /// </summary>
    private void Extend(bool on, bool left)
    {
        Log.Info(left ? "左伸展按钮" : "右伸展按钮");
        if (on)
            (left ? Sides.Left : Sides.Right)?.Invoke();
    }

    public void OnRestFault()
    {
        OnQuitShowMode();
        CloseSetPanel();
        SetLabelColor(false);
        // If the comparison was on, this runs ShowShadow through the toggle's listener, bringing
        // the single picture back.
        showShadow.IsOn = false;
        sexTabs.SelectWithoutNotify(0);
        // Must come before the two calls below, which read the slice numbers and pictures from the
        // state just reset.
        State.OnResetFault();
        InitSettingPanel();
        ShowFaultImage();
    }

    private void OnFaultLoadRes()
    {
        InitSettingPanel();
        ShowFaultImage();
    }
}
