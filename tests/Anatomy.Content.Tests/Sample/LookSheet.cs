using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Pictures;
using SkiaSharp;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// Draws the body from the front, the side and the back, and checks that each view shows a figure of a
/// body's proportions. With SAMPLE_LOOK naming a folder, the pictures are kept there for a person to judge.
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
            "skeleton" => p => p.Tissue == Tissue.Bone,
            "muscles" => p => p.Tissue is Tissue.Muscle or Tissue.Bone,
            "organs" => p =>
                p.Tissue is not Tissue.Muscle and not Tissue.Skin and not Tissue.Bone
                || p.Group is "胸廓" or "椎骨"
                || p.Name.StartsWith("hip_bone"),
            _ => p => p.Tissue == Tissue.Skin,
        };
        var chosen = SampleMeshes.Value.Where(m => which(m.Part) && m.Part.Sex != Sex.Female).ToList();
        var background = new SKColor(26, 30, 38);
        foreach (var view in new[] { View.Front, View.Left, View.Back })
        {
            using var bmp = Rasterizer.Draw(chosen.Select(m => (m.Mesh, m.Part.Color)), view, 200, 400, background);
            var covered = bmp.Pixels.Count(c => c != background) / (float)bmp.Pixels.Length;
            Assert.InRange(covered, set == "skin" || view != View.Left ? 0.08f : 0.03f, 0.6f);
        }
        var keep = Environment.GetEnvironmentVariable("SAMPLE_LOOK");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.WriteAllBytes(Path.Combine(keep, set + ".png"), MediaPictures.Plate(set, chosen));
        }
    }
}
