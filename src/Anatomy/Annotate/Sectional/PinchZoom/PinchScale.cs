using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Input.Gestures;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Annotate.Sectional.PinchZoom;

/// <summary>
/// Zooms an image inside its frame with two fingers (1 to 5 times, about the frame's centre) and pans it with one,
/// never so far that the frame's edge shows; a new picture is fitted by its aspect and resets both.
/// </summary>
public sealed class PinchScale : Component, IBeginDragHandler, IDragHandler
{
    public float maxScale = 5;
    public float minScale = 1;

    /// <summary>Zoom gain per unit of pinch change; 1 keeps the picture under the fingers.</summary>
    public float scaleFactor = 0.01f;
    public float moveFactor = 1;
    public float scale = 1;
    public float tempScale = 1;
    public RectTransform? background;
    public Vector2 beginDragPos;
    public Vector2 beginDragImagePos;
    public Vector2 limitPos;
    public bool isDouble;
    public bool isUpAfterDouble = true;
    private FingerFilter? _user;

    /// <summary>The fingers that zoom and pan: by default those that did not begin over UI outside the frame.</summary>
    public FingerFilter User
    {
        get => _user ??= new FingerFilter(World, (background ?? Rect).Object);
        set => _user = value;
    }

    /// <summary>The filter's fingers of the current frame.</summary>
    public IReadOnlyList<Touch> fingers = [];

    // The pinch ratio since the pinch began, so that the steps sum to the whole ratio − 1.
    private float _ratio = 1;

    /// <summary>Off while a drawing tool owns the fingers.</summary>
    public bool Interactive { get; set; } = true;

    public RectTransform Rect => (RectTransform)Transform;

    protected override void OnFrame()
    {
        fingers = User.Get();
        if (fingers.Count == 2 && Interactive)
        {
            if (!isDouble)
            {
                isDouble = true;
                isUpAfterDouble = false;
                _ratio = 1;
                OnTowTouchBegin();
            }
            OnTowTouchDrag(PinchChange());
        }
        else if (isDouble)
        {
            isDouble = false;
            OnTowTouchEnd();
        }
        else if (fingers.Count == 0)
            isUpAfterDouble = true;
    }

    // This frame's ratio − 1, weighted by the ratio so far: with gain 1 the picture keeps its size to the fingers.
    private float PinchChange()
    {
        var r = Fingers.PinchScale(fingers);
        var d = (r - 1) * _ratio;
        _ratio *= r;
        return d;
    }

    public void OnTowTouchBegin()
    {
        var (w, h) = (Rect.Size.X * scale, Rect.Size.Y * scale);
        var p = Rect.AnchoredPosition;
        if (w > 0 && h > 0)
            Rect.Pivot = new Vector2(0.5f - p.X / w, 0.5f - p.Y / h);
        Rect.AnchoredPosition = Vector2.Zero;
        tempScale = scale;
    }

    public void OnTowTouchDrag(float d)
    {
        scale = Math.Clamp(scale + tempScale * d * scaleFactor, minScale, maxScale);
        Rect.LocalScale = new Vector3(scale);
    }

    public void OnTowTouchEnd()
    {
        var pivot = Rect.Pivot;
        var local = Rect.LocalPosition;
        Rect.Pivot = new Vector2(0.5f);
        Rect.LocalPosition = new Vector3(Finite(local.X), Finite(local.Y), Finite(local.Z));
        var size = Rect.Size;
        Rect.AnchoredPosition += new Vector2((0.5f - pivot.X) * size.X * scale, (0.5f - pivot.Y) * size.Y * scale);
        CountLimitPos();
        var a = Rect.AnchoredPosition;
        Rect.AnchoredPosition = new Vector2(Clamp(a.X, limitPos.X), Clamp(a.Y, limitPos.Y));
    }

    public void CountLimitPos()
    {
        var frame = background?.Size ?? Rect.Size;
        limitPos = new Vector2(
            Math.Max(0, (Rect.Size.X * scale - frame.X) / 2),
            Math.Max(0, (Rect.Size.Y * scale - frame.Y) / 2)
        );
    }

    public void Limit(ref Vector2 p) => p = new Vector2(Clamp(p.X, limitPos.X), Clamp(p.Y, limitPos.Y));

    public void OnBeginDrag(PointerEventData e)
    {
        if (!CanPan)
            return;
        beginDragPos = e.Position;
        beginDragImagePos = Rect.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!CanPan)
            return;
        var to = beginDragImagePos + (e.Position - beginDragPos) * moveFactor / CanvasScale;
        Limit(ref to);
        Rect.AnchoredPosition = to;
    }

    private bool CanPan => Interactive && Input.Of(World).FingerCount <= 1 && isUpAfterDouble;

    private float CanvasScale => Object.GetComponentInParent<Canvas>()?.ScaleFactor is > 0 and var f ? f : 1;

    public void AutoSize(UiTexture? sprite) => Fit(sprite is null ? null : new Vector2(sprite.Width, sprite.Height));

    public void AutoSize(Texture2D? texture) =>
        Fit(texture is null ? null : new Vector2(texture.Width, texture.Height));

    private void Fit(Vector2? pixels)
    {
        Rect.LocalScale = Vector3.One;
        Rect.LocalPosition = Vector3.Zero;
        Rect.Pivot = new Vector2(0.5f);
        scale = 1;
        var frame = background?.Size ?? Rect.Size;
        Rect.SetSize(pixels is { X: > 0, Y: > 0 } px ? FitSize(frame, px) : frame);
        CountLimitPos();
    }

    /// <summary>The largest size of a picture's shape that fits the frame.</summary>
    public static Vector2 FitSize(Vector2 frame, Vector2 picture)
    {
        var h = frame.X * picture.Y / picture.X;
        return h > frame.Y ? new Vector2(frame.Y * picture.X / picture.Y, frame.Y) : new Vector2(frame.X, h);
    }

    private static float Clamp(float v, float limit) => float.IsNaN(v) ? 0 : Math.Clamp(v, -limit, limit);

    private static float Finite(float v) => float.IsFinite(v) ? v : 0;
}
