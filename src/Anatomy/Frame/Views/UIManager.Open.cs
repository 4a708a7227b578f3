/*
 * Opens views on a stack or beside it, covers them and brings them back. Stacked opens end in
 * OpenCore, which covers the current view, shows a registered view or builds one from its
 * template, pushes its path and then runs the completion. OpenUI finds or builds its view the same
 * way but leaves the stack and the current view alone. Going back pops the stack and resumes the
 * view below, which also sets the layer the next open counts from.
 */
using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;

namespace Anatomy.Frame.Views;

public sealed partial class UIManager
{
    // Every open completes at once; the async flag and layer of the older signatures have no effect.

    public void Open(string uiPath, bool isAsync, int layer, bool hide, Action<SceneObject>? onComplete) =>
        OpenCore(uiPath, hide, onComplete);

    public void OpenWithLayer(
        string uiPath,
        bool isAsync,
        EUILayer layer,
        bool hide,
        Action<SceneObject>? onComplete
    ) => OpenCore(uiPath, hide, onComplete);

    public void Open(string uiPath, bool isAsync = false, bool hide = false, Action<SceneObject>? onComplete = null) =>
        OpenCore(uiPath, hide, onComplete);

    /// <summary>
    /// The completion gets the first component that is an instance of the type, or null when there
    /// is none.
    /// </summary>
    public void Open(string uiPath, bool isAsync, Type type, bool hide, Action<Component?>? onComplete) =>
        OpenCore(
            uiPath,
            hide,
            onComplete is null ? null : o => onComplete(o.Components.FirstOrDefault(type.IsInstanceOfType))
        );

    public void Open<T>(string uiPath, bool isAsync, Action<T?>? onComplete)
        where T : class => Open(uiPath, isAsync, false, onComplete);

    public void Open<T>(string uiPath, bool isAsync, bool hide, Action<T?>? onComplete)
        where T : class => OpenCore(uiPath, hide, onComplete is null ? null : o => onComplete(o.GetComponent<T>()));

    /// <summary>Opens a view and hands it its model.</summary>
    public void OpenView<TView, TModel>(string uiPath, TModel model, bool hide = false)
        where TView : IVGUIView<TModel>
        where TModel : struct => OpenView(uiPath, model, hide);

    /// <summary>
    /// The model arrives only if a component implements the interface for this very TModel;
    /// otherwise the view still opens, without a model or a warning.
    /// </summary>
    public void OpenView<TModel>(string uiPath, TModel model, bool hide = false)
        where TModel : struct => OpenCore(uiPath, hide, o => o.GetComponent<IVGUIView<TModel>>()?.OpenView(model));

    /// <summary>Opens an overlay beside the stack at a fixed layer; nothing is covered.</summary>
    public void OpenUI<T>(string uiPath, EUILayer layer, Action<T?>? onComplete)
        where T : class
    {
        var view = Get(uiPath);
        if (view is not null)
        {
            // A stacked view takes its order from the stack, so it cannot double as an overlay. A
            // registered view off the stack is simply shown again.
            if (_uiStack.Contains(uiPath))
            {
                Log.Warning("不能重复打开" + uiPath + "界面");
                return;
            }
            view.SetActive(true);
        }
        else if ((view = Create(uiPath)) is null)
            return;
        // Set on every open, so an order given earlier through ChangeUILayer does not last.
        if (view.GetComponent<BaseView>() is { } b)
            b.DrawOrder = (int)layer;
        onComplete?.Invoke(view.GetComponent<T>());
    }

    private void OpenCore(string uiPath, bool hide, Action<SceneObject>? onComplete)
    {
        // Checked before anything is covered, so a refused open leaves the current view as it was.
        // A view that was popped stays registered and may open again.
        if (_uiDic.ContainsKey(uiPath) && _uiStack.Contains(uiPath))
        {
            Log.Warning("不能重复打开" + uiPath + "界面");
            return;
        }
        // True only while a completion runs, so a completion cannot push a second view from inside
        // the first one's open.
        if (Opening)
        {
            Log.Warning("不能在回调函数里调用open函数");
            return;
        }
        if (_currentUI is not null)
            OnCover(hide);
        var view = Get(uiPath) ?? Create(uiPath);
        if (view is null)
            return;
        _currentUI = view;
        view.SetActive(true);
        _uiStack.Push(uiPath);
        // Counts up from FirstLayer: the first view gets 21, the next 22.
        UILayer++;
        if (view.GetComponent<BaseView>() is { } b)
            b.DrawOrder = UILayer;
        if (onComplete is null)
            return;
        Opening = true;
        try
        {
            onComplete(view);
        }
        finally
        {
            // Left set after a throwing completion, no view would ever open again.
            Opening = false;
        }
    }

    /// <summary>Builds a view from its template under the root, named and registered by its path; null without one.</summary>
    private SceneObject? Create(string uiPath)
    {
        var view = World.Templates.Instantiate(uiPath, Root);
        if (view is null)
        {
            Log.Warning("找不到界面模板" + uiPath);
            return null;
        }
        // CloseAll tells the current view from the others by this name.
        view.Name = uiPath;
        if (view.GetComponent<Canvas>() is { } canvas && UICamera is { } camera)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.Camera = camera;
        }
        if (view.GetComponent<BaseView>() is { } b)
            b.TemplatePath = uiPath;
        _uiDic[uiPath] = view;
        return view;
    }

    /// <summary>
    /// With hide false the view stays visible, but its mode becomes Cover, so BaseView no longer
    /// passes it the Escape key.
    /// </summary>
    public void OnCover(bool hide)
    {
        if (_currentUI is null)
            return;
        _currentUI.GetComponent<BaseView>()?.OnCover();
        if (!hide)
            return;
        _currentUI.SetActive(false);
        Log.Info(_currentUI.Name + "UI隐藏le");
    }

    /// <summary>Goes back one view: hides the top one and resumes the one below; false when none is left.</summary>
    public bool BackToLastForm(Action<SceneObject>? onComplete)
    {
        // With A below B, B is hidden, A resumes and the result is true; with A alone, A is hidden
        // and the result is false.
        if (_uiStack.Count > 0)
        {
            Get(_uiStack.Pop())?.SetActive(false);
            if (_uiStack.Count > 0)
            {
                OnResume(_uiStack.Peek(), onComplete);
                return true;
            }
        }
        _currentUI = null;
        return false;
    }

    public bool Close(string uiPath, Action<SceneObject>? onComplete) => BackToLastForm(onComplete);

    public void OnResume(string uiPath, Action<SceneObject>? onComplete)
    {
        if (Get(uiPath) is not { } view)
            return;
        _currentUI = view;
        var b = view.GetComponent<BaseView>();
        if (b is not null)
        {
            // The next open counts on from the resumed view: back at 21, the next view gets 22
            // again.
            UILayer = b.DrawOrder;
            b.OnResume(null);
        }
        view.SetActive(true);
        onComplete?.Invoke(view);
    }
}
