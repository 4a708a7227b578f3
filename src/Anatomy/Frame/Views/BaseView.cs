using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Views;

/// <summary>
/// The base of every screen: its view mode, the back key, and the one-time set-up of its texts and canvas scaling.
/// </summary>
public abstract class BaseView : Component
{
    private int _sortingOrder;

    /// <summary>The path the view manager opened this view with.</summary>
    public string TemplatePath { get; set; } = "";

    public ViewMode viewMode { get; protected set; }

    /// <summary>What the back key does while the view is shown; nothing for a plain view.</summary>
    public virtual InputEscapeEvent? inputEscapeEvent => null;

    /// <summary>The canvas scaler of the view's root.</summary>
    public CanvasScaler? m_CanvasScaler { get; private set; }

    /// <summary>The sorting order of the view's canvas; the view manager keeps it.</summary>
    public int DrawOrder
    {
        get => GetComponent<Canvas>()?.DrawOrder ?? _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (GetComponent<Canvas>() is { } canvas)
                canvas.DrawOrder = value;
        }
    }

    protected sealed override void OnCreate()
    {
        // The toolkit's input fields take focus when selected and draw no separate line above a keyboard, so only
        // the texts need setting.
        var font = UIManager.Current?.FontAsset;
        foreach (var text in Object.GetComponentsInChildren<Text>(true))
            text.FontFamily = font;
        // Scale by height: the design is a phone's portrait screen.
        m_CanvasScaler = GetComponent<CanvasScaler>();
        if (m_CanvasScaler is not null)
            m_CanvasScaler.Match = 1;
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
        if (viewMode == ViewMode.Show && Input.Of(World).WentDown(Key.Escape))
            inputEscapeEvent?.Invoke();
        OnUpdate();
    }

    /// <summary>The view's own per-frame work.</summary>
    protected virtual void OnUpdate() { }
}
