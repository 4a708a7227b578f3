/*
 * Registers and builds the pages of the three course browsers, which share one layout and differ
 * in title, view type and one extra button. Browser makes and places the pieces first, then adds
 * the ChapterPanel and the view, handing each the pieces it works with. ChapterItemTemplate stands
 * apart from that build: ChapterPanel receives it and calls it when it needs another chapter item.
 */
using System.Numerics;
using Anatomy.Learning.Course.Browser.App.UI;
using Anatomy.Learning.Course.Browser.UI.AnatomyView.RegionalAnatomy;
using Anatomy.Learning.Course.Links;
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

namespace Anatomy.Learning.Course.Browser;

/// <summary>The three course browsers: chapters at the left, type tabs over a grid of item cards.</summary>
public static class BrowserTemplates
{
    /// <summary>
    /// Width of the chapter column and also the left inset of the content; one constant keeps the
    /// two edges together.
    /// </summary>
    public const float ChapterWidth = 96;

    public static void Register(TemplateRegistry registry)
    {
        registry.Register<SystemAnatomyView_App>(
            SystemAnatomyView_App.Path,
            p => Browser<SystemAnatomyView_App>("系统解剖", p, null)
        );
        registry.Register<RegionalAnatomyView_App>(
            RegionalAnatomyView_App.Path,
            p => Browser<RegionalAnatomyView_App>("局部解剖", p, null)
        );
        registry.Register<SectionalAnatomyView>(
            SectionalAnatomyView.Path,
            p =>
            {
                // Made out here because two places need it: Browser puts it in the bar, and the
                // view gets it as enterModelBtn.
                var enter = TextButton("进入断层");
                var o = Browser<SectionalAnatomyView>("断层解剖", p, enter);
                o.GetComponent<SectionalAnatomyView>()!.enterModelBtn = enter;
                return o;
            }
        );
    }

    /// <summary>
    /// Builds the page for a view derived from SystemAnatomyView_App and fills its fields. The
    /// chapter column is anchored over the full height with a height of minus BarHeight, so on a
    /// page of 800 a bar of, say, 50 would leave it 750, ending under the bar.
    /// </summary>
    private static SceneObject Browser<TView>(string title, Transform? parent, Button? extra)
        where TView : SystemAnatomyView_App, new()
    {
        var back = BackButton();
        var chapters = ScrollList(0).Named("Chapters");
        var chapterBox = Fill(Rgba.White, chapters).Named("ChapterList");
        chapterBox.Fill(0, T.BarHeight, 0, 0);
        var strip = ContentOptionTemplate.Build("TypeStrip", true);
        var panel = ContentOptionTemplate.Panel(44, out var panelTabs, out var panelGroup);
        var cells = RecyclingList(172, ContentCellTemplate.Build, "暂无素材");
        cells.ItemsPerLine = 2;
        cells.Spacing = new System.Numerics.Vector2(10, 10);
        var list = Build.Box("Items", cells);
        // The inset of 44 equals the height of the strip band, so the cells start right below the
        // tabs.
        list.Stretch(8, 0, 8, 44);
        var stripBand = Build.Box("Strip", strip);
        ((RectTransform)strip.Object.Transform).Stretch();
        stripBand.Top(44);
        var content = Build.Box("Content", stripBand, list, panel);
        content.Stretch(ChapterWidth, 0, 0, T.BarHeight);
        var bar = Bar(title, back, extra is null ? [] : [extra]);
        bar.Top(T.BarHeight);
        var page = Fill(T.Page, chapterBox, content, bar);
        // The chapters keep their width at the left edge however wide the window; the content takes the rest.
        var column = (RectTransform)chapterBox.Object.Transform;
        (column.AnchorMin, column.AnchorMax, column.Pivot) = (Vector2.Zero, Vector2.UnitY, Vector2.Zero);
        (column.SizeDelta, column.AnchoredPosition) = (new Vector2(ChapterWidth, -T.BarHeight), Vector2.Zero);
        var canvas = View(typeof(TView).Name, 0, page);
        var chapterPanel = chapters.With<ChapterPanel>(c =>
        {
            c.CatalogContentPatent = chapters.Content;
            c.CatalogContentToggleGroup = chapters.With<ToggleGroup>();
            // Handed over as a method, not called: chapter items are built only when ChapterPanel
            // finds no spare.
            c.catalogTemplate = ChapterItemTemplate;
        });
        // AnatomyView skips chapter, tab and list fields that are null, so one left out here would
        // go unbound without an error.
        canvas.With<TView>(v =>
        {
            v.closeBtn = back;
            v.CatalogContentRoot = chapterPanel;
            v.m_UnfoldContentOption = strip;
            v.m_FoldContentOption = panelTabs;
            v.m_FoldCanvasGroup = panelGroup;
            v.scrollView = cells;
        });
        return canvas.Mount(parent);
    }

    /// <summary>A chapter: its name, a white tab when chosen, rounded corners on the neighbours.</summary>
    public static SceneObject ChapterItemTemplate(Transform parent)
    {
        var select = Fill(T.Page).Named("Select");
        var mark = Fill(T.Accent).Named("Mark");
        mark.At(Anchor.Left, 3, 18, 0);
        select.Object.Transform.SetParent(select.Object.Transform.Parent, false);
        var top = Links.Build.Fillet("Fillet_Top", true, T.Page, Rgba.White);
        var down = Links.Build.Fillet("Fillet_Down", false, T.Page, Rgba.White);
        var label = Label("", T.Body, T.TextSecondary, align: Align.Center).Named("Label");
        label.Fill(6, 0, 6, 0);
        var hit = Fill(Rgba.White, top, down, select, mark, label).Named("Chapter");
        hit.Size(height: 52);
        // A new item starts in the unchosen look, with the select piece and both corners hidden.
        select.Object.SetActive(false);
        top.Show(false);
        down.Show(false);
        // Moved under the select piece, so switching that one on or off takes the mark along.
        mark.Object.Transform.SetParent(select.Object.Transform, false);
        // Hover tints the caption: a tinted row would leave its white corner pieces standing out.
        var toggle = hit.With<Toggle>(t => (t.Tinted, t.Colors) = (label, ColorBlock.Caption));
        return hit.With<SystemAnatomyWidget_App>(w =>
            {
                w.m_SelectToggle = toggle;
                w.m_NameLabel = label;
                w.m_Fillet_Top = top;
                w.m_Fillet_Down = down;
                w.m_Select = select;
                // Must follow the toggle's assignment: OnInit attaches the listener only once, and
                // a call without a toggle would use up that chance.
                w.OnInit();
            })
            .Mount(parent);
    }
}
