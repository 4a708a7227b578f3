/*
 * Builds asset paths by joining strings alone: the disk is not touched, and names go in as given,
 * without an extension. Most builders start at the relative RootPath, while GetBuildConfigAsset
 * and GetTableAsset start at the download folder, which is worked out again on each call.
 * DataToObject finds its JSON tables through GetTableAsset.
 */
namespace Anatomy.Server.Content;

/// <summary>Path builders for assets in the editor folder and tables below the local root.</summary>
public static class AssetUtil
{
    public const string RootPath = "Assets/Res/AssetBundle/";

    /// <summary>
    /// Ends in a slash, unlike ContentFiles.LocalPath, so the next part is appended without one.
    /// </summary>
    public static string LocalPath => ContentFiles.LocalPath + "/";

    private static string Pic(bool png) => png ? "png" : "jpg";

    public static string GetAudioAsset(string assetName, bool fromMp3) =>
        $"{RootPath}audios/{assetName}.{(fromMp3 ? "mp3" : "wav")}";

    public static string GetModelAsset(string assetName) => $"{RootPath}models/{assetName}.fbx";

    public static string GetRegionalAsset(string assetName) => $"{RootPath}regionals/{assetName}.prefab";

    public static string GetAtlasAsset(string assetName, bool fromPng) => $"{RootPath}atlas/{assetName}.{Pic(fromPng)}";

    public static string GetConfigAsset(string assetName) => $"{RootPath}configs/{assetName}.json";

    public static string GetBuildConfigAsset(string assetName) => $"{LocalPath}configs/{assetName}.json";

    /// <summary>
    /// For "AtCatalog", true gives configs/AtCatalog.json below the local root, the form
    /// DataToObject loads; false gives configs/AtCatalog.byte.
    /// </summary>
    public static string GetTableAsset(string assetName, bool isjson) =>
        $"{ContentFiles.LocalPath}/configs/{assetName}.{(isjson ? "json" : "byte")}";

    public static string GetKdmAsset(string assetName, bool fromPng) => $"{RootPath}kdms/{assetName}.{Pic(fromPng)}";

    public static string GetPictureAsset(string assetName, bool fromPng) =>
        $"{RootPath}pictures/{assetName}.{Pic(fromPng)}";

    public static string GetScreenshotAsset(string assetName, bool fromPng) =>
        $"{RootPath}screenshot/{assetName}.{Pic(fromPng)}";

    public static string GetSectionAsset(string assetName, bool fromPng) =>
        $"{RootPath}sections/{assetName}.{Pic(fromPng)}";

    public static string GetSpecimenAsset(string assetName, bool fromPng) =>
        $"{RootPath}specimens/{assetName}.{Pic(fromPng)}";

    /// <summary>
    /// Materials share the specimens folder with the specimen pictures; only the extension tells
    /// them apart.
    /// </summary>
    public static string GetMaterialAsset(string assetName) => $"{RootPath}specimens/{assetName}.mat";

    public static string GetUIAsset(string assetName) => $"{RootPath}prefabs/ui/{assetName}.prefab";

    public static string GetUIWidgetAsset(string assetName) => $"{RootPath}prefabs/widgets/{assetName}.prefab";
}
