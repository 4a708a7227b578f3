/*
 * Starts the desktop app as a real process, kills it twice while files are arriving in its
 * download folder, then lets a third run finish on the same data. Start launches the app and
 * passes its output to a callback, and Count tells the test how far the download has come. The
 * source and data folders outlive each process, so the last run meets whatever the killed ones
 * left. It must exit with code 0 and print the pass mark of the window walk.
 */
using System.Diagnostics;
using Anatomy.Desktop.Host;
using Anatomy.Tests.Host;

namespace Anatomy.Tests.Sturdiness;

/// <summary>The app killed while it fetches its content, then started again on the same data folder.</summary>
public sealed class RestartTests
{
    [WindowFact]
    public async Task KilledDuringTheContentUpdateItOpensTheModelWhenStartedAgain()
    {
        var root = Directory.CreateTempSubdirectory("restart-").FullName;
        try
        {
            var source = Path.Combine(root, "source");
            var data = Path.Combine(root, "data");
            TinyCourse.Write(source);
            // Twice killed at a seeded point of the update, each time further on, then left to walk.
            var seed = FuzzBudget.Seed(1220);
            var random = new Random(seed);
            var downloads = Path.Combine(data, "module", "DownloadFile");
            // Next leaves out its upper bound, so the first kill waits for 1 to 6 files and the
            // second for 6 to 13. The count covers the whole folder, including files left by the
            // run before.
            foreach (var files in new[] { 1 + random.Next(6), 6 + random.Next(8) })
            {
                var early = new System.Text.StringBuilder();
                using var app = Start(source, data, line => early.AppendLine(line));
                var limit = DateTime.UtcNow.AddMinutes(2);
                while (!app.HasExited && DateTime.UtcNow < limit && Count(downloads) < files)
                    await Task.Delay(1);
                Assert.False(app.HasExited, $"seed {seed}: the app ended before {files} files came\n{early}");
                app.Kill(entireProcessTree: true);
                // The killed process must be gone before the next one starts, or two would work on
                // the same data folder.
                await app.WaitForExitAsync();
            }
            var said = new System.Text.StringBuilder();
            using var again = Start(source, data, line => said.AppendLine(line));
            using var end = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            try
            {
                // With redirected output this also waits for both streams to end, so the text is
                // complete when it is searched below.
                await again.WaitForExitAsync(end.Token);
            }
            catch (OperationCanceledException)
            {
                // A run that hangs past three minutes is ended here, so that the test fails with
                // the output gathered so far.
                again.Kill(entireProcessTree: true);
            }
            Assert.True(again.HasExited && again.ExitCode == 0, $"seed {seed}: exit {again.ExitCode}\n{said}");
            Assert.Contains(WindowWalk.Passed, said.ToString());
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// The folder does not exist until the app makes it, which counts as no files yet.
    /// </summary>
    private static int Count(string dir) =>
        Directory.Exists(dir) ? Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Count() : 0;

    private static Process Start(string source, string data, Action<string?> said)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Anatomy.Desktop.dll"),
                "--source",
                source,
                "--data",
                data,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[WindowWalk.Switch] = "1";
        var app = Process.Start(start)!;
        // Both streams report on their own threads.
        var gate = new object();
        app.OutputDataReceived += (_, e) =>
        {
            lock (gate)
                said(e.Data);
        };
        app.ErrorDataReceived += (_, e) =>
        {
            lock (gate)
                said(e.Data);
        };
        // Reading starts only once the handlers are attached. Without it the pipes could fill up
        // and block the app in the middle of a write.
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        return app;
    }
}
