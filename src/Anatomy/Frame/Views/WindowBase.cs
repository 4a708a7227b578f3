using Anatomy.Frame.Utility;
using Anatomy.Platform.UI;

namespace Anatomy.Frame.Views;

/// <summary>A panel that shows and hides by its canvas group, staying active so its children keep their state.</summary>
public abstract class WindowBase : WidgetBase
{
    private CanvasGroup? _canvasGroup;

    public CanvasGroup m_CanvasGroup => _canvasGroup ??= Object.GetOrAddComponent<CanvasGroup>();

    public virtual void OpenWindow() => UIHelper.SetCanvasFade(m_CanvasGroup, true);

    public virtual void CloseWindow() => UIHelper.SetCanvasFade(m_CanvasGroup, false);
}
