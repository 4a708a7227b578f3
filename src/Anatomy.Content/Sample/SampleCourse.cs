using System.Collections.Concurrent;
using System.Diagnostics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Output;
using Anatomy.Content.Sample.Pictures;
using Anatomy.Content.Sample.Slices;
using Anatomy.Content.Sample.Sound;

namespace Anatomy.Content.Sample;

/// <summary>
/// Writes the sample course as a content source: models, tables, course.json, narration, slices and
/// media. Everything is built into a folder beside the target and renamed at the end, so a stopped run
/// leaves no half source; a finished source of the same generator is reused.
/// </summary>
public static class SampleCourse
{
    /// <summary>Grid coarsening of the systematic model: keeps the whole body under 400,000 triangles.</summary>
    public const float SystemDetail = 1.6f;

    /// <summary>Regional models show fewer parts, so they are meshed finer.</summary>
    public const float RegionalDetail = 1.2f;

    private const string Stamp = ".sample";

    // Raise when the output changes, so earlier samples are written again.
    private const string Version = "sample course 3";

    public static SampleSummary Write(string outDir, IProgress<string>? progress, CancellationToken ct)
    {
        var clock = Stopwatch.StartNew();
        var target = Path.GetFullPath(outDir);
        var parts = SampleBody.Parts;
        if (File.Exists(Path.Combine(target, Stamp)) && File.ReadAllText(Path.Combine(target, Stamp)) == Version)
        {
            progress?.Report("示例课程已存在，直接使用");
            return new SampleSummary(parts.Count, 0, 0, 0, true, clock.Elapsed);
        }
        var work = target + ".partial";
        if (Directory.Exists(work))
            Directory.Delete(work, true);
        foreach (
            var d in new[]
            {
                "models",
                "configs",
                "audios",
                "slices",
                "media/covers",
                "media/pictures",
                "media/specimens",
                "media/audios",
            }
        )
            Directory.CreateDirectory(Path.Combine(work, d));

        var narrated = new ConcurrentDictionary<string, bool>();
        var speaking = Task.Run(() => Speak(parts, work, narrated, ct), ct);

        progress?.Report($"生成模型：{parts.Count} 个结构");
        var done = 0;
        var meshes = BodyMesher.Build(parts, SystemDetail, () => Tick(ref done, parts.Count, "模型", progress), ct);
        var triangles = meshes.Sum(m => m.Mesh.TriangleCount);
        progress?.Report($"模型完成：{triangles} 个三角形，{clock.Elapsed.TotalSeconds:0.0} 秒");
        File.WriteAllBytes(Path.Combine(work, "models", "human.glb"), GlbWriter.Write("human", meshes));

        foreach (var c in Course.Coursewares.Where(c => c.Regional))
        {
            var regional = BodyMesher.Build([.. parts.Where(c.Shows)], RegionalDetail, null, ct);
            File.WriteAllBytes(
                Path.Combine(work, "models", c.ModelName + ".glb"),
                GlbWriter.Write(c.ModelName, regional)
            );
            progress?.Report($"局部模型：{c.ModelName}，{clock.Elapsed.TotalSeconds:0.0} 秒");
        }

        var adjacency = Adjacency.Find(
            meshes,
            Course
                .Coursewares.Where(c => Course.WithAdjacency.Contains(c.ModelId))
                .SelectMany(c => parts.Where(c.Shows))
                .Select(p => p.Id)
        );
        progress?.Report($"毗邻完成：{clock.Elapsed.TotalSeconds:0.0} 秒");
        var slices = WriteSlices(parts, [.. meshes.Select(m => m.Mesh.Field!)], work, progress, ct);
        progress?.Report($"断层完成：{clock.Elapsed.TotalSeconds:0.0} 秒");
        var materials = WriteMedia(meshes, work, ct);
        progress?.Report($"图片完成：{clock.Elapsed.TotalSeconds:0.0} 秒");
        progress?.Report("等待语音");
        speaking.Wait(ct);

        foreach (var (name, text) in ConfigTables.Build(parts, narrated.Keys.ToHashSet(), adjacency))
            File.WriteAllText(Path.Combine(work, "configs", name + ".json"), text);
        File.WriteAllText(Path.Combine(work, "course.json"), CourseFile.Build(materials));
        File.WriteAllText(Path.Combine(work, Stamp), Version);

        if (Directory.Exists(target))
            Directory.Delete(target, true);
        Directory.Move(work, target);
        progress?.Report($"示例课程完成：{clock.Elapsed.TotalSeconds:0.0} 秒");
        return new SampleSummary(parts.Count, triangles, slices, narrated.Count, false, clock.Elapsed);
    }

    private static void Tick(ref int done, int total, string what, IProgress<string>? progress)
    {
        var n = Interlocked.Increment(ref done);
        if (n % 20 == 0 || n == total)
            progress?.Report($"{what} {n}/{total}");
    }

    private static void Speak(
        IReadOnlyList<Part> parts,
        string work,
        ConcurrentDictionary<string, bool> narrated,
        CancellationToken ct
    )
    {
        if (!Narration.Available)
            return;
        Parallel.ForEach(
            parts.DistinctBy(p => p.Name),
            new ParallelOptions { MaxDegreeOfParallelism = 4, CancellationToken = ct },
            p =>
            {
                if (Narration.Speak(p.ChName + "。" + p.Info, Path.Combine(work, "audios", p.Name + ".wav"), ct))
                    narrated[p.Name] = true;
            }
        );
    }

    private static int WriteSlices(
        IReadOnlyList<Part> parts,
        IReadOnlyList<Field> fields,
        string work,
        IProgress<string>? progress,
        CancellationToken ct
    )
    {
        var sampler = new SliceSampler(parts, fields);
        var jobs = Enum.GetValues<Plane>()
            .SelectMany(p => Enumerable.Range(1, SliceGrid.Count(p)).Select(n => (p, n)))
            .ToArray();
        var done = 0;
        Parallel.ForEach(
            jobs,
            new ParallelOptions { CancellationToken = ct },
            job =>
            {
                var (plane, n) = job;
                var (male, female) = sampler.Sample(plane, n);
                foreach (var (cut, isMale) in new[] { (male, true), (female, false) })
                {
                    var dir = Path.Combine(work, "slices", SliceGrid.PackageName(isMale, plane, n));
                    Directory.CreateDirectory(dir);
                    var stem = SliceGrid.AssetStem(plane);
                    var seed = n * 7 + (int)plane * 1000;
                    using (var colour = SlicePainter.Colour(cut, parts, seed))
                        File.WriteAllBytes(Path.Combine(dir, stem + "_Fault.png"), MediaPictures.Png(colour));
                    for (var page = 0; page < 2; page++)
                    {
                        using var grey = SlicePainter.Grey(cut, parts, page, seed);
                        File.WriteAllBytes(
                            Path.Combine(dir, $"{stem}_Screenage{page + 1}.png"),
                            MediaPictures.Png(grey)
                        );
                    }
                }
                Tick(ref done, jobs.Length, "断层", progress);
            }
        );
        return jobs.Length * 2;
    }

    private static Dictionary<int, List<CourseFile.Material>> WriteMedia(
        IReadOnlyList<(Part Part, Mesh Mesh)> meshes,
        string work,
        CancellationToken ct
    )
    {
        var materials = new ConcurrentDictionary<int, List<CourseFile.Material>>();
        var id = 400000L;
        void Add(int courseware, string name, int type, string cover, string path) =>
            materials.GetOrAdd(courseware, _ => []).Add(new(Interlocked.Increment(ref id), name, type, cover, path));

        Parallel.ForEach(
            Course.Coursewares.DistinctBy(c => c.Id),
            new ParallelOptions { CancellationToken = ct },
            c =>
            {
                var shown = meshes.Where(m => c.Shows(m.Part) && m.Part.Sex != Sex.Female).ToList();
                File.WriteAllBytes(Path.Combine(work, "media", "covers", $"{c.Id}.png"), MediaPictures.Cover(shown));
            }
        );
        (int Courseware, string Title, Func<Part, bool> Which)[] plates =
        [
            (1002, "全身骨骼", p => p.Tissue == Tissue.Bone),
            (1005, "全身肌", p => p.Tissue is Tissue.Muscle or Tissue.Bone),
            (1008, "消化系统", p => p.System == "消化系统" || p.Tissue == Tissue.Bone && p.Group is "胸廓" or "椎骨"),
            (1011, "心血管系统", p => p.System == "心血管系统" || p.Tissue == Tissue.Bone && p.Group is "胸廓"),
            (1000, "人体体表", p => p.Id == BodyBuilder.SkinId),
        ];
        Parallel.ForEach(
            plates,
            new ParallelOptions { CancellationToken = ct },
            x =>
            {
                var file = $"media/pictures/{x.Courseware}.png";
                File.WriteAllBytes(
                    Path.Combine(work, file),
                    MediaPictures.Plate(x.Title, [.. meshes.Where(m => x.Which(m.Part) && m.Part.Sex != Sex.Female)])
                );
                lock (materials)
                    Add(x.Courseware, x.Title + "（三面观）", CourseFile.Picture, file, file);
            }
        );
        (int Courseware, string Title, string[] Names)[] specimens =
        [
            (1013, "心标本", ["heart", "aorta", "pulmonary_trunk", "superior_vena_cava"]),
            (1014, "肝与胆囊标本", ["liver", "gallbladder"]),
            (1016, "肾标本", ["kidney_l", "kidney_r", "adrenal_gland_l", "adrenal_gland_r", "ureter_l", "ureter_r"]),
            (1018, "脑标本", ["cerebral_hemisphere_l", "cerebral_hemisphere_r", "cerebellum", "brainstem"]),
        ];
        Parallel.ForEach(
            specimens,
            new ParallelOptions { CancellationToken = ct },
            x =>
            {
                var file = $"media/specimens/{x.Courseware}.png";
                File.WriteAllBytes(
                    Path.Combine(work, file),
                    MediaPictures.Specimen(x.Title, [.. meshes.Where(m => x.Names.Contains(m.Part.Name))])
                );
                lock (materials)
                    Add(x.Courseware, x.Title, CourseFile.Specimen, file, file);
            }
        );
        File.WriteAllBytes(Path.Combine(work, "media", "audios", "heart_sounds.wav"), BodySounds.Heart());
        File.WriteAllBytes(Path.Combine(work, "media", "audios", "breath_sounds.wav"), BodySounds.Breath());
        Add(1013, "正常心音", CourseFile.Audio, "", "media/audios/heart_sounds.wav");
        Add(1011, "正常心音", CourseFile.Audio, "", "media/audios/heart_sounds.wav");
        Add(1015, "正常肺泡呼吸音", CourseFile.Audio, "", "media/audios/breath_sounds.wav");
        Add(1007, "正常肺泡呼吸音", CourseFile.Audio, "", "media/audios/breath_sounds.wav");
        return materials.ToDictionary(k => k.Key, v => v.Value.OrderBy(m => m.Id).ToList());
    }
}
