using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Anatomy.Desktop.Bench;

/// <summary>
/// Fresh processes beside the benchmark's own: the module's cold open, and the peer viewer on the same model, size
/// and camera. Each runs a few times, and the medians are kept.
/// </summary>
internal static class Peer
{
    /// <summary>Set in a child that only opens the model once, cold, and prints the time.</summary>
    public const string ColdVariable = "ANATOMY_BENCH_COLD";

    /// <summary>When the parent started a child, in Unix milliseconds: both sides' opens are timed from their spawn.</summary>
    private const string SpawnedVariable = "ANATOMY_BENCH_SPAWNED";

    private static double NowMs() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Milliseconds since this process's parent started it, when it said so.</summary>
    public static double? SinceSpawned() =>
        double.TryParse(
            Environment.GetEnvironmentVariable(SpawnedVariable),
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out var at
        )
            ? NowMs() - at
            : null;

    private const int Runs = 3;

    /// <summary>
    /// The module's cold open, in a process that has opened nothing before (no code compiled, no shader built), and
    /// the peer's figures, in turns, so that other work on the machine weighs on both alike. The cold open gives the
    /// time to its first frame and to its first frame with every triangle drawn; the peer's figures are null when it
    /// cannot run here.
    /// </summary>
    public static (double First, double Full, double FromSpawn, JsonObject? Peer) Measure(
        PeerView view,
        string model,
        int frames,
        string sourceDir,
        string dataDir
    )
    {
        var first = new List<double>();
        var full = new List<double>();
        var spawned = new List<double>();
        var python = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";
        var script = Path.Combine(AppContext.BaseDirectory, "Bench", "peer.py");
        var runs = new List<JsonObject>();
        for (var i = 0; i < Runs; i++)
        {
            var cold = Self(["bench", "--source", sourceDir, "--data", dataDir]);
            cold.Environment[ColdVariable] = "1";
            cold.Environment[SpawnedVariable] = NowMs()
                .ToString("R", System.Globalization.CultureInfo.InvariantCulture);
            var open = RunJson(cold, "the cold open");
            if (Number(open, "cold_open_ms") is { } ms && Number(open, "cold_full_detail_ms") is { } all)
            {
                first.Add(ms);
                full.Add(all);
            }
            if (Number(open, "cold_open_from_spawn_ms") is { } fromSpawn)
                spawned.Add(fromSpawn);
            var args = view.ToJson(model, frames);
            args["spawned_ms"] = NowMs();
            var peer = new ProcessStartInfo(python) { ArgumentList = { script, args.ToJsonString() } };
            if (RunJson(peer, "the peer viewer") is { } run)
                runs.Add(run);
        }
        return (Benchmark.Median(first), Benchmark.Median(full), Benchmark.Median(spawned), Medians(runs));
    }

    private static JsonObject? Medians(List<JsonObject> runs)
    {
        if (runs.Count == 0)
            return null;
        var result = new JsonObject { ["viewer"] = "VTK " + (string?)runs[0]["version"] };
        foreach (
            var key in new[]
            {
                "open_ms",
                "open_from_spawn_ms",
                "open_in_process_ms",
                "frame_ms",
                "triangles",
                "pick_ms",
                "peak_mib",
            }
        )
            result[key] = Benchmark.Median([.. runs.Select(r => Number(r, key)).OfType<double>()]);
        return result;
    }

    private static ProcessStartInfo Self(string[] args)
    {
        // Under `dotnet app.dll` the process is the runtime's host, and the program is its first argument.
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host);
        var entry = Environment.GetCommandLineArgs()[0];
        if (entry.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(entry);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Runs a child to its end and reads the last line it printed as one JSON object.</summary>
    private static JsonObject? RunJson(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        try
        {
            using var child = Process.Start(start)!;
            var errors = child.StandardError.ReadToEndAsync();
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (child.ExitCode == 0 && last is not null && JsonNode.Parse(last) is JsonObject json)
                return json;
            var error = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            Console.Error.WriteLine($"anatomy: {what} failed (exit {child.ExitCode}): {error}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"anatomy: {what} could not run: {e.Message}");
        }
        return null;
    }

    private static double? Number(JsonObject? json, string key) =>
        json?[key] is JsonValue v && v.TryGetValue(out double d) ? d : null;
}
