using System.Numerics;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Pictures;
using SkiaSharp;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// Draws the body from the front, the side and the back, and checks only that each view is filled as far as a
/// framed figure fills it, neither empty nor a blot. With SAMPLE_LOOK naming a folder, the pictures of both sexes,
/// and of the head close up, are kept there for a person to judge: the shapes are judged by eye.
/// </summary>
public class LookSheet
{
    [Theory]
    [InlineData("skeleton")]
    [InlineData("muscles")]
    [InlineData("organs")]
    [InlineData("skin")]
    public void Views_show_an_upright_figure(string set)
    {
        Func<Part, bool> which = set switch
        {
            // The discs are the column's own, between its bodies.
            "skeleton" => p => p.Tissue == Tissue.Bone || p.Group == "椎间盘",
            "muscles" => p => p.Tissue is Tissue.Muscle or Tissue.Bone,
            "organs" => p =>
                p.Tissue is not Tissue.Muscle and not Tissue.Skin and not Tissue.Bone
                || p.Group is "胸廓" or "椎骨"
                || p.Name.StartsWith("hip_bone"),
            _ => p => p.Tissue == Tissue.Skin,
        };
        var background = new SKColor(26, 30, 38);
        var keep = Environment.GetEnvironmentVariable("SAMPLE_LOOK");
        foreach (var sex in new[] { Sex.Male, Sex.Female })
        {
            var other = sex == Sex.Male ? Sex.Female : Sex.Male;
            var chosen = SampleMeshes.Value.Where(m => which(m.Part) && m.Part.Sex != other).ToList();
            foreach (var view in new[] { View.Front, View.Left, View.Back })
            {
                using var bmp = Rasterizer.Draw(chosen.Select(m => (m.Mesh, m.Part.Color)), view, 200, 400, background);
                var covered = bmp.Pixels.Count(c => c != background) / (float)bmp.Pixels.Length;
                Assert.InRange(covered, set == "skin" || view != View.Left ? 0.08f : 0.03f, 0.6f);
            }
            if (string.IsNullOrEmpty(keep))
                continue;
            Directory.CreateDirectory(keep);
            var name = $"{set}-{(sex == Sex.Male ? "male" : "female")}";
            File.WriteAllBytes(Path.Combine(keep, name + ".png"), MediaPictures.Plate(name, chosen));
            if (set == "skin")
            {
                var head = chosen
                    .Select(m => (m.Part, Mesh: Above(m.Mesh, 1.4f)))
                    .Where(m => m.Mesh.TriangleCount > 0)
                    .ToList();
                File.WriteAllBytes(Path.Combine(keep, name + "-head.png"), MediaPictures.Plate(name, head));
            }
        }
    }

    /// <summary>The triangles of a mesh wholly above a height, for a close view.</summary>
    private static Mesh Above(Mesh mesh, float y)
    {
        var map = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var kept = new List<int>();
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            if (!(mesh.Positions[idx[t]].Y > y && mesh.Positions[idx[t + 1]].Y > y && mesh.Positions[idx[t + 2]].Y > y))
                continue;
            for (var k = 0; k < 3; k++)
            {
                if (!map.TryGetValue(idx[t + k], out var at))
                {
                    map[idx[t + k]] = at = positions.Count;
                    positions.Add(mesh.Positions[idx[t + k]]);
                    normals.Add(mesh.Normals[idx[t + k]]);
                }
                kept.Add(at);
            }
        }
        return new Mesh([.. positions], [.. normals], [.. kept]);
    }
}
