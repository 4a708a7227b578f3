/*
 * Checks the rotation convention and the transform hierarchy: which way positive Euler degrees
 * turn, in what order the axes apply, and how a child's world position follows from its parent.
 * Results are compared by distance through Near, since quaternion arithmetic leaves rounding
 * errors that exact equality would reject.
 */
using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Scene;

public sealed class SpaceTests : IDisposable
{
    private readonly World _world = new() { Log = { Sink = null } };

    public void Dispose() => _world.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    // Seen down the positive axis, positive turns go clockwise (left-handed): yaw takes forward to right,
    // pitch takes forward down, roll takes right up.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void Euler_turns_follow_the_left_hand_rule(
        float x,
        float y,
        float z,
        float vx,
        float vy,
        float vz,
        float ex,
        float ey,
        float ez
    ) =>
        Near(
            new Vector3(ex, ey, ez),
            Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(new Vector3(x, y, z)))
        );

    [Fact]
    public void Euler_applies_z_then_x_then_y_and_reads_back_in_0_to_360()
    {
        var e = new Vector3(30, 200, -45);
        var q = Euler.ToQuaternion(e);
        // The innermost turn runs first: z by -45, then x by 30, then y by 200. The start vector
        // has a part along each axis, so no single turn leaves it in place.
        var stepwise = Vector3.Transform(
            Vector3.Transform(
                Vector3.Transform(Vector3.One, Euler.ToQuaternion(new(0, 0, -45))),
                Euler.ToQuaternion(new(30, 0, 0))
            ),
            Euler.ToQuaternion(new(0, 200, 0))
        );
        Near(stepwise, Vector3.Transform(Vector3.One, q));
        // The roll of -45 reads back as 360 - 45 = 315.
        Near(new Vector3(30, 200, 315), Euler.FromQuaternion(q));
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_place_when_moved()
    {
        var parent = new SceneObject(_world, "p").Transform;
        parent.Position = new Vector3(1, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject(_world, "c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // The parent's yaw turns local (0, 0, 1) into (1, 0, 0); adding its position (1, 0, 0)
        // gives (2, 0, 0).
        Near(new Vector3(2, 0, 0), child.Position);

        child.SetParent(null, keepWorldPosition: true);
        Near(new Vector3(2, 0, 0), child.Position);
        // A transform as its own parent would make the hierarchy a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
    }
}
