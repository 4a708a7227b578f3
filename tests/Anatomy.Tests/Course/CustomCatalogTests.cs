using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Favourites;

namespace Anatomy.Tests.Course;

/// <summary>A learner edits the catalogs of their own on the favourites page through the sheet and its dialogs.</summary>
public class CustomCatalogTests
{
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

    private static void Sheet(CourseWorld w, string row, string option)
    {
        w.Ui.Tap(row);
        var more = w.Views.Get<CollectView_App>(CollectView_App.Path)!.m_CustomSideBar!;
        var cell = more.loopScrollView!.VisibleCells.Values.First(c =>
            c.GetComponent<Anatomy.Learning.Course.SideBars.App.UI.CatalogView>()!.CatalogInfo!.Name == row
        );
        w.Tap(cell.GetComponent<Anatomy.Learning.Course.SideBars.App.UI.CatalogView>()!.m_MoreBtn!);
        w.TapWhenShown(option);
    }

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
        Assert.Equal(["骨骼", "上肢骨", "肱骨", "下肢骨"], bar.catalogDatas.Select(n => n.Name));
        Assert.Equal("骨骼", (string)w.Api(HttpMethod.Get, "/product/catalog/v1/custom/list")["data"]![0]!["name"]!);
    }
}
