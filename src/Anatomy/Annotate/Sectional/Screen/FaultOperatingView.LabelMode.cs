using System.Numerics;
using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Annotate.Sectional.LabelList;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;

namespace Anatomy.Annotate.Sectional.Screen;

public sealed partial class FaultOperatingView
{
    /// <summary>Shown when a slice without a picture is to be labelled.</summary>
    public const string NoSliceToast = "暂无断层图像，无法标注";

    public UIFaultLabelListView listView = null!;
    public SceneObject[] drawModeHide = [];

    /// <summary>The area holding the pictures; smaller in label mode, above the list.</summary>
    public RectTransform imagesArea = null!;

    public bool InLabelMode => listView.Object.ActiveSelf;

    private (bool Left, bool Right) _railsBefore = (true, true);

    private static UIFaultLabelManager Labels => UIFaultLabelManager.Instance;

    private void BindLabels()
    {
        dimensionBtn.Button.OnClick.AddListener(() =>
        {
            Log.Info("点击标注按钮");
            if (HasSlice())
                UIManager.Instance.OpenView(FaultLabelDrawView.Path, new FaultLabelDrawModel());
        });
        dimensionListBtn.Button.OnClick.AddListener(() =>
        {
            Log.Info("打开标注列表");
            ShowDimensionMode();
        });
        listView.OnCloseEvent += OnQuitShowMode;
        Labels.faultLabelPart = sectionImage.Rect;
    }

    protected override void OnDestroy()
    {
        if (World.IsDisposed)
            return;
        listView.OnCloseEvent -= OnQuitShowMode;
        if (UIFaultLabelManager.Current is { } m && m.faultLabelPart == sectionImage.Rect)
            m.faultLabelPart = null;
    }

    /// <summary>Labels need the slice's picture: without one, a toast says so and nothing opens.</summary>
    private bool HasSlice()
    {
        if (State.GetFaultTex() is not null)
            return true;
        UIManager.Instance.OpenHitView_App(NoSliceToast);
        return false;
    }

    public void ShowDimensionMode()
    {
        if (!HasSlice())
            return;
        CloseSetPanel();
        // The picture takes the screen's width in label mode; unfolding a rail again leaves label mode.
        _railsBefore = (leftPanelTog.IsOn, rightPanelTog.IsOn);
        leftPanelTog.IsOn = false;
        rightPanelTog.IsOn = false;
        showShadow.IsOn = false;
        foreach (var o in drawModeHide)
            o.SetActive(false);
        FaultOperatingTemplate.LabelArea(imagesArea);
        listView.Object.SetActive(true);
        Labels.faultLabelPart = sectionImage.Rect;
        StopAllRoutines();
        StartRoutine(FitThen(LoadLabels));
    }

    // The labels are sized to the picture, so they load once the smaller area is laid out and the picture fitted.
    private void LoadLabels()
    {
        var texture = State.GetFaultTex()!;
        var size = sectionImage.Rect.Size;
        Labels.InsLabelBaseInfo(
            (texture.Width, texture.Height),
            ((int)size.X, (int)size.Y),
            Vector3.One,
            texture.Name ?? ""
        );
        Labels.CreatUIFaultLabel(listView.SetInfo);
    }

    public void OnQuitShowMode()
    {
        if (!InLabelMode)
            return;
        listView.Object.SetActive(false);
        FaultOperatingTemplate.BrowseArea(imagesArea);
        Labels.Clear();
        foreach (var o in drawModeHide)
            o.SetActive(true);
        // Browsing gets its tools back as label mode found them.
        leftPanelTog.SetIsOnWithoutNotify(_railsBefore.Left);
        rightPanelTog.SetIsOnWithoutNotify(_railsBefore.Right);
        StopAllRoutines();
        StartRoutine(FitThen(null));
    }

    private (int Width, int Height) _window;

    /// <summary>
    /// A window of another size gives the pictures other room: they are fitted again, and in label mode the area is
    /// laid out anew and the labels placed again on the refitted slice.
    /// </summary>
    private void FollowWindow()
    {
        var screen = Platform.Scene.Screen.Of(World);
        var now = (screen.Width, screen.Height);
        if (now == _window)
            return;
        var first = _window == default;
        _window = now;
        if (first)
            return;
        StopAllRoutines();
        if (InLabelMode)
        {
            Labels.Clear();
            FaultOperatingTemplate.LabelArea(imagesArea);
            StartRoutine(FitThen(LoadLabels));
        }
        else
            StartRoutine(isShowShadow ? SplitThenFit() : FitThen(null));
    }

    private System.Collections.IEnumerator FitThen(Action? then)
    {
        yield return null;
        sectionImagePinchScale.AutoSize(sectionImage.Sprite);
        then?.Invoke();
    }
}
