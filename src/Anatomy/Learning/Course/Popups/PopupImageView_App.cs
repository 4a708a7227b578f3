/*
 * Shows one downloaded picture and leaves zooming and panning to a PinchScale component on the
 * target image. OpenView starts the download through SetInfo, and SetIcon later places the result
 * and has PinchScale fit it, while OnEnable resets the zoom. The view's properties forward to that
 * component and hold no copy, so they need a target: Pinch throws without one.
 */
using System.Numerics;
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;

namespace Anatomy.Learning.Course.Popups;

/// <summary>A picture fitted into the screen: pinch to zoom, drag once zoomed, tap to close.</summary>
public class PopupImageView_App : VGUIView<PopupModel>, IPointerClickHandler, IBeginDragHandler, IDragHandler
{
    public const string Path = "ImagePlayerView_App";

    public Image? target;

    /// <summary>The picture's pinch zoom, which holds the zoom and pan state the fields below show.</summary>
    public PinchScale Pinch =>
        target is null
            ? throw new InvalidOperationException("The picture popup has no target picture.")
            : target.Object.GetComponent<PinchScale>() ?? target.Object.AddComponent<PinchScale>();

    /// <summary>
    /// Even a read goes through Pinch, which adds the component when the target has none yet.
    /// </summary>
    public float maxScale
    {
        get => Pinch.maxScale;
        set => Pinch.maxScale = value;
    }

    public float minScale
    {
        get => Pinch.minScale;
        set => Pinch.minScale = value;
    }

    public float scaleFactor
    {
        get => Pinch.scaleFactor;
        set => Pinch.scaleFactor = value;
    }

    public float moveFactor
    {
        get => Pinch.moveFactor;
        set => Pinch.moveFactor = value;
    }

    public float scale
    {
        get => Pinch.scale;
        set => Pinch.scale = value;
    }

    public float tempScale => Pinch.tempScale;

    /// <summary>
    /// The area the picture is fitted into; while it is null SetIcon shows nothing.
    /// </summary>
    public RectTransform? background
    {
        get => Pinch.background;
        set => Pinch.background = value;
    }

    public Vector2 beginDragPos => Pinch.beginDragPos;
    public Vector2 beginDragImagePos => Pinch.beginDragImagePos;

    public Vector2 limitPos
    {
        get => Pinch.limitPos;
        set => Pinch.limitPos = value;
    }

    public FingerFilter User
    {
        get => Pinch.User;
        set => Pinch.User = value;
    }

    public bool isDouble => Pinch.isDouble;
    public bool isUpAfterDouble => Pinch.isUpAfterDouble;
    public IReadOnlyList<Touch> fingers => Pinch.fingers;

    /// <summary>
    /// Null rather than an exception without a target, which lets InitView run on a view that has
    /// no picture.
    /// </summary>
    private RectTransform? Rect => target is null ? null : (RectTransform)target.Object.Transform;

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        SetInfo(model.Item, model.type);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitView();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Otherwise the next opening would show the old picture until its own download ends.
        if (target is not null)
            target.Sprite = null;
    }

    /// <summary>
    /// Resets both PinchScale's state and the transform: a picture left at scale 2 and dragged to
    /// (40, -30) comes back at scale 1 and position (0, 0).
    /// </summary>
    public virtual void InitView()
    {
        if (Rect is not { } r)
            return;
        scale = 1;
        limitPos = Vector2.Zero;
        r.LocalScale = Vector3.One;
        r.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Returns before the picture arrives; SetIcon runs from the download's callback. A failure is
    /// only logged, with the type as its number, and the view stays open.
    /// </summary>
    public virtual void SetInfo(SubjectData item, DisplayType type) =>
        HttpManager.Instance.DownloadTexture(
            item.resPath,
            h => SetIcon(Pictures.Texture(h.texture)),
            _ => Log.Info("打开资源失败" + (int)type)
        );

    /// <summary>Fits the picture into the background, keeping its shape.</summary>
    public void SetIcon(UiTexture? texture)
    {
        // A texture that could not be made leaves the target as it is.
        if (target is null || texture is null || background is null)
            return;
        target.Sprite = texture;
        Pinch.AutoSize(texture);
    }

    // Drags anywhere on the view pan the picture, as drags on the picture itself do.
    public virtual void OnBeginDrag(PointerEventData e) => Pinch.OnBeginDrag(e);

    public virtual void OnDrag(PointerEventData e) => Pinch.OnDrag(e);

    public virtual void OnPointerClick(PointerEventData e)
    {
        // PinchScale decides whether a click counts: while its flag is false the click is ignored
        // and the view stays open.
        if (isUpAfterDouble)
            Close();
    }

    /// <summary>
    /// The tap's way out, virtual so that a subclass can change what a tap does without touching
    /// CloseView.
    /// </summary>
    public virtual void Close() => CloseView();
}
