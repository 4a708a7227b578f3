using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.UI.Handles;

/// <summary>
/// A tap target that relays enter, exit, down, up and click of the primary button as events. While not interactable it
/// takes no rays and shows dimmed.
/// </summary>
public abstract class ButtonBase
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    public bool m_Interactable = true;

    /// <summary>The alpha of the image while not interactable.</summary>
    public float LucencyValue = 0.6f;

    public Image? m_ButtnImage;

    public UiEvent OnHover { get; } = new();

    public UiEvent OnClick { get; } = new();

    public UiEvent OnDown { get; } = new();

    public UiEvent OnUp { get; } = new();

    public UiEvent OnExit { get; } = new();

    /// <summary>Reading re-applies the look, so a look changed behind the button's back is restored.</summary>
    public bool Interactable
    {
        get
        {
            SetInteractableButton(m_Interactable);
            return m_Interactable;
        }
        set
        {
            SetInteractableButton(value);
            m_Interactable = value;
        }
    }

    protected override void OnCreate()
    {
        m_ButtnImage = GetComponent<Image>();
        SetInteractableButton(m_Interactable);
    }

    protected override void OnDestroy()
    {
        OnHover.RemoveAllListeners();
        OnClick.RemoveAllListeners();
        OnDown.RemoveAllListeners();
        OnUp.RemoveAllListeners();
        OnExit.RemoveAllListeners();
    }

    public virtual void SetInteractableButton(bool value)
    {
        if (m_ButtnImage is not { } image)
            return;
        image.BlocksRays = value;
        image.Tint = image.Tint.WithAlpha(value ? 1 : LucencyValue);
    }

    /// <summary>The guard of every handler: not the primary button, or not interactable.</summary>
    public bool IsNotMouseRightButton(PointerEventData e) => e.Button != MouseButton.Left || !m_Interactable;

    public virtual void OnPointerEnter(PointerEventData e) => Relay(e, OnHover);

    public virtual void OnPointerExit(PointerEventData e) => Relay(e, OnExit);

    public virtual void OnPointerDown(PointerEventData e) => Relay(e, OnDown);

    public virtual void OnPointerUp(PointerEventData e) => Relay(e, OnUp);

    public virtual void OnPointerClick(PointerEventData e) => Relay(e, OnClick);

    private void Relay(PointerEventData e, UiEvent target)
    {
        if (!IsNotMouseRightButton(e))
            target.Invoke();
    }
}
