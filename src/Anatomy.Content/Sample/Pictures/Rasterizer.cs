/*
 * Renders triangle meshes to a bitmap on the processor. Draw asks Fit for a centre and scale,
 * projects vertices and normals with Project, and passes each triangle to a DepthBuffer, which
 * calls Shade.Paint for the pixels where it is nearest so far. ToPicture repeats the same mapping
 * for single points, so the formulas in the two must stay alike. Pixels are gathered in an array
 * and become a bitmap at the end.
 */
using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>
/// Draws meshes orthographically with a depth buffer and soft lighting: covers and pictures of the
/// course, made without a graphics card.
/// </summary>
public static class Rasterizer
{
    public static SKBitmap Draw(
        IEnumerable<(Mesh Mesh, SKColor Color)> items,
        View view,
        int width,
        int height,
        SKColor background,
        float margin = 0.06f
    )
    {
        // The items are gone through twice, for fitting and for drawing, so a lazy sequence is
        // held first.
        var list = items.ToList();
        var (centre, scale) = Fit(list.Select(i => i.Mesh), view, width, height, margin);
        // One depth buffer serves all the meshes, so nearer surfaces win whatever the order; at
        // equal depth the first drawn stays.
        var buffer = new DepthBuffer(width, height);
        var pixels = new uint[width * height];
        Array.Fill(pixels, Pack(background));

        foreach (var (mesh, color) in list)
        {
            var baseColor = new Vector3(color.Red, color.Green, color.Blue) / 255f;
            var sp = new Vector3[mesh.Positions.Length];
            var sn = new Vector3[mesh.Positions.Length];
            for (var i = 0; i < sp.Length; i++)
            {
                var q = Project(mesh.Positions[i], view);
                // Picture rows grow downwards, so y is subtracted. The outline's centre lands at
                // 128, 128 in a 256-pixel square. Depth stays in model units, as it is only
                // compared.
                sp[i] = new Vector3((q.X - centre.X) * scale + width / 2f, height / 2f - (q.Y - centre.Y) * scale, q.Z);
                // Normals are turned with the view but neither shifted nor scaled, so the light
                // stays fixed to the viewer.
                sn[i] = Project(mesh.Normals[i], view);
            }
            var idx = mesh.Indices;
            for (var t = 0; t < idx.Length; t += 3)
            {
                // The struct is new for each triangle, but its copies share the one pixel array.
                var shade = new Shade(pixels, baseColor, sn[idx[t]], sn[idx[t + 1]], sn[idx[t + 2]]);
                buffer.Fill(sp[idx[t]], sp[idx[t + 1]], sp[idx[t + 2]], ref shade);
            }
        }
        return Pixels.ToBitmap(pixels, width, height);
    }

    /// <summary>Soft light from the upper left front, with a little shine and a rim.</summary>
    private readonly struct Shade(uint[] pixels, Vector3 colour, Vector3 n0, Vector3 n1, Vector3 n2)
        : DepthBuffer.IPainter
    {
        private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.35f, 0.55f, 1f));
        /// <summary>
        /// Halfway between the light and the viewer: the shine peaks where the normal points this
        /// way. It is computed from Light, which must therefore be declared first.
        /// </summary>
        private static readonly Vector3 Half = Vector3.Normalize(Light + Vector3.UnitZ);

        public void Paint(int at, float w0, float w1, float w2)
        {
            var n = Vector3.Normalize(w0 * n0 + w1 * n1 + w2 * n2);
            // A normal facing away is turned round, so both sides of a surface are lit and the
            // rim's base below stays between 0 and 1.
            if (n.Z < 0)
                n = -n;
            var diffuse = Math.Max(0, Vector3.Dot(n, Light));
            var spec = MathF.Pow(Math.Max(0, Vector3.Dot(n, Half)), 28) * 0.22f;
            // The rim is nothing where the surface faces the viewer and rises to 0.12 at the
            // silhouette.
            var rim = MathF.Pow(1 - n.Z, 3) * 0.12f;
            pixels[at] = Pack(colour * (0.38f + 0.7f * diffuse) + new Vector3(spec + rim));
        }
    }

    /// <summary>Where a model point lands in a picture that <see cref="Draw"/> makes of these meshes.</summary>
    public static Func<Vector3, Vector2> ToPicture(
        IEnumerable<Mesh> meshes,
        View view,
        int width,
        int height,
        float margin = 0.06f
    )
    {
        var (centre, scale) = Fit(meshes, view, width, height, margin);
        // Centre and scale are worked out once and kept by the function, so mapping a point does
        // not walk the meshes again.
        return p =>
        {
            var q = Project(p, view);
            return new Vector2((q.X - centre.X) * scale + width / 2f, height / 2f - (q.Y - centre.Y) * scale);
        };
    }

    /// <summary>The middle of the meshes' outline and the scale that fits it in the picture with a margin.</summary>
    private static (Vector2 Centre, float Scale) Fit(
        IEnumerable<Mesh> meshes,
        View view,
        int width,
        int height,
        float margin
    )
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var mesh in meshes)
        foreach (var p in mesh.Positions)
        {
            var s = Project(p, view);
            lo = Vector2.Min(lo, new Vector2(s.X, s.Y));
            hi = Vector2.Max(hi, new Vector2(s.X, s.Y));
        }
        var size = hi - lo;
        // The margin is a share of the outline, added on both sides: a size of 2 with 0.06 counts
        // as 2.24, or about 114 pixels a unit at 256. The smaller scale is taken so that both
        // directions fit undistorted.
        var scale = Math.Min(width / (size.X * (1 + 2 * margin)), height / (size.Y * (1 + 2 * margin)));
        return ((lo + hi) / 2, scale);
    }

    /// <summary>Screen right, screen up and nearness to the viewer.</summary>
    internal static Vector3 Project(Vector3 p, View view) =>
        view switch
        {
            View.Front => new Vector3(p.X, p.Y, p.Z),
            View.Back => new Vector3(-p.X, p.Y, -p.Z),
            _ => new Vector3(-p.Z, p.Y, p.X),
        };

    private static uint Pack(SKColor c) => Pixels.Pack(c);

    /// <summary>
    /// Light can push a channel past 1, and without the clamp the byte could wrap to a dark value:
    /// 1.08 * 255 is 275 and becomes 255.
    /// </summary>
    private static uint Pack(Vector3 c) =>
        Pixels.Pack(
            (byte)Math.Clamp(c.X * 255, 0, 255),
            (byte)Math.Clamp(c.Y * 255, 0, 255),
            (byte)Math.Clamp(c.Z * 255, 0, 255)
        );
}
