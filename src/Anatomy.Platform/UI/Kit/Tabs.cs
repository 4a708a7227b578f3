/*
 * Keeps one tab chosen among toggles registered through Add. A toggle switching on and both Select
 * methods all end in Choose, which restyles the whole row and raises OnChanged only if the index
 * moved and the caller wants notice.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Kit;

/// <summary>A row of captions, one chosen: the chosen caption is the accent's colour and underlined.</summary>
public sealed class Tabs : Component
{
    private readonly List<(Toggle Toggle, Text Caption, Image Line)> _tabs = [];

    public UiEvent<int> OnChanged { get; } = new();

    public int Selected { get; private set; }

    public int Count => _tabs.Count;

    internal void Add(Toggle toggle, Text caption, Image line)
    {
        var index = _tabs.Count;
        _tabs.Add((toggle, caption, line));
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on)
                Choose(index, true);
        });
    }

    public void Select(int index) => Choose(index, true);

    public void SelectWithoutNotify(int index) => Choose(index, false);

    internal void Choose(int index, bool notify)
    {
        // An index outside the row is ignored, so an empty row stays at 0.
        if (index < 0 || index >= _tabs.Count)
            return;
        // Selected starts at 0, so a first choice of tab 0 styles the row but raises nothing.
        var changed = index != Selected;
        Selected = index;
        for (var i = 0; i < _tabs.Count; i++)
        {
            var (t, caption, line) = _tabs[i];
            // Setting it silently keeps this loop from re-entering Choose through the listener.
            t.SetIsOnWithoutNotify(i == index);
            caption.Color = i == index ? Theme.Theme.Accent : Theme.Theme.TextSecondary;
            caption.Bold = i == index;
            line.Enabled = i == index;
        }
        if (changed && notify)
            OnChanged.Invoke(index);
    }
}
