namespace Anatomy.Platform.Services;

/// <summary>Announces saved pictures to the device's gallery.</summary>
public interface IMediaScanner
{
    void ScanFile(IReadOnlyList<string> paths);
}
