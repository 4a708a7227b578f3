using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// The part of a shape that lies inside a container, such as an organ under the diaphragm's dome; with a rounding, the
/// edge where the container cuts it is rounded over that width, as a sheet's cut rim is on a coarse grid.
/// </summary>
public sealed class Within(Shape inner, Shape container, float round = 0) : Shape
{
    public override Bounds Bounds => inner.Bounds;

    public override float Distance(Vector3 p) =>
        round > 0
            ? -Blend.SmoothMin(-inner.Distance(p), -container.Distance(p), round)
            : Math.Max(inner.Distance(p), container.Distance(p));

    public override Shape Mirrored() => new Within(inner.Mirrored(), container.Mirrored(), round);
}
