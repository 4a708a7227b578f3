/*
 * Renders a set of coloured meshes as square pictures, turned in equal steps about a vertical line
 * through their common centre. The centre, reach and height are measured once and only read
 * afterwards, so the frames can be built in parallel, while AsOrdered keeps them in turning order.
 * Each frame builds new meshes from turned positions and normals, and the shared input stays
 * unchanged.
 */
using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>An organ turning once about the body's long axis, lit from the front: the frames of an animation.</summary>
internal static class Turntable
{
    public static List<SKBitmap> Frames(IReadOnlyList<(Part Part, Mesh Mesh)> parts, int count, int size)
    {
        // The mean of the vertices, so densely meshed parts pull it towards themselves. At least
        // one vertex is needed, as Max below throws on an empty sequence.
        var centre = parts.SelectMany(p => p.Mesh.Positions).Aggregate(Vector3.Zero, (s, p) => s + p);
        centre /= Math.Max(1, parts.Sum(p => p.Mesh.Positions.Length));
        // Every frame is framed alike, by the widest the organ gets as it turns.
        var reach = parts
            .SelectMany(p => p.Mesh.Positions)
            .Max(p => new Vector2(p.X - centre.X, p.Z - centre.Z).Length());
        var height = parts.SelectMany(p => p.Mesh.Positions).Max(p => Math.Abs(p.Y - centre.Y));
        // Two opposite corners without triangles: they add extent to each frame but no surface.
        var frame = new Mesh(
            [centre + new Vector3(-reach, -height, 0), centre + new Vector3(reach, height, 0)],
            [Vector3.UnitZ, Vector3.UnitZ],
            []
        );
        return
        [
            .. Enumerable
                .Range(0, count)
                .AsParallel()
                .AsOrdered()
                .Select(i =>
                {
                    // With count 4 the turns are 0, 90, 180 and 270 degrees; stopping one step
                    // short of the full circle keeps a loop from showing the first frame twice.
                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 2 * MathF.PI / count);
                    var turned = parts.Select(p =>
                        (
                            new Mesh(
                                [.. p.Mesh.Positions.Select(q => centre + Vector3.Transform(q - centre, turn))],
                                [.. p.Mesh.Normals.Select(n => Vector3.Transform(n, turn))],
                                p.Mesh.Indices
                            ),
                            p.Part.Color
                        )
                    );
                    return Rasterizer.Draw(
                        turned.Append((frame, SKColors.Black)),
                        View.Front,
                        size,
                        size,
                        new SKColor(26, 30, 38),
                        0.08f
                    );
                }),
        ];
    }
}
