/*
 * Shows a confirm dialog from a CommonModel and runs the caller's action for the button clicked.
 * Init attaches the listeners once; OpenView then stores the two actions and fills in texts,
 * button visibility and widths. A click invokes the stored action and goes on to CloseView, which
 * clears the actions and the message before the base class closes the view.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Frame.Dialogs.Tip;

/// <summary>The confirm dialog: a title, a message, cancel and confirm.</summary>
public sealed class TipView_App : VGUIView<CommonModel>
{
    public const string Path = "TipView_App";

    /// <summary>Above every stacked view.</summary>
    public const int Order = 800;

    public Button m_CancelButton = null!;
    public Button m_EnterButton = null!;
    public Text m_Title = null!;
    public Text m_Content = null!;
    public Text m_cancelLabel = null!;
    public Text m_enterLabel = null!;

    /// <summary>
    /// Held only from OpenView to ResetView; null means the button just closes the dialog.
    /// </summary>
    public Action? CancelButtonEvent;
    public Action? EnterButtonEvent;

    public override void Init()
    {
        // The lambda reads the field at click time, so each OpenView can swap the action without
        // touching the listeners. The action is added before CloseView because CloseView nulls the
        // field.
        m_CancelButton.OnClick.AddListener(() => CancelButtonEvent?.Invoke());
        m_CancelButton.OnClick.AddListener(CloseView);
        m_EnterButton.OnClick.AddListener(() => EnterButtonEvent?.Invoke());
        m_EnterButton.OnClick.AddListener(CloseView);
    }

    public override void OpenView(CommonModel model)
    {
        base.OpenView(model);
        DrawOrder = Order;
        CancelButtonEvent = model.CancelButtonEvent;
        EnterButtonEvent = model.EnterButtonEvent;
        Log.Info("打开提示框：" + model.Title);
        // An empty title gets the default, while an empty message stays empty.
        m_Title.Value = string.IsNullOrEmpty(model.Title) ? "提示" : model.Title;
        m_Content.Value = model.Content ?? "";
        // A button hidden by one open shows again on the next one that does not hide it.
        Set(
            m_CancelButton,
            m_cancelLabel,
            model.HideCancelBtn,
            model.CancelButtonLabel,
            "取消",
            model.CancelButtonWidth ?? 72
        );
        Set(
            m_EnterButton,
            m_enterLabel,
            model.HideEnterBtn,
            model.EnterButtonLabel,
            "确认",
            model.EnterButtonWidth ?? 108
        );
    }

    /// <summary>
    /// Applies one button's part of the model. A hidden button keeps its old caption and width,
    /// which the next open that shows it overwrites. Without a width in the model, cancel gets 72
    /// and confirm 108.
    /// </summary>
    private static void Set(Button button, Text label, bool hide, string? caption, string fallback, float width)
    {
        button.Object.SetActive(!hide);
        if (hide)
            return;
        label.Value = string.IsNullOrEmpty(caption) ? fallback : caption;
        button.Rect.SizeDelta = button.Rect.SizeDelta with { X = width };
        // A layout element carries its own preferred width, so it is kept equal to the rect's.
        if (button.GetComponent<LayoutElement>() is { } e)
            e.PreferredWidth = width;
    }

    public override void CloseView()
    {
        ResetView();
        base.CloseView();
    }

    /// <summary>
    /// Drops the callers' delegates so a closed dialog neither runs nor keeps them. The title can
    /// stay, as OpenView always sets it.
    /// </summary>
    public override void ResetView()
    {
        CancelButtonEvent = null;
        EnterButtonEvent = null;
        m_Content.Value = "";
    }

    protected override void OnDestroy()
    {
        m_CancelButton.OnClick.RemoveAllListeners();
        m_EnterButton.OnClick.RemoveAllListeners();
    }
}
