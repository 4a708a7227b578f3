using System.Numerics;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.LabelEdit;

/// <summary>
/// The layer the label tools draw on, laid over the slice picture: a drag draws the current tool's shape, shown as it
/// grows, and <see cref="Save"/> gives it as a label record in texture pixels.
/// </summary>
public sealed class UIFaultLabelFreeDrawing : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Curve points closer than this, in texture pixels, add nothing to the outline.
    private const float MinStep = 1.5f;

    public (int X, int Y) OriginalSize;
    public (int X, int Y) CurrentSize;
    public Vector3 CurrentScale = Vector3.One;
    public FautLabelType Type = FautLabelType.No;
    public RawImage Raw = null!;
    public RectTransform Tra = null!;
    public Vector2 StartPoint;
    public Vector2 EndPoint;
    public bool IsMove;

    private readonly List<Vector2> _points = [];

    /// <summary>A fresh layer object: a clear picture that takes drags.</summary>
    public static SceneObject Template(Transform? parent)
    {
        var rt = RectTransform.Create("Obj", parent, World.Current);
        rt.Object.AddComponent<RawImage>();
        return rt.Object;
    }

    public IReadOnlyList<Vector2> Points => _points;

    public void Initialize((int X, int Y) textureSize, (int X, int Y) shownSize, Vector3 scale, FautLabelType type)
    {
        (OriginalSize, CurrentSize, CurrentScale, Type) = (textureSize, shownSize, scale, type);
        Raw = Object.GetComponent<RawImage>()!;
        Raw.Color = Rgba.White;
        Raw.Texture = null;
        Tra = (RectTransform)Transform;
        _points.Clear();
        IsMove = false;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        // From where the finger went down: the drag is told apart from a tap only some points later.
        if (Type == FautLabelType.No || !ToTexture(e.PressPosition, out var p))
            return;
        _points.Clear();
        StartPoint = EndPoint = p;
        _points.Add(p);
        IsMove = false;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Type == FautLabelType.No || _points.Count == 0 || !ToTexture(e.Position, out var p))
            return;
        EndPoint = p;
        IsMove = true;
        if (Type is FautLabelType.Curve or FautLabelType.NLine)
        {
            if (Vector2.Distance(_points[^1], p) >= MinStep)
                _points.Add(p);
        }
        else if (_points.Count == 1)
            _points.Add(p);
        else
            _points[^1] = p;
        Repaint();
    }

    public void OnEndDrag(PointerEventData e) { }

    /// <summary>The drawn shape as a record; none until something was drawn.</summary>
    public FautLabelData? Save()
    {
        if (!IsMove || _points.Count < 2)
            return null;
        var m = UIFaultLabelManager.Instance;
        var points = _points
            .Select(p => new Anatomy.Server.Api.Marks.Vector { x = Math.Round(p.X, 1), y = Math.Round(p.Y, 1) })
            .ToList();
        var record = new FautLabelData
        {
            name = "",
            description = "",
            imageIndex = m.PackageName,
            scale = CurrentScale.X,
            width = m.CurrentLineWidthStr,
            type = Type.ToString(),
            color = m.CurrentColorLong,
            points = points,
        };
        var strokes = LabelShape.Strokes(Type, _points);
        record.region = LabelShape.Region(strokes, LabelShape.HalfWidth(record.width, OriginalSize.X, OriginalSize.Y));
        return record;
    }

    /// <summary>The drawn shape's bounds in texture pixels, y from the top; empty before anything is drawn.</summary>
    public MyRect GetRect() => Save()?.region ?? default;

    private void Repaint()
    {
        if (Save() is not { } record || OriginalSize.X <= 0 || OriginalSize.Y <= 0)
            return;
        Raw.Texture?.Dispose();
        Raw.Texture = UiTexture.FromRgba(
            LabelShape.Paint(record, OriginalSize.X, OriginalSize.Y),
            OriginalSize.X,
            OriginalSize.Y
        );
    }

    /// <summary>A screen point as texture pixels, y from the top; false outside the layer.</summary>
    private bool ToTexture(Vector2 screen, out Vector2 texel)
    {
        texel = default;
        if (!Tra.ScreenToLocal(screen, out var local))
            return false;
        var r = Tra.Rect;
        if (r.Width <= 0 || r.Height <= 0)
            return false;
        var f = Vector2.Clamp((local - r.Min) / new Vector2(r.Width, r.Height), Vector2.Zero, Vector2.One);
        texel = new Vector2(f.X * OriginalSize.X, (1 - f.Y) * OriginalSize.Y);
        return true;
    }
}
