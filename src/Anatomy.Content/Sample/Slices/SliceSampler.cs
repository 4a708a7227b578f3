using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// Cuts the body's distance fields with a plane, for both sexes in one pass: where parts overlap, the
/// firmer tissue shows (bone over organ over muscle over the skin's fat).
/// </summary>
internal sealed class SliceSampler(IReadOnlyList<Part> parts, IReadOnlyList<Meshing.Field> fields)
{
    public (Cut Male, Cut Female) Sample(Plane plane, int n)
    {
        var at = SliceGrid.Position(plane, n);
        var (w, h) = SliceGrid.Size(plane);
        var lift = new System.Numerics.Vector3(0, SampleBody.CentreHeight, 0);
        var candidates = Enumerable
            .Range(0, parts.Count)
            .Where(i => Crosses(parts[i].Shape.Bounds, plane, at + (plane == Plane.Transverse ? lift.Y : 0)))
            .ToArray();
        var male = new Cut(w, h);
        var female = new Cut(w, h);
        for (var py = 0; py < h; py++)
        for (var px = 0; px < w; px++)
        {
            var p = SliceGrid.Point(plane, at, px, py) + lift;
            var i = py * w + px;
            int bestM = -1,
                bestF = -1;
            float rankM = float.MinValue,
                rankF = float.MinValue,
                depthM = 0,
                depthF = 0;
            foreach (var c in candidates)
            {
                var part = parts[c];
                if (!part.Shape.Bounds.Contains(p))
                    continue;
                var d = fields[c].Sample(p);
                if (d >= 0)
                    continue;
                var rank = Priority(part.Tissue) - d;
                if (part.Sex != Sex.Female && rank > rankM)
                    (bestM, rankM, depthM) = (c, rank, d);
                if (part.Sex != Sex.Male && rank > rankF)
                    (bestF, rankF, depthF) = (c, rank, d);
            }
            male.Part[i] = (short)bestM;
            male.Depth[i] = depthM;
            female.Part[i] = (short)bestF;
            female.Depth[i] = depthF;
        }
        return (male, female);
    }

    private static bool Crosses(Shapes.Bounds b, Plane plane, float at) =>
        plane switch
        {
            Plane.Transverse => b.Min.Y <= at && at <= b.Max.Y,
            Plane.Coronal => b.Min.Z <= at && at <= b.Max.Z,
            _ => b.Min.X <= at && at <= b.Max.X,
        };

    private static float Priority(Tissue t) =>
        t switch
        {
            Tissue.Skin => 0,
            Tissue.Muscle or Tissue.Gland => 1,
            Tissue.Bone => 4,
            Tissue.Cartilage or Tissue.Nerve or Tissue.Blood or Tissue.Fluid => 3,
            _ => 2,
        };
}
