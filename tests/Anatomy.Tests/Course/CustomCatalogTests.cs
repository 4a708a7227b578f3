/*
 * Drives the learner's own catalog tree on the favourites page and compares its rows with what the
 * server holds. OwnCatalogs prepares a world with one root and one child; Sheet then picks an
 * option from a row's menu, and Name fills in the dialog that option opens. Because changes pass
 * through the server, the tests wait for a row or a toast before they check the tree. Some tests
 * change the server directly in between, to provoke a refusal.
 */
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Favourites;

namespace Anatomy.Tests.Course;

/// <summary>A learner edits the catalogs of their own on the favourites page through the sheet and its dialogs.</summary>
public class CustomCatalogTests
{
    /// <summary>
    /// Both catalogs are created before the page opens, so its first load already has them. The
    /// second takes the first one's id as parent. The caller owns the returned world and must
    /// dispose it.
    /// </summary>
    private static CourseWorld OwnCatalogs()
    {
        var w = new CourseWorld();
        var top = w.AddCatalog("骨学");
        w.AddCatalog("上肢骨", top);
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.TapWhenShown("我的目录");
        w.Until(() => w.Shows("上肢骨"), "the first catalog with its child");
        return w;
    }

    /// <summary>
    /// Each row has its own menu button, so the button is reached through the row's view and not by
    /// caption. The row itself is tapped first, then the button, then the option once the sheet is
    /// up.
    /// </summary>
    private static void Sheet(CourseWorld w, string row, string option)
    {
        w.Ui.Tap(row);
        w.Tap(RowOf(w, row).m_MoreBtn!);
        w.TapWhenShown(option);
    }

    /// <summary>
    /// Looks only among the cells the scroll view currently shows. A row scrolled out of sight, or
    /// not loaded yet, makes First throw, so wait for the caption before calling this.
    /// </summary>
    private static Anatomy.Learning.Course.SideBars.App.UI.CatalogView RowOf(CourseWorld w, string row) =>
        w
            .Views.Get<CollectView_App>(CollectView_App.Path)!
            .m_CustomSideBar!.loopScrollView!.VisibleCells.Values.Select(c =>
                c.GetComponent<Anatomy.Learning.Course.SideBars.App.UI.CatalogView>()!
            )
            .First(r => r.CatalogInfo!.Name == row);

    /// <summary>
    /// Selecting everything before typing replaces the text already in the field, so renaming 骨学
    /// gives 骨骼 and not both names joined. The step beforehand lets the dialog open, since its view
    /// is looked up right after.
    /// </summary>
    private static void Name(CourseWorld w, string name)
    {
        w.Ui.Step();
        var field = w.Views.Get<Anatomy.Frame.Dialogs.Input.InputView_App>("InputView_App")!.m_ContentInputField;
        w.Tap(field);
        w.Ui.Press(Anatomy.Platform.Input.Key.A, control: true);
        w.Ui.Type(name);
        w.Ui.Tap("确认");
    }

    [Fact]
    public void Add_child_add_sibling_and_rename_go_through_the_input_dialog_and_the_server()
    {
        using var w = OwnCatalogs();
        Sheet(w, "上肢骨", "添加子级");
        Name(w, "肱骨");
        w.Until(() => w.Shows("肱骨"), "the new child");
        Sheet(w, "上肢骨", "添加同级");
        Name(w, "下肢骨");
        w.Until(() => w.Shows("下肢骨"), "the new sibling");
        Sheet(w, "骨学", "编辑名称");
        Name(w, "骨骼");
        w.Until(() => w.Shows("骨骼"), "the rename");
        w.Ui.SaveScreen("custom-catalogs");
        var bar = w.Views.Get<CollectView_App>(CollectView_App.Path)!.m_CustomSideBar!;
        // The rows are in tree order: a new child comes directly below its parent, and a new
        // sibling comes after that parent's whole subtree. So 下肢骨, the sibling of 上肢骨, stands
        // below 肱骨.
        Assert.Equal(["骨骼", "上肢骨", "肱骨", "下肢骨"], bar.catalogDatas.Select(n => n.Name));
        Assert.Equal("骨骼", (string)w.Api(HttpMethod.Get, "/product/catalog/v1/custom/list")["data"]![0]!["name"]!);
    }

    [Fact]
    public void A_creation_beyond_the_servers_limit_says_so_and_adds_no_row()
    {
        using var w = OwnCatalogs();
        var bar = w.Views.Get<CollectView_App>(CollectView_App.Path)!.m_CustomSideBar!;
        // Filled up elsewhere: the server holds the 300 catalogs it allows.
        for (var i = 2; i < 300; i++)
            w.AddCatalog("别处" + i);
        // The loop added 298 catalogs (2 to 299) to the two from OwnCatalogs, which makes 300. The
        // child asked for here would be number 301.
        Sheet(w, "上肢骨", "添加子级");
        Name(w, "肱骨");
        w.Until(() => w.Toasts.Contains("创建自定义目录超出上限"), "the refusal");
        // The page has not reloaded, so the catalogs added behind its back are not in its rows;
        // only the two it first loaded remain.
        Assert.Equal(["骨学", "上肢骨"], bar.catalogDatas.Select(n => n.Name));
        Assert.Null(bar.child);
    }

    [Fact]
    public void Deleting_a_catalog_drops_its_shown_descendants_once_the_server_agreed()
    {
        using var w = OwnCatalogs();
        var bar = w.Views.Get<CollectView_App>(CollectView_App.Path)!.m_CustomSideBar!;
        // The node is kept for its id, which the test needs to delete the catalog directly on the
        // server.
        var arm = bar.catalogDatas.Single(n => n.Name == "上肢骨");
        Sheet(w, "上肢骨", "添加子级");
        Name(w, "肱骨");
        w.Until(() => w.Shows("肱骨"), "the grandchild");
        Sheet(w, "上肢骨", "添加同级");
        Name(w, "下肢骨");
        w.Until(() => w.Shows("下肢骨"), "the new sibling");

        // Gone on the server meanwhile: the refusal shows a toast and every row stays.
        w.Api(HttpMethod.Delete, "/product/catalog/v1/" + arm.Id);
        Sheet(w, "上肢骨", "删除目录");
        w.TapWhenShown("确认");
        w.Until(() => w.Toasts.Contains("删除失败"), "the failure toast");
        Assert.Equal(["骨学", "上肢骨", "肱骨", "下肢骨"], bar.catalogDatas.Select(n => n.Name));
        // The confirmation closes after a refusal too, so the learner is back at the unchanged
        // tree.
        Assert.False(w.Shows("确认删除此目录吗？删除过后目录下文件夹自动取消收藏"));

        var leg = bar.catalogDatas.Single(n => n.Name == "下肢骨");
        Sheet(w, "下肢骨", "添加子级");
        Name(w, "股骨");
        w.Until(() => w.Shows("股骨"), "the child of the sibling");
        Sheet(w, "下肢骨", "删除目录");
        w.TapWhenShown("确认");
        // Waits on the child's row although its parent was the one deleted: the child has to go
        // along with it.
        w.Until(() => !w.Shows("股骨"), "the deletion");
        Assert.Equal(["骨学", "上肢骨", "肱骨"], bar.catalogDatas.Select(n => n.Name));
        // The lookup by id has to lose the node together with the row list, or the two would
        // disagree.
        Assert.DoesNotContain(leg.Id, bar.catalogMap.Keys);
        Assert.Empty(w.Api(HttpMethod.Get, "/product/catalog/v1/custom/list?pid=" + leg.Id)["data"]!);
    }
}
