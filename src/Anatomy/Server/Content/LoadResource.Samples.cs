/*
 * Opens bundles from a file, from bytes in memory or through a web request, without entering them
 * in m_ABCache, so UnLoad cannot find them by name. The two synchronous methods hand the bundle to
 * the caller and place nothing. The coroutines pass theirs to Place, and the two that take a
 * shared bundle run Fetch twice, one after the other.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

/// <summary>The ways of opening a bundle outside the cache, each placing the sample object "CubeWall".</summary>
public sealed partial class LoadResource
{
    public const string SampleObject = "CubeWall";

    public static AssetBundle? LoadAssetBundleFromFile(string path) => AssetBundle.OpenFile(World, path);

    /// <summary>
    /// Reads the whole file before returning, so the caller waits for the disk; a missing file
    /// gives null instead of an exception.
    /// </summary>
    public static AssetBundle? LoadAssetBundleFromMemory(string path) =>
        File.Exists(path) ? AssetBundle.FromBytes(World, File.ReadAllBytes(path), Path.GetFileName(path)) : null;

    public static IEnumerator LoadAssetBundleFromFileAsync(string path)
    {
        var request = AssetBundle.OpenFileAsync(World, path);
        yield return request;
        Place(request.Bundle);
    }

    public static IEnumerator LoadAssetBundleFromMemoryAsync(string path)
    {
        var read = WebRequest.LocalFile(path).Send(World);
        yield return read;
        Place(read.IsOk ? AssetBundle.FromBytes(World, read.Bytes!, Path.GetFileName(path)) : null);
    }

    /// <summary>Opens the shared bundle, then the one at <paramref name="path"/>, over HTTP or from local files.</summary>
    public static IEnumerator LoadAssetBundleFromCaheOrDownload(bool isHttp, string path, string sharePath)
    {
        Log.Info("share url=" + sharePath);
        // Waited for first, so the shared bundle is open before the one that may need it. Its
        // result is dropped, so a failure here is only logged and the second fetch still runs.
        yield return Fetch(isHttp, sharePath, _ => { });
        Log.Info("url=" + path);
        yield return Fetch(isHttp, path, Place);
    }

    public static IEnumerator LoadAssetBundleByVexelWebRequest(bool isHttp, string path, string sharePath)
    {
        yield return Fetch(isHttp, sharePath, _ => { });
        yield return Fetch(isHttp, path, Place);
    }

    /// <summary>
    /// Calls the handler once per finished request, with null when the request failed.
    /// </summary>
    private static IEnumerator Fetch(bool isHttp, string address, Action<AssetBundle?> opened)
    {
        var request = (isHttp ? WebRequest.Get(address) : WebRequest.LocalFile(address)).Send(World);
        yield return request;
        if (!request.IsOk)
        {
            Log.Error(request.Error ?? "");
            opened(null);
            yield break;
        }
        opened(AssetBundle.FromBytes(World, request.Bytes!, Path.GetFileName(address)));
    }

    /// <summary>Builds the template the bundle's "CubeWall" entry names.</summary>
    private static void Place(AssetBundle? bundle)
    {
        if (bundle is null || TemplateEntry.Load(bundle, SampleObject, World) is not { } path)
            return;
        World.Templates.Instantiate(path)?.SetActive(true);
    }
}
