using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Debug;
using Anatomy.Platform.UI.Graphics;
using SkiaSharp;

namespace Anatomy.Platform.UI.Drawing;

/// <summary>Draws every active canvas of a world onto a Skia canvas, lowest sorting order first, children over parents.</summary>
internal static class UiPainter
{
    public static void Paint(World world, SKCanvas canvas, int width, int height)
    {
        var state = UiState.Of(world);
        state.EnsureLayout();
        // UI space has y up from the bottom; Skia has y down from the top.
        var flip = new Matrix3x2(1, 0, 0, -1, 0, height);
        foreach (var c in state.Canvases.ToArray())
            if (c.IsRoot && c.IsLive)
                Visit(canvas, c.Transform, flip, 1);
        DebugGui.Of(world).Paint(canvas);
    }

    private static void Visit(SKCanvas canvas, RectTransform rt, Matrix3x2 flip, float alpha)
    {
        if (!rt.Object.ActiveSelf)
            return;
        if (rt.Object.GetComponent<CanvasGroup>() is { IsLive: true } g)
            alpha *= g.Alpha;
        if (alpha <= 0.001f)
            return;
        var r = rt.Rect;
        var w = rt.LocalToWorld;
        var world = new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42);
        // Local frame with its origin at the rectangle's top left and y down.
        var local = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax) * world * flip;
        canvas.Save();
        canvas.SetMatrix(ToSk(local));
        var bounds = SKRect.Create(0, 0, r.Width, r.Height);
        foreach (var c in rt.Object.Components)
            if (c is Graphic { IsLive: true } graphic)
                graphic.Draw(canvas, bounds, alpha);
        if (rt.Object.GetComponent<RectMask>() is { IsLive: true })
            canvas.ClipRect(bounds, antialias: true);
        foreach (var child in rt.Children)
            if (child is RectTransform c)
                Visit(canvas, c, flip, alpha);
        canvas.Restore();
    }

    private static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
