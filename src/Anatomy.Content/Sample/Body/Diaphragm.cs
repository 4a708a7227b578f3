using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The diaphragm: a sheet on the abdomen's dome, the right cupola over the liver higher than the left; its margin runs
/// round inside the lower ribs and their cartilages, in front of the back's muscles and either side of the spine, and
/// its two crura run down the front of the lumbar vertebrae either side of the aorta, the right one the longer.
/// </summary>
internal static class Diaphragm
{
    /// <summary>
    /// The diaphragm's grid cell. The whole body's grid is coarsened by about half again, and the sheet must be thicker
    /// than that grid's cell, or one cell takes both its faces and the mesh has holes.
    /// </summary>
    public const float Cell = 0.0028f;

    /// <summary>
    /// The grid's layers packed closer over the band of the rim in front and at the sides, cut level across the
    /// sheet, whose rounding a plain cell draws as teeth.
    /// </summary>
    public static readonly Meshing.Lens RimLens = new(new(1.124f, 1.142f, 2f, 0.008f));

    /// <summary>Over how wide a band the sheet's cut rim is rounded, so that a coarse grid draws it smooth.</summary>
    private const float Round = 0.012f;

    public static Shape Build()
    {
        var half = Abdomen.DiaphragmHalf;
        var sheet = new Shell(Abdomen.Dome.Grown(half), half);
        // Against the lower ribs and their cartilages, from whose inner faces the muscle arises: the dome's upper part.
        var cage = new Clip(Ell(V(0, 1.1f, -0.003f), V(0.125f, 1, 0.095f)), V(0, 1.06f, 0), V(0, 1, 0));
        // In front of the quadratus lumborum and the erector spinae.
        var ahead = new Clip(Ball(V(0, 1.1f, 0), 0.3f), V(0, 0, -0.095f), V(0, 0, 1));
        // The spine's room: the sheet ends either side of the vertebral bodies, which only the crura reach.
        var spine = Ell(V(0, 1.05f, -0.09f), V(0.045f, 0.2f, 0.065f));
        var rim = new Blend([new Within(new Within(sheet, cage, Round), ahead, Round)], 0.001f, [spine], Round);
        return new Blend(
            [
                rim,
                .. Tube(
                    [0.0075f, 0.0065f, 0.005f],
                    V(-0.048f, 1.15f, -0.088f),
                    V(-0.028f, 1.075f, -0.034f),
                    V(-0.026f, 1.025f, -0.024f)
                ),
                .. Tube(
                    [0.0075f, 0.0065f, 0.005f],
                    V(0.048f, 1.15f, -0.088f),
                    V(0.031f, 1.08f, -0.036f),
                    V(0.027f, 1.048f, -0.027f)
                ),
            ],
            0.012f
        );
    }
}
