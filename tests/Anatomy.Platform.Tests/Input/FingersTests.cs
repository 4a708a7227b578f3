/*
 * Drives three simulated fingers through a harness, one starting on a UI bar and two below it, and
 * checks that the first can be dropped and the other two measured as a pinch.
 */
using System.Numerics;
using Anatomy.Platform.Input.Gestures;
using Anatomy.Platform.Testing;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Platform.Tests.Input;

public sealed class FingersTests
{
    [Fact]
    public void Fingers_that_began_over_the_ui_can_be_left_out_and_the_rest_pinch()
    {
        using var h = new Harness(375, 812);
        // A bar across the top of the screen.
        View("Bar", 0, Fill(Rgba.Hex("#FFFFFF")).Band(100, top: true));
        var fingers = Fingers.Of(h.World);
        Platform.UI.Events.EventSystem.Of(h.World);
        h.Step();

        h.Input.FingerDown(0, new Vector2(100, 780));
        h.Input.FingerDown(1, new Vector2(100, 300));
        h.Input.FingerDown(2, new Vector2(200, 300));
        h.Step();
        Assert.Equal(3, fingers.Get(ignoreStartedOverGui: false).Count);
        // Ids come back as the input index plus 10, so fingers 1 and 2 are 11 and 12.
        Assert.Equal([11, 12], fingers.Get(ignoreStartedOverGui: true).Select(t => t.FingerId));

        // The two free fingers spread from 100 to 150 pixels apart and move up together.
        h.Input.FingerMove(1, new Vector2(75, 320));
        h.Input.FingerMove(2, new Vector2(225, 320));
        h.Step();
        var free = fingers.Get(ignoreStartedOverGui: true);
        // 150 / 100 gives 1.5. The fingers move by (-25, 20) and (25, 20), which average to (0,
        // 20).
        Assert.Equal(1.5f, Fingers.PinchScale(free), 3);
        Assert.Equal(new Vector2(0, 20), Fingers.ScreenDelta(free));
    }
}
