using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Frame.Widgets;

/// <summary>A fresh world with one 375 x 812 canvas, at one pixel a unit, to build widgets on and act on them.</summary>
internal sealed class Stage : IDisposable
{
    public Stage(int width = 375, int height = 812)
    {
        World = new World();
        World.Log.Sink = null;
        Ui = new UiDriver(World, width, height);
        Canvas = Canvas.Create("Stage", 0, World);
    }

    public World World { get; }

    public UiDriver Ui { get; }

    public Canvas Canvas { get; }

    /// <summary>A rectangle at a size, its centre at an offset from the canvas centre, with an image that takes taps.</summary>
    public RectTransform Box(string name, float w, float h, float x = 0, float y = 0, Transform? parent = null)
    {
        var rt = RectTransform.Create(name, parent ?? Canvas.Transform, World);
        rt.Pin(Anchor.Center, new Vector2(w, h), new Vector2(x, y));
        rt.Object.AddComponent<Anatomy.Platform.UI.Graphics.Image>();
        return rt;
    }

    /// <summary>Builds under one scope, so components wake only once their references are set.</summary>
    public T Build<T>(Func<T> build)
    {
        using (World.Building())
            return build();
    }

    public Vector2 CenterOf(RectTransform rt) => rt.ScreenRect().Center;

    public void Press(MouseButton button, Vector2 at)
    {
        Ui.Input.MouseMove(at);
        Ui.Input.MouseDown(button, at);
        Ui.Step();
    }

    public void Release(MouseButton button, Vector2 at)
    {
        Ui.Input.MouseUp(button, at);
        Ui.Step();
    }

    /// <summary>Presses at the first point, moves through the others 5 pixels a frame and lets go at the last.</summary>
    public void DragThrough(params Vector2[] points)
    {
        Press(MouseButton.Left, points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / 5));
            for (var k = 1; k <= steps; k++)
            {
                Ui.Input.MouseMove(Vector2.Lerp(points[i - 1], points[i], k / (float)steps));
                Ui.Step();
            }
        }
        Release(MouseButton.Left, points[^1]);
    }

    public void Dispose() => World.Dispose();
}
