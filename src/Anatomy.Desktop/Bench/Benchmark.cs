using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Anatomy.Platform.Input;
using Anatomy.Platform.Models;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;

namespace Anatomy.Desktop.Bench;

/// <summary>
/// Measures the model screen on the source's largest model at the phone's 450 x 975 and prints one JSON object of
/// medians. Each figure pairs with the plain cost it is judged against.
/// </summary>
public static class Benchmark
{
    private const int Frames = 30;

    /// <summary>How far the body turned for one move of the last orbit: the peer turns as far each frame.</summary>
    private static float _degreesPerMove;

    public static int Run(string sourceDir, string dataDir, bool peer = false)
    {
        var models = Path.Combine(sourceDir, "models");
        var file = Directory.Exists(models)
            ? Directory.EnumerateFiles(models, "*.glb").OrderByDescending(f => new FileInfo(f).Length).FirstOrDefault()
            : null;
        if (file is null)
        {
            Console.Error.WriteLine($"anatomy: no model in {models}");
            return 1;
        }
        var modelId = ModelId(sourceDir, Path.GetFileNameWithoutExtension(file));
        if (Environment.GetEnvironmentVariable(Peer.ColdVariable) == "1")
            return ColdOpen(sourceDir, dataDir, file, modelId);
        var result = new JsonObject();
        var loadBefore = LoadAverage();
        PeerView? view = null;
        using (var rig = new BenchRig(sourceDir, Path.Combine(dataDir, "bench"), file))
        {
            result["model"] = Path.GetFileName(file);
            result["plain_load_ms"] = Median(3, () => PlainLoad(rig, file));
            var open = new List<double>();
            var growth = Reopen(rig, modelId, open);
            result["open_ms"] = Median(open);
            Measure(rig, result);
            result["peak_mib"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1);
            result["reopen_growth_percent"] = growth;
            if (peer)
                view = PeerView.Of(rig, _degreesPerMove, PickPoints(rig));
        }
        if (view is not null)
            Compare(result, view, file, sourceDir, dataDir);
        // Other work on the machine slows every figure: its load over the last minute, at the start and the end.
        result["load_average"] = new JsonArray(loadBefore, LoadAverage());
        foreach (var (key, value) in result.ToList())
            if (value?.GetValueKind() == JsonValueKind.Number && !double.IsFinite((double)value))
                result[key] = null;
        Console.Out.WriteLine(result.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }

    /// <summary>
    /// The cold open, alone in this process: from the rig's first line (the GL context, the scene) to the model's
    /// first drawn frame, with nothing compiled or cached before, as a fresh peer process opens.
    /// </summary>
    private static int ColdOpen(string sourceDir, string dataDir, string file, long modelId)
    {
        var clock = Stopwatch.StartNew();
        using var rig = new BenchRig(sourceDir, Path.Combine(dataDir, "bench"), file);
        var drawn = rig.Renderer.FramesDrawn;
        Open(rig, modelId);
        rig.StepUntil(() => rig.Renderer.FramesDrawn > drawn, "the first frame");
        var ms = clock.Elapsed.TotalMilliseconds;
        var fromSpawn = Peer.SinceSpawned();
        // The first frame may draw reduced levels while the camera moves to the body; every triangle follows.
        rig.StepUntil(() => rig.Renderer.DrewLastFrame && !rig.Renderer.DrewReduced, "the full-detail frame");
        var full = clock.Elapsed.TotalMilliseconds;
        Console.Out.WriteLine(
            new JsonObject
            {
                ["cold_open_ms"] = Math.Round(ms, 3),
                ["cold_open_from_spawn_ms"] = fromSpawn is { } spawn ? Math.Round(spawn, 3) : null,
                ["cold_full_detail_ms"] = Math.Round(full, 3),
            }.ToJsonString()
        );
        return 0;
    }

    /// <summary>
    /// The peer's figures beside ours, with the ratios of ours to its: its frame draws every triangle, so it is set
    /// against both our full-detail frame and our turning frame; its open is a fresh process's, like our cold one.
    /// </summary>
    private static void Compare(JsonObject result, PeerView view, string file, string sourceDir, string dataDir)
    {
        var (first, full, fromSpawn, measured) = Peer.Measure(view, file, Frames, sourceDir, dataDir);
        result["cold_open_ms"] = first;
        result["cold_full_detail_ms"] = full;
        result["cold_open_from_spawn_ms"] = fromSpawn;
        if (measured is not { } peer)
        {
            result["peer"] = null;
            return;
        }
        result["peer"] = peer;
        JsonNode? Ratio(string ours, string theirs) =>
            (double?)result[ours] is { } a && (double?)peer[theirs] is { } b && b > 0 && double.IsFinite(a)
                ? Math.Round(a / b, 3)
                : null;
        result["ratios"] = new JsonObject
        {
            ["full_detail_frame"] = Ratio("orbit_full_detail_ms", "frame_ms"),
            ["every_triangle_frame"] = Ratio("orbit_every_triangle_ms", "frame_ms"),
            ["orbit_frame"] = Ratio("orbit_ms", "frame_ms"),
            ["cold_open"] = Ratio("cold_open_from_spawn_ms", "open_from_spawn_ms"),
            ["warm_open"] = Ratio("open_ms", "open_ms"),
            ["pick"] = Ratio("pick_ms", "pick_ms"),
            ["peak"] = Ratio("peak_mib", "peak_mib"),
        };
    }

    /// <summary>Reading the file and drawing it once: the least any open could cost.</summary>
    private static double PlainLoad(BenchRig rig, string file)
    {
        var clock = Stopwatch.StartNew();
        using var stream = File.OpenRead(file);
        var root = GltfImporter.Load(rig.World, stream, "plain");
        root?.SetActive(true);
        rig.Renderer.Touch();
        rig.Frame();
        var ms = clock.Elapsed.TotalMilliseconds;
        root?.DestroyNow();
        rig.Frame();
        return ms;
    }

    /// <summary>
    /// Opens and closes the model eleven times, then opens it for the other measures: the growth of the working set
    /// over the last ten closes, from after the first.
    /// </summary>
    private static double Reopen(BenchRig rig, long modelId, List<double> open)
    {
        long first = 0,
            last = 0;
        for (var i = 0; i < 12; i++)
        {
            var clock = Stopwatch.StartNew();
            var drawn = rig.Renderer.FramesDrawn;
            Open(rig, modelId);
            rig.StepUntil(() => rig.Renderer.FramesDrawn > drawn, "the first frame");
            open.Add(clock.Elapsed.TotalMilliseconds);
            if (i == 11)
                break;
            rig.Viewer.Release();
            rig.Frame();
            last = Settled(rig);
            if (i == 0)
                first = last;
        }
        return Math.Round(100.0 * (last - first) / first, 1);
    }

    // Apart, so no slot of the caller's frame keeps the finished route, and with it the model, past the close.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Open(BenchRig rig, long modelId) =>
        rig.Run(rig.Viewer.OpenModel(modelId, isAdjoin: false), "the open");

    /// <summary>The working set after a close, collected as the session's end collects.</summary>
    private static long Settled(BenchRig rig)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        rig.Renderer.Touch();
        rig.Frame();
        var p = Process.GetCurrentProcess();
        p.Refresh();
        return p.WorkingSet64;
    }

    private static void Measure(BenchRig rig, JsonObject result)
    {
        rig.StepUntil(() => rig.Viewer.AllSplitIds.Count > 0, "the parts");
        WaitForDetail(rig);
        var r = rig.Renderer;
        // Each orbit turns from the same view as the peer's, the home view.
        var home = rig.Eye.TargetDistance;
        r.Detail = DetailMode.Full;
        result["orbit_full_detail_ms"] = Orbit(rig, out _);
        result["orbit_full_detail_triangles"] = (double)r.TrianglesDrawn;
        // The same frame sending every triangle, hidden ones too: the peer's workload, like for like.
        GoHome(rig, home);
        r.Occlusion = false;
        result["orbit_every_triangle_ms"] = Orbit(rig, out _);
        result["orbit_every_triangle_triangles"] = (double)r.TrianglesDrawn;
        r.Occlusion = true;
        r.Detail = DetailMode.Auto;
        GoHome(rig, home);
        result["orbit_ms"] = Orbit(rig, out var alloc);
        result["orbit_triangles"] = (double)r.TrianglesDrawn;
        result["frame_alloc_bytes"] = alloc;
        result["changed_pixels_percent"] = WorstChange(rig);
        result["idle_cpu_percent"] = IdleCpu(rig, out var idleFrames);
        result["idle_frames_drawn"] = (double)idleFrames;
        rig.Viewer.ThinningOrShowOtherModel(false);
        rig.Frame();
        r.Detail = DetailMode.Full;
        result["faded_full_detail_ms"] = Orbit(rig, out _);
        r.Detail = DetailMode.Auto;
        result["faded_ms"] = Orbit(rig, out _);
        result["faded_changed_pixels_percent"] = WorstChange(rig);
        rig.Viewer.ThinningOrShowOtherModel(true);
        rig.Frame();
        var picks = PickPoints(rig);
        result["pick_ms"] = Median(picks.Length, i => Pick(rig, picks[i], exhaustive: false));
        result["pick_every_triangle_ms"] = Median(picks.Length, i => Pick(rig, picks[i], exhaustive: true));
    }

    /// <summary>
    /// Lets the reduced levels finish on their workers, as they do while a learner looks at the body: until a reduced
    /// frame draws no fewer triangles than the one a second before.
    /// </summary>
    private static void WaitForDetail(BenchRig rig)
    {
        var r = rig.Renderer;
        r.Detail = DetailMode.Reduced;
        var clock = Stopwatch.StartNew();
        var last = int.MaxValue;
        while (clock.Elapsed.TotalSeconds < 120)
        {
            r.Touch();
            rig.Frame();
            if (r.DrewReduced && r.TrianglesDrawn >= last)
                break;
            last = r.TrianglesDrawn;
            Thread.Sleep(1000);
        }
        r.Detail = DetailMode.Auto;
    }

    /// <summary>A drag across the screen, one move a frame: the median frame time and managed bytes of a frame.</summary>
    private static double Orbit(BenchRig rig, out double allocBytes)
    {
        var input = rig.Harness.Input;
        var at = new Vector2(BenchRig.Width * 0.3f, BenchRig.Height * 0.5f);
        input.MouseMove(at);
        input.MouseDown(MouseButton.Left, at);
        rig.Frame();
        var yaw = rig.Eye.TargetAngles.Y;
        var times = new List<double>();
        var allocs = new List<double>();
        for (var i = 0; i < Frames + 5; i++)
        {
            at.X += 4;
            input.MouseMove(at);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            rig.Frame();
            var ms = clock.Elapsed.TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i < 5)
                continue;
            times.Add(ms);
            allocs.Add(bytes);
        }
        _degreesPerMove = MathF.Abs(rig.Eye.TargetAngles.Y - yaw) / (Frames + 5);
        input.MouseUp(MouseButton.Left, at);
        rig.Frame();
        rig.StepUntil(() => Still(rig), "the orbit's end");
        allocBytes = Median(allocs);
        return Median(times);
    }

    private static void GoHome(BenchRig rig, float distance)
    {
        rig.Eye.MoiveToPosAndAng(Vector3.Zero, Vector3.Zero, (int)(distance * 100));
        rig.StepUntil(() => Still(rig), "home");
    }

    /// <summary>The worst share of pixels, over near, home and far views, that differ by more than 16 of 255 between levels.</summary>
    private static double WorstChange(BenchRig rig)
    {
        var r = rig.Renderer;
        var eye = rig.Eye;
        var home = eye.TargetDistance;
        var worst = 0.0;
        foreach (
            var (yaw, pitch, zoom) in new[]
            {
                (0f, 0f, 1f),
                (90f, 10f, 1f),
                (200f, -20f, 1f),
                (30f, 20f, 0.35f),
                (150f, 0f, 0.5f),
                (300f, 10f, 1.8f),
            }
        )
        {
            eye.MoiveToPosAndAng(Vector3.Zero, new Vector3(pitch, yaw, 0), (int)(home * zoom * 100));
            rig.StepUntil(() => Still(rig), "the view");
            r.Detail = DetailMode.Full;
            rig.Frame();
            var full = r.ReadScreen();
            r.Detail = DetailMode.Reduced;
            rig.Frame();
            var reduced = r.ReadScreen();
            r.Detail = DetailMode.Auto;
            worst = Math.Max(worst, Changed(full, reduced));
        }
        GoHome(rig, home);
        return Math.Round(worst, 2);
    }

    private static bool Still(BenchRig rig) =>
        Vector2.Distance(rig.Eye.CurrentAngles, rig.Eye.TargetAngles) < 0.01f
        && MathF.Abs(rig.Eye.CurrentDistance - rig.Eye.TargetDistance) < 1e-3f;

    private static double Changed(Texture2D a, Texture2D b)
    {
        var pa = a.Pixels;
        var pb = b.Pixels;
        var changed = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            var (x, y) = (pa[i], pb[i]);
            if (Math.Abs(x.R - y.R) > 16 || Math.Abs(x.G - y.G) > 16 || Math.Abs(x.B - y.B) > 16)
                changed++;
        }
        return 100.0 * changed / pa.Length;
    }

    /// <summary>Process time over wall time while the model stands still for two seconds at sixty frames a second.</summary>
    private static double IdleCpu(BenchRig rig, out int idleFrames)
    {
        // The camera's easing ends first, and the full frame that follows a turn: a still model is one whose last
        // frame drew nothing and whose picture on screen is the finished one.
        rig.StepUntil(() => !rig.Renderer.DrewLastFrame && !rig.Renderer.DrewReduced, "a still frame");
        var p = Process.GetCurrentProcess();
        p.Refresh();
        var cpu = p.TotalProcessorTime;
        var drawn = rig.Renderer.FramesDrawn;
        var clock = Stopwatch.StartNew();
        var next = 0.0;
        while (clock.Elapsed.TotalSeconds < 2)
        {
            rig.Harness.Step();
            next += 1000.0 / 60;
            var wait = next - clock.Elapsed.TotalMilliseconds;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromMilliseconds(wait));
        }
        p.Refresh();
        idleFrames = rig.Renderer.FramesDrawn - drawn;
        return Math.Round(100 * (p.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds, 2);
    }

    /// <summary>Screen points on the body: a grid over the middle of the screen, kept where the ray meets a part.</summary>
    private static Vector2[] PickPoints(BenchRig rig)
    {
        var camera = rig.Eye.MainCamera!;
        var points = new List<Vector2>();
        for (var y = 1; y < 8; y++)
        for (var x = 1; x < 4; x++)
        {
            var at = new Vector2(BenchRig.Width * x / 4f, BenchRig.Height * y / 8f);
            if (Physics.CastRay(rig.World, camera.RayAtScreen(at), out _))
                points.Add(at);
        }
        return [.. points];
    }

    private static double Pick(BenchRig rig, Vector2 at, bool exhaustive)
    {
        var ray = rig.Eye.MainCamera!.RayAtScreen(at);
        var clock = Stopwatch.StartNew();
        if (exhaustive)
            EveryTriangle.Nearest(rig.World, ray);
        else
            Physics.CastRay(rig.World, ray, out _);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double? LoadAverage() =>
        File.Exists("/proc/loadavg")
        && double.TryParse(
            File.ReadAllText("/proc/loadavg").Split(' ')[0],
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var load
        )
            ? load
            : null;

    /// <summary>The model id the source's course gives a model file, as the host would open it.</summary>
    private static long ModelId(string sourceDir, string modelName)
    {
        var course = JsonNode.Parse(File.ReadAllText(Path.Combine(sourceDir, "course.json")));
        foreach (var product in course?["products"]?.AsArray() ?? [])
        foreach (var chapter in product?["chapters"]?.AsArray() ?? [])
        foreach (var ware in chapter?["coursewares"]?.AsArray() ?? [])
            if ((string?)ware?["modelName"] == modelName && ware?["modelId"] is { } id)
                return (long)id;
        throw new InvalidDataException($"no courseware opens the model '{modelName}'");
    }

    private static double Median(int n, Func<int, double> sample) => Median([.. Enumerable.Range(0, n).Select(sample)]);

    private static double Median(int n, Func<double> sample) => Median(n, _ => sample());

    internal static double Median(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        var m =
            values.Count % 2 == 1
                ? values[values.Count / 2]
                : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
        return Math.Round(m, 3);
    }
}
