using System.Numerics;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Platform.UI.Kit;

public static partial class Ui
{
    /// <summary>A 44 x 44 tap area around an icon.</summary>
    public static Button IconButton(string icon, float iconSize = 22, string name = "")
    {
        var rt = Make(name.Length > 0 ? name : "IconButton");
        rt.SizeDelta = new Vector2(T.Touch);
        var hit = rt.Object.AddComponent<Image>();
        hit.Color = Rgba.Clear;
        var glyph = Glyph(icon, iconSize);
        Adopt(rt, [glyph]);
        glyph.At(Anchor.Center, iconSize, iconSize);
        var b = rt.Object.AddComponent<Button>();
        b.Tinted = glyph;
        var e = rt.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = e.PreferredHeight = T.Touch;
        return b;
    }

    public static Button BackButton() => IconButton(I.Back, 26, "Back");

    /// <summary>The main action: white on the accent, fully rounded.</summary>
    public static Button PrimaryButton(string caption) => Pill(caption, T.Accent, Rgba.White, T.Large, 36);

    /// <summary>A quieter action: the accent on its soft tint.</summary>
    public static Button SecondaryButton(string caption) => Pill(caption, T.AccentSoft, T.Accent, T.Body, 28);

    /// <summary>An action in the accent's ink with no fill, as a bar's trailing word.</summary>
    public static Button TextButton(string caption)
    {
        var label = Label(caption, T.Large, T.Accent, align: Align.Center);
        var hit = Fill(Rgba.Clear, label).Named(caption);
        hit.Size(MathF.Max(52, label.PreferredSize(0, 0) + 16), T.Touch);
        return hit.With<Button>(b => b.Tinted = label);
    }

    /// <summary>
    /// A dialog's closing pair: the quiet choice, then the main one, alike in size and type so neither looks lesser.
    /// </summary>
    public static (Button Cancel, Button Confirm, LayoutGroup Row) Choice(
        string cancel,
        string confirm,
        float width = 120
    )
    {
        const float height = 40;
        var no = Pill(cancel, T.AccentSoft, T.Accent, T.Large, height).Size(width, height);
        var yes = Pill(confirm, T.Accent, Rgba.White, T.Large, height).Size(width, height);
        return (no, yes, Row(12, Space(), no, yes, Space()).Size(height: height));
    }

    private static Button Pill(string caption, Rgba fill, Rgba ink, float size, float height)
    {
        var rt = Make(caption);
        var bg = rt.Object.AddComponent<Image>();
        bg.Color = fill;
        bg.CornerRadius = height / 2;
        var label = Label(caption, size, ink, align: Align.Center);
        Adopt(rt, [label]);
        var b = rt.Object.AddComponent<Button>();
        var width = label.PreferredSize(0, 0) + height;
        rt.SizeDelta = new Vector2(width, height);
        var e = rt.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        return b;
    }

    /// <summary>A tool: an icon over a caption, 44 wide.</summary>
    public static ToolButton Tool(string icon, string caption, float width = T.Touch)
    {
        var rt = Make(caption);
        rt.SizeDelta = new Vector2(width, ToolButton.Height);
        var bg = rt.Object.AddComponent<Image>();
        bg.CornerRadius = 8;
        var glyph = Glyph(icon, 20);
        var text = Label(caption, T.Small, T.TextSecondary, align: Align.Center);
        Adopt(rt, [glyph, text]);
        glyph.At(Anchor.Top, 20, 20, 0, -6);
        text.Band(16, top: false, offset: 3);
        text.Ellipsis = false;
        text.Wrap = false;
        var button = rt.Object.AddComponent<Button>();
        button.Tinted = glyph;
        button.Colors = ColorBlock.Default with { Highlighted = new Rgba(0.75f, 0.8f, 1) };
        var tool = rt.Object.AddComponent<ToolButton>();
        tool.Button = button;
        tool.Background = bg;
        tool.Icon = glyph;
        tool.Caption = text;
        tool.Show();
        var e = rt.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = ToolButton.Height;
        return tool;
    }

    /// <summary>
    /// A column of tools on a card; with <paramref name="fold"/> a chevron closes the column under it. The tools
    /// scroll when the card is kept lower than they are (<see cref="KeepRoom"/>); the chevron stays in sight.
    /// </summary>
    public static Rail Rail(bool fold, params ToolButton[] tools)
    {
        var items = new List<El> { ScrollList(0, [.. tools]).Named("Tools") };
        Button? chevron = null;
        if (fold)
        {
            chevron = IconButton(I.ChevronUp, 16, "Fold");
            chevron.Size(T.Touch, 24);
            items.Add(chevron);
        }
        var column = Column(0, [.. items]).Pad(0, 6, 0, 6);
        var card = Card(column).Named("Rail");
        card.CornerRadius = 14;
        var rail = card.With<Rail>();
        rail.Card = card;
        rail.Chevron = chevron?.Object.GetComponentInChildren<Icon>();
        var height = tools.Length * ToolButton.Height + (fold ? 24 : 0) + 12;
        card.Object.AddComponent<LayoutElement>().PreferredHeight = height;
        ((RectTransform)card.Object.Transform).SizeDelta = new Vector2(T.Touch, height);
        return rail;
    }

    /// <summary>
    /// Keeps a rail no taller than its parent less <paramref name="room"/>, the height it leaves free above and below
    /// it; its tools scroll for the rest. Cut, it ends on a whole tool above its chevron, and keeps one tool at least.
    /// </summary>
    public static HeightCap KeepRoom(this Rail rail, float room)
    {
        var cap = rail.Object.GetComponent<HeightCap>() ?? rail.Object.AddComponent<HeightCap>();
        cap.Height = ((RectTransform)rail.Object.Transform).SizeDelta.Y;
        cap.Room = room;
        var tools = rail.Tools.Count;
        cap.Base = cap.Height - tools * ToolButton.Height;
        cap.Step = ToolButton.Height;
        cap.Least = cap.Base + ToolButton.Height;
        return cap;
    }

    /// <summary>A top bar: back button at the left, the title in the middle, anything else at the right.</summary>
    public static RectTransform Bar(string title, Button? back = null, params El[] right)
    {
        var rt = Make("Bar");
        var caption = Label(title, T.Title, bold: true, align: Align.Center);
        caption.Fill(60, 0, 60, 0);
        Adopt(rt, [caption]);
        if (back is not null)
        {
            Adopt(rt, [back]);
            back.At(Anchor.Left, T.Touch, T.Touch, 4);
        }
        var x = -8f;
        foreach (var r in right.Reverse())
        {
            Adopt(rt, [r]);
            var w = r.Rect.SizeDelta.X;
            r.Rect.Pin(Anchor.Right, r.Rect.SizeDelta, new Vector2(x, 0));
            x -= w + 4;
        }
        rt.Object.AddComponent<LayoutElement>().PreferredHeight = T.BarHeight;
        rt.SizeDelta = new Vector2(0, T.BarHeight);
        return rt;
    }
}
