/*
 * Checks how a camera maps between world and screen, which area and layers it draws, when a frame
 * is drawn again, what a frame allocates, and rendering into a texture. Each test builds its own
 * GlScene, by default 64 by 64 pixels with the camera at the origin looking along +z, then steps
 * the world or calls Draw and looks at pixels or counters. Pixels count from the bottom left, so
 * (32, 32) is the middle.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class CameraTests
{
    [Fact]
    public void Screen_points_run_right_and_up_from_the_bottom_left()
    {
        using var s = new GlScene();
        var c = s.Camera;
        var centre = c.ToScreen(new Vector3(0, 0, 5));
        // The third value is the depth in world units along the view, not a 0 to 1 depth buffer
        // value.
        Assert.Equal(new Vector3(32, 32, 5), centre);
        Assert.True(c.ToScreen(new Vector3(1, 0, 5)).X > 32, "a point right of centre projects right");
        Assert.True(c.ToScreen(new Vector3(0, 1, 5)).Y > 32, "a point above projects up");
        // The point is off centre by different amounts on each axis, so swapped or flipped axes
        // would not survive the round trip.
        var back = c.FromScreen(new Vector3(50, 10, 7));
        Assert.True(Vector3.Distance(new Vector3(50, 10, 7), c.ToScreen(back)) < 1e-3f);
        var ray = c.RayAtScreen(new Vector2(50, 10));
        // The expected Z is taken from the projected point itself, which leaves just X and Y to be
        // compared.
        Assert.True(
            Vector3.Distance(c.ToScreen(ray.GetPoint(20)), new Vector3(50, 10, c.ToScreen(ray.GetPoint(20)).Z)) < 1e-2f
        );
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)] // yaw 90 looks along +x
    [InlineData(90, 0, 0, 0, -1, 0)] // pitch 90 looks down
    [InlineData(30, 90, 0, 0.866f, -0.5f, 0)] // pitch is applied before yaw
    public void Euler_angles_turn_the_view_z_then_x_then_y(float x, float y, float z, float fx, float fy, float fz)
    {
        using var s = new GlScene();
        s.Camera.Transform.EulerAngles = new Vector3(x, y, z);
        // If the camera looks along the expected direction, a point ten units that way lands in
        // the middle at depth 10. For (30, 90, 0), pitch first turns +z into (0, -0.5, 0.866),
        // then yaw swings the 0.866 over to +x.
        var target = new Vector3(fx, fy, fz) * 10;
        var p = s.Camera.ToScreen(target);
        Assert.Equal(32, p.X, 2);
        Assert.Equal(32, p.Y, 2);
        Assert.Equal(10, p.Z, 2);
    }

    [Fact]
    public void Quad_right_of_centre_is_drawn_in_the_right_half()
    {
        using var s = new GlScene();
        s.Quad(new Vector3(1.5f, 0, 5), 1, GlScene.Unlit(Color.Red));
        var shot = s.Draw();
        Assert.Equal(Color.Red, shot.GetPixel(32 + 14, 32));
        // The mirrored pixel must stay background, so a flipped x axis fails.
        Assert.Equal(Color.Black, shot.GetPixel(32 - 14, 32));
    }

    [Fact]
    public void Viewports_layers_and_backgrounds_of_two_cameras()
    {
        using var s = new GlScene();
        s.Camera.Rect = new Rect(0, 0, 0.5f, 1);
        s.Camera.BackgroundColor = Color.Red;
        s.Camera.SeesLayers = ~(1 << 8);
        var second = new SceneObject(s.World, "second").AddComponent<Camera>();
        second.Rect = new Rect(0.5f, 0, 0.5f, 1);
        second.BackgroundColor = Color.Green;
        second.Depth = 1;
        var quad = s.Quad(new Vector3(0, 0, 5), 10, GlScene.Unlit(Color.Blue));
        // The first camera's mask has bit 8 cleared, so moving the square to layer 8 hides it from
        // the left half while the second camera still draws it on the right.
        quad.Object.Layer = 8;
        var shot = s.Draw();
        Assert.Equal(Color.Red, shot.GetPixel(16, 32)); // the first camera does not see layer 8
        Assert.Equal(Color.Blue, shot.GetPixel(48, 32));
        quad.Object.SetActive(false);
        Assert.Equal(Color.Green, s.Draw().GetPixel(48, 32));
    }

    [Fact]
    public void A_still_scene_draws_nothing_again_and_a_move_draws_once()
    {
        using var s = new GlScene();
        var quad = s.Quad(new Vector3(0, 0, 5), 1, GlScene.Unlit(Color.Red));
        s.Draw();
        // Counted after a first draw, so the frame a new scene needs anyway is not taken for a
        // needless one.
        var drawn = s.Renderer.FramesDrawn;
        s.World.Step(0.1f);
        s.World.Step(0.1f);
        Assert.Equal(drawn, s.Renderer.FramesDrawn);
        quad.Transform.Position += Vector3.UnitX;
        s.World.Step(0.1f);
        // The second step after the move must add nothing: one change costs one frame, not one per
        // step from then on.
        s.World.Step(0.1f);
        Assert.Equal(drawn + 1, s.Renderer.FramesDrawn);
        quad.Material!.Color = Color.Green;
        s.World.Step(0.1f);
        Assert.Equal(drawn + 2, s.Renderer.FramesDrawn);
    }

    [Fact]
    public void An_orbiting_frame_allocates_next_to_nothing()
    {
        using var s = new GlScene();
        for (var i = 0; i < 50; i++)
            s.Quad(new Vector3(i % 7 - 3, i / 7 - 3, 10), 0.8f, new Material { Color = Color.White });
        var line = new SceneObject(s.World, "line").AddComponent<LineRenderer>();
        line.SetPoints([new Vector3(-2, 0, 6), new Vector3(2, 0, 6)]);
        void Orbit(int i) => s.Camera.Transform.RotateAround(new Vector3(0, 0, 10), Vector3.UnitY, 0.5f + i * 0.01f);
        // Warm-up frames, so that one-time costs such as compiling methods and growing buffers
        // fall outside the measurement.
        for (var i = 0; i < 20; i++)
        {
            Orbit(i);
            s.World.Step(1 / 60f);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 30;
        for (var i = 0; i < frames; i++)
        {
            // The camera turns before each step; a still scene would not be drawn and would
            // measure nothing.
            Orbit(i);
            s.World.Step(1 / 60f);
        }
        // An average over 30 frames, for this thread alone: about 30 KB in total may pass.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Assert.True(perFrame <= 1024, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void A_camera_renders_into_a_picture_that_reads_back_and_survives_png()
    {
        using var s = new GlScene();
        var rt = new RenderTexture(32, 16);
        var cam = new SceneObject(s.World, "capture").AddComponent<Camera>();
        cam.TargetTexture = rt;
        cam.BackgroundColor = Color.Blue;
        s.Quad(new Vector3(2, 0, 5), 2, GlScene.Unlit(Color.Red));
        cam.Render();
        var picture = rt.ReadPixels();
        Assert.Equal((32, 16), (picture.Width, picture.Height));
        Assert.Equal(Color.Blue, picture.GetPixel(1, 1));
        // The middle of the picture is (16, 8) and the square lies to the right of it, leaving the
        // corner at (1, 1) blue.
        Assert.Equal(Color.Red, picture.GetPixel(21, 8));
        var again = Texture2D.FromImage(picture.ToPng())!;
        // PNG is lossless, so the pixels must match exactly.
        Assert.Equal(picture.CopyPixels(), again.CopyPixels());
        rt.Release();
    }
}
