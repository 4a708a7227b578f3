using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A groove along a plane, widest far from a core and closing as it nears it: carved from a body, it parts the body as
/// a fissure parts a lung's lobes, while the body holds together in the core.
/// </summary>
/// <param name="width">The groove's width where it is widest.</param>
/// <param name="ramp">Over how far from the core the groove opens to its width.</param>
/// <param name="only">Where the groove runs, if not all along the plane.</param>
public sealed class Groove(Shape core, Vector3 point, Vector3 normal, float width, float ramp, Shape? only = null)
    : Shape
{
    private readonly Vector3 n = Vector3.Normalize(normal);

    public override Bounds Bounds { get; } = core.Bounds.Inflate(ramp * 4);

    public override float Distance(Vector3 p)
    {
        var across = Math.Abs(Vector3.Dot(p - point, n));
        // Beyond the groove's widest the core need not be asked how near it is.
        var open = across > width / 2 ? 1 : Math.Clamp(core.Distance(p) / ramp, 0, 1);
        var d = across + width / 2 - width * open;
        return only is null ? d : Math.Max(d, only.Distance(p));
    }

    public override Shape Mirrored() =>
        new Groove(core.Mirrored(), Across(point), Across(normal), width, ramp, only?.Mirrored());
}
