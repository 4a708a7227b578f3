using Anatomy.Platform.Logging;

namespace Anatomy.Platform.Services;

/// <summary>A desktop has no gallery to tell; the saved files are simply there. Logs what it would have announced.</summary>
public sealed class DesktopMediaScanner(LogConsole log) : IMediaScanner
{
    public void ScanFile(IReadOnlyList<string> paths)
    {
        foreach (var p in paths)
            log.Info($"Picture saved: {p}");
    }
}
