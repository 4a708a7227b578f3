using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Pictures;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// Which meshes show in some orthographic view from the 26 directions of a cube's faces, edges and corners, each
/// drawn into a depth buffer of mesh numbers: at least a few pixels, and at least a share of the outline the mesh
/// would have alone in that view, so that a part glimpsed through a gap between others does not count as shown.
/// </summary>
internal static class Visibility
{
    public static bool[] Seen(IReadOnlyList<Mesh> meshes, int resolution, int pixels, float share = 0)
    {
        var shown = new bool[meshes.Count];
        var (centre, scale) = Frame(meshes, resolution);
        foreach (var d in Directions())
        {
            var (here, outline) = View(meshes, Vector3.Normalize(d), centre, scale, resolution, share > 0);
            for (var k = 0; k < meshes.Count; k++)
                shown[k] |= here[k] >= pixels && here[k] >= share * outline[k];
        }
        return shown;
    }

    /// <summary>
    /// The pixels each mesh shows in the view from one direction, towards the viewer, and those it would cover alone.
    /// </summary>
    public static (int[] Shown, int[] Alone) InView(IReadOnlyList<Mesh> meshes, Vector3 direction, int resolution)
    {
        var (centre, scale) = Frame(meshes, resolution);
        return View(meshes, Vector3.Normalize(direction), centre, scale, resolution, true);
    }

    private static (Vector3 Centre, float Scale) Frame(IReadOnlyList<Mesh> meshes, int resolution)
    {
        // Framed on the meshes' box, not their vertices' mean, so that finer detail in one part does not shift the
        // pixel grid under the others.
        var all = meshes.SelectMany(m => m.Positions).ToList();
        var centre = (all.Aggregate(Vector3.Min) + all.Aggregate(Vector3.Max)) / 2;
        var radius = all.Max(p => Vector3.Distance(p, centre));
        return (centre, resolution / (2.05f * radius));
    }

    private static (int[] Shown, int[] Alone) View(
        IReadOnlyList<Mesh> meshes,
        Vector3 view,
        Vector3 centre,
        float scale,
        int resolution,
        bool outlines
    )
    {
        var alone = new DepthBuffer(resolution, resolution);
        var u = Vector3.Normalize(Vector3.Cross(Math.Abs(view.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, view));
        var v = Vector3.Cross(view, u);
        var buffer = new DepthBuffer(resolution, resolution);
        var owner = new int[resolution * resolution];
        Array.Fill(owner, -1);
        var outline = new int[meshes.Count];
        for (var k = 0; k < meshes.Count; k++)
        {
            var m = meshes[k];
            var s = m
                .Positions.Select(p =>
                {
                    var q = p - centre;
                    return new Vector3(
                        Vector3.Dot(q, u) * scale + resolution / 2f,
                        Vector3.Dot(q, v) * scale + resolution / 2f,
                        Vector3.Dot(q, view)
                    );
                })
                .ToArray();
            var mark = new Mark(owner, k);
            var none = new None();
            if (outlines)
                Array.Fill(alone.Depth, float.MinValue);
            for (var t = 0; t < m.Indices.Length; t += 3)
            {
                buffer.Fill(s[m.Indices[t]], s[m.Indices[t + 1]], s[m.Indices[t + 2]], ref mark);
                if (outlines)
                    alone.Fill(s[m.Indices[t]], s[m.Indices[t + 1]], s[m.Indices[t + 2]], ref none);
            }
            outline[k] = outlines ? alone.Depth.Count(d => d != float.MinValue) : 0;
        }
        var here = new int[meshes.Count];
        foreach (var o in owner)
            if (o >= 0)
                here[o]++;
        return (here, outline);
    }

    private readonly struct None : DepthBuffer.IPainter
    {
        public void Paint(int at, float w0, float w1, float w2) { }
    }

    private static IEnumerable<Vector3> Directions()
    {
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
        for (var z = -1; z <= 1; z++)
            if (x != 0 || y != 0 || z != 0)
                yield return new Vector3(x, y, z);
    }

    private readonly struct Mark(int[] owner, int id) : DepthBuffer.IPainter
    {
        public void Paint(int at, float w0, float w1, float w2) => owner[at] = id;
    }
}
