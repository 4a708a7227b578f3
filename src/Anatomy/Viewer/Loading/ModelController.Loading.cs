using System.Collections;
using System.Globalization;
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Content;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Loading;
using Anatomy.Viewer.Parts;
using Newtonsoft.Json;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    public const string SystemModelName = "human";

    private static readonly Vector3 ModelScale = new(4.6f);
    private static readonly Quaternion ModelTurn = Euler.ToQuaternion(new Vector3(0, 180, 0));

    /// <summary>Where a point of a loaded model's own space stands in the world, under a controller at the origin.</summary>
    public static Vector3 PlacedPoint(Vector3 modelPoint) => Vector3.Transform(modelPoint * ModelScale, ModelTurn);

    /// <summary>Loads the current module's model with the overlay, progress 0.75 and the host timing lines.</summary>
    public IEnumerator LoadingModel(string? modelName)
    {
        Log.Info("LoadingModel1：" + Seconds);
        UIManager.Instance.OpenUploadView_App();
        AppManager.Instance.UpdateSliderValueEvent?.Invoke(0.75f);
        try
        {
            if (IsRegional)
                yield return LoadRegionalModelAsync(modelName ?? "");
            else
            {
                AppManager.Instance.SendLog("打开human模型开始：" + Seconds);
                yield return LoadSystemModelAsync(SystemModelName);
                AppManager.Instance.SendLog("打开human模型开始：" + Seconds);
            }
            Log.Info("LoadingModel2：" + Seconds);
        }
        finally
        {
            // Also when the screen that asked closes mid-load: the overlay takes every touch.
            UIManager.Current?.CloseUploadView_App();
        }
    }

    /// <summary>The quiet loader of the regional catalog: overlay only.</summary>
    public IEnumerator LoadingModel1(string? modelName)
    {
        UIManager.Instance.OpenUploadView_App();
        try
        {
            if (IsRegional)
                yield return LoadRegionalModelAsync(modelName ?? "");
            else
                yield return LoadSystemModelAsync(SystemModelName);
        }
        finally
        {
            UIManager.Current?.CloseUploadView_App();
        }
    }

    public IEnumerator LoadSystemModelAsync(string modelName)
    {
        SceneObject? template = null;
        yield return LoadTemplate(modelName, regional: false, t => template = t);
        if (template is null)
            yield break;
        // Another open's load placed the body meanwhile: a second copy would only be left behind.
        if (m_SystemModel is not null)
        {
            template.DestroyNow();
            yield break;
        }
        m_SystemModel = Place(template, m_SystemSplitCache);
        ModelBundles.Of(World).UnLoad?.Invoke(BundleName(modelName), false);
    }

    public IEnumerator LoadRegionalModelAsync(string modelName)
    {
        SceneObject? template = null;
        yield return LoadTemplate(modelName, regional: true, t => template = t);
        Log.Info("加载局部模型：" + modelName);
        if (template is null)
            yield break;
        // The newest load's model is shown; one an earlier load placed meanwhile goes.
        m_RegionalModel?.DestroyNow();
        m_RegionalSplitCache.Clear();
        m_RegionalModel = Place(template, m_RegionalSplitCache);
        ModelBundles.Of(World).UnLoad?.Invoke(BundleName(modelName), false);
        m_RegionalPackageName = BundleName(modelName);
    }

    public void UnLoadRegionalModelAsync()
    {
        if (m_RegionalPackageName.Length == 0)
            return;
        m_RegionalModel?.DestroyNow();
        m_RegionalModel = null;
        m_RegionalSplitCache.Clear();
        ModelBundles.Of(World).UnLoad?.Invoke(m_RegionalPackageName, true);
    }

    /// <summary>Closes the viewer; the systematic model stays loaded for the next open.</summary>
    public void OnModelContralClosed()
    {
        m_AllSplitIds?.Clear();
        m_CurrentSplitIds?.Clear();
        Enabled = false;
        OnModelsReset();
        UnLoadRegionalModelAsync();
        OnModelNone();
        CameraController.Instance.ActiveCamera(false);
    }

    /// <summary>
    /// The session's end: both caches go and so does the systematic model, so the next session loads it again rather
    /// than keeping a model whose parts are no longer known.
    /// </summary>
    public void Release()
    {
        m_SystemSplitCache.Clear();
        m_RegionalSplitCache.Clear();
        OnModelContralClosed();
        m_SystemModel?.DestroyNow();
        m_SystemModel = null;
    }

    /// <summary>A JSON file of the content's configs folder mapped to T; none when missing, empty or unreadable.</summary>
    public T? LoadConfigData<T>(string resName)
        where T : class
    {
        var path = AppManager.Instance.EditorResourceMode
            ? AssetUtil.GetConfigAsset(resName)
            : AssetUtil.GetBuildConfigAsset(resName);
        try
        {
            var text = File.Exists(path) ? File.ReadAllText(path) : "";
            return text.Length == 0 ? null : JsonConvert.DeserializeObject<T>(text);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("配置文件读取失败：" + resName + " " + e.GetType().Name);
            return null;
        }
    }

    private IEnumerator LoadTemplate(string modelName, bool regional, Action<SceneObject?> finished)
    {
        if (ModelBundles.Of(World).Load is not { } load)
        {
            finished(null);
            yield break;
        }
        var progress = AppManager.Instance.UpdateSliderValueEvent;
        yield return load(BundleName(modelName), modelName, regional, progress, finished);
    }

    /// <summary>Places a loaded model under the controller and makes one part of every mesh, each hidden.</summary>
    private SceneObject Place(SceneObject template, Dictionary<string, ModelSplit> cache)
    {
        var name = template.Name;
        template.Transform.SetParent(Transform, false);
        template.Transform.Rotation = ModelTurn;
        template.Transform.LocalScale = ModelScale;
        template.Name = name;
        var meshes = new List<Mesh>();
        foreach (var t in template.Transform.SelfAndDescendants().ToList())
        {
            if (t.Object.GetComponent<MeshRenderer>() is null)
                continue;
            if (t.Object.GetComponent<MeshCollider>()?.Mesh is { } mesh)
                meshes.Add(mesh);
            var split = t.Object.GetComponent<ModelSplit>() ?? t.Object.AddComponent<ModelSplit>();
            split.SetInfo();
            cache[t.Object.Name.ToLowerInvariant()] = split;
            t.Object.SetActive(false);
        }
        template.SetActive(true);
        _ = MeshCollider.PrepareAsync(meshes);
        return template;
    }

    private static string BundleName(string modelName) => "models/" + modelName;

    private static bool IsRegional => GlobalVariableManager.Instance.InterfaceType == InterfaceType.RegionalAnatomy;

    private string Seconds => World.Clock.RealTime.ToString("0.###", CultureInfo.InvariantCulture);
}
