using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class OcclusionTests
{
    /// <summary>A large red square in front, and behind it a small green one it hides, drawn until that is known.</summary>
    private static (GlScene Scene, MeshRenderer Front, MeshRenderer Back) Hidden()
    {
        var s = new GlScene();
        var front = s.Quad(new Vector3(0, 0, 5), 4, GlScene.Unlit(Color.Red), "front");
        var back = s.Quad(new Vector3(0, 0, 8), 1, GlScene.Unlit(Color.Green), "back");
        // Each of its triangles a submesh: a part of several draws comes back whole.
        back.Mesh!.SetSubmeshes([0, 1, 2], [0, 2, 3]);
        back.SharedMaterials = [GlScene.Unlit(Color.Green), GlScene.Unlit(Color.Green)];
        // A part seen is tested again within a few frames.
        for (var i = 0; i < 4; i++)
        {
            s.Renderer.Touch();
            s.Draw();
        }
        return (s, front, back);
    }

    [Fact]
    public void A_part_hidden_behind_another_is_not_drawn_and_the_picture_is_the_same()
    {
        var (s, _, _) = Hidden();
        using (s)
        {
            s.Renderer.Occlusion = false;
            var all = s.Draw();
            Assert.Equal(4, s.Renderer.TrianglesDrawn);
            s.Renderer.Occlusion = true;
            var culled = s.Draw();
            Assert.Equal(2, s.Renderer.TrianglesDrawn);
            Assert.Equal(all.Pixels, culled.Pixels);
        }
    }

    [Theory]
    [InlineData("hidden")] // the part in front is taken away
    [InlineData("moved")] // it moves aside, so the one behind shows at its edge
    [InlineData("near")] // the camera steps past the front one, so the one behind is cut by nothing
    public void A_part_that_comes_into_view_is_drawn_in_that_same_frame(string change)
    {
        var (s, front, back) = Hidden();
        using (s)
        {
            s.Renderer.Touch();
            s.Draw();
            Assert.Equal(2, s.Renderer.TrianglesDrawn);
            switch (change)
            {
                case "hidden":
                    front.Object.SetActive(false);
                    break;
                case "moved":
                    front.Transform.Position = new Vector3(2.6f, 0, 5);
                    break;
                default:
                    s.Camera.Transform.Position = new Vector3(0, 0, 6);
                    break;
            }
            var shot = s.Draw();
            foreach (var offset in new[] { new Vector3(-0.4f, 0.2f, 0), new Vector3(0.4f, -0.2f, 0) })
            {
                var at = s.Camera.ToScreen(back.Transform.Position + offset);
                Assert.Equal(Color.Green, shot.GetPixel((int)at.X, (int)at.Y));
            }
        }
    }
}
