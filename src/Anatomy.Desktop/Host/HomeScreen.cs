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
/// The host's shelf: the products as tabs, each chapter's coursewares in a card with an exam button, and the bottom
/// bar into the module's own views. It only lists; what a tap does is the host's.
/// </summary>
public sealed class HomeScreen : Component
{
    public const int Layer = 0;

    private Tabs _products = null!;
    private ScrollRect _list = null!;
    private Text _note = null!;
    private IReadOnlyList<ShelfProduct> _shelf = [];

    public event Action<ShelfProduct>? ProductChosen;
    public event Action<ShelfProduct, ShelfChapter, ShelfWare>? WareChosen;
    public event Action<ShelfProduct, ShelfChapter, ShelfWare>? ExamChosen;

    public ShelfProduct? Product => _products.Selected < _shelf.Count ? _shelf[_products.Selected] : null;

    public HomeBar Bar { get; private set; } = null!;

    public static HomeScreen Build(World world)
    {
        using var _ = world.Building();
        var title = Title();
        var list = ScrollList(0);
        var note = Label("", T.Body, T.TextSecondary, align: Align.Center).Named("Note");
        var canvas = View("HostHome", Layer, Fill(T.Page), title, Group(list), note.At(Anchor.Top, 343, 40, 0, -190));
        ((RectTransform)list.Object.Transform.Parent!).Stretch(0, HomeBar.Height, 0, 150);
        // A wide, short window would otherwise leave the list no height between the tabs and the bar.
        canvas.GetComponent<CanvasScaler>()!.Fit = true;
        var home = canvas.With<HomeScreen>();
        home._list = list;
        home._note = note;
        home.Bar = HomeBar.Build(canvas.Transform);
        home._products = Tabs();
        ((RectTransform)home._products.Object.Transform).SetParent(canvas.Transform, false);
        home._products.At(Anchor.TopLeft, 343, 36, T.Margin, -100);
        return home;
    }

    /// <summary>The app's name at the top left, as every page of the host shows it.</summary>
    internal static Text Title() => Label("人体解剖学", 24, bold: true).At(Anchor.TopLeft, 300, 40, T.Margin, -52);

    /// <summary>Shows a waiting line or an error over an empty list.</summary>
    public void Notice(string text)
    {
        Clear();
        _note.Value = text;
        _note.Object.SetActive(text.Length > 0);
    }

    public void ShowProducts(IReadOnlyList<ShelfProduct> products)
    {
        _shelf = products;
        var old = _products.Object;
        using (World.Building())
        {
            _products = Tabs([.. products.Select(p => p.Name)]);
            ((RectTransform)_products.Object.Transform).SetParent(((RectTransform)Object.Transform), false);
            _products.At(Anchor.TopLeft, 343, 36, T.Margin, -100);
        }
        World.DestroyNow(old);
        _products.OnChanged.AddListener(i => ProductChosen?.Invoke(_shelf[i]));
        if (products.Count == 0)
            Notice("暂无课程");
    }

    /// <summary>One product's chapters, each with its coursewares; an empty chapter is left out.</summary>
    public void ShowChapters(
        ShelfProduct product,
        IReadOnlyList<(ShelfChapter Chapter, IReadOnlyList<ShelfWare> Wares)> chapters
    )
    {
        Notice(chapters.Any(c => c.Wares.Count > 0) ? "" : "暂无课件");
        using var _ = World.Building();
        foreach (var (chapter, wares) in chapters.Where(c => c.Wares.Count > 0))
        {
            Add(
                Group(Label(chapter.Name, T.Body, T.TextSecondary).Fill(T.Margin + 2, 0, T.Margin, 0)).Size(height: 34)
            );
            var rows = wares.Select(w => (El)WareRow(product, chapter, w)).ToArray();
            Add(Boxed(rows));
        }
    }

    private RectTransform Boxed(El[] rows)
    {
        // Lines run between rows only; the card's own edge closes the last one.
        rows[^1].Rect.Find("Divider")?.Object.SetActive(false);
        var card = Card(Column(0, rows).Pad(0, 0, 0, 0));
        card.Size(height: rows.Length * 56);
        var outer = Group(card);
        card.Fill(T.Margin, 0, T.Margin, 0);
        outer.Size(height: rows.Length * 56 + 8);
        return outer;
    }

    private Button WareRow(ShelfProduct p, ShelfChapter c, ShelfWare w)
    {
        var exam = SecondaryButton("考试").Named("考试:" + w.Name);
        exam.OnClick.AddListener(() => ExamChosen?.Invoke(p, c, w));
        var row = Row56(w.Name, exam);
        row.OnClick.AddListener(() => WareChosen?.Invoke(p, c, w));
        return row;
    }

    /// <summary>A shelf row: the box icon on its tint, the caption, and an optional action at the right.</summary>
    private static Button Row56(string caption, Button? action)
    {
        var badge = Fill(T.AccentSoft, Glyph(I.Box, 20, T.Accent).At(Anchor.Center, 20, 20))
            .At(Anchor.Left, 32, 32, 12);
        badge.CornerRadius = 8;
        badge.BlocksRays = false;
        var text = Label(caption, T.Large).Fill(56, 0, 80, 0);
        text.Wrap = false;
        var row = Group(badge, text, Divider(12));
        row.Object.Name = caption;
        var hit = row.Object.AddComponent<Image>();
        hit.Color = Rgba.White;
        if (action is not null)
        {
            action.Rect.SetParent(row, false);
            action.Rect.Pin(Anchor.Right, action.Rect.SizeDelta, new System.Numerics.Vector2(-12, 0));
        }
        var b = row.Object.AddComponent<Button>();
        b.Tinted = hit;
        b.Colors = ColorBlock.Default with
        {
            Highlighted = new Rgba(0.97f, 0.98f, 1),
            Pressed = new Rgba(0.92f, 0.94f, 1),
        };
        row.Size(height: 56);
        return b;
    }

    private void Add(El piece) => piece.Rect.SetParent(_list.Content!, false);

    private void Clear()
    {
        foreach (var child in _list.Content!.Children.ToArray())
            World.DestroyNow(child.Object);
        _list.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
