namespace Anatomy.Desktop.Cli;

/// <summary>The command actions. A failure is one clear line on standard error and a non-zero exit.</summary>
internal static class Launch
{
    public static int Window(WindowOptions options) => Fail("the window is not available in this build");

    public static int Sample(DirectoryInfo output) => Fail("sample is not available in this build");

    public static int Pack(DirectoryInfo source, DirectoryInfo output) => Fail("pack is not available in this build");

    public static Task<int> Serve(DirectoryInfo? source, int port, DirectoryInfo? data, CancellationToken ct) =>
        Task.FromResult(Fail("serve is not available in this build"));

    public static int Bench(DirectoryInfo? source, DirectoryInfo? data) => Fail("bench is not available in this build");

    internal static int Fail(string message)
    {
        Console.Error.WriteLine($"anatomy: {message}");
        return 1;
    }
}
