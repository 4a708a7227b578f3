/*
 * Checks how OrbitCamera input turns, zooms and pans the view, and how the camera settles
 * afterwards. The camera keeps target values, which change with input, apart from current values,
 * which glide towards them over later frames. Tests therefore read the target right after a
 * gesture, but step the harness for a while before they measure screen positions or current
 * values. The rig opens the body first, so that there is a pivot and a framed model to work with.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Viewer.Camera;

namespace Anatomy.Tests.Viewer;

/// <summary>The orbit camera under scripted fingers, at a slow and a fast frame rate.</summary>
public sealed class OrbitCameraTests
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 15f)]
    public void A_drag_across_the_window_is_half_a_turn_and_a_notch_a_tenth_nearer(float frame)
    {
        using var rig = new ViewerRig(frame);
        rig.OpenBody();
        var h = rig.Harness;
        // The drag covers the full width at constant height, so yaw alone should change, by about
        // 180 degrees at either frame rate.
        h.Drag(new Vector2(0, 500), new Vector2(h.Width, 500), frames: 12);
        Assert.InRange(rig.Eye.TargetAngles.Y, 175, 185);
        Assert.Equal(0, rig.Eye.TargetAngles.X, 3);

        // The glide from the drag has to end first, or the pivot's screen position would be taken
        // from a moving camera.
        h.Step(60);
        var before = rig.Eye.TargetDistance;
        var pivot = PivotOnScreen(rig);
        // Off to the side of the pivot: the zoom goes towards the pivot all the same, which stays where it was.
        h.Wheel(1, new Vector2(40, 700));
        Assert.InRange(rig.Eye.TargetDistance / before, 0.88, 0.92);
        h.Step(60);
        Assert.True(Vector2.Distance(pivot, PivotOnScreen(rig)) < 1, "the pivot keeps its place on the screen");
    }

    private static Vector2 PivotOnScreen(ViewerRig rig)
    {
        var p = rig.Eye.MainCamera!.ToScreen(rig.Eye.Target!.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Pitch_stops_at_the_poles_and_a_right_drag_pans_with_the_fingers()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var h = rig.Harness;
        h.Drag(new Vector2(200, 100), new Vector2(200, 900));
        // The second upward drag pushes on against the limit, and pitch must stay at exactly -90.
        h.Drag(new Vector2(200, 100), new Vector2(200, 900));
        Assert.Equal(-90, rig.Eye.TargetAngles.X);

        rig.Viewer.OnReset();
        h.Step(90);
        var heart = rig.OnScreen("Heart");
        h.Drag(new Vector2(200, 400), new Vector2(260, 400), button: Anatomy.Platform.Input.MouseButton.Right);
        h.Step(5);
        // Panning is one to one at the part's depth: 60 pixels of drag move the heart 60 pixels.
        Assert.Equal(heart.X + 60, rig.OnScreen("Heart").X, 2);
    }

    [Fact]
    public void A_turned_and_panned_view_comes_to_rest_and_then_draws_no_frame()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var h = rig.Harness;
        h.Drag(new Vector2(100, 500), new Vector2(330, 640), frames: 8);
        h.Drag(new Vector2(200, 400), new Vector2(260, 430), button: Anatomy.Platform.Input.MouseButton.Right);
        // Uneven frame times, as a busy machine gives them.
        float[] frames = [1 / 60f, 1 / 23f, 1 / 7f, 1 / 41f];
        var renderer = Renderer.Of(rig.World);
        var drawn = 0;
        for (var i = 0; i < 800; i++)
        {
            // The first 400 frames are for settling. The count is taken before frame 400 runs, so
            // the remaining 400 must draw nothing, whatever their length.
            if (i == 400)
                drawn = renderer.FramesDrawn;
            h.FrameSeconds = frames[i % frames.Length];
            h.Step();
        }
        Assert.Equal(drawn, renderer.FramesDrawn);
    }

    [Fact]
    public void Blocked_input_does_nothing_but_the_camera_keeps_gliding()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.Eye.ChangDistance(10);
        // Despite its name, true here keeps the drag from turning the camera. The distance set
        // beforehand is still approached, because only input is blocked and not the glide.
        rig.Viewer.CanUICoverCameraMove = true;
        rig.Harness.Drag(new Vector2(0, 500), new Vector2(400, 500));
        Assert.Equal(Vector2.Zero, rig.Eye.TargetAngles);
        rig.Harness.Step(120);
        Assert.Equal(10, rig.Eye.CurrentDistance, 1);
    }

    [Fact]
    public void A_model_wider_than_the_window_is_framed_whole()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var (size, camera) = (new Vector3(5, 2, 2), rig.Eye.MainCamera!);
        rig.Eye.ChangeTargetPos(size, Vector3.Zero);
        rig.Harness.Step(240);
        foreach (var x in new[] { -1, 1 })
        foreach (var z in new[] { -1, 1 })
        {
            // These are the four upper corners of the box, at x of ±2.5, y of 1 and z of ±1. The
            // near pair spreads widest on the screen, so checking the centre plane alone would not
            // do.
            var p = camera.ToScreen(new Vector3(x, 1, z) * size / 2);
            Assert.InRange(p.X, 0, rig.Harness.Width);
        }
    }

    [Fact]
    public void Framing_restoring_a_stored_view_and_the_background()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var eye = rig.Eye;
        eye.ChangeTargetPos(new Vector3(1, 20, 3), Vector3.Zero);
        Assert.Equal(30, eye.TargetDistance);
        // The target reads 30 straight after the call and 15 once a frame has run, so a reader
        // must know on which side of the step it stands.
        rig.Harness.Step();
        Assert.Equal(15, eye.TargetDistance);

        // Angles are read back in 0..360: a pitch of -20 stored as 340 is taken as -20.
        eye.MoiveToPosAndAng(new Vector3(0.1f, 0, 0), new Vector3(340, 370, 0), 250);
        // The last argument is a hundred times the distance: 250 gives 2.5. The yaw of 370
        // likewise wraps to 10.
        Assert.Equal(2.5f, eye.TargetDistance);
        Assert.Equal(new Vector2(-20, 10), eye.TargetAngles);

        eye.SetCameraBgColor();
        Assert.True(eye.BgBlack);
        Assert.Equal(CameraController.BlackColor, eye.BgCamera!.BackgroundColor);
        // Each call toggles: the first turned the background black, this one turns both cameras
        // white again.
        eye.SetCameraBgColor();
        Assert.Equal(CameraController.WhiteColor, eye.MainCamera!.BackgroundColor);
        Assert.Equal(CameraController.WhiteColor, eye.BgCamera.BackgroundColor);
    }
}
