/*
 * Builds the object trees that AdjoinView and AdjoinItem run on and fills their public fields.
 * Build makes the sheet, the scrolling list and the pool that spare rows wait in; BuildRow makes
 * one row. The fields are set before mounting, as AdjoinView.Init and AdjoinItem.OnCreate use them
 * without a null check.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Viewer.Views.Adjoin;

/// <summary>The adjacency popup as a sheet with its group rows, and the row widget each group gets.</summary>
public static class AdjoinViewTemplate
{
    public const float Height = 260;

    public static SceneObject Build(Transform? parent)
    {
        var back = IconButton(I.Close, 20, "Close");
        var rows = ScrollList(0);
        var pool = Group();
        pool.Object.Name = "AdjoinPool";
        // Inactive, so rows parked in the pool stay off screen.
        pool.Object.SetActive(false);
        var sheet = Sheet(Height, Header("毗邻", back), rows);
        var view = View(AdjoinView.Path, 0, sheet, pool);
        return view.With<AdjoinView>(v =>
            {
                v.backButton = back;
                v._parent = rows.Content!;
                v.AdjoinPoolRoot = pool;
            })
            .Mount(parent);
    }

    /// <summary>A row: the group's title and a check box at the right.</summary>
    public static SceneObject BuildRow(Transform? parent)
    {
        var title = Label("", T.Large).Named("Title");
        title.Fill(T.Margin, 0, 56, 0);
        title.Wrap = false;
        var off = Glyph(I.Unchecked, 18, T.TextSecondary);
        var on = Glyph(I.Checked, 18, T.Accent);
        var row = Fill(Rgba.White, title, off, on, Divider(T.Margin)).Named("AdjoinRow").Size(height: T.RowHeight);
        // Both glyphs take the same place; only the checked one is given to the toggle as its
        // Checkmark.
        off.At(Anchor.Right, 18, 18, -T.Margin);
        on.At(Anchor.Right, 18, 18, -T.Margin);
        var toggle = row.With<Toggle>(t =>
        {
            t.Tinted = title;
            t.Checkmark = on;
        });
        // Sits on the row's root object, where AdjoinView.MakeRow looks for it with GetComponent.
        return row.With<AdjoinItem>(a =>
            {
                a.SelectTog = toggle;
                a.Title = title;
            })
            .Mount(parent);
    }
}
