using Anatomy.Frame.Host;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Logging;

public sealed partial class ShowLogTool
{
    /// <summary>Above every view and overlay.</summary>
    public const int PanelLayer = 30000;

    private Canvas? _canvas;
    private InputField? _field;
    private Image? _panel;
    private Button? _showButton;
    private Button? _clearButton;
    private Text? _showCaption;

    /// <summary>
    /// The console's own canvas: the lower half of the screen for the lines, two buttons at the bottom. The lines are
    /// an editable text, so they can be selected and copied; what is typed stays until the next line rebuilds them.
    /// </summary>
    partial void OnConsoleStarted()
    {
        using var building = World.Building();
        var lines = Label("", T.Small, Rgba.White).Named("LogLines");
        lines.Wrap = true;
        lines.Ellipsis = false;
        // The text takes the taps; its field sits on the scroll content so that nothing tints it.
        lines.BlocksRays = true;
        var scroll = ScrollList(0, lines);
        _field = scroll.Content!.Object.AddComponent<InputField>();
        _field.TextComponent = lines;
        _field.MultiLine = true;
        _field.SetTextWithoutNotify(Shown(m_ShowLog));
        _field.OnValueChanged.AddListener(typed => m_ShowLog = typed);
        _panel = Fill(new Rgba(0.1f, 0.118f, 0.149f, 0.92f), scroll).Named("LogPanel");
        _panel.Fill(0, 406, 0, 44);
        scroll.Fill(8, 8, 8, 8);
        _showButton = ConsoleButton(hitLabel, -38);
        _clearButton = ConsoleButton("清空", 38);
        _showCaption = _showButton.GetComponentInChildren<Text>();
        _showButton.OnClick.AddListener(() => ShowFlag = !ShowFlag);
        _clearButton.OnClick.AddListener(Clear);
        _canvas = View("LogConsole", PanelLayer, _panel, _showButton, _clearButton);
        ShowPanel();
    }

    partial void OnTextChanged() => _field?.SetTextWithoutNotify(Shown(m_ShowLog));

    /// <summary>The text draws plain line breaks; the leading one would leave a blank first line.</summary>
    private static string Shown(string text) => text.Replace("\r\n", "\n").TrimStart('\n');

    /// <summary>The buttons show only while the host's debug flag is on; the lines only while shown as well.</summary>
    protected override void OnLateFrame() => ShowPanel();

    private void ShowPanel()
    {
        if (_canvas is null || _showButton is null || _clearButton is null || _panel is null)
            return;
        var debug = AppManager.Current?.debug == true;
        SetActive(_showButton, debug);
        SetActive(_clearButton, debug);
        SetActive(_panel, debug && showFlag);
        if (_showCaption is not null)
            _showCaption.Value = hitLabel;
    }

    private static void SetActive(Platform.Scene.Component c, bool active)
    {
        if (c.Object.ActiveSelf != active)
            c.Object.SetActive(active);
    }

    /// <summary>In the status-bar band, clear of every view's bars and cards.</summary>
    private static Button ConsoleButton(string caption, float x)
    {
        var b = SecondaryButton(caption).Named(caption == "清空" ? "LogClear" : "LogShow");
        b.At(Anchor.Top, 69, 28, x, -6);
        return b;
    }

    protected override void OnDestroy()
    {
        World.Log.MessageReceived -= WriteVexelLog;
        _canvas?.Object.Destroy();
    }
}
