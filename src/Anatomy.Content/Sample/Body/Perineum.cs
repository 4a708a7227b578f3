using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The canals that open on the perineum: the anal canal behind, and in the woman the urethra in front of the vagina.
/// Each ends just under the skin's outside, where its opening lies, and is wide enough that a median section,
/// cut some millimetres beside the midline, shows it.
/// </summary>
internal static class Perineum
{
    public static void Add(BodyBuilder b)
    {
        // The skin comes next and reads the builder's settings as the muscles left them.
        var (system, group, tissue, color, cell, k) = (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K);
        b.K = 0.004f;
        b.System = "消化系统";
        b.Group = "大肠";
        b.Tissue = Tissue.Gut;
        b.Color = Palette.Colon;
        b.Cell = 0.004f;
        const string anal = "肛管是大肠的末段，上续直肠，向后下绕尾骨尖终于肛门，长约4厘米。";
        // From the rectum's end down and back round the perineal flexure to the perineum, level with the ischial
        // tuberosities.
        b.Sex = Sex.Male;
        b.One("anal_canal", "肛管", "Anal canal", anal, AnalCanal);
        b.Sex = Sex.Female;
        b.One("anal_canal_f", "肛管", "Anal canal", anal, AnalCanal);

        b.System = "泌尿系统";
        b.Group = "膀胱";
        b.Tissue = Tissue.Organ;
        b.Color = Palette.Bladder;
        b.Cell = 0.0035f;
        // From the bladder's neck down behind the symphysis, along the vagina's front wall, to the vestibule.
        b.One(
            "urethra_f",
            "尿道",
            "Urethra",
            "女性尿道短、宽而较直，起自膀胱颈，向前下穿尿生殖膈，开口于阴道前庭的尿道外口。",
            Tube(
                [0.0055f, 0.0055f, 0.0055f, 0.0055f],
                V(0, 0.866f, 0.046f),
                V(0, 0.835f, 0.05f),
                V(0, 0.812f, 0.06f),
                V(0, 0.7956f, 0.0718f)
            )
        );
        b.Sex = Sex.Both;
        (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K) = (system, group, tissue, color, cell, k);
    }

    /// <summary>
    /// Ends the canals within the skin they open on: they are laid before it, and the skin is drawn round the body, so
    /// where it runs higher over the perineum than a canal's course they are cut back to just under it.
    /// </summary>
    public static void Open(BodyBuilder b)
    {
        foreach (
            var (canal, skin) in new[]
            {
                ("anal_canal", "skin"),
                ("anal_canal_f", "skin_f"),
                ("urethra_f", "skin_f"),
                ("vagina", "skin_f"),
            }
        )
        {
            var under = b.Parts.Single(p => p.Name == skin).Shape.Grown(-Under);
            b.Reshape(canal, shape => new Shapes.Within(shape, under, 0.002f));
        }
    }

    /// <summary>How far under the skin's outside a canal ends.</summary>
    private const float Under = 0.0015f;

    /// <summary>Where the rectum ends and the anal canal begins, and how wide.</summary>
    public static readonly System.Numerics.Vector3 AnorectalJunction = V(0, 0.828f, -0.022f);

    public const float AnorectalRadius = 0.011f;

    private static Shapes.Shape[] AnalCanal =>
        Tube([AnorectalRadius, 0.009f, 0.007f], AnorectalJunction, V(0, 0.812f, -0.026f), V(0, 0.797f, -0.0325f));
}
