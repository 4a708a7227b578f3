using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Views;

/// <summary>
/// The base of every screen: its view mode, the back key, and the one-time set-up of its texts and canvas scaling.
/// </summary>
public abstract partial class BaseView : Component
{
    private int _sortingOrder;

    /// <summary>The path the view manager opened this view with.</summary>
    public string TemplatePath { get; set; } = "";

    public ViewMode viewMode { get; protected set; }

    /// <summary>What the back key does while the view is shown; nothing for a plain view.</summary>
    public virtual InputEscapeEvent? inputEscapeEvent => null;

    /// <summary>The sorting order of the view's canvas; the view manager keeps it.</summary>
    public virtual int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    protected sealed override void OnCreate()
    {
        SetUpTexts();
        Init();
    }

    /// <summary>The view's one-time set-up, after its texts and scaling are set.</summary>
    public virtual void Init() { }

    public virtual void OnCover() => viewMode = ViewMode.Cover;

    public virtual void OnResume(object? obj) => viewMode = ViewMode.Show;

    protected override void OnEnable() => viewMode = ViewMode.Show;

    protected override void OnDisable() => viewMode = ViewMode.Hide;

    protected sealed override void OnFrame()
    {
        if (viewMode == ViewMode.Show && Input.Of(World).GetKeyDown(Key.Escape))
            inputEscapeEvent?.Invoke();
        OnUpdate();
    }

    /// <summary>The view's own per-frame work.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Fonts and canvas scaling are set once the UI toolkit is present.</summary>
    partial void SetUpTexts();
}
