/*
 * Opens the favourites page on favourites and catalogs put in beforehand, then compares what is on
 * screen with `catalogDatas`, the flat list of rows behind a bar. Loads finish some time after the
 * tap or call that starts them, so the tests wait with `Until`. `Page` fetches the open page and
 * `Row` finds a row by its catalog's name. Folding, the empty note and repeated loads are all
 * judged by that list or by the texts shown.
 */
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Favourites;
using Anatomy.Learning.Course.SideBars.App.UI;

namespace Anatomy.Tests.Course;

/// <summary>The favourites page's two side bars: folding, the note of an empty bar, and overlapping loads.</summary>
public class SideBarTests
{
    private static CollectView_App Page(CourseWorld w) => w.Views.Get<CollectView_App>(CollectView_App.Path)!;

    /// <summary>
    /// The search covers the cells currently visible, so a row scrolled out of view makes `First`
    /// throw. Call it once the row is on screen.
    /// </summary>
    private static CatalogView Row(SideBar bar, string name) =>
        bar.loopScrollView!.VisibleCells.Values.Select(c => c.GetComponent<CatalogView>()!)
            .First(r => r.CatalogInfo!.Name == name);

    [Fact]
    public void A_course_folds_away_its_catalogs_and_unfolding_asks_the_server_again()
    {
        using var w = new CourseWorld();
        w.AddFavourite("股骨收藏", 1000, 101, -1);
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.Until(() => w.Shows("运动系统"), "the first course unfolded");
        var bar = Page(w).m_SystemSideBar!;
        Assert.Equal(["系统解剖学", "运动系统", "内脏学"], bar.catalogDatas.Select(n => n.Name));
        Assert.False(w.Shows("暂无收藏"));

        w.Tap(Row(bar, "系统解剖学").m_ExpandBtn!);
        w.Until(() => !w.Shows("运动系统"), "the fold");
        Assert.Equal(["系统解剖学"], bar.catalogDatas.Select(n => n.Name));
        // Folding empties the course's children as well as removing their rows, so unfolding has
        // nothing to show until they are loaded again.
        Assert.Empty(bar.catalogDatas[0].Childrens);
        w.Ui.SaveScreen("favourites-folded");

        // The row is looked up again because the list may have bound its cells anew since the
        // fold.
        w.Tap(Row(bar, "系统解剖学").m_ExpandBtn!);
        w.Until(() => w.Shows("内脏学"), "the catalogs again");
        Assert.Equal(["系统解剖学", "运动系统", "内脏学"], bar.catalogDatas.Select(n => n.Name));
    }

    [Fact]
    public void An_empty_bar_shows_its_note_on_either_side()
    {
        using var w = new CourseWorld();
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.Until(() => w.Shows("暂无收藏"), "the system side's note");
        w.Ui.SaveScreen("favourites-empty-system");
        w.Ui.Tap("我的目录");
        // Both sides use the same note text, so the wait also requires the own side's bar to be
        // active; otherwise the system side's note could satisfy it.
        w.Until(() => Page(w).m_CustomSideBar!.Object.ActiveSelf && w.Shows("暂无收藏"), "the own side's note");
        w.AddCatalog("骨学笔记");
        // The catalog was added while the own side was already open. Going to the other side and
        // back makes that bar load again and replace its note.
        w.Ui.Tap("系统目录");
        w.Ui.Tap("我的目录");
        w.Until(() => w.Shows("骨学笔记"), "the own catalog");
        Assert.False(w.Shows("暂无收藏"));
    }

    [Theory]
    [InlineData("系统目录", "系统解剖学")]
    [InlineData("我的目录", "骨学笔记")]
    public void Of_two_loads_in_a_row_only_the_latest_fills_the_bar(string side, string first)
    {
        using var w = new CourseWorld();
        w.AddFavourite("股骨收藏", 1000, 101, -1);
        w.AddCatalog("骨学笔记");
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.TapWhenShown(side);
        w.Until(() => w.Shows(first), "the first load");
        SideBar bar = side == "系统目录" ? Page(w).m_SystemSideBar! : Page(w).m_CustomSideBar!;
        var rows = bar.catalogDatas.Select(n => n.Name).ToList();
        // Two calls without a step between them start the second load before the first can be
        // answered.
        bar.SetInfo();
        bar.SetInfo();
        w.Until(() => bar.catalogDatas.Select(n => n.Name).SequenceEqual(rows), "the second load");
        // The earlier answer must not add its rows on top of the later one, however late it comes.
        var end = DateTime.UtcNow.AddSeconds(1);
        while (DateTime.UtcNow < end)
        {
            w.Ui.Step();
            Assert.Equal(rows, bar.catalogDatas.Select(n => n.Name));
        }
    }
}
