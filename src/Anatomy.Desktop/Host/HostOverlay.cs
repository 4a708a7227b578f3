using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Desktop.Host;

/// <summary>
/// What the host shows over the module: the load progress with a way back, toasts, the annotation dialog, notices
/// and the material list. Each piece is made when asked for and gone when done, so none is ever left up.
/// </summary>
public sealed class HostOverlay : Component
{
    /// <summary>Above every view of the module.</summary>
    public const int Layer = 5000;

    private Image? _progress;
    private ProgressBar? _progressBar;
    private Text? _progressText;
    private SceneObject? _modal;
    private Action? _back;

    public event Action? BackChosen;

    /// <summary>The shade a sheet leaves above it in a low window, to tap it away.</summary>
    public const float ShadeAbove = 56;

    public bool ProgressShown => _progress is not null;

    public bool ModalShown => _modal is not null;

    private RectTransform Root => (RectTransform)Object.Transform;

    public static HostOverlay Build(World world)
    {
        using var _ = world.Building();
        var canvas = View("HostOverlay", Layer);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // A square or wide window, scaled by its width, would push a sheet's header and its close off the top.
        scaler.Fit = true;
        // The scaler keeps its text readable in a low window; the sheets give up height instead.
        return canvas.With<HostOverlay>();
    }

    /// <summary>Shows the percentage; 100 takes the bar down.</summary>
    public void Progress(int percent)
    {
        if (percent >= 100)
        {
            HideProgress();
            return;
        }
        if (_progress is null)
            BuildProgress();
        var p = Math.Clamp(percent, 0, 100);
        _progressText!.Value = $"加载中 {p}%";
        _progressBar!.Value = p / 100f;
    }

    public void HideProgress()
    {
        if (_progress is not null)
            World.DestroyNow(_progress.Object);
        _progress = null;
    }

    public void Toast(string message)
    {
        using var _ = World.Building();
        Ui.Toast(message).Object.Transform.SetParent(Root, false);
    }

    /// <summary>A plain notice with one button that takes it down.</summary>
    public void Notice(string title, string message)
    {
        var ok = PrimaryButton("知道了");
        ok.OnClick.AddListener(CloseModal);
        ShowModal(() => Dialog(title, message, ok));
    }

    /// <summary>The annotation title and text; saving hands both back, cancelling hands back nothing.</summary>
    public void AnnotationDialog(
        string? title,
        string? content,
        bool editing,
        Action<string, string> save,
        Action cancel
    )
    {
        void Cancel()
        {
            CloseModal();
            cancel();
        }
        ShowModal(() =>
        {
            var titleBox = TextBox("标题", 20);
            var textBox = TextBox("内容", 200);
            titleBox.Text = title ?? "";
            textBox.Text = content ?? "";
            var (no, yes, actions) = Choice("取消", "保存");
            no.OnClick.AddListener(Cancel);
            yes.OnClick.AddListener(() =>
            {
                if (titleBox.Text.Trim().Length == 0)
                {
                    Toast("请输入标题");
                    return;
                }
                CloseModal();
                save(titleBox.Text.Trim(), textBox.Text.Trim());
            });
            var heading = Label(editing ? "编辑标注" : "添加标注", T.Title, bold: true, align: Align.Center)
                .Size(height: 28);
            var card = Card(Column(12, heading, titleBox, textBox, actions).Pad(20, 24, 20, 20));
            card.CornerRadius = T.SheetRadius;
            card.At(Anchor.Center, 303, 24 + 28 + 12 + 40 + 12 + 40 + 12 + 40 + 20);
            return Fill(T.Scrim, card).Named("AnnotationDialog");
        });
        _back = Cancel;
    }

    /// <summary>A sheet of materials under its title; a tap opens one, a tap on the shade takes the sheet down.</summary>
    public void Materials(string title, IReadOnlyList<HostMaterial> items, Action<HostMaterial> open)
    {
        ShowModal(() =>
        {
            var close = IconButton(I.Close).Named("Close");
            close.OnClick.AddListener(CloseModal);
            var rows = items.Select(m =>
            {
                var row = ListRow(m.Name, 0, Glyph(IconOf(m.Type), 20, T.Accent));
                row.OnClick.AddListener(() => open(m));
                return (El)row;
            });
            var list = ScrollList(0, [.. rows]);
            var empty = Label(items.Count == 0 ? "暂无资料" : "", T.Body, T.TextSecondary, align: Align.Center)
                .Size(height: items.Count == 0 ? 80 : 0);
            var sheet = Sheet(420, Header(title, close), empty, list).KeepRoomAbove(ShadeAbove);
            var shaded = Shaded(sheet, out var shade);
            shade.OnClick.AddListener(CloseModal);
            shaded.Object.Name = "Materials";
            return shaded;
        });
    }

    /// <summary>A material's row shows its kind, as the model screen's buttons do; a server type number.</summary>
    private static string IconOf(int type) =>
        type switch
        {
            1 => I.Video,
            2 => I.Document,
            3 => I.Animation,
            4 => I.Knowledge,
            6 => I.Picture,
            7 => I.Sound,
            32 or 48 => I.Box,
            _ => I.Atlas,
        };

    public void CloseModal()
    {
        if (_modal is not null)
            World.DestroyNow(_modal);
        _modal = null;
        _back = null;
    }

    /// <summary>The back key on the modal: what its own way out does; the module below never sees the key.</summary>
    public void Back() => (_back ?? CloseModal)();

    private void ShowModal(Func<El> build)
    {
        CloseModal();
        using var _ = World.Building();
        var piece = build().Rect;
        piece.SetParent(Root, false);
        _modal = piece.Object;
    }

    private void BuildProgress()
    {
        using var _ = World.Building();
        var text = Label("加载中 0%", T.Large, align: Align.Center).Size(height: 24);
        var bar = ProgressBar();
        var back = SecondaryButton("返回");
        back.OnClick.AddListener(() => BackChosen?.Invoke());
        var row = Group(back.At(Anchor.Center, back.Rect.SizeDelta.X, 28)).Size(height: 32);
        var card = Card(Column(14, text, bar.Track, row).Pad(24, 22, 24, 18));
        card.At(Anchor.Center, 260, 22 + 24 + 14 + 6 + 14 + 32 + 18);
        _progress = Fill(T.Page.WithAlpha(0.6f), card).Named("Progress");
        _progress.Object.Transform.SetParent(Root, false);
        // Behind any modal, so a notice during a load stays on top.
        _progress.Object.Transform.MoveToIndex(0);
        _progressBar = bar;
        _progressText = text;
    }
}
