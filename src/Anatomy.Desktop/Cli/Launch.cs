using Anatomy.Content.Pack;
using Anatomy.Content.Source;
using Anatomy.Server;

namespace Anatomy.Desktop.Cli;

/// <summary>The command actions. A failure is one clear line on standard error and a non-zero exit.</summary>
internal static class Launch
{
    public static int Window(WindowOptions options) => Fail("the window is not available in this build");

    public static int Sample(DirectoryInfo output) => Fail("sample is not available in this build");

    public static int Pack(DirectoryInfo source, DirectoryInfo output)
    {
        try
        {
            var key = SliceKey.FromEnvironmentOrBeside(output.FullName);
            var result = new ContentPacker(key, new ErrorProgress()).Pack(source.FullName, output.FullName);
            Console.Error.WriteLine($"anatomy: packed {result.Records.Count} files into {output.FullName}");
            return 0;
        }
        catch (Exception e)
            when (e is ContentSourceException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Fail(e.Message);
        }
    }

    public static async Task<int> Serve(DirectoryInfo? source, int port, DirectoryInfo? data, CancellationToken ct)
    {
        var dataDir = Paths.DataDir(data);
        var sourceDir = source?.FullName ?? Paths.SampleDir(dataDir);
        if (!Directory.Exists(sourceDir))
            return Fail($"no content source at {sourceDir}");
        try
        {
            await using var server = await StartServer(sourceDir, dataDir, port);
            Console.Error.WriteLine($"anatomy: serving {sourceDir} at {server.Url}");
            await StopSignal.WaitAsync(ct);
            return 0;
        }
        catch (Exception e) when (e is ContentSourceException or IOException)
        {
            return Fail(e.Message);
        }
    }

    internal static Task<LocalServer> StartServer(string sourceDir, string dataDir, int port)
    {
        var contentDir = Paths.ContentDir(dataDir, sourceDir);
        var options = new LocalServerOptions(
            sourceDir,
            contentDir,
            Path.Combine(dataDir, "server"),
            port,
            Paths.Token(),
            SliceKey.FromEnvironmentOrBeside(contentDir)
        )
        {
            Progress = new ErrorProgress(),
        };
        return LocalServer.StartAsync(options);
    }

    public static int Bench(DirectoryInfo? source, DirectoryInfo? data) => Fail("bench is not available in this build");

    internal static int Fail(string message)
    {
        Console.Error.WriteLine($"anatomy: {message}");
        return 1;
    }
}
