using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// Lays items out in rows that wrap at the container's width: 16 apart, centred on their anchors, rows 25 apart from
/// y = -10 down. An item wider than the container stands alone on its row.
/// </summary>
public sealed class AutomaticLayout : Component
{
    private const float Gap = 16;
    private const float RowStep = 25;

    public RectTransform _tranPart = null!;
    public LayoutGroup? _layoutGroup;
    public List<RectTransform> _itemList = [];
    public List<float> _widthList = [];

    public void AutoLayout()
    {
        _widthList = [.. _itemList.Select(_ => 0f)];
        if (_layoutGroup is not null)
            _layoutGroup.Enabled = false;
        Wrap(0, -10);
    }

    /// <summary>Places the items from <paramref name="index"/> on, the first of them starting a row at height y.</summary>
    public void Wrap(int index, float y)
    {
        var limit = _tranPart.Rect.Width;
        var x = 0f;
        var rowStart = index;
        for (var k = index; k < _itemList.Count; k++)
        {
            var w = _itemList[k].Rect.Width;
            _widthList[k] = w;
            x += (k == rowStart ? 0 : Gap) + w / 2;
            if (x + w / 2 > limit && k != rowStart)
            {
                // The item that overflowed starts the next row.
                y -= RowStep;
                x = w / 2;
                rowStart = k;
            }
            _itemList[k].AnchoredPosition = new Vector2(x, y);
            x += w / 2;
            if (x > limit && k + 1 < _itemList.Count)
            {
                // Too wide even alone: it keeps its row to itself.
                y -= RowStep;
                x = 0;
                rowStart = k + 1;
            }
        }
    }
}
