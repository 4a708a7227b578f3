using System.Collections;
using Anatomy.Platform.Scene;

namespace Anatomy.Viewer.Loading;

/// <summary>
/// Where the viewer gets model templates: a routine that loads the asset of a bundle, reporting progress and handing
/// over the loaded tree (or nothing), and the release of a bundle. The bundle cache plugs itself in here.
/// </summary>
public sealed class ModelBundles
{
    public delegate IEnumerator LoadAsset(
        string abName,
        string resName,
        bool regional,
        Action<float>? progress,
        Action<SceneObject?> finished
    );

    public static ModelBundles Of(World world) => world.Static<ModelBundles>();

    public LoadAsset? Load { get; set; }

    /// <summary>Releases a bundle; the flag also drops the objects loaded from it.</summary>
    public Action<string, bool>? UnLoad { get; set; }

    /// <summary>Releases every open bundle; the flag also drops the objects loaded from them.</summary>
    public Action<bool>? UnLoadAll { get; set; }
}
