using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Controls;

/// <summary>
/// A control that looks hovered, pressed and disabled. Its state tints <see cref="Tinted"/>; a subclass may show
/// states its own way in <see cref="ShowState"/>. Only the primary button presses it.
/// </summary>
public abstract class Selectable
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private ColorBlock _colors = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the first graphic on the object when none is set.</summary>
    public Graphic? Tinted { get; set; }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            if (Object is not null)
                UpdateState();
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _pressed = false;
            UpdateState();
        }
    }

    /// <summary>Interactable, and no group above turns taps off.</summary>
    public bool IsInteractable => _interactable && CanvasGroup.InteractableAt(Transform);

    public SelectionState State { get; private set; }

    public RectTransform Rect => (RectTransform)Object.Transform;

    protected internal override void OnCreate()
    {
        Tinted ??= GetComponent<Graphic>();
        UpdateState();
    }

    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        UpdateState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        UpdateState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        UpdateState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button != MouseButton.Left || !IsInteractable)
            return;
        _pressed = true;
        UpdateState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.Button != MouseButton.Left)
            return;
        _pressed = false;
        UpdateState();
    }

    /// <summary>Whether a pointer event may act on this control.</summary>
    protected bool Accepts(PointerEventData e) => e.Button == MouseButton.Left && IsInteractable;

    protected void UpdateState()
    {
        State =
            !IsInteractable ? SelectionState.Disabled
            : _pressed ? SelectionState.Pressed
            : _hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        ShowState(State);
    }

    protected virtual void ShowState(SelectionState state)
    {
        if (Tinted is { } g)
            g.Tint = Colors.For(state);
    }
}
