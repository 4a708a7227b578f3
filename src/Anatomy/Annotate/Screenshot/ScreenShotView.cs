/*
 * Connects the marking controls to DrawingCanvas and saves the marked screen as a picture.
 * ScreenShotTemplate.Build fills the public fields, which must be set before Init adds its
 * listeners; from then on the toggles and the strip write pen size, mode and colour straight to
 * the canvas. Enabling and disabling the view tells ModelController that the screenshot starts and
 * ends. Save runs two routines side by side: ScreenshotHelp reads and writes the screen, and
 * CaptureScreenshot here brings the hidden controls back.
 */
using System.Collections;
using Anatomy.Annotate.Markup;
using Anatomy.Annotate.Screenshot.PC.NweScreenshot;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using Anatomy.Viewer;

namespace Anatomy.Annotate.Screenshot;

/// <summary>
/// Marks drawn over the still 3D view, then saved: the view's own controls leave the picture, the screen is read at
/// the end of the frame, written to the pictures folder and the view closes.
/// </summary>
public sealed class ScreenShotView : VGUIView<NoneData>
{
    public const string Path = "ScreenShotView";

    public SceneObject backgroundGo = null!;
    public SceneObject toolGo = null!;
    public Toggle m_MinSizeToggle = null!;
    public Toggle m_MiddleSizeToggle = null!;
    public Toggle m_MaxSizeToggle = null!;
    public ColorStrip m_BrushColorSlider = null!;
    public Toggle m_LineBtn = null!;
    public Toggle m_ArrowBtn = null!;
    public Toggle m_recBtn = null!;
    public Toggle m_circleBtn = null!;
    public Toggle m_brushBtn = null!;
    public Button m_undoBtn = null!;
    public Button m_backBtn = null!;
    public Button m_saveBtn = null!;
    public DrawingCanvas DrawingCanvas = null!;
    public Texture2D BrushColor = null!;
    public CanvasGroup SizeColorTool = null!;

    /// <summary>Whether the last save wrote its file; null before any.</summary>
    public bool? LastSaved { get; private set; }

    public override void Init()
    {
        if (m_CanvasScaler is not null)
            m_CanvasScaler.Match = 0;
        // Runs before the strip's listener is added below, so the first colour comes from the
        // direct SetBrushColor(0) call and not from Select(0).
        InitializeSizeColor();
        Size(m_MinSizeToggle, 2);
        Size(m_MiddleSizeToggle, 4);
        Size(m_MaxSizeToggle, 6);
        // The picked column travels as a position and back: column 4 of 9 gives 0.444, and Sample
        // takes 0.444 x 9 plus a small margin, cut to 4. The margin keeps rounding from landing on
        // column 3.
        m_BrushColorSlider.OnPicked.AddListener(c => SetBrushColor(MarkPalette.ValueOf(c, BrushColor.Width)));
        Mode(m_LineBtn, DrawingMode.Line);
        Mode(m_ArrowBtn, DrawingMode.Arrow);
        Mode(m_recBtn, DrawingMode.Rectangle);
        Mode(m_circleBtn, DrawingMode.Ellipse);
        Mode(m_brushBtn, DrawingMode.Pen);
        m_undoBtn.OnClick.AddListener(() =>
        {
            Log.Info("撤销");
            DrawingCanvas.Undo();
        });
        m_backBtn.OnClick.AddListener(() =>
        {
            Log.Info("返回");
            CloseView();
        });
        m_saveBtn.OnClick.AddListener(Save);
    }

    /// <summary>
    /// A change of choice also notifies the toggle that goes off. Both update their look, but only
    /// the one going on may write the size, or the outcome would hang on the order of the two
    /// events.
    /// </summary>
    private void Size(Toggle toggle, float size) =>
        toggle.OnValueChanged.AddListener(on =>
        {
            MarkTools.TogBackgroundHide(toggle);
            if (on)
                DrawingCanvas.penSize = size;
        });

    private void Mode(Toggle toggle, DrawingMode mode) =>
        toggle.OnValueChanged.AddListener(on =>
        {
            MarkTools.TogBackgroundHide(toggle);
            if (on)
                DrawingCanvas.currentDrawingMode = mode;
        });

    protected override void OnEnable()
    {
        base.OnEnable();
        ModelController.Current?.OnStartScreenShot();
        // Shows the controls on each enable, whatever state an earlier save left them in.
        SetToolAndBrack(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ModelController.Current?.OnEndScreenShot();
    }

    /// <summary>
    /// Reached from the back button and, as the callback of CaptureScreenshot in ScreenshotHelp,
    /// after a successful write. A failed write skips it, so the view stays open with its marks.
    /// OnDisable also calls OnEndScreenShot, which therefore has to bear being called twice for one
    /// close.
    /// </summary>
    public override void CloseView()
    {
        base.CloseView();
        DrawingCanvas.OnReset();
        ModelController.Current?.OnEndScreenShot();
    }

    public void SetToolAndBrack(bool value)
    {
        backgroundGo.SetActive(value);
        toolGo.SetActive(value);
    }

    public void InitializeSizeColor()
    {
        m_BrushColorSlider.Select(0);
        DrawingCanvas.penSize = 2;
        SetBrushColor(0);
    }

    public void SetBrushColor(float value) => DrawingCanvas.drawColor = MarkPalette.Sample(BrushColor, value);

    public void SetBrushSize(float value) => DrawingCanvas.penSize = value;

    public void SizeColorToolActive(bool active)
    {
        // Alpha hides the row without deactivating it, so interaction and ray blocking must go off
        // too, or the unseen buttons would still take touches.
        SizeColorTool.Alpha = active ? 1 : 0;
        SizeColorTool.Interactable = SizeColorTool.BlocksRaycasts = active;
    }

    private void Save()
    {
        Log.Info("保存");
        // The controls must be hidden before the frame ends, because the screen is read at its end
        // with whatever is then showing.
        SetToolAndBrack(false);
        StartRoutine(ScreenshotHelp.CaptureScreenshot(CloseView, ok => LastSaved = ok));
        // Waits for the same end of frame as the routine above and is started second, so that the
        // screen is read before the controls return. The file is written a frame later, with the
        // controls already back.
        StartRoutine(CaptureScreenshot());
    }

    /// <summary>The controls come back after the screen of this frame was read.</summary>
    public IEnumerator CaptureScreenshot()
    {
        yield return Wait.EndOfFrame;
        SetToolAndBrack(true);
    }

    public void SetInfo() { }
}
