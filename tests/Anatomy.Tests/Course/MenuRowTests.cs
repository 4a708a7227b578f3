/*
 * Checks menu rows by building them from templates in a fresh `CourseWorld`, driving them through
 * taps or their toggles, and reading back corners, offsets, angles and visibility. `Build`
 * supplies the page through `Page`, creates the row inside the world's building scope and steps
 * the interface once before returning it. The tests then step again wherever a result has to
 * settle. `Corners` condenses one option's two fillets into a pair, so a whole menu can be
 * compared as one list.
 */
using System.Numerics;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Learning.Course.SideBars.Menu;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Tests.Course;

/// <summary>The side bars' menu rows, the type menu and the earlier catalog row, under the mouse.</summary>
public class MenuRowTests
{
    /// <summary>A page to build rows on, as a template builds them: wired before they wake.</summary>
    private static T Build<T>(CourseWorld w, Func<Transform, T> row)
    {
        // `built` is declared outside the `using` because the building scope must end before the
        // step, and the row is returned only after that step.
        T built;
        using (w.World.Building())
            built = row(Page(w));
        w.Ui.Step();
        return built;
    }

    private static Transform Page(CourseWorld w)
    {
        // The column is stretched and mounted before it is handed out as the parent, so a row
        // built on it already belongs to a mounted view.
        var column = Column(0);
        ((RectTransform)column.Object.Transform).Stretch();
        View("Rows", 0, column).Mount(null);
        return column.Object.Transform;
    }

    /// <summary>
    /// The pair reads (top, down): `(false, true)` means the option's lower fillet alone is
    /// enabled.
    /// </summary>
    private static (bool Top, bool Down) Corners(SubjectMenuOption_App o) =>
        (o._fillet_Top!.Enabled, o._fillet_Down!.Enabled);

    [Fact]
    public void The_chosen_type_rounds_the_corners_of_its_neighbours_only()
    {
        using var w = new CourseWorld();
        // With index 1 chosen, index 0 above it enables its lower fillet and index 2 below it its
        // upper one. Choosing index 0 leaves one neighbour, so index 1 alone changes, to `(true,
        // false)`. Switching the chosen toggle off must clear both fillets on all four options.
        var menu = Build(w, p => MenuTemplates.TypeMenu(p, "图片", "标本", "切片", "音频"));
        var o = menu.Object.GetComponentsInChildren<SubjectMenuOption_App>();
        w.Ui.Step();
        w.Ui.Tap("标本");
        w.Ui.Step();
        Assert.Equal([(false, true), (false, false), (true, false), (false, false)], o.Select(Corners));
        Assert.True(o[1]._select!.Object.ActiveSelf);
        w.Ui.SaveScreen("menu-types");

        w.Ui.Tap("图片");
        w.Ui.Step();
        Assert.Equal([(false, false), (true, false), (false, false), (false, false)], o.Select(Corners));
        Assert.False(o[1]._select!.Object.ActiveSelf);
        o[0]._tog!.IsOn = false;
        Assert.All(o, x => Assert.Equal((false, false), Corners(x)));
    }

    [Fact]
    public void A_menu_row_folds_its_entries_and_indents_by_layer_sideways()
    {
        using var w = new CourseWorld();
        var menu = Build(w, p => MenuTemplates.Menu(p, "骨学", "关节学"));
        menu.Layer = 2;
        // Layer 2 moves the panel 50 along X and leaves Y at 0, so the indent does not push rows
        // down.
        Assert.Equal(new Vector2(50, 0), menu.m_MenuPanel!.AnchoredPosition);
        w.Ui.Step();
        Assert.True(w.Shows("骨学"));

        // Switching on and then off makes the fold come from a real change to off, whichever state
        // the row started in.
        menu.m_ArrowsToggle!.IsOn = true;
        menu.m_ArrowsToggle.IsOn = false;
        Assert.False(w.Shows("骨学") || w.Shows("关节学"));
        Assert.Equal(Vector3.Zero, menu.m_Arrows!.Object.Transform.LocalEulerAngles);
        menu.m_ArrowsToggle.IsOn = true;
        Assert.True(menu[1].Object.ActiveSelf);
        // Adding 360 and taking the remainder lets -90 and 270 count as the same arrow angle.
        Assert.Equal(270, (menu.m_Arrows.Object.Transform.LocalEulerAngles.Z + 360) % 360, 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, null)]
    [InlineData(3, false)]
    public void The_earlier_row_shifts_once_and_hands_its_layer_to_the_sheet(int layer, bool? isRoot)
    {
        using var w = new CourseWorld();
        var row = Build(w, MenuTemplates.CatalogRow);
        w.Ui.Step();
        var handed = new List<bool?>();
        var node = new CatalogData(7, "上肢骨", layer, 1);
        // The position is read before the first `SetCatalogInfo`, as the expected shift is
        // measured from it. Layer 3 must give 30 to the left after two calls, not 60.
        var start = row.m_OtherPanelRect!.Position.X;
        row.SetCatalogInfo(node, SideBarType.CustomCollectSideBar, handed.Add);
        row.SetCatalogInfo(node, SideBarType.CustomCollectSideBar, handed.Add);
        Assert.Equal(start - 10 * layer, row.m_OtherPanelRect.Position.X, 3);
        w.Ui.Step();
        w.Tap(row.m_MoreBtn!);
        // One tap must yield one entry even though the callback was passed twice. The value
        // depends on the layer: 0 hands over true, 2 null and 3 false.
        Assert.Equal([isRoot], handed);
        // Reusing the same row for `ChangeCollectCatalog` must hide both the more button and the
        // number, which the earlier calls may have left showing.
        row.SetCatalogInfo(node, SideBarType.ChangeCollectCatalog);
        Assert.False(row.m_MoreBtn!.Object.ActiveSelf || row.m_NumberText!.Object.ActiveSelf);
    }
}
