using Anatomy.Frame.Dialogs.Input;
using Anatomy.Frame.Dialogs.Option;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;

namespace Anatomy.Learning.Course.Links;

/// <summary>The frame's toast, confirm dialog, action sheet and input dialog as the content views ask for them.</summary>
public static class Prompts
{
    public static void Toast(string text) => UIManager.Instance.OpenHitView_App(text);

    public static void Confirm(string title, string content, Action onEnter) =>
        UIManager.Instance.OpenTipView(
            new CommonModel
            {
                Title = title,
                Content = content,
                EnterButtonEvent = onEnter,
            }
        );

    /// <summary>An action sheet; a null slot stays empty. A choice closes the sheet before its handler runs.</summary>
    public static void Options(params (string Label, Action Handler)?[] slots)
    {
        OptionData? At(int i) =>
            i < slots.Length && slots[i] is { } s ? new OptionData(s.Label, s.Handler, false) : null;
        UIManager.Instance.OpenOptionView(
            new OptionModel
            {
                Option01 = At(0),
                Option02 = At(1),
                Option03 = At(2),
                Option04 = At(3),
            }
        );
    }

    /// <summary>Asks for a name; the dialog refuses an empty one.</summary>
    public static void Input(string title, string content, Action<string> onEnter) =>
        UIManager.Instance.OpenView<InputView_App, CommonModel>(
            InputView_App.Path,
            new CommonModel
            {
                Title = title,
                Content = content,
                InputFieldEvent = onEnter,
            }
        );
}
