using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// Drags a rectangle with the primary button and keeps it wholly inside a container. The range is taken anew at each
/// begin-drag, so a container resized between drags is honoured. World positions of the UI are screen pixels.
/// </summary>
public abstract class ClampedDrag : Component, IBeginDragHandler, IDragHandler
{
    public Vector3 offset;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;

    protected abstract RectTransform Container { get; }

    protected abstract Canvas Canvas { get; }

    protected abstract RectTransform Dragged { get; }

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != MouseButton.Left)
            return;
        offset = Dragged.Position - OnPlane(e.Position);
        SetDragRange();
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.Button != MouseButton.Left)
            return;
        Dragged.Position = DragRangeLimit(OnPlane(e.Position) + offset);
    }

    public void SetDragRange()
    {
        UiState.Of(World).EnsureLayout();
        var s = Canvas.ScaleFactor;
        var container = Container;
        var P = container.Position;
        var p = container.Pivot;
        var size = container.Rect;
        var own = Dragged.Rect;
        var q = Dragged.Pivot;
        minX = P.X - p.X * size.Width * s + own.Width * s * q.X;
        maxX = P.X + (1 - p.X) * size.Width * s - own.Width * s * (1 - q.X);
        minY = P.Y - p.Y * size.Height * s + own.Height * s * q.Y;
        maxY = P.Y + (1 - p.Y) * size.Height * s - own.Height * s * (1 - q.Y);
    }

    public Vector3 DragRangeLimit(Vector3 position) =>
        new(Math.Clamp(position.X, minX, maxX), Math.Clamp(position.Y, minY, maxY), position.Z);

    /// <summary>A screen point on the dragged rectangle's plane; canvases lie flat on the screen.</summary>
    private Vector3 OnPlane(Vector2 screen) => new(screen, Dragged.Position.Z);
}
