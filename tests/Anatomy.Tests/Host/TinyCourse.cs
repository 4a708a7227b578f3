/*
 * Writes a complete content source into a folder: course.json, the JSON tables under configs, and
 * one model file under models. Write is the entry point; Table turns rows into a JSON file and Box
 * builds the mesh of a part. Parts drives the section, link and tree tables as well as the meshes,
 * so a part added there reaches them all with matching ids and names. The adjacency row instead
 * names its part ids by hand and has to be kept in step with Parts.
 */
using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Output;
using Newtonsoft.Json.Linq;
using SkiaSharp;
using PartMesh = Anatomy.Content.Sample.Meshing.Mesh;

namespace Anatomy.Tests.Host;

/// <summary>
/// A content source small enough to pack in a moment: one product, one courseware showing a body of three boxes
/// one above the other, their tables, and an adjacency group.
/// </summary>
internal static class TinyCourse
{
    /// <summary>
    /// Shared by both coursewares, the link table and the adjacency row, which is what ties them to
    /// the same body.
    /// </summary>
    public const long ModelId = 10000000;

    /// <summary>Part id, object name, Chinese name, place (metres from the body's centre).</summary>
    public static readonly (int Id, string Name, string ChName, Vector3 At)[] Parts =
    [
        (100001, "heart", "心", new(0, 0, 0)),
        (100002, "liver", "肝", new(0, 0.3f, 0)),
        (100003, "lung", "肺", new(0, -0.3f, 0)),
    ];

    /// <summary>
    /// The folder need not exist beforehand. A second call on the same folder overwrites the files
    /// it wrote before.
    /// </summary>
    public static void Write(string dir)
    {
        // CreateDirectory also makes missing parents, so dir itself comes into being here, before
        // course.json is written to it.
        var configs = Directory.CreateDirectory(Path.Combine(dir, "configs")).FullName;
        Directory.CreateDirectory(Path.Combine(dir, "models"));
        // Two products go in, of type 0 and type 2. Their coursewares, 1000 and 3001, name the
        // same model id and model name, so one model file serves both.
        File.WriteAllText(
            Path.Combine(dir, "course.json"),
            new JObject
            {
                ["products"] = new JArray(
                    new JObject
                    {
                        ["id"] = 1,
                        ["name"] = "系统解剖学",
                        ["type"] = 0,
                        ["chapters"] = new JArray(
                            new JObject
                            {
                                ["id"] = 101,
                                ["name"] = "总览",
                                ["coursewares"] = new JArray(
                                    new JObject
                                    {
                                        ["id"] = 1000,
                                        ["name"] = "全身",
                                        ["modelId"] = ModelId,
                                        ["modelName"] = "human",
                                    }
                                ),
                            }
                        ),
                    },
                    new JObject
                    {
                        ["id"] = 3,
                        ["name"] = "断层解剖学",
                        ["type"] = 2,
                        ["chapters"] = new JArray(
                            new JObject
                            {
                                ["id"] = 301,
                                ["name"] = "断层",
                                ["coursewares"] = new JArray(
                                    new JObject
                                    {
                                        ["id"] = 3001,
                                        ["name"] = "全身断层",
                                        ["modelId"] = ModelId,
                                        ["modelName"] = "human",
                                    }
                                ),
                            }
                        ),
                    }
                ),
            }.ToString()
        );
        Table(
            configs,
            "AtModelSection",
            Parts.Select(p => new JObject
            {
                ["id"] = p.Id,
                ["name"] = p.Name,
                ["chName"] = p.ChName,
                ["enName"] = p.Name,
                ["info"] = p.ChName + "的说明",
                ["soundName"] = "",
                ["gender"] = 2,
            })
        );
        Table(configs, "AtModleLink", Parts.Select(p => new JObject { ["modelId"] = ModelId, ["sectionId"] = p.Id }));
        // A lazy query: each of the two tables below enumerates it afresh and so gets row objects
        // of its own.
        var tree = Parts.Select(p => new JObject
        {
            ["ID"] = p.Id,
            ["System"] = "内脏",
            ["FormerName"] = "内脏",
            ["FileName"] = p.ChName + "部",
            ["SplitName"] = p.Name,
        });
        Table(configs, "AtDatabaseMale", tree);
        Table(configs, "AtDatabaseFmale", tree);
        // No rows still gives a file, holding an empty array.
        Table(configs, "AtLocalModleLink", []);
        Table(
            configs,
            "modeladjacency",
            [
                new JObject
                {
                    // One group: the heart (100001) with the liver (100002) as its neighbour. Both
                    // ids must exist in Parts.
                    ["id"] = ModelId,
                    ["FileName"] = "心",
                    ["ModelList"] = new JArray(100001),
                    ["AdjacencyList"] = new JArray(100002),
                },
            ]
        );
        // The places in Parts are relative to the body's centre, so each box is lifted by
        // CentreHeight. Boxes 0.2 wide at centres 0.3 apart leave a gap of 0.1 between neighbours.
        var meshes = Parts.Select(p =>
            (
                new Part(p.Id, p.Name, p.ChName, p.Name, "", "", "", "", default, default, SKColors.IndianRed, null!),
                Box(p.At + new Vector3(0, SampleBody.CentreHeight, 0), 0.2f)
            )
        );
        // The file's name has to match the modelName given in course.json, "human".
        File.WriteAllBytes(Path.Combine(dir, "models", "human.glb"), GlbWriter.Write("human", meshes));
    }

    private static void Table(string dir, string name, IEnumerable<JObject> rows) =>
        File.WriteAllText(Path.Combine(dir, name + ".json"), new JArray(rows).ToString());

    /// <summary>A cube with a normal a face, around a centre.</summary>
    private static PartMesh Box(Vector3 centre, float size)
    {
        // Corners are not shared between faces, since each face needs its own normal: 6 faces give
        // 24 vertices and 36 indices.
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (
            var n in new[]
            {
                Vector3.UnitX,
                -Vector3.UnitX,
                Vector3.UnitY,
                -Vector3.UnitY,
                Vector3.UnitZ,
                -Vector3.UnitZ,
            }
        )
        {
            // Any axis not parallel to the normal will do, as a parallel one would make the cross
            // product zero. For n = X this gives u = Y and v = Z.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Taken before the face's vertices are added, so it is the index of the first of them.
            var b = positions.Count;
            foreach (var (a, c) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                // The sum in brackets is a corner of a cube of half side 1. With size 0.2, n = X
                // and a = c = -1 it gives the offset (0.1, -0.1, -0.1).
                positions.Add(centre + (n + u * a + v * c) * (size / 2));
                normals.Add(n);
            }
            // Two triangles share the diagonal from the first corner to the third. Since u × v =
            // n, they wind counter-clockwise seen from outside, in agreement with the normal.
            indices.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return new PartMesh([.. positions], [.. normals], [.. indices]);
    }
}
