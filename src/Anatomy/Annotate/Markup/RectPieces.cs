using System.Numerics;
using Anatomy.Platform.UI;

namespace Anatomy.Annotate.Markup;

/// <summary>Naming and banding for the plain rectangles that group a template's pieces.</summary>
internal static class RectPieces
{
    public static RectTransform Named(this RectTransform r, string name)
    {
        r.Object.Name = name;
        return r;
    }

    /// <summary>Spans the parent's width at its top, at a height, an offset down from the edge.</summary>
    public static RectTransform TopBand(this RectTransform r, float height, float offset = 0)
    {
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(0, height);
        r.AnchoredPosition = new Vector2(0, -offset);
        return r;
    }
}
