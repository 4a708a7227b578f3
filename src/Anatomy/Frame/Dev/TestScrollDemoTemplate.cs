/*
 * Builds the page of the recycling-list bench and hands its list and button to TestScrollDemo,
 * which fills the one and wires the other on its first frame. The list gets Cell as the maker of
 * its cells, so the number of entries is decided by TestScrollDemo and not here.
 */
using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dev;

/// <summary>The recycling-list bench: a list of numbered cards on the right, the scene button at the bottom.</summary>
public static class TestScrollDemoTemplate
{
    public const string Path = nameof(TestScrollDemo);

    public static SceneObject Build(Transform? parent)
    {
        var list = RecyclingList(56, Cell);
        list.Spacing = new Vector2(0, 8);
        var btn = SecondaryButton("切换场景").Size(120, 36);
        var view = View(Path, 0, Fill(T.Page), list, btn);
        list.At(Anchor.TopRight, 150, 600, -16, -24);
        btn.At(Anchor.Bottom, 120, 36, 0, 24);
        return view.With<TestScrollDemo>(d =>
            {
                d.VerticalScroll_1 = list;
                d.btn = btn;
            })
            .Mount(parent);
    }

    /// <summary>
    /// The text is the same on each cell, because TestScrollDemo gives the list a callback that
    /// changes nothing.
    /// </summary>
    private static SceneObject Cell(Transform parent)
    {
        var card = Card(Label("单元格", T.Body, align: Align.Center));
        return card.Mount(parent);
    }
}
