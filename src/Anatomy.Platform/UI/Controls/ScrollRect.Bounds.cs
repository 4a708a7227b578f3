using System.Numerics;

namespace Anatomy.Platform.UI.Controls;

public partial class ScrollRect
{
    /// <summary>The content's rectangle in the viewport's units.</summary>
    private UiRect ContentBounds()
    {
        var c = Content!;
        UiState.Of(World).EnsureLayout();
        var r = c.Rect;
        var offset = View == c.Parent ? new Vector2(c.LocalPosition.X, c.LocalPosition.Y) : Vector2.Zero;
        if (View != c.Parent)
        {
            var corners = c.WorldCorners();
            View.ScreenToLocal(corners[0], out var min);
            View.ScreenToLocal(corners[2], out var max);
            return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
        return new UiRect(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);
    }

    /// <summary>
    /// How far the content, moved by <paramref name="delta"/>, must move back to stand inside the viewport: a short
    /// content keeps to the top (or left), a long one may not leave a gap at either end.
    /// </summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted)
            return Vector2.Zero;
        // The content's bounds lay the tree out first, so the viewport read after them is this frame's.
        var content = ContentBounds();
        var view = View.Rect;
        var min = content.Min + delta;
        var max = min + new Vector2(content.Width, content.Height);
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width || min.X > view.X)
                offset.X = view.X - min.X;
            else if (max.X < view.XMax)
                offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height || max.Y < view.YMax)
                offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y)
                offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>Moves the content the least way that shows <paramref name="child"/> whole, as far as the content reaches.</summary>
    public void Reveal(RectTransform child)
    {
        if (Content is null)
            return;
        var view = View.Rect;
        var corners = child.WorldCorners();
        View.ScreenToLocal(corners[0], out var a);
        View.ScreenToLocal(corners[2], out var b);
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        static float Into(float lo, float hi, float viewLo, float viewHi) =>
            lo < viewLo ? viewLo - lo
            : hi > viewHi ? viewHi - hi
            : 0;
        var d = new Vector2(
            Horizontal ? Into(min.X, max.X, view.X, view.XMax) : 0,
            Vertical ? Into(min.Y, max.Y, view.Y, view.YMax) : 0
        );
        Velocity = Vector2.Zero;
        SetContent(Content.AnchoredPosition + d + Overshoot(d));
    }

    /// <summary>0 at the left and the bottom, 1 at the right and the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var content = ContentBounds();
            var view = View.Rect;
            var hiddenX = content.Width - view.Width;
            var hiddenY = content.Height - view.Height;
            var x = hiddenX <= 0 ? 0 : (view.X - content.X) / hiddenX;
            var y = hiddenY <= 0 ? 1 : 1 - (content.YMax - view.YMax) / hiddenY;
            return new Vector2(x, y);
        }
        set
        {
            if (Content is null)
                return;
            var now = NormalizedPosition;
            var content = ContentBounds();
            var view = View.Rect;
            var d = new Vector2(
                -(value.X - now.X) * MathF.Max(0, content.Width - view.Width),
                -(value.Y - now.Y) * MathF.Max(0, content.Height - view.Height)
            );
            Velocity = Vector2.Zero;
            SetContent(Content.AnchoredPosition + d);
        }
    }

    public float VerticalFraction
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalFraction
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }
}
