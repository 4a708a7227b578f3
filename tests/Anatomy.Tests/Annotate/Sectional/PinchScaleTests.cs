/*
 * Tests fitting, pinching, panning and wheel zoom of a slice picture inside a frame. The
 * constructor places the picture in a 300 by 200 frame and hands that frame to PinchScale as its
 * background. Each test first calls AutoSize, which sets the base size and resets zoom and pan
 * limit, then feeds touches and steps the world so that they take effect.
 */
using System.Numerics;
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class PinchScaleTests : IDisposable
{
    private readonly World _world = new();
    private readonly UiDriver _ui;
    private readonly PinchScale _pinch;

    public PinchScaleTests()
    {
        _world.Log.Sink = null;
        _ui = new UiDriver(_world);
        var frame = Group();
        frame.Object.Name = "Frame";
        var image = Fill(Rgba.Black).Named("Slice");
        image.Rect.Pin(new Vector2(0.5f), new Vector2(100));
        image.Rect.SetParent(frame, false);
        View("Pinch", 0, frame);
        frame.Pin(new Vector2(0.5f), new Vector2(300, 200));
        _pinch = image.With<PinchScale>(p => p.background = frame);
        _pinch.scaleFactor = 1;
        _ui.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The frame is 300 by 200. A 400 by 100 picture is held by the width and gets 300 * 100 / 400
    /// = 75 in height; a 100 by 400 one is held by the height and gets a width of 50. Zero stands
    /// for no texture, which fills the frame.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 300, 75)]
    [InlineData(100, 400, 50, 200)]
    [InlineData(0, 0, 300, 200)]
    public void A_picture_is_fitted_by_its_aspect(int w, int h, float width, float height)
    {
        _pinch.AutoSize(w == 0 ? null : UiTexture.FromRgba(new byte[w * h * 4], w, h));
        Assert.Equal(new Vector2(width, height), _pinch.Rect.Size);
        Assert.Equal((1f, Vector2.Zero), (_pinch.scale, _pinch.limitPos));
    }

    [Fact]
    public void Two_fingers_zoom_within_limits_and_a_finger_left_from_a_pinch_does_not_pan()
    {
        _pinch.AutoSize(UiTexture.FromRgba(new byte[400 * 100 * 4], 400, 100));
        var c = _pinch.Rect.ScreenRect().Center;
        var input = _ui.Input;
        input.FingerDown(11, c - new Vector2(20, 0));
        input.FingerDown(12, c + new Vector2(20, 0));
        _ui.Step();
        // The gap between the fingers grows from 40 to 120 pixels, so the scale must reach 3.
        for (var i = 1; i <= 4; i++)
        {
            input.FingerMove(11, c - new Vector2(20 + 10 * i, 0));
            input.FingerMove(12, c + new Vector2(20 + 10 * i, 0));
            _ui.Step();
        }
        Assert.Equal(3f, _pinch.scale, 3);

        input.FingerUp(12, c + new Vector2(60, 0));
        _ui.Step();
        // Recorded after one finger has lifted; the other then travels on and must not drag the
        // picture along.
        var at = _pinch.Rect.AnchoredPosition;
        for (var i = 1; i <= 5; i++)
        {
            input.FingerMove(11, c + new Vector2(10 * i, 0));
            _ui.Step();
        }
        Assert.Equal(at, _pinch.Rect.AnchoredPosition);
        input.FingerUp(11, c);
        _ui.Step(2);

        // Far more than the picture can move, so it has to stop exactly at the pan limit.
        _ui.Drag(c, c + new Vector2(1000, 1000));
        Assert.Equal(_pinch.limitPos, _pinch.Rect.AnchoredPosition);
        Assert.True(_pinch.limitPos.X > 0);

        _ui.Wheel(c, 100);
        _ui.Step(3);
        Assert.Equal(5f, _pinch.scale);
        _ui.Step(30);
        input.FingerDown(11, c - new Vector2(100, 0));
        input.FingerDown(12, c + new Vector2(100, 0));
        _ui.Step();
        // The gap shrinks from 200 to 10 pixels, which would take 5 down to 0.25; the lower limit
        // holds it at 1.
        input.FingerMove(11, c - new Vector2(5, 0));
        input.FingerMove(12, c + new Vector2(5, 0));
        _ui.Step();
        Assert.Equal(1f, _pinch.scale);
    }

    [Fact]
    public void Fingers_that_began_over_other_ui_do_not_zoom()
    {
        View("Bar", 1, Fill(Rgba.Black).Band(100, top: true));
        _pinch.AutoSize(UiTexture.FromRgba(new byte[400 * 100 * 4], 400, 100));
        _ui.Step();
        // A point inside the bar that lies over the top of the screen. The same spread would
        // triple the scale if these fingers counted.
        var bar = new Vector2(187, 770);
        var input = _ui.Input;
        input.FingerDown(11, bar - new Vector2(20, 0));
        input.FingerDown(12, bar + new Vector2(20, 0));
        _ui.Step();
        input.FingerMove(11, bar - new Vector2(60, 0));
        input.FingerMove(12, bar + new Vector2(60, 0));
        _ui.Step();
        Assert.Equal((1f, false), (_pinch.scale, _pinch.isDouble));
    }
}
