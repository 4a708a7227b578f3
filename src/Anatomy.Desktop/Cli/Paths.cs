using System.Security.Cryptography;

namespace Anatomy.Desktop.Cli;

/// <summary>Where a run keeps its things, and the secrets it takes from the environment.</summary>
internal static class Paths
{
    public static string DataDir(DirectoryInfo? data) =>
        data?.FullName
        ?? Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "anatomy"
        );

    /// <summary>The content tree packed from a source, one per source folder so that switching sources repacks nothing.</summary>
    public static string ContentDir(string dataDir, string sourceDir)
    {
        var key = Convert.ToHexStringLower(
            SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Path.GetFullPath(sourceDir)))
        )[..12];
        return Path.Combine(dataDir, "content", key);
    }

    public static string SampleDir(string dataDir) => Path.Combine(dataDir, "sample");

    /// <summary>The token from the environment, or a random one for this run.</summary>
    public static string Token() =>
        Environment.GetEnvironmentVariable("ANATOMY_TOKEN") is { Length: > 0 } t
            ? t
            : Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
}
