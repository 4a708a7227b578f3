using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Learning.Course.Links;

/// <summary>
/// The confirm dialog, action sheet, input dialog and host toast the content views use. Each dialog is a card over
/// a scrim above every view, and closes itself when answered.
/// </summary>
public sealed class CourseDialogs
{
    public const int Layer = 900;

    public static CourseDialogs Of(World world) => world.Static<CourseDialogs>();

    /// <summary>The dialog now up, or none.</summary>
    public Canvas? Current { get; private set; }

    /// <summary>Tells the learner through the host's toast.</summary>
    public void Toast(string text) => AppManager.Instance.SendShowToast(text);

    public void Confirm(string title, string content, Action onEnter)
    {
        var enter = PrimaryButton("确定");
        var cancel = SecondaryButton("取消");
        Show(Dialog(title, content, cancel, enter));
        cancel.OnClick.AddListener(Close);
        enter.OnClick.AddListener(() =>
        {
            Close();
            onEnter();
        });
    }

    /// <summary>A sheet of options over the bottom edge, with a cancel row.</summary>
    public void Options(params (string Label, Action Handler)[] options)
    {
        var rows = new List<El>();
        foreach (var (label, handler) in options)
        {
            var row = ListRow(label);
            row.OnClick.AddListener(() =>
            {
                Close();
                handler();
            });
            rows.Add(row);
        }
        var cancel = ListRow("取消");
        cancel.OnClick.AddListener(Close);
        rows.Add(cancel);
        var scrim = Fill(Platform.UI.Theme.Theme.Scrim, Sheet(44 * rows.Count + 8, [.. rows])).Named("Options");
        Show(scrim);
    }

    /// <summary>Asks for a text; an empty answer keeps the dialog up with a toast.</summary>
    public void Input(string title, string placeholder, string text, Action<string> onEnter)
    {
        var box = TextBox(placeholder);
        box.Text = text;
        var enter = PrimaryButton("确定");
        var cancel = SecondaryButton("取消");
        var dialog = Dialog(title, "", cancel, enter);
        var body = dialog.Object.GetComponentsInChildren<Platform.UI.Graphics.Text>().First(t => t.Value == "");
        box.Object.Transform.SetParent(body.Object.Transform, false);
        box.Fill(0, 0, 0, 0);
        // The message line becomes the text box: it needs room for one line of typing.
        body.Size(height: 40);
        var card = (RectTransform)body.Object.Transform.Parent!.Parent!;
        card.SizeDelta += new System.Numerics.Vector2(0, 24);
        Show(dialog);
        cancel.OnClick.AddListener(Close);
        enter.OnClick.AddListener(() =>
        {
            var value = box.Text.Trim();
            if (value.Length == 0)
            {
                Toast("输入的名称不能为空");
                return;
            }
            Close();
            onEnter(value);
        });
    }

    public void Close()
    {
        Current?.Object.Destroy();
        Current = null;
    }

    private void Show(Component piece)
    {
        Close();
        Current = View("Dialog", Layer, piece);
    }
}
