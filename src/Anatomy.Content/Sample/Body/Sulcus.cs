using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>Grooves cut into an organ's surface: the sulci of the heart, the fissures of the lungs.</summary>
internal static class Sulcus
{
    /// <summary>A shallow channel along a line drawn near the surface, laid just outside it first.</summary>
    public static Shape[] Along(Shape surface, float radius, params Vector3[] near)
    {
        var on = near.Select(p =>
            {
                for (var i = 0; i < 6; i++)
                    p -= surface.Gradient(p, 0.001f) * surface.Distance(p);
                return p + surface.Gradient(p, 0.001f) * radius * 0.35f;
            })
            .ToArray();
        return Tube(radius, on);
    }
}
