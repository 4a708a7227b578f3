using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Platform.UI.Kit;

/// <summary>
/// Builders for screens declared as nested trees: each call makes its piece at once and adopts the pieces passed
/// to it, so a template reads like the screen it draws. Open with <c>using static Anatomy.Platform.UI.Kit.Ui;</c>.
/// </summary>
public static partial class Ui
{
    /// <summary>A full-screen canvas scaled from the 375 x 812 design.</summary>
    public static Canvas View(string name, int sortingOrder, params El[] children)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        Adopt(canvas.Transform, children);
        return canvas;
    }

    /// <summary>An empty rectangle filling its parent, to group pieces.</summary>
    public static RectTransform Group(params El[] children) => Adopt(Make("Group").Stretch(), children);

    /// <summary>A coloured area filling its parent, such as the page behind a screen.</summary>
    public static Image Fill(Rgba color, params El[] children)
    {
        var rt = Adopt(Make("Fill").Stretch(), children);
        var image = rt.Object.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A white card with rounded corners and a soft shadow.</summary>
    public static Image Card(params El[] children)
    {
        var image = Fill(T.Card, children).Named("Card");
        image.CornerRadius = T.Radius;
        image.Shadow = T.Shadow;
        return image;
    }

    /// <summary>A column: children from the top, each at its preferred height, filling the width.</summary>
    public static LayoutGroup Column(float spacing, params El[] children) => Stack(true, spacing, children);

    /// <summary>A row: children from the left, each at its preferred width, filling the height.</summary>
    public static LayoutGroup Row(float spacing, params El[] children) => Stack(false, spacing, children);

    private static LayoutGroup Stack(bool vertical, float spacing, El[] children)
    {
        var rt = Adopt(Make(vertical ? "Column" : "Row").Stretch(), children);
        var g = rt.Object.AddComponent<LayoutGroup>();
        g.Vertical = vertical;
        g.Spacing = spacing;
        return g;
    }

    public static LayoutGroup Pad(this LayoutGroup g, float left, float top, float right, float bottom)
    {
        g.Padding = new Padding(left, top, right, bottom);
        return g;
    }

    /// <summary>A room that takes what a row or column leaves over.</summary>
    public static RectTransform Space(float weight = 1)
    {
        var rt = Make("Space");
        var e = rt.Object.AddComponent<LayoutElement>();
        (e.FlexibleWidth, e.FlexibleHeight) = (weight, weight);
        // It asks for nothing, so the room it took in a wider row is given back in a narrower one.
        (e.PreferredWidth, e.PreferredHeight) = (0, 0);
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>A text of the module's own; the caller's colour tags are read only with <paramref name="markup"/>.</summary>
    public static Text Label(
        string text,
        float size = T.Body,
        Rgba? color = null,
        bool bold = false,
        Align align = Align.Start,
        bool markup = false
    )
    {
        var rt = Make(text.Length > 0 ? text : "Label").Stretch();
        var t = rt.Object.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color ?? T.Text;
        t.Bold = bold;
        t.Horizontal = align;
        t.Markup = markup;
        return t;
    }

    /// <summary>An icon at a size, centred in its rectangle.</summary>
    public static Icon Glyph(string icon, float size = 22, Rgba? color = null)
    {
        var rt = Make("Icon");
        rt.SizeDelta = new Vector2(size);
        var g = rt.Object.AddComponent<Icon>();
        g.PathData = icon;
        g.Color = color ?? T.Text;
        var e = rt.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = e.PreferredHeight = size;
        return g;
    }

    /// <summary>A thin line under a row.</summary>
    public static Image Divider(float inset = 0)
    {
        var image = Make("Divider").Object.AddComponent<Image>();
        image.Color = T.Divider;
        image.Band(1, top: false, inset: inset);
        image.BlocksRays = false;
        return image;
    }

    /// <summary>Adds and wires a component on a built piece, such as a view on its canvas.</summary>
    public static TC With<TC>(this Component piece, Action<TC>? wire = null)
        where TC : Component, new()
    {
        var c = piece.Object.AddComponent<TC>();
        wire?.Invoke(c);
        return c;
    }

    /// <summary>Puts a built tree under a parent (or leaves it a root) and hands back its object, as a template returns it.</summary>
    public static SceneObject Mount(this Component root, Transform? parent)
    {
        if (parent is not null)
            root.Object.Transform.SetParent(parent, false);
        return root.Object;
    }

    internal static RectTransform Make(string name) => RectTransform.Create(name, null, World.Current);

    internal static RectTransform Adopt(RectTransform parent, El[] children)
    {
        foreach (var c in children)
            if (c.Rect is not null)
                c.Rect.SetParent(parent, false);
        return parent;
    }
}
