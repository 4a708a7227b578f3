using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Platform.UI.Kit;

/// <summary>
/// A row of colour swatches. The column picked is the one under the finger's x, so a press or drag anywhere along
/// the strip picks; at or past the far end it is the last column.
/// </summary>
public sealed class ColorStrip : Component, IPointerDownHandler, IDragHandler
{
    private int _picked = -1;

    public IReadOnlyList<Rgba> Colors { get; internal set; } = [];

    public int Picked => _picked;

    public Rgba? PickedColor => _picked >= 0 && _picked < Colors.Count ? Colors[_picked] : null;

    public UiEvent<int> OnPicked { get; } = new();

    internal List<Graphics.Image> Rings { get; } = [];

    public void OnPointerDown(PointerEventData e) => Pick(e);

    public void OnDrag(PointerEventData e) => Pick(e);

    /// <summary>The column at a screen point's x.</summary>
    public int ColumnAt(System.Numerics.Vector2 screen)
    {
        var rt = (RectTransform)Object.Transform;
        if (Colors.Count == 0 || !rt.ScreenToLocal(screen, out var p))
            return -1;
        var r = rt.Rect;
        var t = (p.X - r.X) / r.Width;
        return Math.Clamp((int)MathF.Floor(t * Colors.Count), 0, Colors.Count - 1);
    }

    public void Select(int column)
    {
        if (column == _picked || column < 0 || column >= Colors.Count)
            return;
        _picked = column;
        for (var i = 0; i < Rings.Count; i++)
            Rings[i].Enabled = i == column;
        OnPicked.Invoke(column);
    }

    private void Pick(PointerEventData e)
    {
        if (e.Button == MouseButton.Left)
            Select(ColumnAt(e.Position));
    }
}
