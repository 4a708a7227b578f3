/*
 * Carries out the commands: opens the window, talks to another host over stdio, writes the sample
 * course, packs content, serves it or runs the benchmark. The window and serve commands both reach
 * StartServer, which derives the content folder and slice key from the data and source folders.
 * Without a source, EnsureSample supplies the sample course. Expected failures are turned into a
 * message and exit code 1 by Fail, while helpers that return a folder or server give null once the
 * message is out. Messages go to standard error, leaving standard output to the stdio host's
 * protocol and the benchmark's JSON.
 */
using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Content.Pack;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Slices;
using Anatomy.Content.Source;
using Anatomy.Desktop.Host;
using Anatomy.Desktop.Stdio;
using Anatomy.Server;
using Anatomy.Viewer;

namespace Anatomy.Desktop.Cli;

/// <summary>The command actions. A failure is one clear line on standard error and a non-zero exit.</summary>
internal static class Launch
{
    /// <summary>
    /// Refuses bad option combinations first, before any folder is resolved or server started. Then
    /// it takes one of three ways: the stdio host, a window on remote servers, or a window on a
    /// local server that lives as long as the window.
    /// </summary>
    public static int Window(WindowOptions options)
    {
        if (options.Host is { } host && host != "stdio")
            return Fail($"--host takes 'stdio', not '{host}'");
        // True when exactly one of the two is given; both or neither passes.
        if ((options.Api is null) != (options.Content is null))
            return Fail("--api and --content go together");
        // Options the chosen way of running would leave unused are refused rather than silently dropped.
        if (options.Source is not null && options.Api is not null)
            return Fail("--source serves a local server, and --api starts none");
        if (options.Host == "stdio" && options.Source is not null)
            return Fail("--host stdio starts no local server; give it --api and --content");
        if (options.Host == "stdio" && options.View is not null)
            return Fail("--host stdio opens no window for --view");
        var dataDir = Paths.DataDir(options.Data);
        // Comes before the remote window branch, since stdio may also carry --api and --content.
        // Without them, Remote passes null addresses.
        if (options.Host == "stdio")
            return StdioHost.Run(Console.In, Console.Out, Remote(options, dataDir).Apply);
        if (options.Api is not null)
            return RunHost(
                options,
                Remote(options, dataDir),
                Environment.GetEnvironmentVariable("ANATOMY_TOKEN") ?? ""
            );
        // One token for the whole run: the local server is started with it, and the module
        // settings and the host get the same one, so they must not each fetch their own.
        var token = Paths.Token();
        // A first run writes and packs the sample course: half a minute, shown in the window rather than as a wait.
        var server =
            options.Source is null && !SampleCourse.IsWritten(Paths.SampleDir(dataDir))
                ? Preparing.Run("首次运行，正在生成示例课程", (p, ct) => Serve(null, dataDir, token, p, ct))
                : Serve(options.Source, dataDir, token, new ErrorProgress(), CancellationToken.None);
        // Serve gives null only after Fail has printed the reason, so nothing more is said here.
        if (server is null)
            return 1;
        // Must name the folder Serve used, because the content folder, and with it the slice key,
        // is derived from this path. For the sample that is what EnsureSample returns.
        var sourceDir = options.Source?.FullName ?? Paths.SampleDir(dataDir);
        try
        {
            // The local server answers for both the API and the content, hence its address twice.
            // The key is looked up the same way as in StartServer, so the module reads slices with
            // the key the server was given.
            var local = new ModuleSettings(
                server.Url,
                server.Url,
                dataDir,
                SliceKey.FromEnvironmentOrBeside(Paths.ContentDir(dataDir, sourceDir))
            )
            {
                DebugToken = token,
            };
            // The navigator limits come from the sample's slice grid, so a source of the user's
            // own does not get them.
            return RunHost(options, local, token, options.Source is null ? SampleNavigator : null);
        }
        finally
        {
            // Blocks until the server has shut down, also when the window ends by an exception.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The local server of a content source, the sample course (written first if need be) without one.</summary>
    private static LocalServer? Serve(
        DirectoryInfo? source,
        string dataDir,
        string token,
        IProgress<string> progress,
        CancellationToken ct
    )
    {
        // EnsureSample runs even when the sample exists; the writer then reports it as reused.
        var sourceDir = source?.FullName ?? EnsureSample(dataDir, progress, ct);
        if (sourceDir is null)
            return null;
        if (!Directory.Exists(sourceDir))
        {
            Fail($"no content source at {sourceDir}");
            return null;
        }
        // The total has to be known before StartServer begins to report progress, and can only be
        // counted once the source folder exists. Other progress sinks need no total.
        if (progress is PreparingProgress shown)
            shown.WillPack(PackedBundles(sourceDir));
        try
        {
            // GetResult rethrows the original exception, where Result would wrap it in an
            // AggregateException that the filter below would miss. Port 0 takes any free port.
            return StartServer(sourceDir, dataDir, 0, token, progress, ct).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is ContentSourceException or IOException)
        {
            Fail(e.Message);
            return null;
        }
    }

    /// <summary>
    /// What the packer will report of a source: one bundle a model and a slice folder, one for the narration if there
    /// is any, and the widgets, views and manifest.
    /// </summary>
    internal static int PackedBundles(string sourceDir)
    {
        // Counts direct children only; a missing folder counts as 0, so a source may lack models,
        // slices or audio.
        int Count(string dir, bool folders) =>
            !Directory.Exists(dir) ? 0
            : folders ? Directory.GetDirectories(dir).Length
            : Directory.GetFiles(dir).Length;
        var narration = Count(Path.Combine(sourceDir, "audios"), false) > 0 ? 1 : 0;
        // With 12 model files, 4 slice folders and 30 audio files this gives 12 + 4 + 1 + 3 = 20.
        // Keep it in step with what the packer reports, or the progress shown will not match its
        // total.
        return Count(Path.Combine(sourceDir, "models"), false)
            + Count(Path.Combine(sourceDir, "slices"), true)
            + narration
            + 3;
    }

    /// <summary>
    /// The servers given on the command line and the data folder. Without servers the module's own defaults stay, and a
    /// host that opens nothing still talks to it.
    /// </summary>
    private static ModuleSettings Remote(WindowOptions options, string dataDir) =>
        new(
            options.Api is { } a ? ModuleSettings.Origin(a) : null,
            options.Content is { } c ? ModuleSettings.Origin(c) : null,
            dataDir,
            null
        );

    /// <summary>The sample's slices were cut where its slice grid says; the navigator's planes stand there, as placed in the world.</summary>
    private static void SampleNavigator(Anatomy.Platform.Scene.World world)
    {
        // Slice N stands at a plane's lower limit and slice 1 at its upper one.
        float At(
            Plane p,
            int n,
            Func<float, System.Numerics.Vector3> along,
            Func<System.Numerics.Vector3, float> axis
        ) => axis(ModelController.PlacedPoint(along(SliceGrid.Position(p, n))));
        // Each helper places a point that lies on one axis and reads that same axis back, which
        // holds only while the placement does not turn one axis into another.
        float Y(Plane p, int n) => At(p, n, v => new System.Numerics.Vector3(0, v, 0), v => v.Y);
        float Z(Plane p, int n) => At(p, n, v => new System.Numerics.Vector3(0, 0, v), v => v.Z);
        float X(Plane p, int n) => At(p, n, v => new System.Numerics.Vector3(v, 0, 0), v => v.X);
        var (t, c, s) = (Plane.Transverse, Plane.Coronal, Plane.Sagittal);
        // Six values of one type, so the compiler cannot catch a swap: transverse, coronal,
        // sagittal, each as lower limit (last slice) and then upper limit (slice 1).
        NavigatorLimits.Set(
            world,
            new NavigatorLimits(
                Y(t, SliceGrid.Count(t)),
                Y(t, 1),
                Z(c, SliceGrid.Count(c)),
                Z(c, 1),
                X(s, SliceGrid.Count(s)),
                X(s, 1)
            )
        );
    }

    /// <summary>
    /// Both callers come with an API address set, so the prefix is appended to a real base. The
    /// optional configure step runs on a world that already has the settings applied.
    /// </summary>
    private static int RunHost(
        WindowOptions options,
        ModuleSettings settings,
        string token,
        Action<Anatomy.Platform.Scene.World>? configure = null
    ) =>
        DesktopHost.Run(
            new DesktopHostOptions
            {
                ApiBase = settings.Api + LocalServer.ApiPrefixes[0],
                Token = token,
                ViewPath = options.View,
                Debug = Environment.GetEnvironmentVariable("ANATOMY_DEBUG") == "1",
                Configure = w =>
                {
                    settings.Apply(w);
                    configure?.Invoke(w);
                },
            }
        );

    public static int Sample(DirectoryInfo output) => Sample(output, new ErrorProgress(), CancellationToken.None);

    /// <summary>
    /// Returns an exit code rather than throwing for disk errors, and EnsureSample relies on 0
    /// meaning that the folder is ready.
    /// </summary>
    private static int Sample(DirectoryInfo output, IProgress<string> progress, CancellationToken ct)
    {
        try
        {
            var summary = SampleCourse.Write(output.FullName, progress, ct);
            Console.Error.WriteLine(
                summary.Reused
                    ? $"anatomy: sample course in {output.FullName}"
                    : $"anatomy: sample course in {output.FullName}: {summary.Parts} parts, {summary.Triangles} triangles, {summary.Slices} slices ({summary.Elapsed.TotalSeconds:0.0} s)"
            );
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(e.Message);
        }
    }

    /// <summary>The sample course below the data folder, written on first use.</summary>
    private static string? EnsureSample(string dataDir) =>
        EnsureSample(dataDir, new ErrorProgress(), CancellationToken.None);

    private static string? EnsureSample(string dataDir, IProgress<string> progress, CancellationToken ct)
    {
        var dir = Paths.SampleDir(dataDir);
        return Sample(new DirectoryInfo(dir), progress, ct) == 0 ? dir : null;
    }

    public static int Pack(DirectoryInfo source, DirectoryInfo output)
    {
        try
        {
            // Looked up from the output folder, not from the source.
            var key = SliceKey.FromEnvironmentOrBeside(output.FullName);
            var result = new ContentPacker(key, new ErrorProgress()).Pack(source.FullName, output.FullName);
            Console.Error.WriteLine($"anatomy: packed {result.Records.Count} files into {output.FullName}");
            // The module asks the --content address for the tree below these folders, not at its root.
            var mounts = string.Join(" or ", LocalServer.ContentFolders.Select(f => f + LocalServer.ContentRoot + "/"));
            Console.Error.WriteLine($"anatomy: serve it as {mounts} under the --content address");
            return 0;
        }
        catch (Exception e)
            when (e is ContentSourceException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail(e.Message);
        }
    }

    /// <summary>
    /// Runs the server without a window until a stop signal or cancellation, unlike the private
    /// overload, which hands a running server to its caller.
    /// </summary>
    public static async Task<int> Serve(DirectoryInfo? source, int port, DirectoryInfo? data, CancellationToken ct)
    {
        var dataDir = Paths.DataDir(data);
        var sourceDir = source?.FullName ?? EnsureSample(dataDir);
        if (sourceDir is null)
            return 1;
        if (!Directory.Exists(sourceDir))
            return Fail($"no content source at {sourceDir}");
        try
        {
            // Disposed on leaving the block, so the server is shut down before the exit code is
            // returned.
            await using var server = await StartServer(sourceDir, dataDir, port, Paths.Token(), ct: ct);
            Console.Error.WriteLine($"anatomy: serving {sourceDir} at {server.Url}");
            await StopSignal.WaitAsync(ct);
            return 0;
        }
        catch (Exception e) when (e is ContentSourceException or IOException)
        {
            return Fail(e.Message);
        }
    }

    /// <summary>
    /// Shared start for the window and the serve command. The content folder depends on the source,
    /// while the "server" folder depends on the data folder alone and so is common to every source
    /// used with it.
    /// </summary>
    internal static Task<LocalServer> StartServer(
        string sourceDir,
        string dataDir,
        int port,
        string token,
        IProgress<string>? progress = null,
        CancellationToken ct = default
    )
    {
        var contentDir = Paths.ContentDir(dataDir, sourceDir);
        var options = new LocalServerOptions(
            sourceDir,
            contentDir,
            Path.Combine(dataDir, "server"),
            port,
            token,
            SliceKey.FromEnvironmentOrBeside(contentDir)
        )
        {
            Progress = progress ?? new ErrorProgress(),
        };
        return LocalServer.StartAsync(options, ct);
    }

    /// <summary>
    /// Also the entry of the cold child processes that Peer starts. They pass the resolved source
    /// and data folders, so they skip the sample step and work on the parent's folders.
    /// </summary>
    public static int Bench(DirectoryInfo? source, DirectoryInfo? data, bool peer)
    {
        var dataDir = Paths.DataDir(data);
        var sourceDir = source?.FullName ?? EnsureSample(dataDir);
        if (sourceDir is null)
            return 1;
        if (!Directory.Exists(sourceDir))
            return Fail($"no content source at {sourceDir}");
        return Anatomy.Desktop.Bench.Benchmark.Run(sourceDir, dataDir, peer);
    }

    /// <summary>
    /// Returns the exit code so that a caller can print and leave in one statement. Peer quotes the
    /// last error line of a failed child, so the message should make sense alone.
    /// </summary>
    internal static int Fail(string message)
    {
        Console.Error.WriteLine($"anatomy: {message}");
        return 1;
    }
}
