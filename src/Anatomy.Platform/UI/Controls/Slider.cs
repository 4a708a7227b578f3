/*
 * Turns a press or drag into a fraction of the track, then into a value that Set limits, rounds,
 * stores, shows and reports. The fill and handle are placed by their anchors, as fractions of
 * their parents. Set the limits before the value, because the clamp is applied only when a value
 * is set.
 */
using System.Numerics;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Platform.UI.Controls;

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the track.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeSteps { get; set; }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Grows with the value, from the start of the track.</summary>
    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they read as 0.
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void OnCreate()
    {
        // Set skips an unchanged value, so the starting one is drawn here.
        base.OnCreate();
        Show();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (Accepts(e))
            FollowPointer(e.Position);
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (Accepts(e))
            FollowPointer(e.Position);
    }

    private void FollowPointer(Vector2 screen)
    {
        // The fill's anchors are fractions of its parent, so the pointer is measured along that
        // same rectangle.
        var track = FillRect?.ParentRect ?? Rect;
        if (!track.ScreenToLocal(screen, out var p))
            return;
        var r = track.Rect;
        var t = Vertical ? (p.Y - r.Y) / r.Height : (p.X - r.X) / r.Width;
        // A track without length gives no finite fraction and counts as the start. With limits 10
        // and 30, a quarter of the way along gives 15.
        NormalizedValue = Math.Clamp(float.IsFinite(t) ? t : 0, 0, 1);
    }

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound is above the upper, so the limits are sorted
        // first; MinValue may be the larger one, which reverses the track.
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeSteps)
            v = MathF.Round(v);
        // Keeps a drag within one whole step from raising the event again and again.
        if (v == _value)
            return;
        // Stored before Show, which reads it back through NormalizedValue.
        _value = v;
        Show();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    private void Show()
    {
        var n = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1, n) : new Vector2(n, 1);
        }
        if (HandleRect is { } handle)
            handle.AnchorMin = handle.AnchorMax = Vertical ? new Vector2(0.5f, n) : new Vector2(n, 0.5f);
    }
}
