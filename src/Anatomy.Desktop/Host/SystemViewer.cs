using System.Diagnostics;

namespace Anatomy.Desktop.Host;

/// <summary>Opens a material in the program the system chooses for it. Only web addresses are handed over.</summary>
public static class SystemViewer
{
    public static bool CanOpen(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    public static bool Open(string url)
    {
        if (!CanOpen(url))
            return false;
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                ArgumentList = { url },
                UseShellExecute = false,
            };
        try
        {
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
