/*
 * Drag and wheel events move the content at once, and OnLateFrame glides it or springs it back
 * while no drag is on. Overshoot gives the correction that puts the content back inside the
 * viewport, and the movement type decides whether that is applied whole, softened or not at all.
 * These moves go through SetContent, which holds a locked axis still and raises OnValueChanged.
 * OnDrag does nothing until OnBeginDrag has saved the starting positions it measures from.
 */
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Platform.UI.Controls;

/// <summary>
/// Moves its <see cref="Content"/> inside the viewport under a drag or the wheel, glides on after a flick and springs
/// back past the ends. Normalized position 0 is the left or bottom end, 1 the right or top.
/// </summary>
public partial class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last late frame that had a time step; a drag's speed is
    /// measured from it.
    /// </summary>
    private Vector2 _previous;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 40;

    /// <summary>Design units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    private RectTransform View => Viewport ?? (RectTransform)Object.Transform;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        // ScreenToLocal also fills _pointerStart, in the viewport's units; if it fails, no drag
        // starts.
        if (e.Button != MouseButton.Left || Content is null || !View.ScreenToLocal(e.Position, out _pointerStart))
            return;
        _contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content is null || !View.ScreenToLocal(e.Position, out var p))
            return;
        // Measured from the start of the drag, not from the last event, so the softening below
        // does not build up from event to event.
        var target = _contentStart + Axes(p - _pointerStart);
        // Overshoot adds its argument to where the content stands now, so it takes a difference,
        // not a position.
        var offset = Overshoot(target - Content.AnchoredPosition);
        target += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Past the end the content follows the finger less and less.
            var size = View.Rect;
            if (offset.X != 0)
                target.X -= Rubber(offset.X, size.Width);
            if (offset.Y != 0)
                target.Y -= Rubber(offset.Y, size.Height);
        }
        SetContent(target);
    }

    /// <summary>
    /// Velocity is left as it is, so OnLateFrame carries the flick on from the speed the drag had.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (Content is null)
            return;
        // The wheel turned away from the user shows what is above (or, sideways only, to the left).
        var d = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var target = Content.AnchoredPosition + d * ScrollSensitivity;
        // Only Clamped stops at the end here; an Elastic content may pass it, and OnLateFrame then
        // brings it back.
        if (MovementType == MovementType.Clamped)
            target += Overshoot(target - Content.AnchoredPosition);
        SetContent(target);
    }

    protected internal override void OnLateFrame()
    {
        if (Content is null)
            return;
        var dt = World.Clock.RealDeltaTime;
        // The drag speed below divides by this step, so a frame without one is skipped.
        if (dt <= 0)
            return;
        var position = Content.AnchoredPosition;
        var offset = Overshoot(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var speed = axis == 0 ? v.X : v.Y;
                var pos = axis == 0 ? position.X : position.Y;
                // Each axis is handled alone: one may spring back while the other still glides.
                // The spring starts from the current speed, so a flick past the end slows and
                // turns without a jerk.
                if (MovementType == MovementType.Elastic && off != 0)
                    pos = SmoothDamp(pos, pos + off, ref speed, Elasticity, dt);
                else if (Inertia)
                {
                    // The power makes the glide independent of frame rate: at a rate of 0.135, a
                    // speed of 1000 falls to 135 after one second, however many frames that takes.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone only gets closer to zero, so a speed under one unit per second
                    // is cut to end the glide.
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    pos += speed * dt;
                }
                else
                    speed = 0;
                if (axis == 0)
                    (position.X, v.X) = (pos, speed);
                else
                    (position.Y, v.Y) = (pos, speed);
            }
            Velocity = Axes(v);
            if (MovementType == MovementType.Clamped)
                position += Overshoot(position - Content.AnchoredPosition);
            SetContent(position);
        }
        // Blends towards the newest speed to even out jitter: a frame of 0.02 s moves Velocity a
        // fifth of the way, and one of 0.1 s or longer takes the new speed outright.
        if (_dragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, Axes((Content.AnchoredPosition - _previous) / dt), Math.Min(1, dt * 10));
        _previous = Content.AnchoredPosition;
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void SetContent(Vector2 position)
    {
        if (Content is null)
            return;
        position = new Vector2(
            Horizontal ? position.X : Content.AnchoredPosition.X,
            Vertical ? position.Y : Content.AnchoredPosition.Y
        );
        // Listeners hear only of real moves, and the event goes out after the position is set, so
        // NormalizedPosition is already the new one.
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Softens the distance past the end, keeping its sign and staying below the view's size: 100
    /// units past the end of a 550 unit view show as 50.
    /// </summary>
    private static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    /// <summary>
    /// A damped spring step that returns the new position and updates the velocity; exp
    /// approximates the exponential decay over the step.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Lands exactly on the target once within a hundredth of a unit, so the spring comes to
        // rest.
        if (MathF.Abs(result - target) < 0.01f)
        {
            velocity = 0;
            return target;
        }
        return result;
    }
}
