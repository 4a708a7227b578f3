/*
 * Builds a DrawingCanvas in its own World and drives it with a UiDriver, so that tests can drag on
 * it and read the pixels back. The canvas gets two images: the target, which Painted and
 * PaintedCount read, and a temporary one for previews. Disposing the rig disposes the World.
 */
using System.Numerics;
using Anatomy.Annotate.Markup;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Tests.Annotate.Markup;

/// <summary>A canvas covering a screen of the given size, with a button over its bottom edge, drawn on with the mouse.</summary>
internal sealed class CanvasRig : IDisposable
{
    public CanvasRig(int width = 375, int height = 812)
    {
        World = new World();
        World.Log.Sink = null;
        Ui = new UiDriver(World, width, height);
        using var building = World.Building();
        var target = Group().Object.AddComponent<RawImage>();
        var temp = Group().Object.AddComponent<RawImage>();
        var button = PrimaryButton("保存");
        button.Object.Name = "Toolbar";
        // The button is the last child, so it lies over both images and a pointer can reach it
        // from the canvas.
        var root = View("Canvas", 0, target, temp, button);
        button.At(Anchor.Bottom, 200, 60);
        Canvas = root.With<DrawingCanvas>(c =>
        {
            c.targetImage = target;
            c.tempImage = temp;
        });
    }

    public World World { get; }

    public UiDriver Ui { get; }

    public DrawingCanvas Canvas { get; }

    public Texture2D Target => Canvas.targetTexture;

    /// <summary>Canvas points, y up, equal screen pixels here.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8, bool release = true) => Ui.Drag(from, to, steps, release);

    /// <summary>
    /// Looks at alpha alone, so a mark of any colour counts.
    /// </summary>
    public bool Painted(int x, int y) => Target.GetPixel(x, y).A > 0;

    /// <summary>
    /// Counts the target only; a stroke still previewed on the temporary texture adds nothing.
    /// </summary>
    public int PaintedCount()
    {
        var n = 0;
        foreach (var p in Target.Pixels)
            if (p.A > 0)
                n++;
        return n;
    }

    public void Dispose() => World.Dispose();
}
