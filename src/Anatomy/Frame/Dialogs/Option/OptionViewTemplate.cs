/*
 * Builds the action sheet's objects and hands them to OptionView_App, which holds the behaviour.
 * Build makes the option and cancel rows through Option, stacks them in a sheet under a shade,
 * fills the view's template fields and mounts the result. Captions and sheet height are starting
 * values that OpenView sets again for the rows it shows.
 */
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dialogs.Option;

/// <summary>A sheet from the bottom over a shade: five option rows, a gap, and cancel.</summary>
public static class OptionViewTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var options = Enumerable.Range(1, 5).Select(i => Option("选项" + i)).ToArray();
        var cancel = Option("取消", divider: false);
        var gap = Fill(T.Page).Size(height: 8);
        // 260 for the rows, 8 for the gap, 52 for cancel: 320. Row and gap heights must agree with
        // m_RowHeight and GapHeight, which OpenView computes with.
        var sheet = Sheet(5 * 52 + 8 + 52, [.. options, gap, cancel]);
        var view = View(OptionView_App.Path, 0, Shaded(sheet, out var shade));
        return view.With<OptionView_App>(v =>
            {
                v.m_OptionBtn = options;
                // Keeps the order of m_OptionBtn, because OpenView reaches button, label and
                // option by one index.
                v.m_OptionLabel = [.. options.Select(b => b.GetComponentInChildren<Text>()!)];
                v.m_CancelBtn = cancel;
                v.m_CancelLabel = cancel.GetComponentInChildren<Text>()!;
                v.m_Sheet = sheet.Rect;
                v.m_Gap = gap.Rect;
                v.m_Shade = shade;
            })
            .Mount(parent);
    }

    private static Button Option(string caption, bool divider = true)
    {
        var label = Label(caption, T.Large, align: Align.Center);
        var row = (
            divider
                ? Fill(Anatomy.Platform.UI.Rgba.Clear, label, Divider())
                : Fill(Anatomy.Platform.UI.Rgba.Clear, label)
        ).Size(height: 52);
        return row.With<Button>(b => b.Tinted = row);
    }
}
