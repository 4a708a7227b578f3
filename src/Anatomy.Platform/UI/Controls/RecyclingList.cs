using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Controls;

/// <summary>
/// A long list that makes only the cells in view. Set it up once with <see cref="Init"/>, then <see cref="ShowList"/>
/// a count: each cell that comes into view, and every visible cell when the list is shown again, is handed to the
/// callback with its item's position counted from 1. Cells leaving view wait in a queue to be used again.
/// It sits on the object of a <see cref="ScrollRect"/>, whose content holds the cells.
/// </summary>
public sealed class RecyclingList : Component
{
    private readonly Dictionary<int, SceneObject> _visible = [];
    private readonly Queue<SceneObject> _pool = new();
    private Action<SceneObject, int>? _onItem;
    private ScrollRect? _scroll;
    private Vector2 _viewSize;

    /// <summary>Builds one cell under the given parent.</summary>
    public Func<Transform, SceneObject>? CellTemplate { get; set; }

    /// <summary>Size of one cell; a width (or, sideways, height) of 0 fills the line.</summary>
    public Vector2 CellSize { get; set; } = new(0, 44);

    public bool Horizontal { get; set; }

    public int ItemsPerLine { get; set; } = 1;

    /// <summary>Gap between cells along the list (y) and across it (x), or the other way round sideways.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Shown instead of the cells while the list is empty.</summary>
    public SceneObject? EmptyView { get; set; }

    public int Count { get; private set; }

    /// <summary>Cells now showing, by 1-based item position.</summary>
    public IReadOnlyDictionary<int, SceneObject> VisibleCells => _visible.ToDictionary(p => p.Key + 1, p => p.Value);

    /// <summary>Every cell ever made, shown or waiting.</summary>
    public int CellsMade { get; private set; }

    private ScrollRect Scroll =>
        _scroll ??=
            GetComponent<ScrollRect>() ?? throw new InvalidOperationException("A recycling list needs a scroll view.");

    public void Init(Action<SceneObject, int> onItem)
    {
        _onItem = onItem;
        if (_scroll is null)
            Scroll.OnValueChanged.AddListener(_ => Refresh(false));
    }

    public void ShowList(int count)
    {
        Count = Math.Max(0, count);
        EmptyView?.SetActive(Count == 0);
        SizeContent();
        Refresh(true);
    }

    /// <summary>
    /// Scrolls the least way that shows the items <paramref name="first"/> (from 1) to <paramref name="last"/> whole;
    /// when they are more than the view holds, the first stands at the top.
    /// </summary>
    public void Reveal(int first, int last)
    {
        if (Count == 0 || Scroll.Content is not { } content)
            return;
        var per = Math.Max(1, ItemsPerLine);
        var start = (Math.Clamp(first, 1, Count) - 1) / per * Along;
        var end = (Math.Clamp(last, 1, Count) - 1) / per * Along + (Horizontal ? CellSize.X : CellSize.Y);
        var view = (Scroll.Viewport ?? (RectTransform)Object.Transform).Rect;
        var viewLength = Horizontal ? view.Width : view.Height;
        var scrolled = Horizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        var target = MathF.Min(start, MathF.Max(scrolled, end - viewLength));
        target = Math.Clamp(target, 0, MathF.Max(0, Lines * Along - viewLength));
        Scroll.Velocity = Vector2.Zero;
        content.AnchoredPosition = Horizontal
            ? content.AnchoredPosition with
            {
                X = -target,
            }
            : content.AnchoredPosition with
            {
                Y = target,
            };
        Refresh(false);
    }

    /// <summary>A window that grows or shrinks changes the view: the cells follow its width and fill its length.</summary>
    protected internal override void OnLateFrame()
    {
        if (_onItem is null || Count == 0 || View.Size == _viewSize)
            return;
        SizeContent();
        Refresh(false);
    }

    private RectTransform View => Scroll.Viewport ?? (RectTransform)Object.Transform;

    private int Lines => (Count + Math.Max(1, ItemsPerLine) - 1) / Math.Max(1, ItemsPerLine);

    private float Along => Horizontal ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;

    private void SizeContent()
    {
        var content = Scroll.Content!;
        var length = Math.Max(0, Lines * Along - (Horizontal ? Spacing.X : Spacing.Y));
        content.Pivot = new Vector2(0, 1);
        if (Horizontal)
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0, 1);
            content.SizeDelta = new Vector2(length, 0);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = Vector2.One;
            content.SizeDelta = new Vector2(0, length);
        }
        // A shorter list must not leave the view scrolled past its end.
        var view = (Scroll.Viewport ?? (RectTransform)Object.Transform).Rect;
        var max = MathF.Max(0, length - (Horizontal ? view.Width : view.Height));
        var p = content.AnchoredPosition;
        content.AnchoredPosition = Horizontal
            ? p with
            {
                X = Math.Clamp(p.X, -max, 0),
            }
            : p with
            {
                Y = Math.Clamp(p.Y, 0, max),
            };
    }

    private void Refresh(bool all)
    {
        if (Scroll.Content is not { } content)
            return;
        var view = View.Rect;
        _viewSize = View.Size;
        var scrolled = Horizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        var viewLength = Horizontal ? view.Width : view.Height;
        var first = Math.Max(0, (int)MathF.Floor(scrolled / Along));
        var last = Math.Min(Lines - 1, (int)MathF.Floor((scrolled + viewLength) / Along));
        var per = Math.Max(1, ItemsPerLine);
        var from = first * per;
        var to = Math.Min(Count - 1, (last + 1) * per - 1);
        foreach (var index in _visible.Keys.ToArray())
            if (index < from || index > to)
            {
                var cell = _visible[index];
                _visible.Remove(index);
                cell.SetActive(false);
                _pool.Enqueue(cell);
            }
        for (var i = from; i <= to; i++)
        {
            var fresh = !_visible.TryGetValue(i, out var cell);
            if (fresh)
                _visible[i] = cell = Take(content);
            Place(cell!, i, content);
            if (fresh || all)
                Call(cell!, i);
        }
    }

    private SceneObject Take(RectTransform content)
    {
        if (_pool.TryDequeue(out var cell))
        {
            cell.SetActive(true);
            return cell;
        }
        if (CellTemplate is null)
            throw new InvalidOperationException("A recycling list needs a cell template.");
        using (World.Building())
            cell = CellTemplate(content);
        CellsMade++;
        return cell;
    }

    private void Place(SceneObject cell, int index, RectTransform content)
    {
        var rt = (RectTransform)cell.Transform;
        var per = Math.Max(1, ItemsPerLine);
        var line = index / per;
        var column = index % per;
        var size = CellSize;
        var across = Horizontal ? content.Size.Y : content.Size.X;
        if (Horizontal && size.Y <= 0)
            size.Y = (across - Spacing.Y * (per - 1)) / per;
        if (!Horizontal && size.X <= 0)
            size.X = (across - Spacing.X * (per - 1)) / per;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = size;
        rt.AnchoredPosition = Horizontal
            ? new Vector2(line * Along, -column * (size.Y + Spacing.Y))
            : new Vector2(column * (size.X + Spacing.X), -line * Along);
    }

    private void Call(SceneObject cell, int index)
    {
        try
        {
            _onItem?.Invoke(cell, index + 1);
        }
        catch (Exception e)
        {
            World.Log.Exception(e, "list item");
        }
    }
}
