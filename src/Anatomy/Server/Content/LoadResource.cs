using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

/// <summary>
/// The open bundles, keyed by their name below the local root. A bundle is opened once, after the bundles it
/// depends on by the manifest bundle's list; an entry whose bundle was unloaded elsewhere counts as empty and is opened
/// again on the next request.
/// </summary>
public sealed partial class LoadResource
{
    public const string ManifestBundle = "Android";
    public const string SliceFolder = "SectionalAnatomy";

    private readonly Dictionary<string, AssetBundle?> m_ABCache = new(StringComparer.Ordinal);
    private AssetBundleManifest? m_manifest;

    /// <summary>The bundle of the last <see cref="LoadAssetBundle{T}"/>.</summary>
    public AssetBundle? CurrentAB { get; private set; }

    public AssetBundle? mainAB { get; private set; }

    /// <summary>The manifest bundle's name, set when the manifest is loaded.</summary>
    public string Target { get; private set; } = "";

    public string basePath => ContentFiles.LocalPath;

    private static World World => World.Current;

    /// <summary>The open bundle, or null when it, the manifest bundle or its manifest does not open.</summary>
    public AssetBundle? LoadABPackage(string abName) =>
        LoadABPackage(abName, new HashSet<string>(StringComparer.Ordinal) { abName });

    /// <summary>
    /// One walk through the dependencies: each bundle is visited once, so a cycle ends also when a bundle in it is
    /// missing or broken (an empty entry would otherwise be opened again and again).
    /// </summary>
    private AssetBundle? LoadABPackage(string abName, HashSet<string> visited)
    {
        if (!ContentFiles.IsSafeName(abName))
        {
            Log.Warning("资源包名越出本地目录，已拒绝：" + abName);
            return null;
        }
        if (!m_ABCache.TryGetValue(abName, out var bundle) || IsEmpty(bundle))
        {
            m_ABCache.Remove(abName);
            bundle = OpenFile(abName);
            if (bundle is not null)
                m_ABCache[abName] = bundle;
        }
        if (!LoadManifest())
            return null;
        foreach (var dependency in m_manifest!.GetAllDependencies(abName))
        {
            if (!ContentFiles.IsSafeName(dependency))
            {
                Log.Warning("资源包名越出本地目录，已拒绝：" + dependency);
                continue;
            }
            if ((!m_ABCache.TryGetValue(dependency, out var known) || IsEmpty(known)) && visited.Add(dependency))
                m_ABCache[dependency] = LoadABPackage(dependency, visited);
        }
        return bundle;
    }

    public object? LoadAsset(string abName, string resName) => LoadABPackage(abName)?.LoadAsset(resName);

    public object? LoadAsset(string abName, string resName, Type type) =>
        LoadABPackage(abName)?.LoadAsset(resName, type);

    public T? LoadAsset<T>(string abName, string resName)
        where T : class => LoadABPackage(abName)?.LoadAsset<T>(resName);

    /// <summary>As <see cref="LoadAsset{T}"/>, keeping the bundle as <see cref="CurrentAB"/>.</summary>
    public T? LoadAssetBundle<T>(string abName, string resName)
        where T : class
    {
        CurrentAB = LoadABPackage(abName);
        return CurrentAB?.LoadAsset<T>(resName);
    }

    /// <summary>Loads an asset of an opened bundle across frames and hands it over; null when there is none.</summary>
    public IEnumerator LoadResAsync(AssetBundle ab, string resName, Action<object?>? handler) =>
        LoadResAsync(ab, resName, typeof(object), handler);

    public IEnumerator LoadResAsync(AssetBundle ab, string resName, Type type, Action<object?>? handler)
    {
        var request = ab.LoadAssetAsync(resName, type);
        yield return request;
        handler?.Invoke(type.IsInstanceOfType(request.Asset) ? request.Asset : null);
    }

    /// <summary>
    /// Opens the bundle at once, then loads the asset across frames, reporting 0.75 to 0.99 on the way (after the
    /// on-demand fetch's share of the host's bar). A bundle that does not open ends it without a call.
    /// </summary>
    public IEnumerator LoadResAsync<T>(
        string abName,
        string resName,
        Action<float>? updateEvent,
        Action<T?>? finishEvent
    )
        where T : class => Load(abName, resName, updateEvent, finishEvent, traced: true);

    /// <summary>The same without progress and trace lines.</summary>
    public IEnumerator LoadResAsync<T>(string abName, string resName, Action<T?>? finishEvent)
        where T : class => Load(abName, resName, null, finishEvent, traced: false);

    private IEnumerator Load<T>(
        string abName,
        string resName,
        Action<float>? updateEvent,
        Action<T?>? finishEvent,
        bool traced
    )
        where T : class
    {
        if (LoadABPackage(abName) is not { } ab)
            yield break;
        if (traced)
            AppManager.Current?.SendLog("打开human模型开始11111111111：" + Seconds());
        var request = ab.LoadAssetAsync<T>(resName);
        if (traced)
            AppManager.Current?.SendLog("打开human模型开始22222222222222222：" + Seconds());
        yield return null;
        while (!request.IsDone)
        {
            updateEvent?.Invoke(0.75f + 0.24f * request.Progress);
            yield return null;
        }
        if (traced)
        {
            AppManager.Current?.SendLog("打开human模型开始33333333333333333333333：" + Seconds());
            Log.Info($"打开human模型开始33333333333333333333333：{0.6f + 0.4f * request.Progress},时间{Seconds()}");
        }
        finishEvent?.Invoke(request.Asset as T);
    }

    public void UnLoad(string abName, bool unloadAllLoadedObjects)
    {
        if (!m_ABCache.Remove(abName, out var bundle))
            return;
        bundle?.Unload(unloadAllLoadedObjects);
    }

    /// <summary>Unloads every bundle of the world and forgets the manifest.</summary>
    public void UnLoadAll(bool unloadAllLoadedObjects)
    {
        AssetBundle.UnloadAllAssetBundles(World, unloadAllLoadedObjects);
        m_ABCache.Clear();
        mainAB = null;
        m_manifest = null;
    }

    private static bool IsEmpty(AssetBundle? bundle) => bundle is null || bundle.IsUnloaded;

    private AssetBundle? OpenFile(string abName) => AssetBundle.LoadFromFile(World, basePath + "/" + abName);

    /// <summary>Loads the manifest once; false when its bundle or asset is missing.</summary>
    private bool LoadManifest()
    {
        if (m_manifest is not null)
            return true;
        Target = ManifestBundle;
        var path = basePath + "/" + Target;
        if (!File.Exists(path))
            return false;
        mainAB = AssetBundle.LoadFromFile(World, path);
        m_manifest = mainAB?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (m_manifest is null)
        {
            // Closed again, so that each later try opens the file once and holds no second handle.
            mainAB?.Unload(true);
            mainAB = null;
        }
        return m_manifest is not null;
    }

    private static string Seconds() => World.Clock.RealTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
