/*
 * Turns the first finger's touches into pixel marks on two screen-sized textures and saves each
 * finished stroke for undo. OnLateFrame polls the input and passes it to the began, moved and
 * ended handlers, which share the stroke's state in isDrawing, _moved and the three positions. Pen
 * pieces go straight to targetTexture; other modes redraw a preview on tempTexture and are drawn
 * on the target when the stroke ends. Input is ignored until InitializeCanvas has run with both
 * images assigned.
 */
using System.Numerics;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Input;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Annotate.Markup;

/// <summary>
/// Marks drawn over the screen by setting texture pixels: pen strokes straight onto the target, shapes previewed on
/// a second texture while dragged. Each finished stroke is one history state.
/// </summary>
public sealed partial class DrawingCanvas : Component
{
    public Color drawColor = new(0, 0, 0, 1);
    public float penSize = 2;
    /// <summary>
    /// In texture pixels, measured from the last accepted point.
    /// </summary>
    public float distanceThreshold = 5;
    public DrawingMode currentDrawingMode = DrawingMode.Pen;
    public int maxHistorySize = 50;
    public RawImage? targetImage;
    public RawImage? tempImage;
    public Texture2D targetTexture = null!;
    public Texture2D tempTexture = null!;
    public RectTransform canvasRectTransform = null!;
    public Vector2 lastDrawnPosition;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public UndoManager undoManager = null!;
    public bool isDrawing;
    public float ratio;

    /// <summary>Whether a movement of the current stroke went past the threshold, so it has an end of its own.</summary>
    private bool _moved;

    /// <summary>
    /// The field is declared non-null but stays null until InitializeCanvas gets past its image
    /// check, so this is the test for a usable canvas.
    /// </summary>
    public bool IsReady => undoManager is not null;

    protected override void OnCreate() => InitializeCanvas();

    public void InitializeCanvas()
    {
        if (targetImage is null || tempImage is null)
        {
            World.Log.Error("Assign targetImage and tempImage in the Inspector.");
            return;
        }
        canvasRectTransform = (RectTransform)targetImage.Object.Transform;
        targetTexture = CreateTexture(canvasRectTransform);
        Show(targetImage, targetTexture);
        tempTexture = CreateTexture(canvasRectTransform);
        Show(tempImage, tempTexture);
        undoManager = new UndoManager(targetTexture, maxHistorySize);
        // Both textures are emptied before the first save, so the first state in the history is a
        // blank canvas.
        ClearCanvas(tempTexture);
        ClearCanvas(targetTexture);
        SaveToUndoHistory();
        ratio = targetTexture.Width / (float)targetTexture.Height;
    }

    private static void Show(RawImage image, Texture2D texture)
    {
        // The images cover the screen; if they took rays, they could count as UI under the
        // pointer, and HandleInput would end strokes instead of drawing them.
        image.BlocksRays = false;
        // An existing component is reused, so initialising again does not stack a second one.
        var show = image.Object.GetComponent<TextureShow>() ?? image.Object.AddComponent<TextureShow>();
        show.Image = image;
        show.Texture = texture;
    }

    /// <summary>
    /// A texture a pixel a screen pixel, so marks stay sharp at any window size. The canvas images cover the screen;
    /// their rectangle is not laid out yet while the view is built, so the screen gives the size.
    /// </summary>
    public Texture2D CreateTexture(RectTransform rect)
    {
        var s = Screen.Of(World);
        // At least one pixel each way, so the ratio's division by the height cannot be by zero.
        return new Texture2D(Math.Max(1, s.Width), Math.Max(1, s.Height));
    }

    public void ClearCanvas(Texture2D texture)
    {
        texture.Pixels.Clear();
        texture.Apply();
    }

    /// <summary>
    /// Clearing through this overload is a step of its own in the history; the one that takes a
    /// texture records nothing.
    /// </summary>
    public void ClearCanvas()
    {
        ClearCanvas(targetTexture);
        SaveToUndoHistory();
    }

    protected override void OnLateFrame() => HandleInput();

    public void HandleInput()
    {
        if (!IsReady)
            return;
        // Sliding onto the UI finishes the stroke there and keeps what was drawn. With no stroke
        // under way the call returns at once.
        if (InputManager.Instance.IsPointerOverUI())
        {
            HandleTouchEnded();
            return;
        }
        var input = Input.Of(World);
        if (input.FingerCount == 0)
            return;
        var touch = input.Finger(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                HandleTouchBegan(touch.Position);
                break;
            case TouchPhase.Moved:
                HandleTouchMoved(touch.Position);
                break;
            case TouchPhase.Ended:
                HandleTouchEnded();
                break;
        }
    }

    public void HandleTouchBegan(Vector2 screen)
    {
        var p = ConvertToCanvasPosition(screen);
        lastDrawnPosition = startPosition = p;
        _moved = false;
    }

    public void HandleTouchMoved(Vector2 screen)
    {
        // Set before the threshold test, so even a touch that barely moves is closed by
        // HandleTouchEnded.
        isDrawing = true;
        var p = ConvertToCanvasPosition(screen);
        // The last point stays put while moves are too short, so slow movement adds up: at a
        // threshold of 5, steps of 2 pixels in one direction draw on the third, at 6.
        if (Vector2.Distance(lastDrawnPosition, p) < distanceThreshold)
            return;
        _moved = true;
        if (currentDrawingMode == DrawingMode.Pen)
            DrawLine(lastDrawnPosition, p, targetTexture);
        else
        {
            endPosition = p;
            HandleDrawing(startPosition, p);
        }
        // The next pen piece starts exactly here and stamps this point, which DrawLine left out.
        lastDrawnPosition = p;
    }

    /// <summary>Finishes a stroke; one that never moved past the threshold draws and keeps nothing.</summary>
    public void HandleTouchEnded()
    {
        if (!isDrawing)
            return;
        isDrawing = false;
        // The preview goes before the final shape is drawn, so it does not stay on top of the
        // mark.
        ClearTemp();
        if (!_moved)
            return;
        _moved = false;
        // Uses the last accepted position and not the point of release, so the final shape matches
        // the last preview. Pen strokes are already on the target and only need saving.
        if (currentDrawingMode != DrawingMode.Pen)
            DrawShape(currentDrawingMode, startPosition, endPosition, targetTexture);
        SaveToUndoHistory();
    }

    public Vector2 ConvertToCanvasPosition(Vector2 screen)
    {
        var s = Screen.Of(World);
        // The texture keeps its size when the window changes, so positions are scaled: on a
        // texture 1000 wide and a screen 500 wide, x 250 becomes 500.
        return new Vector2(
            screen.X * targetTexture.Width / Math.Max(1, s.Width),
            screen.Y * targetTexture.Height / Math.Max(1, s.Height)
        );
    }

    public void HandleDrawing(Vector2 start, Vector2 end)
    {
        // Without this, the outlines of earlier moves would pile up in the preview.
        ClearTemp();
        if (currentDrawingMode != DrawingMode.Pen)
            DrawShape(currentDrawingMode, start, end, tempTexture);
    }

    private void DrawShape(DrawingMode mode, Vector2 s, Vector2 e, Texture2D t)
    {
        // A mode without a case here, Pen among them, draws nothing.
        switch (mode)
        {
            case DrawingMode.Line:
                DrawLine(s, e, t);
                break;
            case DrawingMode.Circle:
                DrawCircle(s, e, t);
                break;
            case DrawingMode.Ellipse:
                DrawEllipse(s, e, t);
                break;
            case DrawingMode.Rectangle:
                DrawRectangle(s, e, t);
                break;
            case DrawingMode.Arrow:
                DrawArrow(s, e, t);
                break;
        }
    }

    public bool IsPixelInsideCanvas(int x, int y) =>
        x >= 0 && x < targetTexture.Width && y >= 0 && y < targetTexture.Height;

    public void SaveToUndoHistory() => undoManager.SaveState(targetTexture.Pixels);

    public void Undo() => undoManager.Undo();

    public void Redo() => undoManager.Redo();

    public void ChangeColor(Color color) => drawColor = color;

    public void ChangePenSize(float size) => penSize = size;

    public void ChangeDrawingMode(DrawingMode mode) => currentDrawingMode = mode;

    public void OnReset()
    {
        if (!IsReady)
            return;
        undoManager.OnReset();
        // Dropping the flags means that a finger lifted right after the reset saves no stroke.
        isDrawing = _moved = false;
        // The overload that takes a texture is used so that clearing adds no state to the history
        // just reset.
        ClearCanvas(tempTexture);
        ClearCanvas(targetTexture);
    }
}
