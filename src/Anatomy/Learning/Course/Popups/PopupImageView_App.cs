using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;
using InputSystem = Anatomy.Platform.Input.Input;

namespace Anatomy.Learning.Course.Popups;

/// <summary>A picture fitted into the screen: pinch to zoom, drag once zoomed, tap to close.</summary>
public class PopupImageView_App : VGUIView<PopupModel>, IPointerClickHandler, IBeginDragHandler, IDragHandler
{
    public const string Path = "ImagePlayerView_App";

    public float maxScale = 5;
    public float minScale = 1;
    public float scaleFactor = 0.01f;
    public float moveFactor = 1;
    public float scale = 1;
    public float tempScale;
    public Image? target;
    public RectTransform? background;
    public Vector2 beginDragPos;
    public Vector2 beginDragImagePos;
    public Vector2 limitPos;
    public bool isDouble;
    public bool isUpAfterDouble = true;
    private float _lastSpan;

    private RectTransform? Rect => target is null ? null : (RectTransform)target.Object.Transform;

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        SetInfo(model.data, model.type);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitView();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (target is not null)
            target.Sprite = null;
    }

    public virtual void InitView()
    {
        scale = 1;
        limitPos = Vector2.Zero;
        if (Rect is { } r)
        {
            r.LocalScale = Vector3.One;
            r.AnchoredPosition = Vector2.Zero;
        }
    }

    public virtual void SetInfo(SubjectData item, DisplayType type) =>
        HttpManager.Instance.DownloadTexture(
            item.resPath,
            h => SetIcon(Pictures.Texture(h.texture)),
            _ => Log.Info("打开资源失败" + (int)type)
        );

    /// <summary>Fits the picture into the background, keeping its shape.</summary>
    public void SetIcon(UiTexture? texture)
    {
        if (target is null || Rect is not { } r || texture is null || background is null)
            return;
        target.Sprite = texture;
        r.LocalScale = Vector3.One;
        r.AnchoredPosition = Vector2.Zero;
        r.SizeDelta = Fit(background.Size, new Vector2(texture.Width, texture.Height));
    }

    public static Vector2 Fit(Vector2 box, Vector2 picture)
    {
        var h = box.X * picture.Y / picture.X;
        return h > box.Y ? new Vector2(box.Y * picture.X / picture.Y, box.Y) : new Vector2(box.X, h);
    }

    protected override void OnUpdate()
    {
        var input = InputSystem.Of(World);
        if (input.TouchCount == 2)
        {
            var span = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);
            if (!isDouble)
            {
                isDouble = true;
                isUpAfterDouble = false;
                PinchBegin();
                _lastSpan = span;
            }
            if (_lastSpan > 0)
                PinchStep((span / _lastSpan - 1) * 100);
            _lastSpan = span;
        }
        else if (isDouble)
        {
            isDouble = false;
            PinchEnd();
        }
        else if (input.TouchCount == 0)
            isUpAfterDouble = true;
    }

    private void PinchBegin()
    {
        if (Rect is not { } r)
            return;
        var size = r.Size * scale;
        var p = r.AnchoredPosition;
        r.Pivot = new Vector2(0.5f - p.X / size.X, 0.5f - p.Y / size.Y);
        r.AnchoredPosition = Vector2.Zero;
        tempScale = scale;
    }

    private void PinchStep(float d)
    {
        scale = Math.Clamp(scale + tempScale * d * scaleFactor, minScale, maxScale);
        if (Rect is { } r)
            r.LocalScale = new Vector3(scale);
    }

    private void PinchEnd()
    {
        if (Rect is not { } r || background is null)
            return;
        var old = r.Pivot;
        var local = r.LocalPosition;
        r.Pivot = new Vector2(0.5f);
        r.LocalPosition = local;
        r.AnchoredPosition += new Vector2((0.5f - old.X) * r.Size.X * scale, (0.5f - old.Y) * r.Size.Y * scale);
        limitPos = Vector2.Max(Vector2.Zero, (r.Size * scale - background.Size) / 2);
        r.AnchoredPosition = Vector2.Clamp(r.AnchoredPosition, -limitPos, limitPos);
    }

    private bool CanDrag => isUpAfterDouble && InputSystem.Of(World).TouchCount <= 1;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!CanDrag || Rect is not { } r)
            return;
        beginDragPos = e.Position;
        beginDragImagePos = r.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!CanDrag || Rect is not { } r)
            return;
        // Pointer positions are screen pixels; the picture moves in design units.
        var toDesign = 1 / (GetComponentInParent<Canvas>()?.ScaleFactor ?? 1);
        var p = beginDragImagePos + (e.Position - beginDragPos) * moveFactor * toDesign;
        r.AnchoredPosition = Vector2.Clamp(p, -limitPos, limitPos);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (isUpAfterDouble)
            Close();
    }

    public virtual void Close() => CloseView();
}
