/*
 * Builds one catalog row and hands its buttons, glyphs and label to the row's widget, which
 * switches them as the node's state changes. The alternative glyphs of the chevron and of the show
 * box are stacked on one button each, so a state change only has to enable one of the stack. The
 * chevron and label share a group that shifts by level, while the show button hangs on the row
 * itself and stays in place.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>A catalog row: chevron and label moving right by level, the show box fixed at the right, a line below.</summary>
public static class CatalogRowTemplate
{
    /// <summary>
    /// The sheet also passes this to its recycling list as the row height, so both follow a change
    /// here.
    /// </summary>
    public const float Height = 42;

    public static SceneObject Build<TWidget>(Transform parent)
        where TWidget : CatalogWidgetBase, new()
    {
        using var _ = parent.Object.World.Building();
        var folded = Glyph(I.ChevronRight, 16, T.TextSecondary);
        var unfolded = Glyph(I.ChevronDown, 16, T.TextSecondary);
        var unfold = Fill(Rgba.Clear, folded, unfolded).Named("Unfold").At(Anchor.Left, 32, Height, 4);
        folded.At(Anchor.Center, 16, 16);
        unfolded.At(Anchor.Center, 16, 16);
        var unfoldButton = unfold.With<Button>(b => b.Tinted = folded);
        var label = Label("", T.Large).Named("Caption");
        label.Wrap = false;
        var select = Fill(Rgba.Clear, label).Named("Select");
        // The 40 on the left clears the unfold button, which starts at 4 and is 32 wide, so it
        // ends at 36.
        select.Fill(40, 0, 0, 0);
        label.Fill();
        var selectButton = select.With<Button>(b => b.Tinted = label);
        var indent = Group(unfold, select);
        indent.Object.Name = "Indent";
        indent.Stretch(0, 0, CatalogWidgetBase.IndentRight, 0);
        var none = Glyph(I.Unchecked, 18, T.TextSecondary);
        var some = Glyph(I.Partial, 18, T.Accent);
        var all = Glyph(I.Checked, 18, T.Accent);
        var show = Fill(Rgba.Clear, none, some, all).Named("Show").At(Anchor.Right, T.Touch, Height, -8);
        foreach (var g in new[] { none, some, all })
            g.At(Anchor.Center, 18, 18);
        var showButton = show.With<Button>(b => b.Tinted = all);
        var row = Fill(Rgba.White, indent, show, Divider(T.Margin)).Named("CatalogRow");
        // The widget's OnInit adds listeners to these buttons, so the fields have to be filled
        // before it runs.
        var widget = row.With<TWidget>(w =>
        {
            w.unfoldButton = unfoldButton;
            w.showButton = showButton;
            w.selectButton = selectButton;
            w.unfoldStateImage01 = folded;
            w.unfoldStateImage02 = unfolded;
            w.showStateImage01 = none;
            w.showStateImage02 = some;
            w.showStateImage03 = all;
            w.label = label;
            w.rectTransform = row.Rect;
            w.indent = indent;
        });
        row.Transform.SetParent(parent, false);
        return widget.Object;
    }
}
