/*
 * Asks for a text and reports it through callbacks taken from a CommonModel. Init wires the
 * buttons, and OpenView then loads the callbacks and texts of the current request. The button
 * handlers read the callback fields at the click, so the same listeners serve each opening.
 * Closing clears those fields.
 */
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Dialogs.Input;

/// <summary>The text-input dialog: a title, one field, back and confirm; an empty name is refused.</summary>
public sealed class InputView_App : VGUIView<CommonModel>
{
    public const string Path = "InputView_App";

    public Text m_Title = null!;
    public InputField m_ContentInputField = null!;
    public Text m_Placeholder = null!;
    public Button m_EnterButton = null!;
    public Button m_BackButton = null!;

    public Action? BackButtonEvent;
    public Action<string>? InputFieldEvent;

    public override void Init()
    {
        m_BackButton.OnClick.AddListener(() =>
        {
            // The callback has to run before CloseView, which sets it to null.
            BackButtonEvent?.Invoke();
            CloseView();
        });
        m_EnterButton.OnClick.AddListener(Confirm);
    }

    public override void OpenView(CommonModel model)
    {
        base.OpenView(model);
        BackButtonEvent = model.BackButtonEvent;
        InputFieldEvent = model.InputFieldEvent;
        Log.Info("打开输入框：" + model.Title);
        m_Title.Value = string.IsNullOrEmpty(model.Title) ? "提示" : model.Title;
        // The dialog is re-used: each opening starts from its own text, never the last one's.
        m_ContentInputField.Text = model.Content ?? "";
        // With content in the field the placeholder is hidden, so its wording is set only for an
        // empty start.
        if (string.IsNullOrEmpty(model.Content))
            m_Placeholder.Value = string.IsNullOrEmpty(model.Placeholder) ? "请输入分组名称" : model.Placeholder;
    }

    private void Confirm()
    {
        var text = m_ContentInputField.Text;
        // A refused text leaves the dialog open with its callbacks in place, so the user can try
        // again. Spaces alone count as a text.
        if (string.IsNullOrEmpty(text))
        {
            AppManager.Instance.SendShowToast("输入的名称不能为空");
            return;
        }
        InputFieldEvent?.Invoke(text);
        CloseView();
    }

    public override void CloseView()
    {
        // Dropping the callbacks keeps a closed dialog from holding on to its last caller.
        ResetView();
        base.CloseView();
    }

    public override void ResetView()
    {
        BackButtonEvent = null;
        InputFieldEvent = null;
    }
}
