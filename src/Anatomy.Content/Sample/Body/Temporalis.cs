using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The temporalis, which fills the temporal fossa and closes the jaw with the masseter.</summary>
internal static class Temporalis
{
    /// <summary>Left and right, with the masseters, after the table so that no earlier part's id moves.</summary>
    public static void Add(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Child, b.Group) = ("肌肉系统", Tissue.Muscle, Palette.Muscle, "", "头颈肌");
        // A fan that thins to its temporal lines: a grid as fine as the masseter's keeps its rim whole.
        b.Cell = 0.0036f;
        b.K = 0.006f;
        b.Pair(
            "temporalis",
            "颞肌",
            "Temporalis",
            "颞肌呈扇形，起自颞窝和颞筋膜，肌束向下会聚，经颧弓深面止于下颌骨冠突，收缩时上提下颌骨，咬紧牙时可在颞部摸到。",
            [Drawn(Skeleton.WholeCranium, 1)]
        );
    }

    /// <summary>
    /// The left temporalis: the fossa filled up to the vault's curve, from the temporal lines down and in under the
    /// arch, where its fibres gather into the tendon round the coronoid process.
    /// </summary>
    private static Shape Drawn(Shape skull, int side)
    {
        // The fan from the temporal lines down to the arch, its outer face a few millimetres proud of the bone and its
        // inner one in it; below the arch's top it runs on only inside the arch.
        // The outline as seen from the side, the temporal lines' curve, cut through a layer on the skull; where the
        // fossa is deep the muscle fills it.
        // Behind, over the ear, the line falls towards the supramastoid crest, where the scalp lies close on the bone.
        var outline = new Clip(
            Ell(V(side * 0.1f, 1.582f, -0.002f), V(0.06f, 0.076f, 0.066f)),
            V(0, 1.6f, -0.03f),
            V(0, -1, 1.2f)
        );
        var fan = new Clip(
            new Blend(
                [
                    new Within(outline, skull.Grown(0.0045f), 0.003f),
                    new Within(Skeleton.TemporalFossa(side).Grown(0.001f), Skeleton.Vault.Grown(0.0045f)),
                ],
                0.003f
            ),
            V(0, 1.557f, 0),
            Vector3.UnitY
        );
        // Under the arch the muscle fills the room between the arch and the skull's side, out to the arch's inner
        // face, and gathers down onto the coronoid's tip.
        var under = new Clip(
            new Blend(
                [
                    new RoundCone(V(side * 0.061f, 1.572f, 0.024f), V(side * 0.05f, 1.539f, 0.019f), 0.013f, 0.0055f),
                    Ell(V(side * 0.06f, 1.551f, 0.022f), V(0.011f, 0.013f, 0.026f)),
                ],
                0.004f
            ),
            V(side * 0.0695f, 0, 0),
            V(-side, 0, 0)
        );
        // Where the vault bulges the skin is thin: the muscle keeps under the scalp there.
        return new Blend(
            [new Within(fan, Face.Scalp.Grown(-0.0025f), 0.002f), under],
            0.006f,
            [
                Skeleton.CranialCavity.Grown(0.0015f),
                Skeleton.Socket(side, 0.0015f),
                new Blend(Skeleton.Arch(side), 0.002f).Grown(0.0008f),
            ],
            0.0015f
        );
    }
}
