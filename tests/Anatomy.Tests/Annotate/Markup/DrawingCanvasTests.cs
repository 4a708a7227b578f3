/*
 * Checks DrawingCanvas in two ways: shapes drawn straight into the target texture, and strokes
 * dragged with the mouse through the UI. The first kind compares chosen pixels with the shape's
 * geometry. The second follows a stroke from its preview to the target and into undoManager, whose
 * count includes the picture it started from, so a fresh canvas counts 1.
 */
using System.Numerics;
using Anatomy.Annotate.Markup;

namespace Anatomy.Tests.Annotate.Markup;

/// <summary>Marks set pixel by pixel, and a history of whole strokes.</summary>
public sealed class DrawingCanvasTests
{
    [Fact]
    public void A_rectangle_stamps_its_four_sides_and_nothing_inside()
    {
        using var rig = new CanvasRig();
        rig.Canvas.penSize = 2;
        rig.Canvas.DrawRectangle(new(10, 10), new(30, 20), rig.Target);
        // With a pen of 2 the sides reach one pixel past the corners given: 9 on the low side, 31
        // on the right. The pixel at (20, 15) lies five from the nearest side and stays clear.
        Assert.All(
            new[] { (10, 10), (29, 10), (10, 20), (29, 20), (10, 19), (30, 10), (30, 19), (9, 9), (31, 20) },
            p => Assert.True(rig.Painted(p.Item1, p.Item2), p.ToString())
        );
        Assert.False(rig.Painted(31, 21));
        Assert.False(rig.Painted(20, 15));
        Assert.False(rig.Painted(32, 15));
        Assert.False(rig.Painted(20, 22));
    }

    [Fact]
    public void A_circle_is_a_ring_about_the_midpoint_cut_at_the_edge_and_an_arrow_has_barbs_of_four_pen_sizes()
    {
        using var rig = new CanvasRig();
        rig.Canvas.penSize = 2;
        // The two points span a diameter: the middle is (10, 0) and the radius 10, so the ring
        // passes (0, 0), (10, 10) and (20, 0). Its lower half would have negative y and falls
        // outside the texture.
        rig.Canvas.DrawCircle(new(0, 0), new(20, 0), rig.Target);
        Assert.True(rig.Painted(20, 0));
        Assert.True(rig.Painted(10, 10));
        Assert.True(rig.Painted(0, 0));
        Assert.False(rig.Painted(10, 0));
        Assert.False(rig.Painted(10, 5));

        rig.Canvas.OnReset();
        rig.Canvas.DrawArrow(new(100, 100), new(200, 100), rig.Target);
        // Each barb runs 8.1 units back at 45 degrees: its end lies about (-5.7, +-5.7) from the tip.
        Assert.True(rig.Painted(195, 105));
        Assert.True(rig.Painted(195, 95));
        // This point lies 8 back and 8 up from the tip, about 11.3 along the barb's direction and
        // so past its end; (195, 105) is only about 7.1 along.
        Assert.False(rig.Painted(192, 108));
    }

    [Fact]
    public void A_screen_sized_ellipse_is_whole()
    {
        using var rig = new CanvasRig(1080, 2400);
        rig.Canvas.penSize = 2;
        rig.Canvas.DrawEllipse(new(40, 200), new(1040, 2200), rig.Target);
        // The ellipse has its middle at (540, 1200) and radii 500 and 1000; the four points are
        // its extremes, and the middle must stay empty.
        Assert.True(rig.Painted(40, 1200));
        Assert.True(rig.Painted(1040, 1200));
        Assert.True(rig.Painted(540, 200));
        Assert.True(rig.Painted(540, 2200));
        Assert.False(rig.Painted(540, 1200));
    }

    [Fact]
    public void Undo_steps_back_a_stroke_to_the_blank_canvas_and_redo_survives_a_new_stroke()
    {
        using var rig = new CanvasRig();
        rig.Drag(new(50, 400), new(300, 400));
        Assert.True(rig.Painted(150, 400));
        rig.Canvas.Undo();
        Assert.Equal(0, rig.PaintedCount());
        // The second undo has only the blank picture left and must keep it, so the count stays at
        // 1.
        rig.Canvas.Undo();
        Assert.Equal(1, rig.Canvas.undoManager.UndoCount);

        rig.Drag(new(50, 600), new(300, 600));
        // Redo brings back the whole picture that was undone, in place of the current one: the
        // stroke at 400 returns and the one at 600 goes.
        rig.Canvas.Redo();
        Assert.True(rig.Painted(150, 400));
        Assert.False(rig.Painted(150, 600));
    }

    [Theory]
    [InlineData(DrawingMode.Pen)]
    [InlineData(DrawingMode.Rectangle)]
    [InlineData(DrawingMode.Ellipse)]
    public void A_stroke_that_never_moves_past_the_threshold_draws_and_keeps_nothing(DrawingMode mode)
    {
        using var rig = new CanvasRig();
        rig.Canvas.currentDrawingMode = mode;
        // A real stroke comes first, so the counts compared are not those of an empty canvas. The
        // next one moves only (2, 1), about 2.2 pixels.
        rig.Drag(new(100, 300), new(200, 400));
        var strokes = rig.Canvas.undoManager.UndoCount;
        var painted = rig.PaintedCount();
        rig.Drag(new(150, 500), new(152, 501));
        Assert.Equal((strokes, painted), (rig.Canvas.undoManager.UndoCount, rig.PaintedCount()));
    }

    [Fact]
    public void A_shape_is_previewed_while_dragged_and_kept_when_the_finger_reaches_the_toolbar()
    {
        using var rig = new CanvasRig();
        rig.Canvas.currentDrawingMode = DrawingMode.Line;
        var toolbar = rig.Ui.CenterOf("Toolbar");
        rig.Drag(new(100, 300), new(200, 300), steps: 4);
        Assert.True(rig.Painted(150, 300));
        rig.Drag(new(100, 500), new(200, 500), release: false);
        Assert.True(rig.Canvas.tempTexture.GetPixel(150, 500).A > 0);
        Assert.False(rig.Painted(150, 500));
        // The button is still held here: reaching the toolbar ends the stroke, moves it to the
        // target and clears the preview.
        rig.Ui.Input.MouseMove(toolbar);
        rig.Ui.Step();
        Assert.True(rig.Painted(150, 500));
        Assert.False(rig.Canvas.isDrawing);
        Assert.Equal(0, rig.Canvas.tempTexture.GetPixel(150, 500).A);
    }

    [Fact]
    public void Fifty_strokes_on_a_phone_screen_stay_small_and_a_reset_after_more_returns_to_the_blank_canvas()
    {
        using var rig = new CanvasRig(1080, 2400);
        rig.Canvas.penSize = 6;
        for (var i = 0; i < 60; i++)
        {
            rig.Canvas.currentDrawingMode = (DrawingMode)(i % 6);
            rig.Drag(new(40 + i * 15, 200 + i * 30), new(1000 - i * 10, 2200 - i * 25), steps: 6);
        }
        var undo = rig.Canvas.undoManager;
        Assert.Equal(50, undo.UndoCount);
        // The limit is 64 MiB. One plain copy of 1080 x 2400 pixels at four bytes each takes about
        // 9.9 MiB, so fifty of them would need some 494 MiB.
        Assert.True(undo.Bytes < 64L << 20, $"{undo.Bytes} bytes");
        // More undos than entries: they stop at the oldest one kept. The blank start has dropped
        // out of the fifty, so that picture still has marks.
        for (var i = 0; i < 60; i++)
            undo.Undo();
        Assert.Equal(1, undo.UndoCount);
        Assert.NotEqual(0, rig.PaintedCount());

        rig.Canvas.OnReset();
        Assert.Equal(0, rig.PaintedCount());
        // Undo after a reset must find the blank picture, not the strokes from before it.
        rig.Canvas.Undo();
        Assert.Equal(0, rig.PaintedCount());
    }
}
