using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI;

/// <summary>
/// An anchored rectangle. Anchors are fractions of the parent's rectangle; the pivot is a fraction of this one; the
/// anchored position places the pivot relative to the anchors. Units are design units, y up; a canvas scales them to
/// screen pixels, so world positions are pixels from the bottom left of the screen.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchoredPosition;
    private Vector3 _applied;

    internal RectTransform(SceneObject owner)
        : base(owner) { }

    /// <summary>Makes a UI object; the usual way to add to a canvas.</summary>
    public static RectTransform Create(string name, Transform? parent = null, World? world = null)
    {
        world ??= parent?.Object.World ?? World.Current;
        var o = new SceneObject(world, name, parent, x => new RectTransform(x)) { Layer = Layers.UI };
        return (RectTransform)o.Transform;
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Size beyond what the anchors span.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set => Set(ref _anchoredPosition, value);
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Own rectangle in local units, relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (_anchorMax - _anchorMin);

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-left - right, -top - bottom);
        _anchoredPosition = new Vector2(left - (left + right) * _pivot.X, bottom - (top + bottom) * _pivot.Y);
        Changed();
        return this;
    }

    /// <summary>Pins the rectangle to one anchor point with the same pivot, at a size and offset.</summary>
    public RectTransform Pin(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        _anchorMin = _anchorMax = _pivot = anchor;
        _sizeDelta = size;
        _anchoredPosition = offset;
        Changed();
        return this;
    }

    /// <summary>The four corners in world space (screen pixels): bottom left, top left, top right, bottom right.</summary>
    public Vector2[] WorldCorners()
    {
        UiState.Of(Object.World).EnsureLayout();
        var r = Rect;
        var m = LocalToWorld;
        Vector2 W(float x, float y)
        {
            var p = Vector3.Transform(new Vector3(x, y, 0), m);
            return new Vector2(p.X, p.Y);
        }
        return [W(r.X, r.Y), W(r.X, r.YMax), W(r.XMax, r.YMax), W(r.XMax, r.Y)];
    }

    /// <summary>The axis-aligned bounds of the rectangle on screen, in pixels from the bottom left.</summary>
    public UiRect ScreenRect()
    {
        var c = WorldCorners();
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A screen point in this rectangle's local units; false when the rectangle is degenerate.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        UiState.Of(Object.World).EnsureLayout();
        local = default;
        if (!Matrix4x4.Invert(LocalToWorld, out var inv))
            return false;
        var p = Vector3.Transform(new Vector3(screen, 0), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool Contains(Vector2 screen) => ScreenToLocal(screen, out var p) && Rect.Contains(p);

    /// <summary>Places the pivot from anchors and parent size; keeps a position that code set directly.</summary>
    internal void Apply()
    {
        Sync();
        var parent = ParentRect;
        var reference = Vector2.Zero;
        if (parent is not null)
        {
            var pr = parent.Rect;
            var size = parent.Size;
            var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            reference = new Vector2(pr.X, pr.Y) + size * anchor;
        }
        var local = new Vector3(reference + _anchoredPosition, LocalPosition.Z);
        if (local != LocalPosition)
            LocalPosition = local;
        _applied = LocalPosition;
    }

    /// <summary>Sets the size as a layout does, without asking for another layout pass.</summary>
    internal void SetLayoutSize(int axis, float size)
    {
        var span = ParentSize * (_anchorMax - _anchorMin);
        if (axis == 0)
            _sizeDelta.X = size - span.X;
        else
            _sizeDelta.Y = size - span.Y;
    }

    /// <summary>Sets anchors to the parent's top left and the pivot's offset from it, as a layout group does.</summary>
    internal void SetLayoutPlacement(float left, float top, float width, float height)
    {
        _anchorMin = _anchorMax = new Vector2(0, 1);
        _sizeDelta = new Vector2(width, height);
        _anchoredPosition = new Vector2(left + _pivot.X * width, -top - (1 - _pivot.Y) * height);
    }

    /// <summary>Someone moved the transform itself: turn that into an anchored position.</summary>
    private void Sync()
    {
        if (LocalPosition == _applied)
            return;
        var d = LocalPosition - _applied;
        _anchoredPosition += new Vector2(d.X, d.Y);
        _applied = LocalPosition;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value)
            return;
        field = value;
        Changed();
    }

    private void Changed() => UiState.Of(Object.World).Invalidate();
}
