using System.Numerics;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

public class OrganTests
{
    private static Part Named(string name) => SampleMeshes.Named(name);

    private static Mesh Meshed(Part p) => SampleMeshes.Alone(p);

    /// <summary>
    /// A sheet thinner than its grid is meshed with holes the eye sees through; each hole is a handle, so a
    /// sound organ is one closed piece with the sphere's count: vertices − edges + faces = 2.
    /// </summary>
    [Theory]
    [InlineData("diaphragm")]
    [InlineData("lung_l")]
    [InlineData("lung_r")]
    [InlineData("heart")]
    [InlineData("liver")]
    [InlineData("stomach")]
    [InlineData("cerebral_hemisphere_l")]
    public void Organ_is_one_closed_surface_without_holes(string name)
    {
        var mesh = Meshed(Named(name));
        var edges = new HashSet<(int, int)>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var a = mesh.Indices[t + e];
            var b = mesh.Indices[t + (e + 1) % 3];
            edges.Add(a < b ? (a, b) : (b, a));
        }
        var used = mesh.Indices.Distinct().Count();
        Assert.Equal(2, used - edges.Count + mesh.TriangleCount);
    }

    [Fact]
    public void Heart_points_its_apex_left_forward_and_down_and_its_great_vessels_leave_its_base()
    {
        var heart = Named("heart");
        var mesh = Meshed(heart);
        var centre = mesh.Positions.Aggregate(Vector3.Zero, (s, p) => s + p) / mesh.Positions.Length;
        var apex = mesh.Positions.MaxBy(p => p.X - p.Y + p.Z);
        Assert.True(apex.X > centre.X + 0.03f && apex.Y < centre.Y - 0.03f && apex.Z > centre.Z + 0.015f);
        // Two thirds of the heart lie left of the midline.
        Assert.InRange(mesh.Positions.Count(p => p.X > 0) / (float)mesh.Positions.Length, 0.55f, 0.85f);

        Vector3 Root(string vessel) =>
            Meshed(Named(vessel))
                .Positions.Where(p => heart.Shape.Distance(p) < 0.003f)
                .Aggregate(
                    (Sum: Vector3.Zero, N: 0),
                    (s, p) => (s.Sum + p, s.N + 1),
                    s => s.N == 0 ? new Vector3(float.NaN) : s.Sum / s.N
                );
        var aorta = Root("aorta");
        var trunk = Root("pulmonary_trunk");
        var cava = Root("superior_vena_cava");
        var veins = Root("pulmonary_veins");
        var inferior = Root("inferior_vena_cava");
        // The pulmonary trunk leaves in front of the aorta, the superior vena cava enters on the right, the pulmonary
        // veins behind; the inferior vena cava comes up into the right atrium from below.
        Assert.True(trunk.Z > aorta.Z, $"trunk {trunk}, aorta {aorta}");
        Assert.True(cava.X < aorta.X - 0.02f, $"cava {cava}, aorta {aorta}");
        Assert.True(veins.Z < aorta.Z - 0.02f, $"pulmonary veins {veins}, aorta {aorta}");
        Assert.All(new[] { aorta, trunk, cava, veins }, r => Assert.True(r.Y > centre.Y, $"{r} below {centre}"));
        Assert.True(inferior.Y < centre.Y && inferior.X < centre.X - 0.02f, $"inferior cava {inferior}, {centre}");
        Assert.True(Vector3.Distance(cava, inferior) > 0.03f, $"one tube past the atrium: {cava}, {inferior}");
    }

    /// <summary>
    /// The apex lies behind the fifth left intercostal space, between the fifth and sixth ribs where they pass in
    /// front of it, some 7 to 10 cm left of the midline.
    /// </summary>
    [Fact]
    public void Heart_apex_lies_in_the_fifth_intercostal_space()
    {
        var apex = Meshed(Named("heart")).Positions.MaxBy(p => p.X - p.Y + p.Z);
        float RibHeight(string rib) =>
            Meshed(Named(rib)).Positions.Where(p => Math.Abs(p.X - apex.X) < 0.006f && p.Z > 0.02f).Average(p => p.Y);
        Assert.InRange(apex.X, 0.07f, 0.1f);
        Assert.InRange(apex.Y, RibHeight("rib_6_l"), RibHeight("rib_5_l"));
    }

    /// <summary>
    /// Seen from the front with the chest wall's bones and the lungs in place, much of the heart's front shows, left of
    /// the sternum in the left lung's cardiac notch; and of the belly's organs the liver is the largest, reaching
    /// from the right flank across the midline to the left.
    /// </summary>
    [Fact]
    public void From_the_front_the_heart_shows_and_the_liver_is_the_largest_organ_of_the_belly()
    {
        var shown = SampleMeshes
            .Value.Where(m =>
                m.Part.Sex != Sex.Female
                && (
                    m.Part.Tissue is not (Tissue.Muscle or Tissue.Skin or Tissue.Bone)
                    || m.Part.Group is "胸廓" or "椎骨"
                )
            )
            .ToList();
        var (seen, alone) = Visibility.InView([.. shown.Select(m => m.Mesh)], Vector3.UnitZ, 400);
        var heart = shown.FindIndex(m => m.Part.Name == "heart");
        Assert.InRange(seen[heart] / (float)alone[heart], 1 / 3f, 1);

        var belly = shown
            .Where(m => m.Part.System is "消化系统" or "泌尿系统" || m.Part.Name == "spleen")
            .OrderByDescending(m => Volume(m.Mesh))
            .ToList();
        // Half as large again as the next, the stomach, and from the right flank to under the heart's apex.
        Assert.Equal(["liver", "stomach"], belly.Take(2).Select(m => m.Part.Name));
        Assert.True(Volume(belly[0].Mesh) > 1.5f * Volume(belly[1].Mesh));
        var liver = belly[0].Mesh.Positions;
        Assert.True(liver.Min(p => p.X) < -0.12f && liver.Max(p => p.X) > 0.06f);
    }

    private static float Volume(Mesh mesh)
    {
        var (p, ix) = (mesh.Positions, mesh.Indices);
        var sum = 0f;
        for (var t = 0; t < ix.Length; t += 3)
            sum += Vector3.Dot(p[ix[t]], Vector3.Cross(p[ix[t + 1]], p[ix[t + 2]]));
        return sum / 6;
    }
}
