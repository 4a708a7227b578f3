/*
 * Builds a modal canvas named "TipView" and wires its two buttons to the caller's optional
 * callbacks. Either button goes through Close, which destroys the canvas, and Find looks the
 * dialog up by that same name, so the two strings must match.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Annotate.Sectional.State;

/// <summary>A confirm dialog over everything: a dimmed page, a title, a message, cancel and confirm.</summary>
public static class TipDialog
{
    public const int SortingOrder = 900;

    public static Canvas Open(string title, string content, Action? onConfirm = null, Action? onCancel = null)
    {
        var cancel = SecondaryButton("取消");
        var confirm = PrimaryButton("确认");
        var canvas = View(
            "TipView",
            SortingOrder,
            Fill(Platform.UI.Theme.Theme.Scrim).Named("Scrim"),
            Dialog(title, content, cancel, confirm)
        );
        cancel.OnClick.AddListener(() => Close(canvas, onCancel));
        confirm.OnClick.AddListener(() => Close(canvas, onConfirm));
        return canvas;
    }

    private static void Close(Canvas canvas, Action? then)
    {
        // The dialog is destroyed before the callback runs, so a callback that throws still leaves
        // it dismissed.
        canvas.Object.Destroy();
        then?.Invoke();
    }

    /// <summary>The dialog up now, if any.</summary>
    public static SceneObject? Find(World world) => world.Find("TipView");
}
