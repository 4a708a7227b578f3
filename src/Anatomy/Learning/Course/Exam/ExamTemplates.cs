/*
 * Builds the exam window and the full-view catalog, each registered under the path its view class
 * declares. Both hold a SystemTogSideBar of type ExamSideBar: the window in a pane at the left
 * edge, the catalog view in a card that fills the page below the bar. Controls are made and placed
 * first, then assigned to the view component's fields, and Mount attaches the tree to the parent.
 * Cell is not registered; the window's RecyclingList takes it as its card template, and ExamWindow
 * fills each card by index.
 */
using System.Numerics;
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

namespace Anatomy.Learning.Course.Exam;

/// <summary>The exam window with its fold-out catalog pane and courseware cards, and the full-view catalog.</summary>
public static class ExamTemplates
{
    /// <summary>
    /// Both horizontal anchors of the pane sit at 0, so this is its full width. The height beside
    /// it is -T.BarHeight against a full vertical stretch, which ends the pane just below the bar.
    /// </summary>
    public const float PaneWidth = 260;

    public static void Register(TemplateRegistry registry)
    {
        registry.Register<ExamWindow>(ExamWindow.Path, Window);
        registry.Register<ExamCatalogView>(ExamCatalogView.Path, CatalogView);
    }

    private static SceneObject Window(Transform? parent)
    {
        var close = BackButton();
        var catalogIcon = Glyph(I.Catalog, 22, T.Text);
        // The icon lets taps through to the clear square around it, which carries the toggle.
        catalogIcon.BlocksRays = false;
        var expend = Fill(Rgba.Clear, catalogIcon).Named("Catalog").Size(T.Touch, T.Touch);
        catalogIcon.At(Anchor.Center, 22, 22);
        var toggle = expend.With<Toggle>();
        var bar = Bar("模拟考试", close, expend);
        bar.Top(T.BarHeight);
        var path = Label("", T.Body, T.Accent).Named("Path");
        path.Band(32, offset: T.BarHeight, inset: T.Margin);
        var cells = RecyclingList(172, Cell, "暂无课件");
        cells.ItemsPerLine = 2;
        cells.Spacing = new System.Numerics.Vector2(10, 10);
        var list = Links.Build.Box("Coursewares", cells);
        // The path line takes 32 below the bar, so starting the list at 36 leaves a gap of 4.
        list.Stretch(T.Margin, 0, T.Margin, T.BarHeight + 36);
        var sideBar = RecyclingList(CatalogRowTemplates.Height, CatalogRowTemplates.Toggle, "暂无考试");
        var bars = sideBar.With<SystemTogSideBar>(b => b.sideBarType = SideBarType.ExamSideBar);
        var fold = SecondaryButton("收起").Size(72, 28);
        // Across the pane's top, over its body; a header left unsized stood its title on end.
        var header = Links.Build.Top(Header("考试目录"), 48);
        var paneBody = Links.Build.Box("PaneBody", bars);
        // Keeps 48 free at the bottom and 52 at the top: the fold button reaches 10 + 32 = 42 from
        // the bottom, and the header is 48 high. Change these sizes together.
        paneBody.Stretch(0, 48, 0, 52);
        fold.At(Anchor.Bottom, 96, 32, 0, 10);
        var pane = Card(header, paneBody, fold).Named("CatalogPane");
        // The pane keeps its width at the left edge however wide the window.
        var side = (RectTransform)pane.Object.Transform;
        (side.AnchorMin, side.AnchorMax, side.Pivot) = (Vector2.Zero, Vector2.UnitY, Vector2.Zero);
        (side.SizeDelta, side.AnchoredPosition) = (new Vector2(PaneWidth, -T.BarHeight), Vector2.Zero);
        // ExamWindow fades the pane through this group and reads its BlocksRaycasts to decide
        // whether Escape folds the pane or closes the window.
        var group = pane.With<CanvasGroup>();
        var canvas = View(ExamWindow.Path, 0, Fill(T.Page, bar, path, list, pane));
        return canvas
            .With<ExamWindow>(w =>
            {
                w.m_ExpendTog = toggle;
                w.m_SubjectPath = path;
                w.m_LoopScrollView = cells;
                w.m_BackButton = fold;
                w.m_CloseButton = close;
                w.m_systemTogSideBar = bars;
                w.CanvasGroup = group;
            })
            .Mount(parent);
    }

    /// <summary>A courseware card: its picture over its name.</summary>
    private static SceneObject Cell(Transform parent)
    {
        var tile = Cover(out var picture);
        // Of the 172 height given to the list, the bottom 40 is left for the name, so the picture
        // gets 132.
        tile.Fill(0, 0, 0, 40);
        var name = Label("", T.Body).Named("Name");
        name.Band(40, top: false);
        name.Fill(10, 124, 10, 0);
        // A tap on the name has to reach the card's button.
        name.BlocksRays = false;
        var card = Card(tile, name).Named("ExamCell");
        var button = card.With<Button>();
        return card.With<ExamWidget>(w =>
            {
                w.m_ClickButton = button;
                w.m_litImg = picture;
                w.m_NameLabel = name;
            })
            .Mount(parent);
    }

    private static SceneObject CatalogView(Transform? parent)
    {
        var back = BackButton();
        var bar = Bar("考试目录", back);
        bar.Top(T.BarHeight);
        // Same row template and height as in the window's pane, so a change to the rows shows in
        // both places.
        var sideBar = RecyclingList(CatalogRowTemplates.Height, CatalogRowTemplates.Toggle, "暂无考试");
        var bars = sideBar.With<SystemTogSideBar>(b => b.sideBarType = SideBarType.ExamSideBar);
        var card = Card(Links.Build.Box("Rows", bars)).Named("Catalogs");
        ((RectTransform)card.Object.Transform).Stretch(T.Margin, T.Margin, T.Margin, T.BarHeight + 8);
        var canvas = View(ExamCatalogView.Path, 0, Fill(T.Page, bar, card));
        return canvas
            .With<ExamCatalogView>(v =>
            {
                v.m_BackBtn = back;
                // ExamCatalogView.Init initialises this bar and then fills it; without the
                // assignment the card would stay empty.
                v.m_systemTogSideBar = bars;
            })
            .Mount(parent);
    }
}
