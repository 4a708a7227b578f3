/*
 * Drives one screen with two panels, drawing and text entry, around the slice picture. OpenView
 * hands the model to SetInfo, which fills the inputs, sizes the picture and picks the panel. While
 * adding, a tool toggle starts drawing in the shared UIFaultLabelManager, confirming brings the
 * finished record back through onConfirmDraw into editorData, and saving writes title and
 * description into it. While editing, editorData is the given record from the start and labelTemp
 * is a copy of its label that shows changes as they are made. isEditor and _textEntry together
 * decide whether CloseView closes or only steps back.
 */
using Anatomy.Annotate.Markup;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Logging;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.LabelEdit;

/// <summary>
/// Adding a label (choose a tool, width and colour, draw on the slice, confirm, then title and describe it) or
/// editing an existing label's title, description and width.
/// </summary>
public sealed class FaultLabelDrawView : VGUIView<FaultLabelDrawModel>
{
    public const string Path = "FaultLabelDrawView_App";

    /// <summary>The picture's area starts under the top bar.</summary>
    public const float PictureTop = 34 + Platform.UI.Theme.Theme.BarHeight;

    /// <summary>The panels' heights; the picture ends on the one that shows, so none covers it.</summary>
    public const float DrawPanelHeight = 206,
        TextPanelHeight = 300;

    /// <summary>
    /// Same order as ToolToggles, so an index means the same tool in both: Tools[3] is the ellipse
    /// and ToolToggles[3] is circleTog.
    /// </summary>
    public static readonly (FautLabelType Tool, string Icon, string Caption)[] Tools =
    [
        (FautLabelType.Curve, "Gesture", "画笔"),
        (FautLabelType.Arrow, "ArrowTopRight", "箭头"),
        (FautLabelType.Rectangle, "RectangleOutline", "矩形"),
        (FautLabelType.Ellipse, "EllipseOutline", "椭圆"),
        (FautLabelType.Line, "VectorLine", "直线"),
        (FautLabelType.NLine, "VectorPolygon", "区域"),
    ];

    /// <summary>
    /// Indexed by width tab, and GetIndex is the way back: the width "4" gives tab 2, and Widths[2]
    /// is 4. Change both together.
    /// </summary>
    private static readonly int[] Widths = [1, 2, 4];

    public Button closeBtn = null!;
    public RectTransform drawPanel = null!,
        editorPanel = null!,
        targetPart = null!;
    public Image targetImage = null!;
    public PinchScale targetScale = null!;
    public Tabs widthTabs = null!,
        editorWidthTabs = null!;
    public RectTransform editorWidthRow = null!;
    public ColorStrip brushColor = null!;
    public ToggleGroup drawTogGroup = null!;
    public Toggle freeformDrawingTog = null!,
        arrowTog = null!,
        rectangleTog = null!,
        circleTog = null!,
        lineTog = null!,
        nLineTog = null!;
    public Button confirmBtn = null!;
    public Text editorTitle = null!;
    public InputField titleInput = null!,
        infoInput = null!;
    public Button addBtn = null!,
        editorConfirmBtn = null!,
        editorDeleteBtn = null!;

    public bool isEditor;
    /// <summary>
    /// Null while adding until a drawing is confirmed, and null again after stepping back to
    /// drawing; save and delete skip their work on null.
    /// </summary>
    public FautLabelData? editorData;
    /// <summary>
    /// Set only while editing. This view takes the copy over and destroys it in OnDisable.
    /// </summary>
    public UIFaultLabelClick? labelTemp;
    /// <summary>
    /// Replaced at the end of each SetInfo; null when the view was opened through OpenView.
    /// </summary>
    public Action? onClosed;

    /// <summary>
    /// Which panel shows. Only ChangePanel writes it, and CloseView reads it to choose between
    /// closing and stepping back.
    /// </summary>
    private bool _textEntry;

    public RectTransform TargetRoot => targetImage.Rect;

    private static UIFaultLabelManager Labels => UIFaultLabelManager.Instance;

    public override void Init()
    {
        Labels.labelDrawView = this;
        widthTabs.OnChanged.AddListener(OnWidthChosen);
        editorWidthTabs.OnChanged.AddListener(OnWidthChosen);
        // The event's argument is ignored and the colour is read back from the strip, with white
        // when nothing is picked.
        brushColor.OnPicked.AddListener(_ => Labels.UpdateLineColor(brushColor.PickedColor ?? Rgba.White));
        freeformDrawingTog.OnValueChanged.AddListener(OnFreeformDrawingTogValueChanged);
        arrowTog.OnValueChanged.AddListener(OnArrowTogValueChanged);
        rectangleTog.OnValueChanged.AddListener(OnRectangleTogValueChanged);
        circleTog.OnValueChanged.AddListener(OnCircleTogValueChanged);
        lineTog.OnValueChanged.AddListener(OnLineTogValueChanged);
        nLineTog.OnValueChanged.AddListener(OnNLineTogValueChanged);
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        closeBtn.OnClick.AddListener(CloseView);
        addBtn.OnClick.AddListener(OnAddSaveClick);
        editorConfirmBtn.OnClick.AddListener(OnEditorSaveClick);
        editorDeleteBtn.OnClick.AddListener(OnDeleteClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable, so a hidden view receives no drawn records.
        Labels.onConfirmDraw += OnConfirmDimension;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // With the world disposed, the manager and the copy are left alone.
        if (World.IsDisposed)
            return;
        Labels.onConfirmDraw -= OnConfirmDimension;
        // Covers leaving in the middle of a drawing and after confirming, where the drawn layer
        // was kept on the picture.
        Labels.EndFreeDrawing();
        // The copy hangs under the picture and may already be gone, so it is destroyed only if it
        // still exists.
        if (labelTemp is { IsDestroyed: false })
            labelTemp.Object.DestroyNow();
        labelTemp = null;
    }

    protected override void OnDestroy()
    {
        // Clears the registration made in Init only if it still points here, so a view registered
        // later keeps its own.
        if (!World.IsDisposed && UIFaultLabelManager.Current is { } m && m.labelDrawView == this)
            m.labelDrawView = null;
    }

    public override void OpenView(FaultLabelDrawModel model)
    {
        base.OpenView(model);
        SetInfo(model.isEditor, model.data, model.tempFaultLabel, null);
    }

    /// <summary>
    /// Resets the whole view for one label. The order counts: the manager gets the texture and
    /// shown sizes before a tool or width is chosen, and the panel is switched last, once the
    /// inputs and the copy are in place.
    /// </summary>
    public void SetInfo(bool editing, FautLabelData? data, UIFaultLabelClick? temp, Action? onCloseCallback)
    {
        isEditor = editing;
        editorData = data;
        addBtn.Object.SetActive(!editing);
        editorConfirmBtn.Object.SetActive(editing);
        editorDeleteBtn.Object.SetActive(editing);
        editorTitle.Value = editing ? "编辑标注" : "添加标注";
        // Set silently because a listener from an earlier SetInfo may still be attached; it is
        // removed further down.
        titleInput.SetTextWithoutNotify(editing ? data?.name ?? "" : "");
        infoInput.SetTextWithoutNotify(editing ? data?.description ?? "" : "");
        var texture = FaultOperatingManager.Instance.GetFaultTex();
        var sprite = SliceTextures.Tex2Sprite(texture);
        targetImage.Sprite = sprite;
        targetScale.AutoSize(sprite);
        var size = TargetRoot.Size;
        // Without a slice texture the manager gets a size of 0 by 0 and an empty name.
        Labels.InsLabelBaseInfo(
            (texture?.Width ?? 0, texture?.Height ?? 0),
            ((int)size.X, (int)size.Y),
            System.Numerics.Vector3.One,
            texture?.Name ?? ""
        );
        // Drops an earlier copy's EditorName listener, so typing cannot reach a copy that no
        // longer belongs here. It removes every other listener on the title too.
        titleInput.OnValueChanged.RemoveAllListeners();
        editorWidthRow.Object.SetActive(editing);
        if (editing)
        {
            // The notifying Select passes the record's width to the manager through OnWidthChosen;
            // the visible editor tabs are then matched silently. For "4" that is tab 2 and
            // UpdateLineWidth(4).
            widthTabs.Select(GetIndex(data?.width));
            editorWidthTabs.SelectWithoutNotify(GetIndex(data?.width));
            labelTemp = temp;
            if (temp is not null)
            {
                // As a child of the picture the copy zooms and pans with it.
                temp.Transform.SetParent(TargetRoot, false);
                temp.Selected();
                // The copy only shows the label: neither its region nor its pin takes presses.
                temp.Region.Object.GetComponent<Image>()!.BlocksRays = false;
                temp.idBackground.BlocksRays = false;
                // Typing a title shows at once on the copy; the record gets it only on saving.
                titleInput.OnValueChanged.AddListener(temp.EditorName);
            }
        }
        else
        {
            // A new label starts with the middle tab, width 2, and the strip's first colour. The
            // colour is also passed on directly, so the manager has it whether or not Select
            // raises OnPicked.
            widthTabs.Select(1);
            brushColor.Select(0);
            Labels.UpdateLineColor(brushColor.PickedColor ?? Rgba.White);
            AllToolsOff();
        }
        ChangePanel(editing);
        onClosed = onCloseCallback;
    }

    /// <summary>The width for the next shape, or, while editing, the label's new width shown on its copy.</summary>
    private void OnWidthChosen(int index)
    {
        // The manager's width must change before the repaint, which takes CurrentLineWidthStr from
        // it. The record's width is written in OnEditorSaveClick.
        Labels.UpdateLineWidth(Widths[index]);
        if (isEditor && labelTemp is { IsDestroyed: false } copy)
            Labels.Repaint(copy, Labels.CurrentLineWidthStr);
    }

    /// <summary>Text entry leaves the picture smaller above the inputs; drawing gives it the whole area.</summary>
    public void ChangePanel(bool textEntry)
    {
        _textEntry = textEntry;
        targetPart.Stretch(0, textEntry ? TextPanelHeight : DrawPanelHeight, 0, PictureTop);
        drawPanel.Object.SetActive(!textEntry);
        editorPanel.Object.SetActive(textEntry);
        // Stops a Fit still waiting from an earlier switch, so quick switches leave one pending.
        // Any other routine started on this view would stop as well.
        StopAllRoutines();
        StartRoutine(Fit());
    }

    // The frame has its size only after the next layout pass, so the picture is fitted then.
    private System.Collections.IEnumerator Fit()
    {
        yield return null;
        targetScale.AutoSize(targetImage.Sprite);
        // Read after AutoSize, so the manager maps drawing onto the size now shown and not the one
        // from before the panel changed.
        var size = TargetRoot.Size;
        Labels.CurrentSize = ((int)size.X, (int)size.Y);
    }

    /// <summary>The picture's zoom and pan, off while a tool draws on it.</summary>
    public void SetTextureSizeControl(bool on) => targetScale.Enabled = on;

    /// <summary>The tool toggles in the order of <see cref="Tools"/>.</summary>
    public Toggle[] ToolToggles => [freeformDrawingTog, arrowTog, rectangleTog, circleTog, lineTog, nLineTog];

    public void OnFreeformDrawingTogValueChanged(bool on) => Tool(freeformDrawingTog, on, FautLabelType.Curve);

    public void OnArrowTogValueChanged(bool on) => Tool(arrowTog, on, FautLabelType.Arrow);

    public void OnRectangleTogValueChanged(bool on) => Tool(rectangleTog, on, FautLabelType.Rectangle);

    public void OnCircleTogValueChanged(bool on) => Tool(circleTog, on, FautLabelType.Ellipse);

    public void OnLineTogValueChanged(bool on) => Tool(lineTog, on, FautLabelType.Line);

    public void OnNLineTogValueChanged(bool on) => Tool(nLineTog, on, FautLabelType.NLine);

    /// <summary>
    /// Shared by the six toggle handlers. Zoom and pan go off with a tool, so a drag draws instead
    /// of moving the picture.
    /// </summary>
    private void Tool(Toggle toggle, bool on, FautLabelType tool)
    {
        MarkTools.TogBackgroundHide(toggle);
        if (on)
        {
            SetTextureSizeControl(false);
            Labels.OpenFreeDrawing(tool);
        }
        else if (drawTogGroup.ActiveToggle is null)
        {
            Labels.EndFreeDrawing();
            SetTextureSizeControl(true);
        }
    }

    private void AllToolsOff()
    {
        // Uses the notifying setter, unlike OnConfirmClick, so that Tool runs and drawing ends
        // with the last active toggle.
        foreach (var t in ToolToggles)
            t.IsOn = false;
    }

    public void OnConfirmClick()
    {
        // False keeps the drawing panel and its tool as they are.
        if (!Labels.OnConfirmDraw())
            return;
        // The drawn layer stays on the picture, so the tools go off without ending it.
        foreach (var t in ToolToggles)
        {
            // A silent change skips Tool, so its background update is repeated here and the zoom
            // is switched back on after the loop.
            t.SetIsOnWithoutNotify(false);
            MarkTools.TogBackgroundHide(t);
        }
        SetTextureSizeControl(true);
        ChangePanel(true);
    }

    /// <summary>
    /// Keeps the record delivered by the manager; OnAddSaveClick later completes and saves this
    /// same object.
    /// </summary>
    public void OnConfirmDimension(FautLabelData record) => editorData = record;

    /// <summary>Shown when a label is saved without a name; the view and its drawing stay.</summary>
    public const string NoNameText = "请输入标注名称";

    public void OnAddSaveClick()
    {
        // A name is demanded only when there is a record to save; without one the view just
        // closes.
        if (editorData is not null && !Named())
            return;
        if (editorData is { } data)
        {
            (data.name, data.description) = (titleInput.Text, infoInput.Text);
            Labels.OnSaveFaultLabel(data);
        }
        // Close and not CloseView, which in text entry while adding would return to drawing.
        Close();
    }

    public void OnEditorSaveClick()
    {
        if (editorData is not null && !Named())
            return;
        if (editorData is { } data)
        {
            (data.name, data.description) = (titleInput.Text, infoInput.Text);
            // The width chosen last, which SetInfo preset from the record's own width.
            data.width = Labels.CurrentLineWidthStr;
            Labels.OnSaveEditorFaultLabel(data);
        }
        CloseView();
    }

    /// <summary>
    /// A title of only spaces counts as missing. On false the hint has been shown and the caller
    /// must stop.
    /// </summary>
    private bool Named()
    {
        if (!string.IsNullOrWhiteSpace(titleInput.Text))
            return true;
        UIManager.Instance.OpenHitView_App(NoNameText);
        return false;
    }

    public void OnDeleteClick() =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = "提示",
                Content = "确认删除此标注吗？",
                EnterButtonEvent = () =>
                {
                    // Runs only once the prompt is confirmed, and reads editorData at that moment.
                    if (editorData is { } data)
                        Labels.DeleteFaultLabel(data);
                    CloseView();
                },
            }
        );

    /// <summary>Back while adding in text entry returns to drawing; otherwise the view closes.</summary>
    public override void CloseView()
    {
        if (isEditor || !_textEntry)
            Close();
        else
        {
            // Discards the drawn layer and its record, so the next confirmation starts from a new
            // drawing.
            Labels.EndFreeDrawing();
            editorData = null;
            ChangePanel(false);
            AllToolsOff();
        }
        onClosed?.Invoke();
    }

    /// <summary>
    /// Closes from either panel. It must call the base method, since the override here calls Close
    /// and would recurse.
    /// </summary>
    private void Close()
    {
        Log.Info("关闭标注界面");
        base.CloseView();
    }

    /// <summary>The width tab of a record's width: "1" thin, "4" wide, anything else medium.</summary>
    public static int GetIndex(string? width) =>
        width switch
        {
            "1" => 0,
            "4" => 2,
            _ => 1,
        };
}
