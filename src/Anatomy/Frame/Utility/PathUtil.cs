using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;

namespace Anatomy.Frame.Utility;

/// <summary>The local content root and the platform folders.</summary>
public static class PathUtil
{
    public static readonly string[] targetStrings = ["Windows", "iOS", "Android", "WebGL"];
    public const int nowSelIndex = 0;
    public const string SavePath = "DownloadFile";

    /// <summary>The content tree's folder on the content server.</summary>
    public static readonly string RemotePath = "AssetBundles/" + targetStrings[2];

    public static string persistentDataPath => DataFolder.Of(World.Current).Root;

    /// <summary>Files shipped with the application.</summary>
    public static string streamingAssetsPath => AppContext.BaseDirectory.TrimEnd('/', '\\');

    /// <summary>The installed package's own assets, addressed inside the package.</summary>
    public static string dataPath => streamingAssetsPath + "!/assets";

    /// <summary>The local content root: the data folder + "/DownloadFile".</summary>
    public static string LocalPath => persistentDataPath + "/" + SavePath;

    public static string targetPlatform => targetStrings[nowSelIndex];
}
