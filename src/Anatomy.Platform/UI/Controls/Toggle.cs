/*
 * Holds an on/off state and keeps the checkmark, the group and the listeners in step with it.
 * Clicks, IsOn and SetIsOnWithoutNotify all end in Set, which stores the state, updates the
 * checkmark, lets the group turn the others off, then notifies.
 */
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Controls;

/// <summary>An on/off control. Its <see cref="Checkmark"/> shows while on; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public Graphic? Checkmark { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            // A toggle that is already on when it joins turns off the group's other toggles.
            if (_isOn)
                _group?.TurnedOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ShowCheck();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Accepts(e))
            return;
        // Without this, a click would leave the group with none on.
        if (_isOn && _group is { MayAllBeOff: false })
            return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowCheck();
        // The others go off through IsOn, so their listeners fire before this one's, even when
        // notify is false here.
        if (value)
            _group?.TurnedOn(this);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowCheck()
    {
        if (Checkmark is not null)
            Checkmark.Enabled = _isOn;
    }
}
