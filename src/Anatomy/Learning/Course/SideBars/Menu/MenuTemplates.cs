/*
 * Builds menu and list rows in code and hands their parts to the components that drive them. Each
 * public builder creates the visual pieces, places them, assigns them to a component's fields, and
 * mounts the finished root under the given parent before returning it. Menu also builds its
 * sub-entries through Subject and connects their taps itself, whereas the catalog row wires its
 * own buttons in OnCreate. Captions passed in become both the visible text and the object names of
 * the entries and options.
 */
using Anatomy.Frame.UI.Handles;
using Anatomy.Frame.Widgets;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.SideBars.Menu;

/// <summary>The menu row with its sub-entries, the type menu, the earlier catalog row and the record row.</summary>
public static class MenuTemplates
{
    /// <summary>A menu row over its sub-entries; the arrow toggle folds them, the row button logs its open.</summary>
    public static MenuView_App Menu(Transform parent, params string[] subjects)
    {
        var arrow = Glyph(I.ChevronRight, 16, T.TextSecondary).Named("Arrow");
        // The clear fill gives the 16-wide arrow a larger touch area, 32 wide and T.Touch high,
        // and carries the toggle.
        var arrowHit = Fill(Rgba.Clear, arrow).Named("ArrowToggle");
        arrowHit.At(Anchor.Left, 32, T.Touch, 4);
        arrow.At(Anchor.Center, 16, 16);
        var arrowToggle = arrowHit.With<Toggle>();
        var label = Label("", T.Large).Named("Label");
        // The insets keep the caption clear of its neighbours: the arrow area ends at 4 + 32 = 36
        // on the left, and the number reaches 44 + 40 = 84 from the right.
        label.Fill(40, 0, 96, 0);
        var number = Label("0", T.Body, T.TextSecondary, align: Align.End).Named("Number");
        number.At(Anchor.Right, 40, 44, -44);
        var check = Glyph(I.Checked, 20, T.Accent).Named("Checkmark");
        check.At(Anchor.Right, 20, 20, -T.Margin);
        var click = Fill(Rgba.Clear).Named("Click");
        click.Fill();
        var button = click.TapTarget<SelectButton>();
        // The click layer is listed first so that it lies beneath the arrow area, which can then
        // take its own taps while the rest of the row opens the menu.
        var panel = Build.Box("MenuPanel", click, arrowHit, label, number, check);
        panel.Stretch();
        var head = Build.Box("Head", panel).Size(height: CatalogRowTemplates.Height);
        var entries = subjects.Select(Subject).ToArray();
        // The head comes first and the entries follow in the order of the captions, so folding
        // them leaves the head in place. With no captions the column holds the head alone.
        var root = Column(0, [head, .. entries.Select(e => (El)(RectTransform)e.Object.Transform)]).Named("MenuView");
        var menu = root.With<MenuView_App>(m =>
        {
            m.m_Arrows = arrow;
            m.m_ArrowsToggle = arrowToggle;
            m.m_CilckButton = button;
            m.m_Label = label;
            m.m_Number = number;
            m.m_Checkmark = check;
            m.m_MenuPanel = panel;
            m.m_SubjectWidgets = entries;
        });
        // The handlers belong to the menu component, so they can be attached only after it exists;
        // mounting waits until both are connected.
        arrowToggle.OnValueChanged.AddListener(menu.ArrowOnValueChanged);
        button.OnClick.AddListener(menu.OnClickEvent);
        root.Mount(parent);
        return menu;
    }

    private static SubjectView_App Subject(string caption)
    {
        var label = Label(caption, T.Body).Named("Label");
        label.Fill(56, 0, 96, 0);
        var number = Label("0", T.Body, T.TextSecondary, align: Align.End).Named("Number");
        number.At(Anchor.Right, 40, 40, -44);
        var check = Glyph(I.Checked, 18, T.Accent).Named("Checkmark");
        check.At(Anchor.Right, 18, 18, -T.Margin);
        // The whole row is the tap target here, since an entry has no arrow competing for the tap.
        // It is returned unmounted, and Menu places it in its column.
        var row = Fill(Rgba.Clear, label, number, check).Named(caption).Size(height: 40);
        var button = row.TapTarget<SelectButton>();
        var entry = row.With<SubjectView_App>(s =>
        {
            s.m_Label = label;
            s.m_Number = number;
            s.m_Checkmark = check;
            s.m_CilckButton = button;
        });
        button.OnClick.AddListener(entry.OnClickEvent);
        return entry;
    }

    /// <summary>A vertical menu of material types; the chosen option lies on the page colour.</summary>
    public static LayoutGroup TypeMenu(Transform parent, params string[] captions)
    {
        var column = Column(0).Named("TypeMenu");
        // One group shared by all the options makes them exclude each other. An empty caption list
        // still yields a mounted, empty column.
        var group = column.With<ToggleGroup>();
        foreach (var caption in captions)
        {
            var select = Fill(T.Page).Named("Select");
            select.Fill();
            var top = Build.Fillet("Fillet_Top", true, T.Page, Rgba.White);
            var down = Build.Fillet("Fillet_Down", false, T.Page, Rgba.White);
            var label = Label(caption, T.Body, T.TextSecondary, align: Align.Center).Named("Label");
            label.Fill();
            // The order sets the layers: the chosen-state fill covers the white row, and the label
            // comes last so its caption stays readable above that fill.
            var hit = Fill(Rgba.White, top, down, select, label).Named(caption).Size(height: 52);
            // The corner pieces and the fill start hidden; SubjectMenuOption_App receives them
            // below along with the toggle.
            top.Show(false);
            down.Show(false);
            select.Object.SetActive(false);
            // Hover tints the caption: a tinted row would leave its white corner pieces standing out.
            var toggle = hit.With<Toggle>(t => (t.Group, t.Tinted, t.Colors) = (group, label, ColorBlock.Caption));
            hit.With<SubjectMenuOption_App>(o =>
            {
                o._label = label;
                o._tog = toggle;
                o._select = select;
                o._fillet_Top = top;
                o._fillet_Down = down;
            });
            hit.Object.Transform.SetParent(column.Object.Transform, false);
        }
        column.Mount(parent);
        return column;
    }

    /// <summary>The earlier catalog row: highlight while pressed, arrow, label, count and more button.</summary>
    public static CatalogView_App CatalogRow(Transform parent)
    {
        var highlight = Fill(T.AccentSoft).Named("Select");
        highlight.Fill();
        // The highlight and the label must let touches through, or they would keep taps from the
        // click layer; the expand button stays touchable.
        highlight.BlocksRays = false;
        var click = Fill(Rgba.Clear).Named("Click");
        click.Fill();
        var button = click.TapTarget<SelectButton>();
        var expand = IconButton(I.ChevronRight, 16, "Expand");
        expand.At(Anchor.Left, 32, T.Touch, 4);
        var label = Label("", T.Large).Named("Label");
        // The 96 kept free on the right covers the count, which starts 52 from the edge and is 40
        // wide, reaching 92.
        label.Fill(40, 0, 96, 0);
        label.BlocksRays = false;
        var other = Build.Box("Other", expand, label);
        other.Stretch();
        var count = Label("0", T.Body, T.TextSecondary, align: Align.End).Named("Count");
        count.At(Anchor.Right, 40, 44, -52);
        var more = IconButton(I.More, 20, "More");
        more.At(Anchor.Right, T.Touch, T.Touch, -6);
        var root = Build.Box("CatalogView_App", highlight, click, other, count, more).Size(height: 44);
        // OnCreate reads m_ClickBtn and wires nothing if it is null, so these fields have to be
        // filled before it runs.
        var row = root.Attach<CatalogView_App>(v =>
        {
            v.m_SelectImg = highlight;
            v.m_ClickBtn = button;
            v.m_ExpandBtn = expand;
            // The icon is looked up inside the button because the row rotates and tints the icon,
            // while the button itself is shown or hidden.
            v.m_ExpandImg = expand.Object.GetComponentInChildren<Icon>();
            v.m_LabelText = label;
            v.m_NumberText = count;
            v.m_MoreBtn = more;
            v.m_OtherPanelRect = other;
        });
        row.Mount(parent);
        return row;
    }

    /// <summary>A record: title and date at the left, the price at the right.</summary>
    public static RecordWidget Record(Transform parent)
    {
        var title = Label("", T.Large).Named("Title");
        // Title and date share the left side of the 60-high row: the title leaves 22 free
        // vertically and the date 30. Both keep 120 free on the right for the 100-wide price.
        title.Fill(T.Margin, 22, 120, 0);
        var date = Label("", T.Small, T.TextSecondary).Named("Date");
        date.Fill(T.Margin, 0, 120, 30);
        var price = Label("", T.Large, T.Accent, bold: true, align: Align.End).Named("Price");
        price.At(Anchor.Right, 100, 44, -T.Margin);
        var root = Build.Box("RecordWidget", title, date, price, Divider(T.Margin)).Size(height: 60);
        var widget = root.Attach<RecordWidget>(w =>
        {
            w.m_TitleLabel = title;
            w.m_DateTimeLabel = date;
            w.m_PriceLabel = price;
        });
        widget.Mount(parent);
        return widget;
    }
}
