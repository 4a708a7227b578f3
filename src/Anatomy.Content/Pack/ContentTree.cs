namespace Anatomy.Content.Pack;

/// <summary>Names in the packed content tree, the same below the server's and the device's root.</summary>
public static class ContentTree
{
    public const string CompareFile = "ABCompareInfo.txt";

    /// <summary>The manifest bundle; its one asset lists every bundle's dependencies.</summary>
    public const string ManifestBundle = "Android";
    public const string ManifestAsset = "AssetBundleManifest.json";
    public const string CompanionSuffix = ".manifest";
    public const string ViewBundle = "prefabs/ui";
    public const string WidgetBundle = "prefabs/widgets";
    public const string AudioBundle = "audios/audios";
    public const string ModelFolder = "models/";
    public const string SliceFolder = "SectionalAnatomy/";
    public const string ConfigFolder = "configs/";

    /// <summary>The digest of the source the tree was packed from; a dot file, so static servers leave it out.</summary>
    public const string SourceDigestFile = ".source-digest";

    /// <summary>The tables that the module reads; a source without one of them is refused.</summary>
    public static readonly string[] RequiredTables =
    [
        "AtModelSection",
        "AtModleLink",
        "AtLocalModleLink",
        "AtDatabaseMale",
        "AtDatabaseFmale",
    ];
}
