using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Desktop.Host;

/// <summary>
/// The shelf's bottom bar: the models shelf itself, then the ways into the module's course browser, favourites and
/// exams. Only the shelf stays chosen; the others open a view and hand the choice back.
/// </summary>
public sealed class HomeBar : Component
{
    public const float Height = 64;

    private static readonly (HomeTab Tab, string Caption, string Icon)[] Entries =
    [
        (HomeTab.Models, "模型", I.Box),
        (HomeTab.Courses, "课程", I.Of("BookOpenOutline")),
        (HomeTab.Favourites, "收藏", I.Of("StarOutline")),
        (HomeTab.Exams, "考试", I.Of("ClipboardCheckOutline")),
    ];

    private readonly List<(Toggle Toggle, Text Label, Icon Icon)> _tabs = [];

    public event Action<HomeTab>? Chosen;

    /// <summary>The bar as a card along the bottom of its parent.</summary>
    public static HomeBar Build(Transform parent)
    {
        var row = Group().Stretch(8, 4, 8, 4);
        var group = row.Object.AddComponent<ToggleGroup>();
        var card = Card(row).Named("BottomBar");
        card.Object.Transform.SetParent(parent, false);
        card.Band(Height, top: false);
        var bar = card.With<HomeBar>();
        for (var i = 0; i < Entries.Length; i++)
        {
            var (tab, caption, icon) = Entries[i];
            var glyph = Glyph(icon, 24, T.TextSecondary);
            glyph.At(Anchor.Top, 24, 24, 0, -8);
            var label = Label(caption, T.Small, T.TextSecondary, align: Align.Center);
            label.Band(18, top: false, offset: 6);
            var hit = Fill(Rgba.Clear, glyph, label).Named(caption);
            hit.Object.Transform.SetParent(row, false);
            // Four equal columns.
            var rt = (RectTransform)hit.Object.Transform;
            rt.AnchorMin = new System.Numerics.Vector2(i / (float)Entries.Length, 0);
            rt.AnchorMax = new System.Numerics.Vector2((i + 1) / (float)Entries.Length, 1);
            rt.SizeDelta = System.Numerics.Vector2.Zero;
            rt.AnchoredPosition = System.Numerics.Vector2.Zero;
            var toggle = hit.With<Toggle>(t => t.Group = group);
            bar._tabs.Add((toggle, label, glyph));
            toggle.OnValueChanged.AddListener(on =>
            {
                bar.Paint();
                if (on)
                    bar.Pick(tab);
            });
        }
        bar.ShowShelf();
        return bar;
    }

    /// <summary>Back on the shelf: its tab is the chosen one again.</summary>
    public void ShowShelf()
    {
        for (var i = 0; i < _tabs.Count; i++)
            _tabs[i].Toggle.SetIsOnWithoutNotify(i == (int)HomeTab.Models);
        Paint();
    }

    private void Pick(HomeTab tab)
    {
        if (tab == HomeTab.Models)
            return;
        ShowShelf();
        Chosen?.Invoke(tab);
    }

    private void Paint()
    {
        foreach (var (toggle, label, icon) in _tabs)
            label.Color = icon.Color = toggle.IsOn ? T.Accent : T.TextSecondary;
    }
}
