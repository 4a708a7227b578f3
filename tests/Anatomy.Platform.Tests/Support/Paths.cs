/*
 * Finds folders by walking up from the test binaries, so the depth of the build output does not
 * matter. A missing atlas is null in AtlasOrNull, for callers that can skip, and an exception in
 * Atlas, for those that cannot.
 */
namespace Anatomy.Platform.Tests.Support;

/// <summary>Where the sample anatomy content and the saved screens are.</summary>
internal static class Paths
{
    /// <summary>
    /// Looked up once, when the type is initialised; a later change of the variable has no effect.
    /// </summary>
    public static string? AtlasOrNull { get; } = Find();

    public static string Atlas =>
        AtlasOrNull
        ?? throw new InvalidOperationException(
            "The sample atlas was not found beside the repository (set ANATOMY_ATLAS)."
        );

    public static string Model(string name) => Path.Combine(Atlas, "models", name + ".glb");

    public static string Screens
    {
        get
        {
            var dir = AppContext.BaseDirectory;
            // Passing the drive root makes dir null, and the screens then go under the temp
            // folder.
            while (dir is not null && !File.Exists(Path.Combine(dir, "Anatomy.sln")))
                dir = Path.GetDirectoryName(dir);
            var screens = Path.Combine(dir ?? Path.GetTempPath(), "artifacts", "screens");
            Directory.CreateDirectory(screens);
            return screens;
        }
    }

    private static string? Find()
    {
        // A non-empty variable wins and is returned without checking that the folder exists.
        if (Environment.GetEnvironmentVariable("ANATOMY_ATLAS") is { Length: > 0 } env)
            return env;
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            var candidate = Path.Combine(dir, "shared", "atlas");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
