/*
 * Saves an annotation in one session and checks that a second session, after a server restart,
 * shows it with the same points, camera and parts. The first rig turns and zooms the model, moves
 * one part, hides another, draws and saves; the second fetches the record and shows it. Look
 * gathers the measured state into a Seen in both sessions, and WorldPoints brings line points into
 * world space so that they can be compared. A separate test covers the ink colour of the drawing
 * bar over dark and light backgrounds.
 */
using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Platform.UI;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer.Camera;
using Theme = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>A learner draws each shape on a turned, zoomed model with parts moved and hidden, saves it, and finds it again in a new session.</summary>
public sealed class AnnotationRoundTripTests
{
    /// <summary>
    /// What must match between the sessions: positions in world space, the anchor in screen pixels
    /// and the camera angles in degrees.
    /// </summary>
    private sealed record Seen(
        Vector3[] Points,
        Vector3 At,
        Vector2 AnchorOnScreen,
        Vector3 Angles,
        float Distance,
        Vector3 Liver
    );

    /// <summary>
    /// The last number is how many points the server must hold for the shape. A freehand stroke has
    /// no fixed count, so -1 asks only for more than one point.
    /// </summary>
    [Theory]
    [InlineData("自由", DimensionType.FreeformDrawing, -1)]
    [InlineData("箭头", DimensionType.Arrow, 4)]
    [InlineData("矩形", DimensionType.Rectangle, 4)]
    [InlineData("圆形", DimensionType.Circle, 50)]
    [InlineData("直线", DimensionType.Line, 2)]
    public async Task A_saved_shape_comes_back_on_the_same_spot_with_the_same_camera_and_parts(
        string tool,
        DimensionType type,
        int storedPoints
    )
    {
        await using var server = await MarkServer.StartAsync();
        Seen before;
        using (var rig = new AnnotateRig(server.Url))
        {
            var centre = new Vector2(rig.Viewer.Harness.Width / 2f, rig.Viewer.Harness.Height / 2f);
            // The view is moved away from its opening state, so a session that merely opens the
            // model afresh would not match. The 120 frames let the camera come to rest before
            // anything is drawn.
            rig.Viewer.Harness.Drag(centre, centre + new Vector2(70, 40), frames: 8);
            rig.Viewer.Harness.Wheel(2, centre);
            rig.Viewer.Harness.Step(120);
            var liver = rig.Viewer.Part("Liver");
            // The second session opens the body anew, so the liver can stand in this shifted place
            // only if the record moves it there.
            liver.Transform.Position += new Vector3(0, 0.04f, 0);
            // Hides one part and passes its present position back, so nothing but its visibility
            // changes.
            rig.Viewer.Viewer.OnShowDimension([
                new ModelDetailInfo
                {
                    modelDetail = 5,
                    isHide = true,
                    modelPosition = new(rig.Viewer.Part("jiaomo_L").Transform.Position),
                },
            ]);

            rig.OpenForAdding();
            rig.Ui.Tap(tool);
            Assert.Equal(type, rig.Manager.DrawType);
            rig.DrawOnModel("Heart", "Liver");
            Assert.NotNull(rig.Manager.WorkingShape);
            rig.Ui.SaveScreen("annotation-draw-" + type);
            rig.Ui.Tap("完成");
            // Taken before the host answers, while the drawn shape is still the working shape.
            var drawn = WorldPoints(rig.Manager.WorkingShape);
            rig.Answer("心尖", "<b>左心室</b>的尖");
            rig.Until(() => rig.Toasts.Contains(DimensionManager_App.SavedText), "the add answer");
            Assert.False(rig.BusyShown);

            var record = Assert.Single(rig.FetchList());
            Assert.Equal(type, record.lintType);
            Assert.Equal(("心尖", "<b>左心室</b>的尖"), (record.dimensionName, record.dimensionDescribe));
            if (storedPoints > 0)
                Assert.Equal(storedPoints, record.linePointList!.Count);
            else
                Assert.True(record.linePointList!.Count > 1);
            Assert.Contains(record.modelDetailInfos!, p => p.modelDetail == 5 && p.isHide);
            // Look reads the manager's ShownShape, but in this session the shape was drawn, so its
            // points are replaced with those taken from the working shape.
            before = Look(rig, record) with { Points = drawn };
        }

        // The first rig is already disposed, so what comes back now must have outlived both the
        // client session and the server's restart.
        await server.RestartAsync();
        using (var rig = new AnnotateRig(server.Url))
        {
            var record = Assert.Single(rig.FetchList());
            rig.Manager.ShowDimension(record);
            // Showing an annotation moves the camera, and the measurements wait until it has
            // settled. Look also runs before the list view opens, so the list has no part in them.
            rig.Viewer.Harness.Step(240);
            var after = Look(rig, record);
            rig.Manager.OpenListView();
            rig.Ui.Step(2);
            rig.Ui.SaveScreen("annotation-list-" + type);
            Assert.Equal(before.Points.Length, after.Points.Length);
            for (var i = 0; i < before.Points.Length; i++)
                Assert.True(Vector3.Distance(before.Points[i], after.Points[i]) < 1e-4f, $"point {i}");
            Assert.True(Vector3.Distance(before.At, after.At) < 1e-4f);
            Assert.True(Vector3.Distance(before.Liver, after.Liver) < 1e-4f);
            Assert.Equal(before.Distance, after.Distance, 1);
            for (var axis = 0; axis < 3; axis++)
            {
                // Angles that differ by a full turn must count as equal, so the difference is
                // folded into -180 to 180. For 359.95 and 0.02 the turn is 359.93; adding 540
                // gives 899.93, the remainder by 360 is 179.93, and less 180 it is -0.07, which
                // passes.
                var turn = before.Angles[axis] - after.Angles[axis];
                Assert.True(
                    MathF.Abs(((turn % 360) + 540) % 360 - 180) < 0.1f,
                    $"camera angles {before.Angles} then {after.Angles}"
                );
            }
            Assert.True(
                Vector2.Distance(before.AnchorOnScreen, after.AnchorOnScreen) < 2,
                $"{before.AnchorOnScreen} {after.AnchorOnScreen}"
            );
            Assert.False(rig.Viewer.Part("jiaomo_L").Object.ActiveSelf);
        }
    }

    [Fact]
    public async Task Over_the_dark_background_the_bar_is_drawn_in_white()
    {
        await using var server = await MarkServer.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        foreach (var dark in new[] { true, false })
        {
            // SetCameraBgColor takes no target colour and switches the background over, so it is
            // called only when the present state differs from the wanted one.
            if (CameraController.Instance.BgBlack != dark)
                CameraController.Instance.SetCameraBgColor();
            rig.OpenForAdding();
            var view = rig.Viewer.World.FirstComponent<DimensionDrawView_App>()!;
            Assert.Equal(dark ? Rgba.White : Theme.Text, view.title.Color);
            Assert.All(view.barInk, g => Assert.Equal(view.title.Color, g.Color));
            // Closes this round's view, so the next round opens it under the other background and
            // picks its ink again.
            rig.Ui.Tap("Close");
        }
    }

    /// <summary>
    /// Collects the points of every line in the shape, in order, turning local points into world
    /// ones. A null shape gives an empty array, which the length comparison in the round trip would
    /// catch.
    /// </summary>
    private static Vector3[] WorldPoints(DrawDimension_App? shape)
    {
        var points = new List<Vector3>();
        if (shape is not null)
            foreach (var line in shape.Object.GetComponentsInChildren<Anatomy.Platform.Rendering.LineRenderer>(true))
                for (var i = 0; i < line.PointCount; i++)
                    points.Add(
                        line.InWorldSpace ? line.GetPosition(i) : line.Transform.ToWorldPoint(line.GetPosition(i))
                    );
        return [.. points];
    }

    /// <summary>The shape in world space, where its anchor shows, and the camera and a moved part.</summary>
    private static Seen Look(AnnotateRig rig, DimensionData record)
    {
        // The record must carry both centerPos and linePos; a missing one throws here and fails
        // the test.
        var anchor = rig.Viewer.Eye.MainCamera!.ToScreen(record.centerPos!.GetPosition());
        return new Seen(
            WorldPoints(rig.Manager.ShownShape),
            record.linePos!.GetPosition(),
            new Vector2(anchor.X, anchor.Y),
            rig.CameraAngles,
            rig.Viewer.Eye.TargetDistance,
            rig.Viewer.Part("Liver").Transform.Position
        );
    }
}
