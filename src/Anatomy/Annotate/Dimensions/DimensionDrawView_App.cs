/*
 * Runs the add and edit flow between the controls, the host's text dialog and
 * DimensionManager_App. OpenView passes the model to SetInfo, which either shows the stored
 * annotation or sets the default tools, and ChangePanel then switches between drawing and text
 * entry. When adding, a confirmed drawing arrives through onDrawConfirm as editorData, and the
 * save writes the texts into that record. Leaving by close or by save ends in CloseView followed
 * by onClosed. OnEnable and OnDisable pair the manager subscription and the viewer's input flags.
 */
using Anatomy.Annotate.Markup;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Theme = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Dimensions;

/// <summary>
/// Adds an annotation (shape, width and colour, draw, confirm, then the host's dialog for the texts) or edits the
/// texts of a stored one. The drawing and the requests belong to the manager.
/// </summary>
public sealed class DimensionDrawView_App : VGUIView<DimensionDrawModel>
{
    public const string Path = "DimensionDrawView_App";

    public Button closeBtn = null!;
    public SceneObject drawPanel = null!;
    public SceneObject editorPanel = null!;
    public Text title = null!;

    /// <summary>The bar's title and close icon, white over the dark background.</summary>
    public Graphic[] barInk = [];
    public Action? onClosed;
    public Toggle thinTog = null!;
    public Toggle mediumTog = null!;
    public Toggle wideTog = null!;
    public ColorStrip colorSlider = null!;
    public Texture2D brushColor = null!;
    public Toggle freeformDrawingTog = null!;
    public Toggle arrowTog = null!;
    public Toggle rectangleTog = null!;
    public Toggle circleTog = null!;
    public Toggle lineTog = null!;
    public Button confirmBtn = null!;
    public Text editorTitle = null!;
    public Button closeEditorBtn = null!;
    public InputField titleInput = null!;
    public InputField infoInput = null!;
    public Button addBtn = null!;
    public Button editorConfirmBtn = null!;
    public Button editorDeleteBtn = null!;
    public bool isEditor;
    public DimensionData? editorData;

    private static DimensionManager_App Manager => DimensionManager_App.Instance;

    /// <summary>Back closes as the close button does, so an unsaved drawing goes with the view.</summary>
    public override InputEscapeEvent? inputEscapeEvent => OnCloseBtnClick;

    public override void Init()
    {
        Bind(thinTog, OnThinTogValueChanged);
        Bind(mediumTog, OnMediumTogValueChanged);
        Bind(wideTog, OnWideTogValueChanged);
        Bind(freeformDrawingTog, OnFreeformDrawingTogValueChanged);
        Bind(arrowTog, OnArrowTogValueChanged);
        Bind(rectangleTog, OnRectangleTogValueChanged);
        Bind(circleTog, OnCircleTogValueChanged);
        Bind(lineTog, OnLineTogValueChanged);
        // The strip reports a position, which is converted to a slider value by the palette's
        // width before the colour is sampled.
        colorSlider.OnPicked.AddListener(c => ColorSliderValueChanged(MarkPalette.ValueOf(c, brushColor.Width)));
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        closeBtn.OnClick.AddListener(OnCloseBtnClick);
        closeEditorBtn.OnClick.AddListener(OnCancelBtnClick);
        addBtn.OnClick.AddListener(OnAddSaveClick);
        editorConfirmBtn.OnClick.AddListener(OnEditorSaveClick);
        editorDeleteBtn.OnClick.AddListener(OnDeleteClick);
        var app = AppManager.Instance;
        // These are assignments, not added listeners, so the view that ran Init last receives the
        // host's answers. They stay set after the view closes, which is why the handlers check
        // IsLive.
        app.OnAddSaveEvent = OnAddSaveClick;
        app.OnCloseEvent = OnCancelBtnClick;
    }

    private static void Bind(Toggle toggle, Action<bool> handler) => toggle.OnValueChanged.AddListener(handler);

    public override void OpenView(DimensionDrawModel model)
    {
        base.OpenView(model);
        SetInfo(model.isEditor, model.data, model.onClosed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Manager.onDrawConfirm += OnConfirmDimension;
        Manager.IsShowDimension = true;
        var dark = CameraController.Instance.BgBlack;
        foreach (var g in barInk)
            g.Color = dark ? Rgba.White : Theme.Text;
        if (ModelController.Current is { } viewer)
        {
            viewer.CanUICoverCameraMove = true;
            viewer.CanChoose = false;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Current can be null, unlike the Instance used elsewhere here, so the manager's part of
        // the clean-up is skipped when there is none.
        var manager = DimensionManager_App.Current;
        if (manager is not null)
        {
            manager.onDrawConfirm -= OnConfirmDimension;
            manager.IsAddDimensionMode = false;
            manager.IsShowDimension = false;
            manager.ResetCameraViewRegion();
        }
        if (ModelController.Current is { } viewer)
        {
            // Puts back fixed values, not the ones found in OnEnable: a caller that had set these
            // flags otherwise must set them again.
            viewer.CanUICoverCameraMove = false;
            viewer.CanChoose = true;
        }
    }

    public void SetInfo(bool isEditor, DimensionData? data, Action? onCloseCallback)
    {
        // Both fields are set before ChangePanel runs below, since it reads them to fill the
        // host's dialog.
        this.isEditor = isEditor;
        editorData = data;
        drawPanel.SetActive(!isEditor);
        addBtn.Object.SetActive(!isEditor);
        editorConfirmBtn.Object.SetActive(isEditor);
        editorDeleteBtn.Object.SetActive(isEditor);
        editorTitle.Value = title.Value = isEditor ? "编辑标注" : "添加标注";
        titleInput.Text = isEditor ? data?.dimensionName ?? "" : "";
        infoInput.Text = isEditor ? data?.dimensionDescribe ?? "" : "";
        if (isEditor)
        {
            // The stored shape is shown only if its icon is visible; an annotation hidden by its
            // icon stays hidden while its texts are edited.
            if (data is not null && Manager.GetDimensionIconIsShow(data))
                Manager.OnShowDimension(data);
            else
                Manager.CloseIconView();
        }
        else
        {
            // Each handler is also called directly, because setting a toggle that is already on
            // need not raise a change. The manager thus gets medium width, the first colour and
            // the line shape at every opening for adding.
            mediumTog.IsOn = true;
            OnMediumTogValueChanged(true);
            colorSlider.Select(0);
            ColorSliderValueChanged(0);
            lineTog.IsOn = true;
            OnLineTogValueChanged(true);
            Manager.HideDimension();
        }
        ChangePanel(isEditor);
        onClosed = onCloseCallback;
    }

    /// <summary>
    /// True hands text entry to the host: type 1 carries the stored texts for an edit, type 0 opens
    /// empty for an addition. It also leaves drawing mode and sets the camera's view region; false
    /// brings back the drawing sheet, drawing mode and the normal region.
    /// </summary>
    public void ChangePanel(bool textEntry)
    {
        drawPanel.SetActive(!textEntry);
        editorPanel.SetActive(false);
        if (textEntry)
            AppManager.Instance.OpenDimensionView(
                isEditor
                    ? new AppManager.DimensionInfo
                    {
                        type = 1,
                        title = editorData?.dimensionName,
                        content = editorData?.dimensionDescribe,
                    }
                    : new AppManager.DimensionInfo { type = 0 }
            );
        Manager.IsAddDimensionMode = !textEntry;
        if (textEntry)
            Manager.CameraViewRegion();
        else
            Manager.ResetCameraViewRegion();
    }

    public void OnThinTogValueChanged(bool on) => Width(thinTog, on, DimensionWidthType.Thin);

    public void OnMediumTogValueChanged(bool on) => Width(mediumTog, on, DimensionWidthType.Medium);

    public void OnWideTogValueChanged(bool on) => Width(wideTog, on, DimensionWidthType.Wide);

    public void OnFreeformDrawingTogValueChanged(bool on) =>
        Shape(freeformDrawingTog, on, DimensionType.FreeformDrawing);

    public void OnArrowTogValueChanged(bool on) => Shape(arrowTog, on, DimensionType.Arrow);

    public void OnRectangleTogValueChanged(bool on) => Shape(rectangleTog, on, DimensionType.Rectangle);

    public void OnCircleTogValueChanged(bool on) => Shape(circleTog, on, DimensionType.Circle);

    public void OnLineTogValueChanged(bool on) => Shape(lineTog, on, DimensionType.Line);

    /// <summary>
    /// Runs for the toggle switched off as well as the one switched on. Both refresh their
    /// background, but only the one that is on reaches the manager.
    /// </summary>
    private static void Width(Toggle toggle, bool on, DimensionWidthType type)
    {
        MarkTools.TogBackgroundHide(toggle);
        if (on)
            Manager.SetLineWidth(type);
    }

    private static void Shape(Toggle toggle, bool on, DimensionType type)
    {
        MarkTools.TogBackgroundHide(toggle);
        if (on)
            Manager.SetDrawDimensionType(type);
    }

    public void ColorSliderValueChanged(float value) => Manager.SetColor(value, MarkPalette.Sample(brushColor, value));

    /// <summary>
    /// Keeps the drawn record for the save to fill in; without it SaveAdded stores nothing and just
    /// closes.
    /// </summary>
    public void OnConfirmDimension(DimensionData data) => editorData = data;

    public void OnConfirmClick()
    {
        // Text entry opens only when the manager accepts the drawing; otherwise the view stays on
        // the tools and logs a hint.
        if (Manager.ConfirmDimension())
            ChangePanel(true);
        else
            Log.Info("请先绘制标注");
    }

    /// <summary>The host's "saveAnnoContent"; ignored while the view is closed, since it would close the screen below.</summary>
    public void OnAddSaveClick(AppManager.DimensionInfo info)
    {
        if (!IsLive)
            return;
        // Type 1 is the answer to an edit, matching the value ChangePanel sent; other types are
        // saved as an addition.
        if (info.type == 1)
        {
            if (editorData is { } edited)
            {
                // Must come before the new texts are written, so that the manager sees the record
                // with its old ones.
                Manager.RememberBeforeEdit(edited);
                edited.dimensionName = info.title;
                edited.dimensionDescribe = info.content;
                Manager.DimensionConfirm(isEditor, edited);
            }
            // Saving an edit leaves by the close button's path, so RestoreDimension and
            // OnCancelDimension run after the confirm.
            OnCloseBtnClick();
            return;
        }
        Log.Info("editorData : " + Newtonsoft.Json.JsonConvert.SerializeObject(info));
        SaveAdded(info.title, info.content);
    }

    /// <summary>
    /// The card's own save button: the texts come from the inputs, not from the host.
    /// </summary>
    public void OnAddSaveClick()
    {
        SaveAdded(titleInput.Text, infoInput.Text);
        Log.Info("添加保存", Log.colorType.Magenta);
    }

    /// <summary>
    /// Writes the texts first, then confirms and saves the record, so both calls see them. It
    /// closes the view itself instead of through OnCloseBtnClick, which would call CancelDimension
    /// on the drawing just saved. With no record it still closes and calls onClosed.
    /// </summary>
    private void SaveAdded(string? name, string? describe)
    {
        if (editorData is { } added)
        {
            added.dimensionName = name;
            added.dimensionDescribe = describe;
            Manager.DimensionConfirm(isEditor, added);
            Manager.SaveDimensionData(added);
            if (!isEditor)
                Manager.HideDrawDimension();
        }
        Reset();
        CloseView();
        onClosed?.Invoke();
    }

    /// <summary>The host's "closeAnnoInputDialog"; ignored while the view is closed.</summary>
    public void OnCancelBtnClick()
    {
        if (!IsLive)
            return;
        // Cancelling an edit closes the view. Cancelling the texts of an addition only goes back
        // to the drawing tools and drops the drawing, so the user can draw again.
        if (isEditor)
            OnCloseBtnClick();
        else
        {
            ChangePanel(false);
            Manager.CancelDimension();
        }
        Reset();
    }

    /// <summary>
    /// An edit is restored and an addition cancelled before the view closes, while isEditor still
    /// tells which of the two it was.
    /// </summary>
    public void OnCloseBtnClick()
    {
        if (isEditor)
            Manager.RestoreDimension();
        else
            Manager.CancelDimension();
        Manager.OnCancelDimension();
        // Run once the view is closed, so what it starts is not undone by the view's own leaving.
        CloseView();
        onClosed?.Invoke();
    }

    public void OnEditorSaveClick()
    {
        // The same steps as the host's edit answer, with the inputs as the source: remember,
        // write, confirm, close.
        if (editorData is { } edited)
        {
            Manager.RememberBeforeEdit(edited);
            edited.dimensionName = titleInput.Text;
            edited.dimensionDescribe = infoInput.Text;
            Manager.DimensionConfirm(isEditor, edited);
        }
        OnCloseBtnClick();
        Log.Info("编辑保存", Log.colorType.Magenta);
    }

    public void OnDeleteClick() =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = "提示",
                Content = "确认删除此标注吗？",
                EnterButtonEvent = () =>
                {
                    // Runs only once the prompt is confirmed. The cancel that follows closes the
                    // view when editing, the mode in which SetInfo shows the delete button.
                    if (editorData is not null)
                        Manager.RemoveDimension(editorData);
                    OnCancelBtnClick();
                },
            }
        );

    /// <summary>
    /// Clears the inputs alone; editorData and the tools keep their values until the next SetInfo.
    /// </summary>
    public void Reset()
    {
        titleInput.Text = "";
        infoInput.Text = "";
    }
}
