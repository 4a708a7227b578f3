using System.Numerics;
using System.Runtime.CompilerServices;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class MeshLifetimeTests
{
    [Fact]
    public void A_drawn_part_once_destroyed_leaves_nothing_of_its_mesh_behind()
    {
        using var s = new GlScene();
        var mesh = DrawAndDestroy(s);
        s.Renderer.Touch();
        s.Draw();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(mesh.TryGetTarget(out _), "Something still holds the closed part's mesh.");
    }

    // Apart, so no local of the test keeps the mesh.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Mesh> DrawAndDestroy(GlScene s)
    {
        var quad = s.Quad(new Vector3(0, 0, 5), 1, GlScene.Unlit(Color.White));
        s.Draw();
        var weak = new WeakReference<Mesh>(quad.Mesh!);
        quad.Object.DestroyNow();
        return weak;
    }
}
