using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// A lung and the fissures that part its lobes. The model shows each fissure as a fine groove along its line on the
/// surface, with the lobes meeting beneath it; a section cuts the lung whole and draws each fissure as a thin line of
/// pleura across it. Both keep off the hilum, where the lobes hold together round the bronchi and vessels.
/// </summary>
public sealed class Lobes
{
    /// <summary>Half a groove's width: wide enough for the lung's grid to draw it as one line.</summary>
    private const float Half = 0.013f;

    private const float Depth = 0.004f;

    private readonly Shape hilum;

    public Lobes(Shape whole, Shape hilum, params Fissure[] fissures)
    {
        Whole = whole;
        this.hilum = hilum;
        Fissures = fissures;
        Grooved = fissures.Aggregate(whole, (body, f) => new Groove(body, f.Sheet, Half, Depth, hilum, f.Only));
    }

    public IReadOnlyList<Fissure> Fissures { get; }

    /// <summary>The lung before its grooves, as a section cuts it.</summary>
    public Shape Whole { get; }

    /// <summary>The lung as the model shows it.</summary>
    public Shape Grooved { get; }

    /// <summary>
    /// Whether a fissure crosses the square of a section's pixel centred on p, its sides half a pixel each way along
    /// u and v: a line a pixel or two wide at any slant, and none where the sheet runs along the section. Within the
    /// lung the fissures reach in nearer the root than their grooves on the surface do.
    /// </summary>
    public bool Crosses(Vector3 p, Vector3 u, Vector3 v, float half) =>
        Fissures.Any(f =>
        {
            var n = f.Sheet.Facing(p);
            var reach = half * (Math.Abs(Vector3.Dot(n, u)) + Math.Abs(Vector3.Dot(n, v)));
            return Math.Abs(f.Sheet.Offset(p)) <= reach
                && hilum.Distance(p) > -Root
                && (f.Only is null || f.Only.Distance(p) < 0);
        });

    /// <summary>How far within the hilum's room the fissures reach, to the root's bronchi and vessels.</summary>
    private const float Root = 0.015f;
}
