/*
 * Checks that a part which was drawn and then destroyed leaves neither managed objects nor a GPU
 * texture behind. DrawAndDestroy returns weak references and the texture's handle, which keep
 * nothing alive; the test then forces a collection, draws once more and looks.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class MeshLifetimeTests
{
    [Fact]
    public void A_drawn_part_once_destroyed_leaves_nothing_of_its_mesh_or_picture_behind()
    {
        using var s = new GlScene();
        var (mesh, picture, handle) = DrawAndDestroy(s);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Drawn after the collection, to give the renderer a frame in which to let go; Touch makes
        // sure it is not skipped as unchanged.
        s.Renderer.Touch();
        s.Draw();
        Assert.False(mesh.TryGetTarget(out _), "Something still holds the closed part's mesh.");
        Assert.False(picture.TryGetTarget(out _), "Something still holds the closed part's picture.");
        Assert.False(s.Renderer.Device!.Gl.IsTexture(handle), "The picture's GPU copy outlived it.");
    }

    // Apart, so no local of the test keeps the part.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Mesh>, WeakReference<Texture2D>, uint) DrawAndDestroy(GlScene s)
    {
        var texture = new Texture2D(2, 2);
        texture.Pixels.Fill(new Color32(255, 0, 0));
        var material = GlScene.Unlit(Color.White);
        material.MainTexture = texture;
        var quad = s.Quad(new Vector3(0, 0, 5), 1, material);
        s.Draw();
        // Proves the texture was uploaded. With handle 0 the final IsTexture check would pass
        // without showing anything.
        Assert.NotEqual(0u, texture.GpuHandle);
        var weak = (new WeakReference<Mesh>(quad.Mesh!), new WeakReference<Texture2D>(texture), texture.GpuHandle);
        quad.Object.DestroyNow();
        return weak;
    }
}
