/*
 * Draws coloured squares over one another in an offscreen GL scene and reads back the middle
 * pixel, to check what material modes, draw order and depth do to the picture. SetMode writes the
 * properties, features and queue that make up a mode, and is shared with the draw pacing test.
 * Blended results are allowed two steps of rounding per channel.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

[Collection("GL")]
public sealed class BlendModeTests
{
    /// <summary>The four modes as the viewer sets them on a material.</summary>
    internal static void SetMode(Material m, int mode)
    {
        // A mode other than 0, 1 or 2 falls into the last row and is treated as 3.
        var (src, dst, zwrite, test, blend, premul, queue) = mode switch
        {
            0 => (1, 0, 1, false, false, false, -1),
            1 => (1, 0, 1, true, false, false, 2450),
            2 => (5, 10, 0, false, true, false, 3000),
            _ => (1, 10, 0, false, false, true, 3000),
        };
        m.SetFloat("_Mode", mode);
        m.SetInt("_SrcBlend", src);
        m.SetInt("_DstBlend", dst);
        m.SetInt("_ZWrite", zwrite);
        // Features that are not wanted are switched off explicitly, so a material can go from one
        // mode to another without keeping the old one's feature.
        foreach (
            var (k, on) in new[]
            {
                (Material.AlphaTestKeyword, test),
                (Material.AlphaBlendKeyword, blend),
                (Material.AlphaPremultiplyKeyword, premul),
            }
        )
            if (on)
                m.EnableFeature(k);
            else
                m.DisableFeature(k);
        m.RenderQueue = queue;
    }

    /// <summary>
    /// For the blended rows red is alpha * 255 and blue the rest: alpha 0.25 gives 64 and 191.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 255, 0, 0)] // opaque ignores alpha
    [InlineData(1, 0.3f, 0, 0, 255)] // cut out below the 0.5 cutoff
    [InlineData(1, 0.7f, 255, 0, 0)] // kept above it, fully opaque
    [InlineData(2, 0.5f, 128, 0, 128)] // fade: alpha blend
    [InlineData(3, 0.5f, 128, 0, 128)] // transparent: premultiplied, same pixels for a flat colour
    [InlineData(3, 0.25f, 64, 0, 191)]
    public void Mode_gives_the_pixels_of_its_blend(int mode, float alpha, int r, int g, int b)
    {
        using var s = new GlScene();
        s.Quad(new Vector3(0, 0, 10), 20, GlScene.Unlit(Color.Blue), "back");
        var front = GlScene.Unlit(Color.Red.WithAlpha(alpha));
        SetMode(front, mode);
        s.Quad(new Vector3(0, 0, 5), 2, front, "front");
        var p = (Color32)s.Draw().GetPixel(32, 32);
        Assert.InRange(p.R, r - 2, r + 2);
        Assert.InRange(p.G, g - 2, g + 2);
        Assert.InRange(p.B, b - 2, b + 2);
    }

    [Fact]
    public void Blended_parts_draw_back_to_front_whatever_their_order()
    {
        using var s = new GlScene();
        s.Quad(new Vector3(0, 0, 20), 40, GlScene.Unlit(Color.Blue), "back");
        var near = GlScene.Unlit(Color.Red.WithAlpha(0.5f));
        var far = GlScene.Unlit(Color.Green.WithAlpha(0.5f));
        SetMode(near, 2);
        SetMode(far, 2);
        // Added in the wrong order on purpose. Drawn as added, green would land on top and the
        // pixel would be (0.25, 0.5, 0.25).
        s.Quad(new Vector3(0, 0, 5), 2, near, "near first");
        s.Quad(new Vector3(0, 0, 8), 4, far, "far second");
        var p = (Color32)s.Draw().GetPixel(32, 32);
        // far then near: red over (green over blue) = (0.5, 0.25, 0.25)
        Assert.InRange(p.R, 126, 130);
        Assert.InRange(p.G, 62, 66);
        Assert.InRange(p.B, 62, 66);
    }

    [Fact]
    public void Opaque_queue_hides_what_is_behind_even_when_drawn_first()
    {
        using var s = new GlScene();
        // The green square is added later and covers the same pixel, so depth has to reject it.
        s.Quad(new Vector3(0, 0, 5), 2, GlScene.Unlit(Color.Red), "near");
        s.Quad(new Vector3(0, 0, 8), 20, GlScene.Unlit(Color.Green), "far");
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)s.Draw().GetPixel(32, 32));
    }
}
