using System.Diagnostics;
using Anatomy.Desktop.Host;

namespace Anatomy.Tests.Host;

public sealed class WindowWalkTests
{
    /// <summary>
    /// The app in its own process, since a process has one video driver: its window goes from the shelf to a picked
    /// part and back on the tiny course served by its own local server.
    /// </summary>
    [WindowFact]
    public async Task TheRealWindowGoesFromTheShelfToAPartAndBack()
    {
        var root = Directory.CreateTempSubdirectory("window-").FullName;
        try
        {
            var source = Path.Combine(root, "source");
            TinyCourse.Write(source);
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList =
                {
                    Path.Combine(AppContext.BaseDirectory, "Anatomy.Desktop.dll"),
                    "--source",
                    source,
                    "--data",
                    Path.Combine(root, "data"),
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment[WindowWalk.Switch] = "1";
            using var app = Process.Start(start)!;
            var output = app.StandardOutput.ReadToEndAsync();
            var errors = app.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            try
            {
                await app.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                app.Kill(entireProcessTree: true);
            }
            var said = await output;
            Assert.True(app.HasExited && app.ExitCode == 0, $"exit {app.ExitCode}\n{said}\n{await errors}");
            Assert.Contains("window walk: picked 心", said);
            Assert.Contains(WindowWalk.Passed, said);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
