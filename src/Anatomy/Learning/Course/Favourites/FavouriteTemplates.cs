using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.SideBars;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.Favourites;

/// <summary>The favourites page, the favourites list with its cell, and the target-catalog dialog.</summary>
public static class FavouriteTemplates
{
    public const float ItemHeight = 72;

    public static void Register(TemplateRegistry registry)
    {
        registry.Register<CollectView_App>(CollectView_App.Path, Page);
        registry.Register<CollectListView_App>(CollectListView_App.Path, List);
        registry.Register<ChangeCollectView_App>(ChangeCollectView_App.Path, Dialog);
    }

    /// <summary>A system/own switch under the bar; the chosen catalogs in a white card below.</summary>
    private static SceneObject Page(Transform? parent)
    {
        var back = BackButton();
        var bar = Bar("我的收藏", back);
        bar.Top(T.BarHeight);
        var (switcher, system, custom) = Switch();
        Inset(((RectTransform)switcher.Object.Transform).Top(40, T.BarHeight + 8));
        // The page's own note speaks for an empty bar.
        var systemBar = CatalogBar<SystemSideBar>(SideBarType.SystemCollectSideBar, CatalogRowTemplates.Button, "");
        var customBar = CatalogBar<CustomSideBar>(SideBarType.CustomCollectSideBar, CatalogRowTemplates.Button, "");
        // A learner without catalogs of their own makes the first one here.
        var addFirst = PrimaryButton(CustomTreeBar.AddFirst).Named("AddFirst");
        addFirst.Rect.Size(width: 120, height: 36);
        var none = Column(
            8,
            Glyph(I.Star, 40, T.TextSecondary),
            Label("暂无收藏", T.Body, T.TextSecondary, align: Align.Center),
            Group(addFirst.Rect.At(Anchor.Center, 120, 36)).Size(height: 44)
        );
        none.Object.Name = "None";
        var card = Card(systemBar, customBar, none).Named("Catalogs");
        ((RectTransform)card.Object.Transform).Stretch(T.Margin, T.Margin, T.Margin, T.BarHeight + 60);
        none.At(Anchor.Center, 160, 132);
        none.Object.SetActive(false);
        var canvas = View(CollectView_App.Path, 0, Fill(T.Page, bar, switcher, card));
        return canvas
            .With<CollectView_App>(v =>
            {
                v.m_BackButton = back;
                v.m_SystemToggle = system;
                v.m_CustomToggle = custom;
                v.m_SystemSideBar = systemBar;
                v.m_CustomSideBar = customBar;
                v.m_NoneImage = none.Object;
                v.m_AddFirstButton = addFirst;
            })
            .Mount(parent);
    }

    /// <summary>The title bar, the type strip with its unfolding panel, and the favourites as rows.</summary>
    private static SceneObject List(Transform? parent)
    {
        var back = BackButton();
        var bar = Bar("", back);
        bar.Top(T.BarHeight);
        var title = bar.Object.GetComponentInChildren<Text>()!;
        var strip = ContentOptionTemplate.Build("TypeStrip", true);
        var stripBand = Links.Build.Box("Strip", strip);
        ((RectTransform)strip.Object.Transform).Stretch();
        stripBand.Top(44, T.BarHeight);
        var panel = ContentOptionTemplate.Panel(T.BarHeight + 44, out var panelTabs, out var panelGroup);
        var cells = RecyclingList(ItemHeight, Item, "暂无收藏");
        cells.Spacing = new System.Numerics.Vector2(0, 8);
        var list = Links.Build.Box("Items", cells);
        list.Stretch(T.Margin, 0, T.Margin, T.BarHeight + 48);
        var canvas = View(CollectListView_App.Path, 0, Fill(T.Page, bar, stripBand, list, panel));
        return canvas
            .With<CollectListView_App>(v =>
            {
                v.m_Title = title;
                v.m_BackButton = back;
                v.m_FoldContentOption = strip;
                v.m_UnfoldContentOption = panelTabs;
                v.m_UnfoldCanvasGroup = panelGroup;
                v.m_UnfoldScrollRect = panelTabs.m_ScrollRect;
                v.m_LoopView = cells;
            })
            .Mount(parent);
    }

    /// <summary>A favourite: cover, name, then the star that cancels it and the more button.</summary>
    public static SceneObject Item(Transform parent)
    {
        // The box stands in until the cover arrives, and for a favourite without one.
        var tile = Cover(out var icon, Glyph(I.Box, 24, T.Accent).At(Anchor.Center, 24, 24));
        tile.At(Anchor.Left, 52, 52, 10);
        var label = Label("", T.Large).Named("Name");
        label.Fill(74, 0, 96, 0);
        label.Wrap = false;
        label.BlocksRays = false;
        var star = IconButton(I.Star, 20, "Star");
        star.At(Anchor.Right, T.Touch, T.Touch, -48);
        if (star.GetComponentInChildren<Icon>() is { } glyph)
            glyph.Color = T.Accent;
        var more = IconButton(I.More, 20, "More");
        more.At(Anchor.Right, T.Touch, T.Touch, -6);
        var card = Card(tile, label, star, more).Named("Favourite");
        var click = card.With<Button>();
        return card.With<ItemWidget_App>(w =>
            {
                w.m_ClickButton = click;
                w.m_CollectButton = star;
                w.m_MoreButton = more;
                w.m_Label = label;
                w.m_IconImage = icon;
            })
            .Mount(parent);
    }

    /// <summary>A sheet from the bottom: title, an optional name field, the switch, the pickers, then the buttons.</summary>
    private static SceneObject Dialog(Transform? parent)
    {
        // The sheet stacks its rows, so each row takes its own height and keeps clear of the next.
        var title = Label("提示", T.Title, bold: true, align: Align.Center).Named("Title");
        var titleRow = Links.Build.Box("TitleRow", title).Size(height: 60);
        title.Fill(T.Margin, 20, T.Margin, 8);
        var field = TextBox("请输入分组名称", 20);
        var inputRow = Links.Build.Box("InputRow", field).Size(height: 52);
        field.Fill(T.Margin, 0, T.Margin, 12);
        var (switcher, system, custom) = Switch();
        var switchRow = Links.Build.Box("SwitchRow", switcher).Size(height: 52);
        ((RectTransform)switcher.Object.Transform).Stretch(T.Margin, 12, T.Margin, 0);
        var systemBar = CatalogBar<SystemTogSideBar>(
            SideBarType.ChangeSystemCollectCatalog,
            CatalogRowTemplates.Toggle
        );
        var customBar = CatalogBar<CustomTogSideBar>(SideBarType.ChangeCollectCatalog, CatalogRowTemplates.Toggle);
        var pickers = Links.Build.Box("Pickers", systemBar, customBar).Size(height: 280);
        // The pickers give up height in a low window, so the title and the buttons stay in sight; their lists
        // start at the full height.
        var share = pickers.Object.GetComponent<Platform.UI.Layout.LayoutElement>()!;
        (share.PreferredHeight, share.FlexibleHeight) = (0, 1);
        var (back, enter, actions) = Choice("取消", "确认");
        actions.Named("Actions").Pad(0, 16, 0, 20).Size(height: 76);
        var sheet = Sheet(520, titleRow, inputRow, switchRow, pickers, actions).KeepRoomAbove(56);
        var canvas = View(ChangeCollectView_App.Path, 0, Fill(T.Scrim, sheet));
        return canvas
            .With<ChangeCollectView_App>(v =>
            {
                v.m_Title = title;
                v.m_ContentInputField = field;
                v.m_Placeholder = (Text?)field.Placeholder;
                v.m_InputRow = inputRow.Object;
                v.m_SystemToggle = system;
                v.m_CustomToggle = custom;
                v.m_SystemSideBar = systemBar;
                v.m_CustomSideBar = customBar;
                v.m_BackButton = back;
                v.m_EnterButton = enter;
                v.m_EnterLabel = enter.GetComponentInChildren<Text>();
            })
            .Mount(parent);
    }

    /// <summary>The system/own switch; the view keeps one side on.</summary>
    private static void Inset(RectTransform band) =>
        band.SizeDelta = new System.Numerics.Vector2(-2 * T.Margin, band.SizeDelta.Y);

    private static (Tabs, Toggle, Toggle) Switch()
    {
        var chips = Chips("系统目录", "我的目录");
        var toggles = chips.Object.GetComponentsInChildren<Toggle>().ToArray();
        return (chips, toggles[0], toggles[1]);
    }

    /// <summary>A catalog bar over its recycling list, in a role.</summary>
    private static TBar CatalogBar<TBar>(
        SideBarType role,
        Func<SideBarType, Func<Transform, SceneObject>> rows,
        string empty = "暂无目录"
    )
        where TBar : SideBar, new() => CatalogBar<TBar>(role, rows(role), empty);

    private static TBar CatalogBar<TBar>(SideBarType role, Func<Transform, SceneObject> row, string empty = "暂无目录")
        where TBar : SideBar, new()
    {
        var list = RecyclingList(CatalogRowTemplates.Height, row, empty);
        list.Object.Name = typeof(TBar).Name;
        return list.With<TBar>(b => b.sideBarType = role);
    }
}
