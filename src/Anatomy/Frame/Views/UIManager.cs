using Anatomy.Frame.Dialogs.Upload;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Views;

/// <summary>
/// Owns every screen. Views are built once from their templates, named by their template path and kept; full-screen
/// views form a stack with rising sorting orders, overlays open beside it at a fixed layer.
/// </summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    public const int FirstLayer = 20;

    public int UILayer = FirstLayer;

    /// <summary>Scene value: the busy overlay.</summary>
    public UploadView_App? m_UploadView;

    /// <summary>Scene value: the font family of every text of every view; none for the toolkit's Chinese face.</summary>
    public string? FontAsset;

    private Transform? m_Root;
    private Camera? m_UICamera;
    private SceneObject? _currentUI;
    private bool Opening;
    private readonly Stack<string> _uiStack = new();
    private readonly Dictionary<string, SceneObject> _uiDic = [];

    /// <summary>The parent of every view: the manager's own object.</summary>
    public Transform Root => m_Root ??= Transform;

    /// <summary>The camera of the object tagged "UICamera"; none without one.</summary>
    public Camera? UICamera => m_UICamera ??= World.FirstTagged("UICamera")?.GetComponent<Camera>();

    public SceneObject? CurrentView => _currentUI;

    public IReadOnlyCollection<string> Stack => _uiStack;

    public SceneObject? Get(string uiPath) => _uiDic.GetValueOrDefault(uiPath);

    public T? Get<T>(string uiPath)
        where T : class => Get(uiPath)?.GetComponent<T>();

    public int GetLayer(string uiPath) => Get<BaseView>(uiPath)?.DrawOrder ?? -1;

    public void ChangeUILayer(string uiPath, EUILayer layer) => ChangeUILayer(uiPath, (int)layer);

    public void ChangeUILayer(string uiPath, int layer)
    {
        if (Get<BaseView>(uiPath) is { } view)
            view.DrawOrder = layer;
    }

    /// <summary>Hides the registered view of the path; the stack is untouched.</summary>
    public void Close(string uiPath) => Get(uiPath)?.SetActive(false);

    public void CloseUI(string uiPath) => Close(uiPath);

    /// <summary>Shows the registered view of the path again.</summary>
    public void OpenUI(string uiPath) => Get(uiPath)?.SetActive(true);

    /// <summary>Hides every view but the current one.</summary>
    public void CloseAll()
    {
        foreach (var view in _uiDic.Values)
            if (_currentUI is null || view.Name != _currentUI.Name)
                view.SetActive(false);
    }

    /// <summary>Hides every view and forgets the stack; the views themselves are kept.</summary>
    public void CloseAllView()
    {
        foreach (var view in _uiDic.Values)
            view.SetActive(false);
        UILayer = FirstLayer;
        _currentUI = null;
        _uiStack.Clear();
    }

    public void CloseAllUI()
    {
        foreach (var view in _uiDic.Values)
            if (view.ActiveSelf)
                view.SetActive(false);
    }

    public void OpenUploadView_App() => m_UploadView?.Object.SetActive(true);

    public void CloseUploadView_App() => m_UploadView?.Object.SetActive(false);
}
