/*
 * Builds the two kinds of catalog row and attaches CatalogView or CatalogTog with its fields
 * pointed at the new controls. Button takes a role and returns a builder that keeps it, while
 * Toggle is itself a builder, so both can serve wherever a function from parent to row is wanted.
 * Both take the arrow and label from Indented and lay them over a surface that fills the row and
 * takes its taps.
 */
using Anatomy.Learning.Course.Links;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The two catalog rows: an arrow, the label, and (button row) a count and a more button.</summary>
public static class CatalogRowTemplates
{
    public const float Height = 44;

    /// <summary>A button row; its role decides on first show whether count and more button appear.</summary>
    public static Func<Transform, SceneObject> Button(SideBarType role) =>
        parent =>
        {
            var highlight = Fill(T.AccentSoft).Named("Select");
            highlight.Enabled = false;
            // The highlight lies over the click surface, so it must let touches through or a
            // selected row could not be tapped.
            highlight.BlocksRays = false;
            var click = ListRow("").Fill();
            var press = click.With<RowPress>();
            var (indent, expand, arrow, label) = Indented();
            var count = Label("0", T.Body, T.TextSecondary, align: Align.End).Named("Count");
            count.At(Anchor.Right, 40, 44, -52);
            var more = IconButton(I.More, 20, "More");
            more.At(Anchor.Right, T.Touch, T.Touch, -6);
            // Order is depth: the click surface comes first, at the back, so the arrow and more
            // buttons above it receive their own taps.
            var root = Build.Box("CatalogView", click, highlight, indent, count, more).Size(height: Height);
            return root.Attach<CatalogView>(v =>
                {
                    // The role is fixed when the builder is made, so every row from one builder
                    // starts with the same one.
                    v.m_SideBarType = role;
                    v.m_SelectImg = highlight;
                    v.m_ClickBtn = click;
                    v.m_ExpandBtn = expand;
                    v.m_ExpandImg = arrow;
                    v.m_LabelText = label;
                    v.m_NumberText = count;
                    v.m_MoreBtn = more;
                    v.m_IdentityRect = indent;
                    _ = press;
                })
                .Mount(parent);
        };

    /// <summary>A toggle row: the whole row turns on, the chosen one in the accent with a tick.</summary>
    public static SceneObject Toggle(Transform parent)
    {
        var hit = Fill(Rgba.White).Named("Row");
        var tick = Glyph(I.Checked, 20, T.Accent).Named("Tick");
        tick.At(Anchor.Right, 20, 20, -T.Margin);
        // The toggle sits on the full-row fill, so a tap anywhere on that fill switches it, and
        // the tick shows its state.
        var toggle = hit.With<Toggle>(t => t.Checkmark = tick);
        var (indent, expand, arrow, label) = Indented();
        var root = Build.Box("CatalogTog", hit, tick, indent, Divider(T.Margin)).Size(height: Height);
        return root.Attach<CatalogTog>(v =>
            {
                v.m_ClickTog = toggle;
                v.m_ExpandBtn = expand;
                v.m_ExpandImg = arrow;
                v.m_LabelText = label;
                v.m_IdentityRect = indent;
            })
            .Mount(parent);
    }

    /// <summary>
    /// Puts arrow and label in one box, so that CatalogRow.SetOffset moves both by shifting that
    /// box alone.
    /// </summary>
    private static (RectTransform, Button, Icon, Text) Indented()
    {
        var expand = IconButton(I.ChevronRight, 16, "Expand");
        expand.At(Anchor.Left, 32, T.Touch, 4);
        var arrow = expand.Object.GetComponentInChildren<Icon>()!;
        var label = Label("", T.Large).Named("Label");
        // The label starts at 40, just past the arrow button, which begins at 4 and is 32 wide and
        // so ends at 36.
        label.Fill(40, 0, 96, 0);
        label.Wrap = false;
        // Taps on the text fall through to the row's surface behind it.
        label.BlocksRays = false;
        var indent = Build.Box("Indent", expand, label);
        return (indent, expand, arrow, label);
    }
}
