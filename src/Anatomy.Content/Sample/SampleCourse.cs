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
    /// <summary>Grid coarsening of the systematic model: keeps the whole body within <see cref="TriangleBudget"/>.</summary>
    public const float SystemDetail = 1.6f;

    /// <summary>
    /// The body's triangles, both skins included. The skin takes a fine grid for five fingers, toes and a face;
    /// the window draws bodies of well over a million triangles smoothly, so 720,000 leaves room to spare.
    /// </summary>
    public const int TriangleBudget = 720_000;

    /// <summary>Regional models show fewer parts, so they are meshed finer.</summary>
    public const float RegionalDetail = 1.2f;

    private const string Stamp = ".sample";

    // Raise when the output changes, so earlier samples are written again.
    private const string Version = "sample course 20";

    /// <summary>Whether the folder holds the course as this version writes it.</summary>
    public static bool IsWritten(string outDir)
    {
        var stamp = Path.Combine(Path.GetFullPath(outDir), Stamp);
        return File.Exists(stamp) && File.ReadAllText(stamp) == Version;
    }

    public static SampleSummary Write(string outDir, IProgress<string>? progress, CancellationToken ct)
    {
        var clock = Stopwatch.StartNew();
        var target = Path.GetFullPath(outDir);
        var parts = SampleBody.Parts;
        if (IsWritten(target))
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
                "media/sections",
                "media/audios",
                "media/videos",
                "media/animations",
                "media/maps",
                "media/atlases",
                "media/documents",
            }
        )
            Directory.CreateDirectory(Path.Combine(work, d));

        var narrated = new ConcurrentDictionary<string, bool>();
        var speaking = Task.Run(() => Speak(parts, work, narrated, ct), ct);

        progress?.Report($"生成模型：{parts.Count} 个结构");
        // The regional models are meshed in the same pass as the whole body, so that the cores have no tail to wait
        // for; a part that several of them show is meshed once.
        var regionals = Course.Coursewares.Where(c => c.Regional).DistinctBy(c => c.ModelName).ToList();
        var regionalParts = regionals.SelectMany(c => parts.Where(c.Shows)).Distinct().ToList();
        var jobs = parts.Select(p => (p, SystemDetail)).Concat(regionalParts.Select(p => (p, RegionalDetail))).ToList();
        var done = 0;
        var built = BodyMesher.Build(jobs, () => Tick(ref done, jobs.Count, "模型", progress), ct);
        var meshes = parts.Select((p, i) => (Part: p, Mesh: built[i])).ToList();
        var triangles = meshes.Sum(m => m.Mesh.TriangleCount);
        progress?.Report($"模型完成：{triangles} 个三角形，{clock.Elapsed.TotalSeconds:0.0} 秒");
        File.WriteAllBytes(Path.Combine(work, "models", "human.glb"), GlbWriter.Write("human", meshes));

        var regionalMesh = regionalParts
            .Select((p, i) => (p, built[parts.Count + i]))
            .ToDictionary(x => x.p, x => x.Item2);
        foreach (var c in regionals)
        {
            var regional = parts.Where(c.Shows).Select(p => (p, regionalMesh[p])).ToList();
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
        var sliceJobs = Enum.GetValues<Plane>().Sum(SliceGrid.Count);
        var sliced = 0;
        var slices = SliceWriter.Write(
            parts,
            [.. meshes.Select(m => m.Mesh.Field!)],
            Path.Combine(work, "slices"),
            () => Tick(ref sliced, sliceJobs, "断层", progress),
            ct
        );
        progress?.Report($"断层完成：{clock.Elapsed.TotalSeconds:0.0} 秒");
        var materials = CourseMedia.Write(meshes, work, ct);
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
}
