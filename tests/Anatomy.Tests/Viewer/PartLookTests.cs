/*
 * Checks the colour, render queue and shader keywords a ModelSplit gives its materials as it is
 * selected, faded, dyed, hinted and restored. ThisMat holds the materials being drawn and
 * ThisMatColor the part's own colours, slot by slot, so an expected colour is the own colour or a
 * dye, multiplied by a tint and an alpha. Tests call the part's methods directly and read the
 * materials back. Only the hint needs frames to pass, because it changes over time.
 */
using Anatomy.Platform.Rendering;
using Anatomy.Viewer.Parts;

namespace Anatomy.Tests.Viewer;

/// <summary>How a part draws its display states, dyes and hint, slot by slot.</summary>
public sealed class PartLookTests
{
    private static readonly Color Tint = ModelSplit.DefaultChangeColor;

    /// <summary>
    /// Each row gives the calls in order, the state they end in and the alpha drawn. Order matters:
    /// fading a selected part gives SelectedThinning at 0.3, while selecting a faded part gives
    /// plain Selected at 0.5.
    /// </summary>
    public static TheoryData<string, ObjShowState, float> Transitions =>
        new()
        {
            { "select", ObjShowState.Selected, 0.5f },
            { "select,unselect", ObjShowState.Default, 1f },
            { "fade", ObjShowState.Thinning, 0.3f },
            { "fade,select", ObjShowState.Selected, 0.5f },
            { "select,fade", ObjShowState.SelectedThinning, 0.3f },
            { "select,fade,unselect", ObjShowState.Thinning, 0.3f },
            { "select,fade,show", ObjShowState.Selected, 0.5f },
            { "fade,show", ObjShowState.Default, 1f },
        };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void States_move_and_draw_on_every_slot(string steps, ObjShowState state, float alpha)
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var liver = rig.Part("Liver");
        foreach (var step in steps.Split(','))
        {
            switch (step)
            {
                case "select":
                    liver.SetSelect();
                    break;
                case "unselect":
                    liver.SetNoSelect();
                    break;
                case "fade":
                    // The argument says whether the part is to be shown fully, so false fades it
                    // and true ends the fade.
                    liver.SetThinning(false);
                    break;
                case "show":
                    liver.SetThinning(true);
                    break;
            }
        }
        Assert.Equal(state, liver.objState);
        Assert.Equal(3, liver.ThisMat.Count);
        for (var i = 0; i < 3; i++)
        {
            // The tint follows the selection and the alpha follows the fade. For
            // "select,fade,unselect" the part ends in Thinning, so the tint is white, the alpha
            // 0.3 and the queue 3000.
            var tint = state is ObjShowState.Selected or ObjShowState.SelectedThinning ? Tint : Color.White;
            Assert.Equal(liver.ThisMatColor[i] * tint.WithAlpha(alpha), liver.ThisMat[i].Color);
            var blended = state != ObjShowState.Default;
            // Any state but Default is see-through and needs the transparent queue and
            // premultiplied alpha. Default has to undo both, or the part would go on being drawn
            // as transparent.
            Assert.Equal(blended ? 3000 : -1, liver.ThisMat[i].RenderQueue);
            Assert.Equal(blended, liver.ThisMat[i].HasFeature(Material.AlphaPremultiplyKeyword));
        }
    }

    [Fact]
    public void Dyes_preview_apply_and_restore_per_slot()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var liver = rig.Part("Liver");
        var dye = new Color(0.2f, 0.4f, 0.6f, 1);
        liver.SetSelect();
        // On a selected part SetColor is only a preview: the dye is drawn under the tint, and
        // deselecting brings the own colours back.
        liver.SetColor(dye);
        Assert.All(liver.ThisMat, m => Assert.Equal(dye * Tint.WithAlpha(0.5f), m.Color));
        liver.SetNoSelect();
        Assert.Equal(liver.ThisMatColor, liver.ThisMat.Select(m => m.Color));

        // UseColor makes the dye last, so it survives Eliminate. RestColor is what removes it.
        liver.UseColor(dye);
        liver.Eliminate();
        Assert.All(liver.ThisMat, m => Assert.Equal(dye, m.Color));
        liver.RestColor();
        Assert.Equal(liver.ThisMatColor, liver.ThisMat.Select(m => m.Color));
        Assert.All(liver.ThisMat, m => Assert.Equal(-1, m.RenderQueue));
    }

    [Fact]
    public void A_cutout_material_gets_its_alpha_test_back_and_rest_makes_it_opaque()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var m = rig.Part("Heart").ThisMat[0];
        // Mode 1 marks the material as cutout. Deselecting must then bring back the alpha test and
        // queue 2450 instead of the opaque settings, whereas RestColor makes it opaque regardless.
        m.SetFloat("_Mode", 1);
        rig.Part("Heart").SetSelect();
        rig.Part("Heart").SetNoSelect();
        Assert.True(m.HasFeature(Material.AlphaTestKeyword));
        Assert.Equal(2450, m.RenderQueue);
        rig.Part("Heart").RestColor();
        Assert.False(m.HasFeature(Material.AlphaTestKeyword));
        Assert.Equal(-1, m.RenderQueue);

        var before = m.Color;
        rig.Part("Heart").SetModelStatic(ObjShowState.Hide);
        Assert.Equal(before, m.Color);
    }

    [Fact]
    public void The_cornea_renders_with_its_own_material_whatever_the_case()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var eye = rig.Part("JIAOMO_l");
        var renderer = eye.GetComponent<MeshRenderer>()!;
        Assert.Same(rig.Viewer.JiaoMoMat, renderer.SharedMaterial);
        // The part's own slot is a different material from the shared one, so recolouring ThisMat
        // does not touch JiaoMoMat.
        Assert.NotSame(rig.Viewer.JiaoMoMat, eye.ThisMat[0]);
    }

    [Fact]
    public void The_hint_blinks_green_and_blue_and_a_miss_leaves_the_part_see_through()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var heart = rig.Part("Heart");
        var seen = new List<Color>();
        heart.CollectHintShow();
        for (var i = 0; i < 3; i++)
        {
            seen.Add(heart.ThisMat[0].Color);
            // Twelve frames are enough for one change of colour, so the three samples read green,
            // blue, green.
            rig.Harness.Step(12);
        }
        Assert.Equal([new(0, 1, 0, 0.6f), new(0, 0, 1, 0.6f), new(0, 1, 0, 0.6f)], seen);
        heart.CollectHintColsed(false);
        rig.Harness.Step(30);
        // Its own colour, see-through: the last blink does not stay behind.
        Assert.Equal(heart.ThisMatColor[0].WithAlpha(0.3f), heart.ThisMat[0].Color);
        // After a miss the part stays at alpha 0.3 until this call gives it back its own alpha.
        heart.StopCollectHintShow();
        Assert.Equal(heart.ThisMatColor[0], heart.ThisMat[0].Color);
    }
}
