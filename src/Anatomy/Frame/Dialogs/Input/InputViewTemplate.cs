/*
 * Builds the text-input dialog, a card on a scrim, and hands its controls to InputView_App, which
 * holds the behaviour. The title and placeholder set here are starting texts that the view can
 * replace on opening.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dialogs.Input;

/// <summary>A centred card: title, a text box, then back and confirm.</summary>
public static class InputViewTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var title = Label("提示", T.Title, bold: true, align: Align.Center).Size(height: 28);
        var field = TextBox("请输入分组名称", 20);
        // Choice gives both buttons and the row that holds them; the card takes the row, while the
        // view needs the buttons for their clicks.
        var (back, enter, actions) = Choice("返回", "确认");
        var card = Card(Column(16, title, field, actions).Pad(20, 24, 20, 20));
        card.CornerRadius = T.SheetRadius;
        card.At(Anchor.Center, 303, 196);
        var view = View(InputView_App.Path, 0, Fill(T.Scrim, card));
        return view.With<InputView_App>(v =>
            {
                v.m_Title = title;
                v.m_ContentInputField = field;
                // The view rewrites this wording, so it needs a Text; a placeholder of another
                // type would make the cast throw during the build.
                v.m_Placeholder = (Text)field.Placeholder!;
                v.m_BackButton = back;
                v.m_EnterButton = enter;
            })
            .Mount(parent);
    }
}
