/*
 * Drives the three-plane slice navigator through simulated touches and through direct calls,
 * against a fixed set of limits. Fixture builds the sectional screen on in-memory slices and opens
 * the navigator, after which a test reaches the plane control through Man and the rotating rig
 * through Rig3D. Plane tests compare slice numbers, world positions and projected screen
 * positions; the rest cover turning, panning, resetting and which camera is active. State is
 * shared through static instances such as FaultOperatingManager.Instance, so each test that opens
 * a screen disposes its rig at the end.
 */
using System.Numerics;
using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Testing;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class NavigatorTests
{
    // The sample's limits run the coronal axis backwards (slice 1 at the larger z is the lower number).
    private static readonly NavigatorLimits Sample = new(-0.844f, 0.844f, 0.08f, -0.08f, -0.133f, 0.133f);

    /// <summary>
    /// Leaves the navigator open and laid out. The limits and the slice source are set before the
    /// screen is built, so nothing in the build or the opening tap runs without them.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly SectionalRig Rig = new();
        public readonly UiDriver Ui;
        public readonly FaultOperatingView Screen;

        public Fixture()
        {
            Ui = new UiDriver(Rig.World);
            NavigatorLimits.Set(Rig.World, Sample);
            FaultOperatingManager.Instance.SliceSource = new FakeSlices();
            Screen = FaultOperatingTemplate.Build(null).GetComponent<FaultOperatingView>()!;
            Ui.Step(3);
            Ui.Tap("导航");
            Ui.Step(3);
        }

        /// <summary>
        /// Looked up on each access instead of being cached, so it follows whatever control the
        /// static currently holds.
        /// </summary>
        public ModelTangentLineControl Man => ModelTangentLineControl.Ins!;

        public Transform Rig3D => Man.FaultCameraParent!;

        /// <summary>A world point as the panel shows it on the screen.</summary>
        public Vector2 OnScreen(Vector3 world)
        {
            // The camera renders to a target whose size differs from the panel's, so the projected
            // point is turned into a fraction of the target and then scaled to the panel's
            // rectangle on the screen.
            var camera = Man.FaultCamera!;
            var p = camera.ToScreen(world);
            var (w, h) = camera.TargetSize;
            var r = ((RectTransform)Screen.modelControl.Transform).ScreenRect();
            return r.Min + new Vector2(p.X / w * r.Width, p.Y / h * r.Height);
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The 150 slices have 149 gaps over a height of 1.688, with slice 1 at the top. The third case
    /// lies 10.5 gaps down, halfway between slices 11 and 12, and must give 11, the upper one.
    /// Heights of 9 and -9 are far outside the limits and end on the first and last slice.
    /// </summary>
    [Theory]
    [InlineData(9f, 1)]
    [InlineData(-9f, 150)]
    [InlineData(0.844f - 1.688f / 149 * 10.5f, 11)]
    public void A_dragged_transverse_plane_clamps_and_snaps_to_the_step_above_a_midpoint(float y, int slice)
    {
        using var f = new Fixture();
        f.Man.RefreshLevel_Vector(y);
        Assert.Equal(slice, f.Man.CurrLevelSlices);
    }

    [Fact]
    public void Every_slice_placed_by_number_snaps_back_to_that_number_on_all_three_planes()
    {
        using var f = new Fixture();
        var n = f.Man;
        // Mismatches are collected rather than asserted one by one, so a single run names each
        // slice that fails to round-trip.
        var wrong = new List<string>();
        for (var v = 1; v <= 150; v++)
        {
            n.RefreshLevel(v);
            // The position just set by number goes back in as if it had been dragged there. A
            // rounding error in either direction would show as a neighbouring slice.
            n.RefreshLevel_Vector(n.Level!.Position.Y);
            if (n.CurrLevelSlices != v)
                wrong.Add($"level {v}");
        }
        for (var v = 1; v <= 9; v++)
        {
            n.RefreshCoronal(v);
            n.RefreshCoronal_Vector(n.Coronal!.Position.Z);
            if (n.CurrCoronalSlices != v)
                wrong.Add($"coronal {v}");
        }
        for (var v = 1; v <= 39; v++)
        {
            n.RefreshSagittal(v);
            n.RefreshSagittal_Vector(n.Sagittal!.Position.X);
            if (n.CurrSagittalSlices != v)
                wrong.Add($"sagittal {v}");
        }
        Assert.Empty(wrong);
        // A round trip would also pass with the axis reversed in both directions, so this pins
        // which end slice 1 belongs to.
        n.RefreshCoronal(1);
        Assert.Equal(Sample.CoronalMax, n.Coronal!.Position.Z, 4);
    }

    [Fact]
    public void A_dragged_plane_stays_under_the_finger_and_its_release_shows_that_slice()
    {
        using var f = new Fixture();
        var state = FaultOperatingManager.Instance;
        var level = f.Man.Level!;
        // Seen straight from the front, the transverse plane's front edge is nearest the camera.
        f.Rig3D.Rotation = Quaternion.Identity;
        // The grab point is 30 pixels beside the centre, so the drag has to work from a point on
        // the plane other than its middle.
        var from = f.OnScreen(level.Position) + new Vector2(30, 0);
        var to = from + new Vector2(0, 80);
        // The finger stays down, so the position is measured during the drag and not after the
        // release.
        f.Ui.Drag(from, to, release: false);
        var under = f.OnScreen(level.Position).Y;
        // Within one slice's step of the finger.
        var step = f.OnScreen(level.Position + new Vector3(0, 1.688f / 149, 0)).Y - under;
        Assert.InRange(MathF.Abs(under - to.Y), 0, MathF.Abs(step));
        f.Ui.Release(to);
        f.Ui.Step(2);
        Assert.Equal(f.Man.CurrLevelSlices, state.levelIndex);
        // The drag went up the screen and numbers grow downwards, so the slice must be lower than
        // the default.
        Assert.True(state.levelIndex < FaultOperatingManager.DefaultLevel);
        // The package name has to carry the new slice number too, which shows that the release
        // reached the shared state and not just the plane.
        Assert.Equal($"1_5_{state.levelIndex}", state.LevelPackagesName);
    }

    [Fact]
    public void A_plane_grabbed_at_its_near_edge_keeps_that_edge_under_the_finger_in_perspective()
    {
        using var f = new Fixture();
        var level = f.Man.Level!;
        // The rig's home angle looks down on the transverse plane; its front edge is far from its centre on screen.
        var depth = MathF.Abs(Sample.CoronalMax - Sample.CoronalMin) * 2.5f + 0.1f;
        // With the sample limits the depth is 0.16 * 2.5 + 0.1 = 0.5, which puts the grabbed point
        // 0.2 in front of the plane's centre.
        var edge = new Vector3(0, 0, -depth * 0.4f);
        var from = f.OnScreen(level.Position + edge);
        var to = from + new Vector2(0, 120);
        f.Ui.Drag(from, to, release: false);
        var under = f.OnScreen(level.Position + edge).Y;
        var step = f.OnScreen(level.Position + edge + new Vector3(0, 1.688f / 149, 0)).Y - under;
        // The half pixel on top of one slice step allows for rounding in the projection. Measuring
        // at the edge matters: under perspective the centre and the edge move by different amounts
        // on the screen.
        Assert.InRange(MathF.Abs(under - to.Y), 0, MathF.Abs(step) + 0.5f);
        f.Ui.Release(to);
    }

    [Fact]
    public void Turning_starts_where_each_drag_begins_and_pitch_never_rests_upside_down_and_reset_glides_back()
    {
        using var f = new Fixture();
        var panel = ((RectTransform)f.Screen.modelControl.Transform).ScreenRect();
        var corner = panel.Min + new Vector2(12, 12);
        // The drag starts in the panel's corner, so that it turns the rig instead of taking hold
        // of a plane.
        f.Ui.Drag(corner, corner + new Vector2(60, 0));
        var yaw = f.Rig3D.EulerAngles.Y;
        Assert.NotEqual(0, yaw, 1);

        // A second drag far from where the first ended turns only by its own distance.
        var far = panel.Min + new Vector2(panel.Width - 12, 12);
        // The finger moves just 2 pixels. If the end of the previous drag were still used as the
        // reference, the turn would cover nearly the panel's width.
        f.Ui.Drag(far, far + new Vector2(2, 0));
        Assert.InRange(Euler.Wrap(f.Rig3D.EulerAngles.Y - yaw), -2f, 2f);

        f.Ui.Drag(corner, corner + new Vector2(0, panel.Height - 30), steps: 20);
        // Brings the angle into 0 to 360, so a pitch of -10 reads as 350. Upright then means at
        // most 90 or at least 270, with half a degree of slack.
        var pitch = ((f.Rig3D.EulerAngles.X % 360) + 360) % 360;
        Assert.True(pitch <= 90.5f || pitch >= 269.5f, $"pitch {pitch}");

        f.Screen.modelControl.OnReset();
        var home = Euler.ToQuaternion(NavigatorScene.HomeAngles);
        // The glide takes several frames, hence the wait. A quaternion and its negative are the
        // same rotation, so the absolute dot product is compared; 0.99999 is roughly half a degree
        // from home.
        f.Rig.Until(() => MathF.Abs(Quaternion.Dot(f.Rig3D.Rotation, home)) > 0.99999f);
        Assert.Equal(Vector3.Zero, f.Rig3D.Position);

        // Asked while the panel is hidden, the reset waits until it shows again.
        f.Ui.Drag(corner, corner + new Vector2(60, 0));
        var turned = f.Rig3D.Rotation;
        f.Screen.settingPanel.Object.SetActive(false);
        f.Screen.modelControl.OnReset();
        f.Ui.Step(10);
        // Ten frames pass with the panel hidden and the rig must not have moved at all, so the
        // request is held back, not lost: the wait below sees it carried out.
        Assert.Equal(turned, f.Rig3D.Rotation);
        f.Screen.settingPanel.Object.SetActive(true);
        f.Rig.Until(() => MathF.Abs(Quaternion.Dot(f.Rig3D.Rotation, home)) > 0.99999f);
    }

    [Fact]
    public void Two_fingers_on_the_panel_turn_nothing_and_three_pan_the_rig_without_turning_it()
    {
        using var f = new Fixture();
        var panel = ((RectTransform)f.Screen.modelControl.Transform).ScreenRect();
        var input = f.Ui.Input;
        // Fingers stand 30 pixels apart near the panel's corner and share the same vertical
        // offset, so they move in parallel with no pinch or twist.
        Vector2 At(int finger, float dy) => panel.Min + new Vector2(20 + 30 * finger, 20 + dy);
        (Vector3, Quaternion) Pose() => (f.Rig3D.Position, f.Rig3D.Rotation);

        foreach (var fingers in new[] { 2, 3 })
        {
            var before = Pose();
            for (var i = 0; i < fingers; i++)
                input.FingerDown(i, At(i, 0));
            // The touches are seen as down before any of them moves.
            f.Ui.Step(2);
            for (var step = 1; step <= 8; step++)
            {
                for (var i = 0; i < fingers; i++)
                    input.FingerMove(i, At(i, step * 6));
                f.Ui.Step();
            }
            // Taken while the fingers are still down, so lifting them cannot affect the
            // comparison.
            var after = Pose();
            for (var i = 0; i < fingers; i++)
                input.FingerUp(i, At(i, 48));
            f.Ui.Step(2);
            Assert.True(
                MathF.Abs(Quaternion.Dot(before.Item2, after.Item2)) > 0.99999f,
                $"{fingers} fingers turned it"
            );
            if (fingers == 2)
                Assert.Equal(before.Item1, after.Item1);
            else
            {
                // Fingers moving up the screen carry the view down: the rig goes against its up vector.
                var moved = after.Item1 - before.Item1;
                Assert.True(Vector3.Dot(moved, f.Rig3D.Up) < -0.01f, $"moved {moved}");
            }
        }
    }

    /// <summary>
    /// The axis with the larger movement decides: (10, 9) counts as sideways and (-10, -10.5) as
    /// vertical. The codes are 1 for falling y, 2 for rising y, 3 for falling x, 4 for rising x and
    /// 0 for no movement.
    /// </summary>
    [Theory]
    [InlineData(0, -10, 1)]
    [InlineData(3, -10, 1)]
    [InlineData(10, -1, 4)]
    [InlineData(10, 9, 4)]
    [InlineData(0, 10, 2)]
    [InlineData(-10, 0, 3)]
    [InlineData(-10, -10.5f, 1)]
    [InlineData(0, 0, 0)]
    public void A_swipe_is_read_as_down_right_up_or_left(float dx, float dy, int code)
    {
        var start = new Vector2(100, 100);
        Assert.Equal(code, OperationalModelManager.WhetherSlidingAround(start, start + new Vector2(dx, dy)));
    }

    [Fact]
    public void The_crossing_handle_snaps_all_three_planes_and_a_fraction_places_a_plane_with_its_follower()
    {
        using var f = new Fixture();
        var n = f.Man;
        n.JointPoint = new SceneObject(f.Rig.World, "JointPoint").Transform;
        // Both coordinates overshoot the limits. Large x clamps to sagittal slice 1 and low y to
        // transverse slice 150, and the handle itself must then move to where the snapped planes
        // cross.
        n.RefreshJointPoint(new Vector3(9, -9, 0));
        Assert.Equal((1, 150), (n.CurrSagittalSlices, n.CurrLevelSlices));
        Assert.Equal(
            new Vector3(n.Sagittal!.Position.X, n.Level!.Position.Y, n.Coronal!.Position.Z),
            n.JointPoint.Position
        );

        // The float argument selects the overload that takes a fraction of the range, not a slice
        // number; 1 is the top. The sagittal plane has to take the same height.
        n.RefreshLevel(1f);
        Assert.Equal((0.844f, 0.844f), (n.Level.Position.Y, n.Sagittal.Position.Y));
    }

    [Theory]
    [InlineData("back arrow")]
    [InlineData("back key")]
    [InlineData("end of session")]
    public void However_the_screen_is_left_the_navigator_closes_and_the_main_camera_comes_back(string way)
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World);
        FaultOperatingManager.Instance.SliceSource = new FakeSlices();
        // Opened by path through UIManager, where Fixture builds the template directly, so that
        // leaving acts on a managed view.
        UIManager.Instance.OpenView(FaultOperatingTemplate.Path, new NoneData());
        ui.Step(3);
        var main = CameraController.Current!.MainCamera!;
        // Looks through the whole list of controls, so a navigator opened by the sex switch would
        // be noticed whichever control it belongs to.
        bool NavigatorShown() => ModelTangentLineControl.LineControl.Any(n => n.Object.ActiveInTree);

        // Switching the sex with the navigator shut opens none behind the screen.
        ui.Tap("女");
        ui.Tap("男");
        Assert.False(NavigatorShown());
        ui.Tap("导航");
        ui.Step(2);
        Assert.True(NavigatorShown());
        Assert.False(main.Object.ActiveSelf);

        switch (way)
        {
            case "back arrow":
                // The arrow lies under the navigator's shade: the first tap takes the navigator down alone.
                var arrow = rig.World.FirstComponent<FaultOperatingView>()!.closeBtn.Rect.ScreenRect().Center;
                ui.Tap(arrow);
                ui.Step(2);
                Assert.False(NavigatorShown());
                Assert.True(rig.World.FirstComponent<FaultOperatingView>()?.Object.ActiveInTree);
                ui.Tap(arrow);
                break;
            case "back key":
                // The first press takes the navigator down and keeps the screen; the second leaves it.
                ui.Press(Anatomy.Platform.Input.Key.Escape);
                ui.Step(2);
                Assert.False(NavigatorShown());
                Assert.True(rig.World.FirstComponent<FaultOperatingView>()?.Object.ActiveInTree);
                ui.Press(Anatomy.Platform.Input.Key.Escape);
                break;
            default:
                AppManager.Instance.MobileToVexel("""{"action":"clearCache","data":{}}""");
                break;
        }
        ui.Step(2);

        // A view that no longer exists counts as closed, as does one that is merely inactive.
        Assert.False(rig.World.FirstComponent<FaultOperatingView>()?.Object.ActiveInTree ?? false);
        Assert.False(NavigatorShown());
        Assert.True(main.Object.ActiveSelf);
        Assert.False(FaultOperatingManager.Instance.FaultCamera!.Object.ActiveSelf);
    }

    [Fact]
    public void The_navigator_shades_the_screen_and_a_tap_on_the_shade_takes_it_down_alone()
    {
        using var f = new Fixture();
        // The label list's button lies under the shade.
        f.Ui.Tap("标注表");
        f.Ui.Step(2);
        Assert.False(f.Screen.settingPanel.Object.ActiveSelf);
        // The tap landed on the button's position, yet label mode stays off: the shade took the
        // tap.
        Assert.False(f.Screen.InLabelMode);
        Assert.False(f.Man.Object.ActiveSelf);
        Assert.True(CameraController.Current!.MainCamera!.Object.ActiveSelf);
    }

    [Fact]
    public void Label_mode_closes_the_navigator_first()
    {
        using var f = new Fixture();
        // The button lies under the navigator's shade; label mode asked for all the same.
        f.Screen.dimensionListBtn.Button.OnClick.Invoke();
        f.Ui.Step(2);
        Assert.True(f.Screen.InLabelMode);
        Assert.False(f.Screen.settingPanel.Object.ActiveSelf);
        Assert.False(f.Man.Object.ActiveSelf);
        Assert.True(CameraController.Current!.MainCamera!.Object.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_navigator_gives_the_model_screen_its_camera_back()
    {
        using var f = new Fixture();
        var main = CameraController.Current!.MainCamera!;
        Assert.False(main.Object.ActiveSelf);
        f.Ui.Tap("确定");
        // No further Step follows the tap, so the cameras must already be swapped when Tap
        // returns.
        Assert.True(main.Object.ActiveSelf);
        Assert.False(f.Man.FaultCamera!.Object.ActiveSelf);
    }
}
