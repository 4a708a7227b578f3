using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.Labels;

/// <summary>
/// The touchable part of a label: its own rectangle covers exactly the label's region on the slice picture, so a
/// press elsewhere on the picture passes by. With an empty region nothing is hit.
/// </summary>
public sealed class UIRegionalClick_Rect : Component
{
    /// <summary>The region in the picture's local space, origin at its lower-left corner.</summary>
    public UiRect Matrix;

    public RectTransform CurrRectTra => (RectTransform)Transform;

    /// <summary>Maps a region in texture pixels (y from the top) onto a picture shown at size S.</summary>
    public UiRect InitializationMatrix(MyRect region, Vector2 textureSize, Vector2 shownSize)
    {
        var p1 = new Vector2(
            (float)(region.x / textureSize.X * shownSize.X),
            (float)(region.y / textureSize.Y * shownSize.Y)
        );
        var p2 =
            p1
            + new Vector2(
                (float)(region.width / textureSize.X * shownSize.X),
                (float)(region.height / textureSize.Y * shownSize.Y)
            );
        Matrix = new UiRect(
            MathF.Min(p1.X, p2.X),
            shownSize.Y - MathF.Max(p1.Y, p2.Y),
            MathF.Abs(p2.X - p1.X),
            MathF.Abs(p2.Y - p1.Y)
        );
        // As fractions of the picture, so the region keeps its place when the picture is zoomed or re-fitted.
        var rt = CurrRectTra;
        rt.AnchorMin = Matrix.Min / shownSize;
        rt.AnchorMax = new Vector2(Matrix.XMax, Matrix.YMax) / shownSize;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return Matrix;
    }
}
