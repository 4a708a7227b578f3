/*
 * Lays out the confirm dialog and wires its parts into TipView_App. Build stacks title, message
 * and the button pair in a card of fixed size, centres it on a scrim, then fills the view's fields
 * before mounting it. The texts here are placeholders that OpenView replaces each time the dialog
 * is shown.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dialogs.Tip;

/// <summary>A centred card over a scrim: title, message, then cancel and confirm side by side.</summary>
public static class TipViewTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var title = Label("提示", T.Title, bold: true, align: Align.Center).Size(height: 28);
        var content = Label("", T.Large, T.TextSecondary, align: Align.Center).Size(height: 66);
        var (cancel, enter, actions) = Choice("取消", "确认");
        var card = Card(Column(12, title, content, actions).Pad(20, 24, 20, 20));
        card.CornerRadius = T.SheetRadius;
        card.At(Anchor.Center, 303, 202);
        var view = View(TipView_App.Path, TipView_App.Order, Fill(T.Scrim, card));
        return view.With<TipView_App>(v =>
            {
                v.m_Title = title;
                v.m_Content = content;
                v.m_CancelButton = cancel;
                v.m_EnterButton = enter;
                // The view needs each caption apart from its button, so that OpenView can change
                // the text; both come from the pair Choice built.
                v.m_cancelLabel = cancel.GetComponentInChildren<Text>()!;
                v.m_enterLabel = enter.GetComponentInChildren<Text>()!;
            })
            .Mount(parent);
    }
}
