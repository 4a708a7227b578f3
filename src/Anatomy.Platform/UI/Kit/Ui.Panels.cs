using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Platform.UI.Kit;

public static partial class Ui
{
    /// <summary>A sheet risen from the bottom edge, its top corners rounded; the children stack from its top.</summary>
    public static Image Sheet(float height, params El[] children)
    {
        var column = Column(0, children);
        var sheet = Card(column).Named("Sheet");
        sheet.CornerRadius = T.SheetRadius;
        sheet.Band(height + T.SheetRadius, top: false, offset: -T.SheetRadius);
        column.Pad(0, 0, 0, T.SheetRadius);
        column.Object.AddComponent<RectMask>();
        return sheet;
    }

    /// <summary>
    /// A sheet or dialog over a shade that dims what lies beneath and takes every touch that misses the piece; a tap
    /// on the shade clicks <paramref name="shade"/>. The piece is the shade's sibling, so its own taps never reach it.
    /// </summary>
    public static RectTransform Shaded(El piece, out Button shade)
    {
        var dim = Fill(T.Scrim).Named("Shade");
        // The shade keeps its tone when hovered or pressed.
        var flat = new ColorBlock(Rgba.White, Rgba.White, Rgba.White, Rgba.White, Rgba.White);
        shade = dim.With<Button>(b => b.Colors = flat);
        var group = Group(dim, piece);
        group.Object.Name = "Shaded";
        return group;
    }

    /// <summary>A sheet no taller than its parent less <paramref name="room"/>, which stays shade to tap.</summary>
    public static Image KeepRoomAbove(this Image sheet, float room)
    {
        var cap = sheet.Object.AddComponent<HeightCap>();
        cap.Height = sheet.Rect.SizeDelta.Y;
        // The sheet's rounded foot lies below the edge.
        cap.Room = room - T.SheetRadius;
        return sheet;
    }

    /// <summary>A piece no wider than its parent less <paramref name="room"/>, its margins both sides together.</summary>
    public static TC KeepRoomBeside<TC>(this TC piece, float room)
        where TC : Component
    {
        var cap = piece.Object.AddComponent<WidthCap>();
        cap.Width = ((RectTransform)piece.Object.Transform).SizeDelta.X;
        cap.Room = room;
        return piece;
    }

    /// <summary>
    /// A sheet no taller than <paramref name="share"/> of its parent, so that in a low window what it stands under
    /// keeps the same part of the screen as in a tall one.
    /// </summary>
    public static Image KeepShare(this Image sheet, float share)
    {
        var cap = sheet.Object.AddComponent<HeightCap>();
        cap.Height = sheet.Rect.SizeDelta.Y;
        cap.Share = share;
        cap.Room = -T.SheetRadius;
        return sheet;
    }

    /// <summary>A sheet's header: its title at the left, a close button at the right.</summary>
    public static RectTransform Header(string title, Button? close = null)
    {
        var rt = Make("Header");
        var caption = Label(title, T.Large + 1, bold: true);
        caption.Fill(T.Margin, 0, 56, 0);
        Adopt(rt, [caption, Divider(T.Margin)]);
        if (close is not null)
        {
            Adopt(rt, [close]);
            close.At(Anchor.Right, T.Touch, T.Touch, -6);
        }
        rt.Object.AddComponent<LayoutElement>().PreferredHeight = 50;
        return rt;
    }

    /// <summary>
    /// A list row: an optional leading piece, the caption, and trailing pieces at the right; a line below. Tapping it
    /// clicks the returned button.
    /// </summary>
    public static Button ListRow(string caption, float indent = 0, El? leading = null, params El[] trailing)
    {
        var rt = Make(caption.Length > 0 ? caption : "Row");
        var bg = rt.Object.AddComponent<Image>();
        bg.Color = Rgba.White;
        var x = T.Margin + indent;
        if (leading is { } lead)
        {
            Adopt(rt, [lead]);
            lead.Rect.Pin(Anchor.Left, new Vector2(20, 20), new Vector2(x, 0));
            x += 26;
        }
        var text = Label(caption, T.Large).Named("Caption");
        var right = T.Margin + trailing.Length * T.Touch;
        text.Fill(x, 0, right, 0);
        text.Wrap = false;
        Adopt(rt, [text, Divider(T.Margin)]);
        var rx = -T.Margin + 12;
        foreach (var t in trailing.Reverse())
        {
            Adopt(rt, [t]);
            // A small icon keeps its size, centred in its 44-unit slot.
            var size = Vector2.Min(t.Rect.SizeDelta, new Vector2(T.Touch));
            t.Rect.Pin(Anchor.Right, size, new Vector2(rx - (T.Touch - size.X) / 2, 0));
            rx -= T.Touch;
        }
        var b = rt.Object.AddComponent<Button>();
        b.Colors = ColorBlock.Default with
        {
            Highlighted = new Rgba(0.97f, 0.98f, 1),
            Pressed = new Rgba(0.92f, 0.94f, 1),
        };
        rt.SizeDelta = new Vector2(0, T.RowHeight);
        rt.Object.AddComponent<LayoutElement>().PreferredHeight = T.RowHeight;
        return b;
    }

    /// <summary>
    /// A recycling list filling the room it is given: rows of <paramref name="rowHeight"/> built by the template,
    /// and a line that says so while it is empty.
    /// </summary>
    public static RecyclingList RecyclingList(
        float rowHeight,
        Func<Transform, SceneObject> row,
        string empty = "暂无内容"
    )
    {
        var scroll = ScrollArea(out var content);
        var list = scroll.With<RecyclingList>();
        list.CellTemplate = row;
        list.CellSize = new Vector2(0, rowHeight);
        var note = Label(empty, T.Body, T.TextSecondary, align: Align.Center).Named("Empty");
        Adopt((RectTransform)scroll.Object.Transform, [note]);
        note.Band(80, offset: 24);
        list.EmptyView = note.Object;
        note.Object.SetActive(false);
        return list;
    }

    /// <summary>A vertical scroll view whose content is a column of the given pieces.</summary>
    public static ScrollRect ScrollList(float spacing, params El[] children)
    {
        var scroll = ScrollArea(out var content);
        var column = content.Object.AddComponent<LayoutGroup>();
        column.Spacing = spacing;
        content.Object.AddComponent<ContentSizeFitter>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        Adopt(content, children);
        return scroll;
    }

    private static ScrollRect ScrollArea(out RectTransform content)
    {
        var rt = Make("Scroll").Stretch();
        var hit = rt.Object.AddComponent<Image>();
        hit.Color = Rgba.Clear;
        rt.Object.AddComponent<RectMask>();
        content = Make("Content");
        // Top-anchored from the start, so the spring never sees a stray content before the first layout.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        Adopt(rt, [content]);
        var scroll = rt.Object.AddComponent<ScrollRect>();
        scroll.Content = content;
        // It takes the room its column leaves, whatever its size was: a size kept from an earlier layout would
        // otherwise push the list's last rows past the column's end.
        var e = rt.Object.AddComponent<LayoutElement>();
        (e.PreferredHeight, e.FlexibleHeight) = (0, 1);
        return scroll;
    }

    /// <summary>A row of captions with an underline under the chosen one.</summary>
    public static Tabs Tabs(params string[] captions) => Tabs(false, captions);

    /// <summary>Tabs whose chosen caption sits on a soft chip instead of an underline, as a two-way switch.</summary>
    public static Tabs Chips(params string[] captions) => Tabs(true, captions);

    /// <summary>
    /// A picture on the accent's tint, the ground that covers are drawn on, so the bands a picture of another shape
    /// leaves read as one tile with it; the tile, with whatever is under the picture, stands alone until it comes.
    /// </summary>
    public static Image Cover(out Image picture, params El[] under)
    {
        picture = Fill(Rgba.White).Named("Cover");
        picture.PictureOnly = true;
        picture.CornerRadius = T.Radius;
        picture.KeepAspect = true;
        picture.BlocksRays = false;
        var tile = Fill(T.AccentSoft, [.. under, picture]).Named("Tile");
        tile.CornerRadius = T.Radius;
        tile.BlocksRays = false;
        return tile;
    }

    /// <summary>Chips on a white pill, to stand over the scene (the sex switch).</summary>
    public static Tabs PillChips(params string[] captions)
    {
        var chips = Chips(captions);
        var pill = chips.Object.AddComponent<Image>();
        pill.Color = Rgba.White;
        pill.CornerRadius = 17;
        return chips;
    }

    private static Tabs Tabs(bool chips, string[] captions)
    {
        var row = Row(chips ? 0 : 24);
        row.Stretch = true;
        var tabs = row.With<Tabs>();
        var group = row.With<ToggleGroup>();
        foreach (var caption in captions)
        {
            var rt = Make(caption);
            var hit = rt.Object.AddComponent<Image>();
            hit.Color = Rgba.Clear;
            var text = Label(caption, T.Large, T.TextSecondary, align: Align.Center);
            var line = Make(chips ? "Chip" : "Underline").Object.AddComponent<Image>();
            line.Color = chips ? T.AccentSoft : T.Accent;
            line.CornerRadius = chips ? 14 : 1;
            line.BlocksRays = false;
            Adopt(rt, chips ? [line, text] : [text, line]);
            if (chips)
                line.Fill(3, 3, 3, 3);
            else
                line.Band(2.5f, top: false, offset: 2);
            var toggle = rt.Object.AddComponent<Toggle>();
            toggle.Tinted = text;
            toggle.Group = group;
            var width = Fonts.Measure(caption, T.Large, true) + (chips ? 0 : 2);
            var e = rt.Object.AddComponent<LayoutElement>();
            e.PreferredWidth = chips ? 0 : width;
            e.FlexibleWidth = chips ? 1 : 0;
            Adopt((RectTransform)row.Object.Transform, [rt]);
            tabs.Add(toggle, text, line);
        }
        tabs.Choose(0, false);
        row.Object.AddComponent<LayoutElement>().PreferredHeight = 36;
        return tabs;
    }

    /// <summary>A strip of round swatches, one picked with a ring.</summary>
    public static ColorStrip ColorStrip(params Rgba[] colors)
    {
        var row = Row(0);
        var strip = row.With<ColorStrip>();
        strip.Colors = colors;
        var hit = row.Object.AddComponent<Image>();
        hit.Color = Rgba.Clear;
        foreach (var c in colors)
        {
            var cell = Make(c.ToString());
            var ring = Make("Ring").Object.AddComponent<Image>();
            ring.Color = T.Accent;
            ring.Outline = 2;
            ring.CornerRadius = 16;
            ring.BlocksRays = false;
            ring.Enabled = false;
            var swatch = Make("Swatch").Object.AddComponent<Image>();
            swatch.Color = c;
            swatch.CornerRadius = 12;
            swatch.BlocksRays = false;
            Adopt(cell, [ring, swatch]);
            ring.At(Anchor.Center, 32, 32);
            swatch.At(Anchor.Center, 24, 24);
            // A light swatch gets a faint edge, else white vanishes on the white card.
            if (c.R + c.G + c.B > 2.7f)
            {
                var edge = Make("Edge").Object.AddComponent<Image>();
                edge.Color = T.TextSecondary.WithAlpha(0.5f);
                edge.Outline = 1;
                edge.CornerRadius = 12;
                edge.BlocksRays = false;
                Adopt(cell, [edge]);
                edge.At(Anchor.Center, 24, 24);
            }
            // Cells share the row evenly, so every swatch stands over the column that picks it.
            var share = cell.Object.AddComponent<LayoutElement>();
            share.PreferredWidth = 0;
            share.FlexibleWidth = 1;
            Adopt((RectTransform)row.Object.Transform, [cell]);
            strip.Rings.Add(ring);
        }
        row.Object.AddComponent<LayoutElement>().PreferredHeight = T.Touch;
        return strip;
    }
}
