/*
 * Fronts a single LoadResource with typed loading calls, some immediate and some spread over
 * frames. OnInit has to run before any load, because it creates the loader those calls go through.
 * Most of the typed methods make the same lookup by bundle name and entry name and differ only in
 * the result type. Views and widgets take a second step: their bundle entry is only text, which
 * TemplateEntry.PathOf turns into a path for the world's template table. Some async methods return
 * an enumerator for the caller to run, while the void ones start the routine themselves and answer
 * through a callback.
 */
using System.Collections;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Audio;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Templates;

namespace Anatomy.Server.Content;

/// <summary>
/// Where every view, widget, model, narration clip and slice picture is loaded from: bundles below the local root,
/// opened once through <see cref="LoadResource"/>. Views and widgets are template entries naming registered
/// builders; models come as the ".glb" decoder makes them, pictures as <see cref="Texture2D"/>.
/// </summary>
public sealed class ResManager : MonoSingleton<ResManager>
{
    public const string UIBundle = "prefabs/ui";
    public const string WidgetBundle = "prefabs/widgets";

    /// <summary>
    /// Null until OnInit has run, despite the non-null type.
    /// </summary>
    private LoadResource m_LoadResource = null!;

    public LoadResource Resources => m_LoadResource;

    /// <summary>
    /// Decoders are registered before the loader exists, so no load through it can meet an entry
    /// whose decoder is not yet there.
    /// </summary>
    protected override void OnInit()
    {
        ContentDecoders.EnsureRegistered();
        m_LoadResource = new LoadResource();
    }

    public AssetBundle? LoadABPackage(string abName) => m_LoadResource.LoadABPackage(abName);

    public object? LoadAsset(string abName, string resName) => m_LoadResource.LoadAsset(abName, resName);

    /// <summary>
    /// For callers that know the asset type only at run time; the result still has to be cast.
    /// </summary>
    public object? LoadAsset(string abName, string resName, Type type) =>
        m_LoadResource.LoadAsset(abName, resName, type);

    public T? LoadAsset<T>(string abName, string resName)
        where T : class => m_LoadResource.LoadAsset<T>(abName, resName);

    /// <summary>A model as the ".glb" decoder makes it.</summary>
    public object? LoadModelAsset(string abName, string resName) => LoadAsset(abName, resName);

    public AudioClip? LoadAudioAsset(string abName, string resName) => LoadAsset<AudioClip>(abName, resName);

    /// <summary>
    /// The method name selects neither bundle nor folder: this and the five Texture2D loaders below
    /// make the same lookup, so abName must already name the right bundle.
    /// </summary>
    public Texture2D? LoadAtlasAsset(string abName, string resName) => LoadAsset<Texture2D>(abName, resName);

    public Texture2D? LoadKdmAsset(string abName, string resName) => LoadAsset<Texture2D>(abName, resName);

    public Texture2D? LoadPictureAsset(string abName, string resName) => LoadAsset<Texture2D>(abName, resName);

    public Texture2D? LoadScreenshotAsset(string abName, string resName) => LoadAsset<Texture2D>(abName, resName);

    public Texture2D? LoadSectionAsset(string abName, string resName) => LoadAsset<Texture2D>(abName, resName);

    public Texture2D? LoadSpecimenAsset(string abName, string resName) => LoadAsset<Texture2D>(abName, resName);

    /// <summary>A material's settings, as a text entry.</summary>
    public TextAsset? LoadMaterialAsset(string abName, string resName) => LoadAsset<TextAsset>(abName, resName);

    public object? LoadConfigAsset(string abName, string resName) => LoadAsset(abName, resName);

    public object? LoadTableAsset(string abName, string resName) => LoadAsset(abName, resName);

    /// <summary>The view template that the entry <paramref name="resName"/> of "prefabs/ui" names.</summary>
    public Template? LoadUIAsset(string resName) => TemplateOf(LoadABPackage(UIBundle), resName);

    /// <summary>
    /// Null when the widget bundle does not open, the entry gives no text asset, or the text yields
    /// no path.
    /// </summary>
    public Template? LoadUIWidgetAsset(string resName) => TemplateOf(LoadABPackage(WidgetBundle), resName);

    /// <summary>
    /// Starts nothing itself: the caller has to run the returned enumerator. T is inferred as
    /// object from finishEvent, so the callback must test what kind of asset it got.
    /// </summary>
    public IEnumerator LoadModelAssetAsync(
        string abName,
        string resName,
        Action<float>? updateEvent,
        Action<object?>? finishEvent
    ) => LoadAssetAsync(abName, resName, updateEvent, finishEvent);

    public IEnumerator LoadRegionalAssetAsync(
        string abName,
        string resName,
        Action<float>? updateEvent,
        Action<object?>? finishEvent
    ) => LoadAssetAsync(abName, resName, updateEvent, finishEvent);

    public IEnumerator LoadAssetAsync<T>(
        string abName,
        string resName,
        Action<float>? updateEvent,
        Action<T?>? finishEvent
    )
        where T : class => m_LoadResource.LoadResAsync(abName, resName, updateEvent, finishEvent);

    /// <summary>
    /// Passing an Action&lt;object?&gt; without a type argument binds to the non-generic overload
    /// instead, which starts its own routine and returns void.
    /// </summary>
    public IEnumerator LoadAssetAsync<T>(string abName, string resName, Action<T?>? finishEvent)
        where T : class => m_LoadResource.LoadResAsync(abName, resName, finishEvent);

    public void LoadAudioAssetAsync(string abName, string resName, Action<AudioClip?>? finishEvent) =>
        StartRoutine(LoadAssetAsync(abName, resName, finishEvent));

    public void LoadPictureAssetAsync(string abName, string resName, Action<Texture2D?>? finishEvent) =>
        StartRoutine(LoadAssetAsync(abName, resName, finishEvent));

    public void LoadScreenshotAssetAsync(string abName, string resName, Action<Texture2D?>? finishEvent) =>
        StartRoutine(LoadAssetAsync(abName, resName, finishEvent));

    /// <summary>
    /// The routine loads only the text entry; the template is looked up inside the callback, once
    /// the text has arrived. A missing entry hands over null, and without a finishEvent the lookup
    /// is skipped.
    /// </summary>
    public void LoadUIAssetAsync(string resName, Action<Template?>? finishEvent) =>
        StartRoutine(
            LoadAssetAsync<TextAsset>(
                UIBundle,
                resName,
                entry => finishEvent?.Invoke(entry is null ? null : TemplateOf(entry))
            )
        );

    /// <summary>Opens the bundle at once, then loads the asset over the next frames; a closed bundle hands null.</summary>
    public void LoadAssetAsync(string abName, string resName, Action<object?>? finishLoadObjectHandler) =>
        LoadAssetAsync(abName, resName, typeof(object), finishLoadObjectHandler);

    /// <summary>
    /// When the bundle does not open, the handler runs with null before this method returns, so a
    /// caller must have its state ready before calling.
    /// </summary>
    public void LoadAssetAsync(string abName, string resName, Type type, Action<object?>? finishLoadObjectHandler)
    {
        if (LoadABPackage(abName) is { } ab)
            StartRoutine(m_LoadResource.LoadResAsync(ab, resName, type, finishLoadObjectHandler));
        else
            finishLoadObjectHandler?.Invoke(null);
    }

    public void UnLoad(string abName, bool unloadAllLoadedObjects) =>
        m_LoadResource.UnLoad(abName, unloadAllLoadedObjects);

    public void UnLoadAll(bool unloadAllLoadedObjects) => m_LoadResource.UnLoadAll(unloadAllLoadedObjects);

    /// <summary>Releases one loaded asset that holds resources.</summary>
    public static void Unload(object? assetObject) => (assetObject as IDisposable)?.Dispose();

    /// <summary>
    /// Closes the bundle object it is given directly, without going through m_LoadResource as
    /// UnLoad does.
    /// </summary>
    public static void UnloadBundle(AssetBundle? obj) => obj?.Close(true);

    /// <summary>Every slice picture of one protected bundle; none when it does not open.</summary>
    public void LoadFaultSprite(string abName, Action<object[]>? finishLoadObjectHandler) =>
        StartRoutine(
            m_LoadResource.ILoadDESABPackage(abName, bundle => finishLoadObjectHandler?.Invoke(bundle?.LoadAll() ?? []))
        );

    /// <summary>
    /// Here the loader itself builds the array for the whole list of names, while the single-name
    /// overload makes it from the one opened bundle.
    /// </summary>
    public void LoadFaultSprite(string[] abName, Action<object[]>? finishLoadObjectHandler) =>
        StartRoutine(m_LoadResource.ILoadDESABPackage(abName, finishLoadObjectHandler));

    private Template? TemplateOf(AssetBundle? bundle, string resName) =>
        bundle?.LoadAsset<TextAsset>(resName) is { } entry ? TemplateOf(entry) : null;

    /// <summary>
    /// PathOf reads the path out of the entry's text; no path means no template lookup and a null
    /// result.
    /// </summary>
    private Template? TemplateOf(TextAsset entry) =>
        TemplateEntry.PathOf(entry, World) is { } path ? World.Templates.Get(path) : null;
}
