using System.Collections.Concurrent;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Pictures;
using Anatomy.Content.Sample.Slices;
using Anatomy.Content.Sample.Sound;
using SkiaSharp;

namespace Anatomy.Content.Sample.Output;

/// <summary>
/// The coursewares' materials, one or more of every type the model screen and the course browser offer:
/// videos, courseware documents, animations, knowledge maps, atlases, pictures, audio and specimens.
/// </summary>
internal static class CourseMedia
{
    /// <summary>Organs with a specimen photograph, an animation and a labelled plate: courseware, title, parts.</summary>
    private static readonly (int Courseware, string Title, string[] Names, int[] Also)[] Organs =
    [
        (1013, "心", Course.HeartAndItsVessels, [1011, 2002, 3002]),
        (1014, "肝与胆囊", ["liver", "gallbladder"], [2003, 3002]),
        (1015, "肺", ["lung_l", "lung_r", "trachea", "main_bronchus_l", "main_bronchus_r", "larynx"], [1007, 2002]),
        (
            1016,
            "肾",
            ["kidney_l", "kidney_r", "adrenal_gland_l", "adrenal_gland_r", "ureter_l", "ureter_r"],
            [1009, 2003]
        ),
        (1017, "胃", ["stomach", "esophagus", "duodenum"], [1008, 2003]),
        (1018, "脑", ["cerebral_hemisphere_l", "cerebral_hemisphere_r", "cerebellum", "brainstem"], [1012, 2001, 3001]),
    ];

    public static Dictionary<int, List<CourseFile.Material>> Write(
        IReadOnlyList<(Part Part, Mesh Mesh)> meshes,
        string work,
        CancellationToken ct
    )
    {
        var materials = new ConcurrentDictionary<int, List<CourseFile.Material>>();
        var id = 400000L;
        // A material that several coursewares offer is one material, listed once where they are listed together.
        void Add(IEnumerable<int> coursewares, string name, int type, string cover, string path)
        {
            var material = new CourseFile.Material(Interlocked.Increment(ref id), name, type, cover, path);
            foreach (var courseware in coursewares)
            {
                var list = materials.GetOrAdd(courseware, _ => []);
                lock (list)
                    list.Add(material);
            }
        }
        void Save(string file, byte[] bytes) => File.WriteAllBytes(Path.Combine(work, file), bytes);
        var options = new ParallelOptions { CancellationToken = ct };
        var male = meshes.Where(m => m.Part.Sex != Sex.Female).ToList();
        var wares = Course.Coursewares.DistinctBy(c => c.Id).ToList();
        var chapters = Course
            .Products.SelectMany(p => p.Chapters)
            .SelectMany(c => c.Coursewares.Select(w => (w.Id, c.Name)))
            .DistinctBy(x => x.Id)
            .ToDictionary(x => x.Id, x => x.Name);

        var covers = new ConcurrentDictionary<int, byte[]>();
        Parallel.ForEach(
            wares,
            options,
            c =>
            {
                var shown = male.Where(m => c.Shows(m.Part)).ToList();
                var organ = OrganOf(c.Id);
                covers[c.Id] = MediaPictures.Cover(organ is null ? shown : AsSpecimen(shown, organ));
                Save($"media/covers/{c.Id}.png", covers[c.Id]);
            }
        );

        // A handout and a knowledge map for every courseware.
        Parallel.ForEach(
            wares,
            options,
            c =>
            {
                var parts = male.Where(m => c.Shows(m.Part)).Select(m => m.Part).ToList();
                var document = $"media/documents/{c.Id}.pdf";
                Save(document, CoursewareDocument.Write(c.Name, chapters[c.Id], covers[c.Id], parts));
                Add([c.Id], c.Name + "课件", CourseFile.Document, $"media/covers/{c.Id}.png", document);
                var map = $"media/maps/{c.Id}.png";
                Save(map, KnowledgeMap.Draw(c.Name, Branches(c.Id, parts)));
                Add([c.Id], c.Name + "知识图谱", CourseFile.KnowledgeMap, map, map);
            }
        );

        // Each plate also goes to the regional and sectional coursewares of its region.
        (int[] Coursewares, string Title, Func<Part, bool> Which)[] plates =
        [
            ([1002, 2001], "全身骨骼", p => p.Tissue == Tissue.Bone),
            ([1005, 3002], "全身肌", p => p.Tissue is Tissue.Muscle or Tissue.Bone),
            (
                [1008, 2003],
                "消化系统",
                p => p.System == "消化系统" || p.Tissue == Tissue.Bone && p.Group is "胸廓" or "椎骨"
            ),
            ([1011, 2002], "心血管系统", p => p.System == "心血管系统" || p.Tissue == Tissue.Bone && p.Group is "胸廓"),
            ([1000, 3001], "人体体表", p => p.Id == BodyBuilder.SkinId),
        ];
        Parallel.ForEach(
            plates,
            options,
            x =>
            {
                var file = $"media/pictures/{x.Coursewares[0]}.png";
                Save(file, MediaPictures.Plate(x.Title, [.. male.Where(m => x.Which(m.Part))]));
                Add(x.Coursewares, x.Title + "（三面观）", CourseFile.Picture, file, file);
            }
        );

        Parallel.ForEach(
            Organs,
            options,
            x =>
            {
                var parts = AsSpecimen([.. male.Where(m => x.Names.Contains(m.Part.Name))], x.Names[0]);
                var specimen = $"media/specimens/{x.Courseware}.png";
                Save(specimen, MediaPictures.Specimen(x.Title + "标本", parts));

                var atlas = $"media/atlases/{x.Courseware}.png";
                Save(atlas, Atlas.Plate(x.Title + "（前面观）", parts, Labels(parts)));
                var frames = Turntable.Frames(parts, 36, 320);
                var animation = $"media/animations/{x.Courseware}.avi";
                Save(animation, MotionJpeg.Write(frames, 12));
                var still = $"media/animations/{x.Courseware}.png";
                Save(still, MediaPictures.Png(frames[0]));
                foreach (var f in frames)
                    f.Dispose();
                var offering = x.Also.Prepend(x.Courseware).ToList();
                Add(offering, x.Title + "标本", CourseFile.Specimen, specimen, specimen);
                Add(offering, x.Title + "图谱", CourseFile.Atlas, atlas, atlas);
                Add(offering, x.Title + "的外形（旋转动画）", CourseFile.Animation, still, animation);
            }
        );

        // A walk down the transverse sections, head to foot.
        var walk = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .Where(n => n % 2 == 1)
            .Select(n =>
                SKBitmap.Decode(
                    Path.Combine(work, "slices", SliceGrid.PackageName(true, Plane.Transverse, n), "Level_Fault.png")
                )
            )
            .ToList();
        Save("media/videos/transverse.avi", MotionJpeg.Write(walk, 12));
        Save("media/videos/transverse.png", MediaPictures.Png(walk[walk.Count / 3]));
        foreach (var f in walk)
            f.Dispose();
        // Every courseware's region is crossed by it, so every courseware offers it.
        Add(
            wares.Select(w => w.Id),
            "人体横断层巡览（头至足）",
            CourseFile.Video,
            "media/videos/transverse.png",
            "media/videos/transverse.avi"
        );

        Save("media/audios/heart_sounds.wav", BodySounds.Heart());
        Save("media/audios/breath_sounds.wav", BodySounds.Breath());
        Add([1013, 1011, 2002, 3002], "正常心音", CourseFile.Audio, "", "media/audios/heart_sounds.wav");
        Add([1015, 1007, 2002, 3002], "正常肺泡呼吸音", CourseFile.Audio, "", "media/audios/breath_sounds.wav");
        Sections(wares, male, Save, Add, work);
        return materials.ToDictionary(k => k.Key, v => v.Value.OrderBy(m => m.Type).ThenBy(m => m.Id).ToList());
    }

    /// <summary>
    /// Sections as materials: the transverse section through the middle of each courseware's region, and the median
    /// sagittal section, which every courseware offers.
    /// </summary>
    private static void Sections(
        IReadOnlyList<Course.Courseware> wares,
        IReadOnlyList<(Part Part, Mesh Mesh)> male,
        Action<string, byte[]> save,
        Action<IEnumerable<int>, string, int, string, string> add,
        string work
    )
    {
        byte[] Section(Plane plane, int n) =>
            File.ReadAllBytes(
                Path.Combine(
                    work,
                    "slices",
                    SliceGrid.PackageName(true, plane, n),
                    SliceGrid.AssetStem(plane) + "_Fault.png"
                )
            );
        var median = (SliceGrid.SagittalCount + 1) / 2;
        save("media/sections/median.png", Section(Plane.Sagittal, median));
        add(
            wares.Select(w => w.Id),
            "正中矢状断面",
            CourseFile.Section,
            "media/sections/median.png",
            "media/sections/median.png"
        );
        foreach (var w in wares)
        {
            // An organ's courseware is cut through the organ, not through the vessels or ducts shown with it.
            var organ = OrganOf(w.Id);
            var heights = male.Where(m => organ is null ? w.Shows(m.Part) : m.Part.Name == organ)
                .SelectMany(m => m.Mesh.Positions)
                .Select(p => p.Y)
                .ToList();
            if (heights.Count == 0)
                continue;
            var middle = (heights.Min() + heights.Max()) / 2;
            var n = Enumerable
                .Range(1, SliceGrid.TransverseCount)
                .MinBy(i => Math.Abs(SliceGrid.Position(Plane.Transverse, i) + SampleBody.CentreHeight - middle));
            var file = $"media/sections/{w.Id}.png";
            save(file, Section(Plane.Transverse, n));
            add([w.Id], $"{w.Name}横断面（第{n}层）", CourseFile.Section, file, file);
        }
    }

    /// <summary>The organ a courseware is about, first of the parts its specimen shows; none for a system or region.</summary>
    private static string? OrganOf(int courseware) =>
        Organs.Where(o => o.Courseware == courseware).Select(o => o.Names[0]).FirstOrDefault();

    /// <summary>
    /// An organ as a specimen shows it: the vessels that leave it cut a few centimetres away, not followed through the
    /// body, so that the organ fills the picture.
    /// </summary>
    private static List<(Part Part, Mesh Mesh)> AsSpecimen(List<(Part Part, Mesh Mesh)> parts, string organ)
    {
        var reach = parts
            .Single(p => p.Part.Name == organ)
            .Mesh.Positions.Aggregate(Shapes.Bounds.Empty, (b, p) => b.Union(new Shapes.Bounds(p, p)))
            .Inflate(0.05f);
        return
        [
            .. parts
                .Select(p =>
                    p.Part.System == "心血管系统" && p.Part.Name != organ ? p with { Mesh = p.Mesh.Within(reach) } : p
                )
                .Where(p => p.Mesh.TriangleCount > 0),
        ];
    }

    /// <summary>
    /// Each part named at its face nearest the viewer; the heart also by its chambers and sulci, and its great vessels
    /// where they show beside it.
    /// </summary>
    private static IEnumerable<(string, System.Numerics.Vector3)> Labels(IReadOnlyList<(Part Part, Mesh Mesh)> parts)
    {
        foreach (var (part, mesh) in parts)
            if (part.Name == "heart")
                foreach (var feature in Heart.Features)
                    yield return feature;
            else
                yield return (part.ChName, Heart.VesselLabels.GetValueOrDefault(part.Name, Atlas.Facing(mesh)));
    }

    /// <summary>The branches of a courseware's map: an organ's own topics, or the groups of its parts.</summary>
    private static IReadOnlyList<(string, string[])> Branches(int courseware, IReadOnlyList<Part> parts) =>
        courseware switch
        {
            1013 =>
            [
                ("位置", ["中纵隔内", "约2/3在正中线左侧", "心尖朝向左前下方"]),
                ("外形", ["心尖", "心底", "胸肋面", "膈面", "冠状沟", "前、后室间沟"]),
                ("心腔", ["右心房", "右心室", "左心房", "左心室"]),
                ("心的血管", ["右冠状动脉", "左冠状动脉", "前室间支", "旋支", "心大静脉"]),
                ("大血管", ["主动脉", "肺动脉干", "肺静脉", "上腔静脉", "下腔静脉"]),
                ("心音", ["第一心音", "第二心音"]),
            ],
            1015 =>
            [
                ("左肺", ["斜裂", "上叶", "下叶", "心切迹"]),
                ("右肺", ["斜裂", "水平裂", "上叶", "中叶", "下叶"]),
                ("气道", ["喉", "气管", "主支气管"]),
                ("肺门", ["主支气管", "肺动脉", "肺静脉"]),
            ],
            _ =>
            [
                .. parts
                    .GroupBy(p => p.Group)
                    .Take(6)
                    .Select(g => (g.Key, g.Select(p => p.ChName).Distinct().ToArray())),
            ],
        };
}
