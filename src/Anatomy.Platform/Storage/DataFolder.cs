using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Storage;

/// <summary>The persistent data folder of one world: preferences, downloaded content and media caches live below it.</summary>
public sealed class DataFolder
{
    /// <summary>The user's local application data + "/anatomy".</summary>
    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "anatomy"
        );

    private string _root = Default;

    /// <summary>Absolute path of the folder, without a trailing separator. Setting it does not create it.</summary>
    public string Root
    {
        get => _root;
        set => _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    }

    public static DataFolder Of(World world) => world.Static<DataFolder>();
}
