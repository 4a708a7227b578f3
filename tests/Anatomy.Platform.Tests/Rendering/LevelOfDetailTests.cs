/*
 * Compares a dense sphere drawn in reduced detail with the same sphere in full, and checks when
 * the automatic mode uses which. Sphere sets up the scene with geometry from SphereMesh and
 * returns once a reduced frame has been drawn, so both tests start with the levels ready. The test
 * that receives the scene disposes it.
 */
using System.Diagnostics;
using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class LevelOfDetailTests
{
    /// <summary>A lit sphere of many small triangles in front of the camera, with its reduced levels ready.</summary>
    private static GlScene Sphere(float distance)
    {
        var s = new GlScene(160, 160);
        var o = new Platform.Scene.SceneObject(s.World, "ball");
        o.Transform.Position = new Vector3(0, 0, distance);
        var r = o.AddComponent<MeshRenderer>();
        // 200 rings of 400 segments, two triangles each: 160,000 triangles.
        r.Mesh = SphereMesh(1, 200, 400);
        r.SharedMaterial = new Material { Color = new Color(0.9f, 0.6f, 0.5f) };
        s.Renderer.Detail = DetailMode.Reduced;
        var clock = Stopwatch.StartNew();
        // The levels are not there at once, so this draws until they are used. Touch is needed
        // because an unchanged scene is not drawn again, and the time limit turns an endless wait
        // into a failure.
        while (!s.Renderer.DrewReduced)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, "The reduced levels were never built.");
            s.Renderer.Touch();
            s.Draw();
            Thread.Yield();
        }
        return s;
    }

    [Theory]
    [InlineData(4f)] // near: fills much of the picture
    [InlineData(12f)] // far: a small disc
    public void Reduced_levels_draw_fewer_triangles_and_nearly_the_same_pixels(float distance)
    {
        using var s = Sphere(distance);
        var reduced = s.Draw();
        // Saved now because the full draw below overwrites the renderer's count.
        var reducedTriangles = s.Renderer.TrianglesDrawn;
        s.Renderer.Detail = DetailMode.Full;
        var full = s.Draw();
        Assert.True(
            reducedTriangles * 2 < s.Renderer.TrianglesDrawn,
            $"{reducedTriangles} of {s.Renderer.TrianglesDrawn}"
        );
        var changed = 0;
        for (var i = 0; i < full.Pixels.Length; i++)
        {
            var (a, b) = (full.Pixels[i], reduced.Pixels[i]);
            if (Math.Abs(a.R - b.R) > 16 || Math.Abs(a.G - b.G) > 16 || Math.Abs(a.B - b.B) > 16)
                changed++;
        }
        // At most one pixel in 50 may differ by more than 16 in a colour channel: 512 of the
        // 25,600 here.
        Assert.True(changed * 50 <= full.Pixels.Length, $"{changed} of {full.Pixels.Length} pixels changed");
    }

    [Fact]
    public void A_moving_camera_draws_reduced_and_every_triangle_once_it_holds_still()
    {
        using var s = Sphere(6);
        s.Renderer.Detail = DetailMode.Auto;
        s.Draw();
        for (var i = 0; i < 5; i++)
        {
            s.Camera.Transform.RotateAround(new Vector3(0, 0, 6), Vector3.UnitY, 2);
            s.Draw();
            Assert.True(s.Renderer.DrewReduced);
        }
        var still = s.Renderer.FramesDrawn;
        // Thirty draws step the world by half a second in all, which has to outlast the settling
        // time.
        for (var i = 0; i < 30; i++)
            s.Draw();
        // One more frame in full detail after the settling time, then nothing until something changes.
        Assert.False(s.Renderer.DrewReduced);
        Assert.Equal(still + 1, s.Renderer.FramesDrawn);
    }

    /// <summary>Latitude-longitude sphere, clockwise seen from outside.</summary>
    private static Mesh SphereMesh(float radius, int rings, int segments)
    {
        var p = new List<Vector3>();
        // Each ring has one point more than it has segments. The last repeats the position of the
        // first, so the strip closes without wrapping indices.
        for (var r = 0; r <= rings; r++)
        for (var g = 0; g <= segments; g++)
        {
            var (theta, phi) = (MathF.PI * r / rings, 2 * MathF.PI * g / segments);
            p.Add(
                radius
                    * new Vector3(
                        MathF.Sin(theta) * MathF.Cos(phi),
                        MathF.Cos(theta),
                        MathF.Sin(theta) * MathF.Sin(phi)
                    )
            );
        }
        var idx = new List<uint>();
        for (var r = 0; r < rings; r++)
        for (var g = 0; g < segments; g++)
        {
            // a is a point on ring r and b the one below it on the next ring. With 400 segments, r
            // = 1 and g = 0 give a = 401 and b = 802. At the poles one of the two triangles
            // shrinks to practically no area.
            var a = (uint)(r * (segments + 1) + g);
            var b = a + (uint)segments + 1;
            idx.AddRange([a, a + 1, b, a + 1, b + 1, b]);
        }
        var m = new Mesh();
        m.SetPoints([.. p]);
        m.SetSubmeshes([.. idx]);
        m.ComputeNormals();
        return m;
    }
}
