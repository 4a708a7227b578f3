using System.Collections;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Rendering;
using Anatomy.Server.Content;

namespace Anatomy.Annotate.Sectional.State;

/// <summary>
/// Slice packages from the content server: the protected bundle is fetched on demand when the local copy is missing
/// or stale, then opened and its pictures decoded, each named after its entry so the state can sort them by plane.
/// </summary>
public sealed class ContentSlices : ISliceSource
{
    public IEnumerator Load(string packageName, Action<object[]> loaded)
    {
        yield return Downloader.Instance.DownloadSingleFileManifest(LoadResource.SliceFolder + "/" + packageName);
        AssetBundle? bundle = null;
        yield return ResManager.Instance.Resources.ILoadDESABPackage(packageName, b => bundle = b);
        loaded(bundle is null ? [] : Textures(bundle));
    }

    private static object[] Textures(AssetBundle bundle)
    {
        var all = new List<object>();
        foreach (var entry in bundle.AssetNames())
            if (bundle.LoadAsset<Texture2D>(entry) is { } texture)
            {
                texture.Name = Path.GetFileNameWithoutExtension(entry);
                all.Add(texture);
            }
        return [.. all];
    }
}
