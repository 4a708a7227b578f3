using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Platform.UI.Kit;

/// <summary>Where a built piece stands in its parent, written after the builder: <c>IconButton(...).At(Anchor.TopLeft, 44, 44, 8, -8)</c>.</summary>
public static class Placement
{
    /// <summary>Pins to an anchor point at a size, offset from it (x right, y up).</summary>
    public static T At<T>(this T c, Vector2 anchor, float width, float height, float x = 0, float y = 0)
        where T : Component
    {
        Rect(c).Pin(anchor, new Vector2(width, height), new Vector2(x, y));
        return c;
    }

    /// <summary>Fills the parent, inset by margins.</summary>
    public static T Fill<T>(this T c, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Component
    {
        Rect(c).Stretch(left, bottom, right, top);
        return c;
    }

    /// <summary>Spans the parent's width at its top (or bottom), at a height.</summary>
    public static T Band<T>(this T c, float height, bool top = true, float offset = 0, float inset = 0)
        where T : Component
    {
        var r = Rect(c);
        var y = top ? 1f : 0f;
        r.AnchorMin = new Vector2(0, y);
        r.AnchorMax = new Vector2(1, y);
        r.Pivot = new Vector2(0.5f, y);
        r.SizeDelta = new Vector2(-2 * inset, height);
        r.AnchoredPosition = new Vector2(0, top ? -offset : offset);
        return c;
    }

    /// <summary>The size a layout group gives it; negative leaves an axis to the content.</summary>
    public static T Size<T>(this T c, float width = -1, float height = -1)
        where T : Component
    {
        var e = c.Object.GetComponent<LayoutElement>() ?? c.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        var r = Rect(c);
        r.SizeDelta = new Vector2(width >= 0 ? width : r.SizeDelta.X, height >= 0 ? height : r.SizeDelta.Y);
        return c;
    }

    /// <summary>Takes a share of the room left in a row or column.</summary>
    public static T Flex<T>(this T c, float weight = 1)
        where T : Component
    {
        var e = c.Object.GetComponent<LayoutElement>() ?? c.Object.AddComponent<LayoutElement>();
        e.FlexibleWidth = e.FlexibleHeight = weight;
        return c;
    }

    public static T Named<T>(this T c, string name)
        where T : Component
    {
        c.Object.Name = name;
        return c;
    }

    private static RectTransform Rect(Component c) => (RectTransform)c.Object.Transform;

    public static RectTransform At(
        this RectTransform r,
        Vector2 anchor,
        float width,
        float height,
        float x = 0,
        float y = 0
    ) => r.Pin(anchor, new Vector2(width, height), new Vector2(x, y));

    public static RectTransform Size(this RectTransform r, float width = -1, float height = -1)
    {
        var e = r.Object.GetComponent<LayoutElement>() ?? r.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        r.SizeDelta = new Vector2(width >= 0 ? width : r.SizeDelta.X, height >= 0 ? height : r.SizeDelta.Y);
        return r;
    }
}
