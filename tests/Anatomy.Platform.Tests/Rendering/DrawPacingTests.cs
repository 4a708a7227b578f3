/*
 * Draws the same stack of see-through squares with different Pacing.Batch values and demands
 * identical pixels. Layers renders it in a fresh scene; the largest batch gives the reference for
 * batches of 1 and 5.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class DrawPacingTests
{
    /// <summary>Blended layers show any draw lost, reordered or cut off by a wait between batches.</summary>
    private static Color32[] Layers(int batch)
    {
        using var s = new GlScene();
        s.Renderer.Pacing.Batch = batch;
        s.Quad(new Vector3(0, 0, 30), 60, GlScene.Unlit(Color.Blue), "back");
        for (var i = 0; i < 12; i++)
        {
            var m = GlScene.Unlit(new Color(i % 3 == 0 ? 1 : 0, i % 3 == 1 ? 1 : 0, i % 3 == 2 ? 1 : 0, 0.3f));
            BlendModeTests.SetMode(m, 2);
            s.Quad(new Vector3(0, 0, 5 + i), 1 + i * 0.5f, m, $"layer {i}");
        }
        var frame = s.Draw();
        // The blue square and 12 layers, two triangles each: 13 draws, which batches of 5 do not
        // divide evenly.
        Assert.Equal(13, s.Renderer.TrianglesDrawn / 2);
        return frame.Pixels.ToArray();
    }

    [Fact]
    public void A_frame_waited_on_after_every_draw_is_the_frame_drawn_in_one_batch()
    {
        var whole = Layers(int.MaxValue);
        Assert.Equal(whole, Layers(1));
        Assert.Equal(whole, Layers(5));
    }
}
