using System.Diagnostics;

namespace Anatomy.Desktop.Host;

/// <summary>Opens a material in the program the system chooses for it. Only web addresses are handed over.</summary>
public static class SystemViewer
{
    /// <summary>The opener in the system's path; a test may name another.</summary>
    public static string Opener { get; set; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static bool CanOpen(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Whether a program took the address: the opener is missing or ends in failure when none is there; one still
    /// running after a moment has handed it on.
    /// </summary>
    public static async Task<bool> OpenAsync(string url)
    {
        if (!CanOpen(url))
            return false;
        if (OperatingSystem.IsWindows())
            return StartedByShell(url);
        var start = new ProcessStartInfo(Opener)
        {
            ArgumentList = { url },
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return false;
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(3));
            try
            {
                await process.WaitForExitAsync(wait.Token);
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool StartedByShell(string url)
    {
        try
        {
            using var _ = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
