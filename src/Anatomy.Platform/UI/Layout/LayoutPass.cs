namespace Anatomy.Platform.UI.Layout;

/// <summary>
/// Lays out one canvas top down: each rectangle takes its place from its anchors, fits its content when asked, and
/// then places its children when it carries a layout group.
/// </summary>
internal static class LayoutPass
{
    public static void Run(Canvas canvas, int width, int height)
    {
        canvas.FitScreen(width, height);
        Visit(canvas.Transform);
    }

    private static void Visit(RectTransform rt)
    {
        if (rt.Object.GetComponent<ContentSizeFitter>() is { IsLive: true } fitter)
            fitter.Fit(rt);
        rt.Apply();
        if (rt.Object.GetComponent<LayoutGroup>() is { IsLive: true } group)
            group.Place(rt);
        foreach (var child in rt.Children)
            if (child is RectTransform c && c.Object.ActiveSelf)
                Visit(c);
    }

    /// <summary>The size a rectangle would like along an axis (0 = x, 1 = y).</summary>
    public static float Preferred(RectTransform rt, int axis)
    {
        if (rt.Object.GetComponent<LayoutElement>() is { IsLive: true } e)
        {
            var p = axis == 0 ? e.PreferredWidth : e.PreferredHeight;
            if (p >= 0)
                return p;
        }
        if (rt.Object.GetComponent<LayoutGroup>() is { IsLive: true } g)
            return g.PreferredSize(rt, axis);
        foreach (var c in rt.Object.Components)
            if (c is ILayoutSource { IsLive: true } s)
                return s.PreferredSize(axis, axis == 0 ? float.PositiveInfinity : rt.Size.X);
        return axis == 0 ? rt.Size.X : rt.Size.Y;
    }

    public static float Flexible(RectTransform rt, int axis) =>
        rt.Object.GetComponent<LayoutElement>() is { IsLive: true } e
            ? (axis == 0 ? e.FlexibleWidth : e.FlexibleHeight)
            : 0;

    public static bool Ignored(RectTransform rt) =>
        !rt.Object.ActiveSelf || rt.Object.GetComponent<LayoutElement>() is { IsLive: true, IgnoreLayout: true };
}
