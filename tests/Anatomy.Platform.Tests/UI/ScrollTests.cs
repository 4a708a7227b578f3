/*
 * Tests scrolling through scripted input on two kinds of list: one that recycles a few cells over
 * many rows and one that is given all its rows at once. A recycling list gets its binder from Init
 * first and its row count from ShowList second. Rows are found by their caption, which the binder
 * writes from the row number, counted from 1. The scroll position is the content's Y, which grows
 * towards later rows.
 */
using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Platform.Tests.UI;

public sealed class ScrollTests : UiTest
{
    private static SceneObject Cell(Transform parent) => ListRow("").Mount(parent);

    private static void Bind(SceneObject cell, int n) =>
        cell.Transform.Find("Caption")!.Object.GetComponent<Text>()!.Value = $"第{n}行";

    /// <summary>A list of 100 rows in a 440-unit window: ten rows show at a time.</summary>
    private RecyclingList List(int count = 100)
    {
        var list = RecyclingList(44, Cell);
        var panel = Group(list).At(Anchor.Top, 375, 440, 0, -100);
        Show(panel);
        list.Init(Bind);
        list.ShowList(count);
        Ui.Step();
        return list;
    }

    private float Scrolled(RecyclingList l) => l.GetComponent<ScrollRect>()!.Content!.AnchoredPosition.Y;

    [Fact]
    public void RecyclingListMakesOnlyVisibleCellsAndReusesThem()
    {
        var list = List();
        // Ten rows of 44 fill the 440 window; the eleventh has a cell too, though it starts just
        // at the lower edge.
        Assert.Equal(Enumerable.Range(1, 11), list.VisibleCells.Keys.Order());
        var made = list.CellsMade;

        Ui.Wheel(Ui.CenterOf("第1行"), -11);
        Ui.Step(60);

        // 440 units is ten whole rows, so row 11 is now at the top and row 1 has given up its
        // cell, while no new cell was made.
        Assert.Equal(440, Scrolled(list), 0.5f);
        Assert.Equal(made, list.CellsMade);
        Assert.NotNull(Ui.TryFind("第11行"));
        Assert.Null(Ui.TryFind("第1行"));
    }

    [Fact]
    public void ShowingTheListAgainCallsBackEveryVisibleCell()
    {
        var list = List();
        var calls = new List<int>();
        list.Init((cell, n) => calls.Add(n));
        // Going from 100 rows to 3 must drop the surplus cells and bind the others through the new
        // callback, without waiting for a step.
        list.ShowList(3);
        Assert.Equal([1, 2, 3], calls.Order());
        Assert.Equal(3, list.VisibleCells.Count);
    }

    [Fact]
    public void AnEmptyListSaysSo()
    {
        var list = List(0);
        Assert.NotNull(Ui.TryFind("暂无内容"));
        list.ShowList(2);
        Assert.Null(Ui.TryFind("暂无内容"));
    }

    [Fact]
    public void AFlickGlidesOnAfterReleaseAndSlowsDown()
    {
        var list = List();
        var top = Ui.CenterOf("第8行");
        Ui.Drag(top, top + new Vector2(0, 200), steps: 5);
        var atRelease = Scrolled(list);
        Ui.Step(10);
        var later = Scrolled(list);
        Ui.Step(300);
        var rest = Scrolled(list);
        // An exactly equal position ten steps later shows that the glide has ended and not merely
        // become slow.
        Ui.Step(10);

        Assert.True(atRelease > 150, $"drag moved {atRelease}");
        Assert.True(later > atRelease + 20, "keeps gliding after release");
        Assert.True(rest > later);
        Assert.Equal(rest, Scrolled(list));
    }

    [Fact]
    public void PullingPastTheTopSpringsBack()
    {
        var list = List();
        var p = Ui.CenterOf("第2行");
        // The finger stays down so that the overshoot can be read: it is negative past the top and
        // smaller than the 150 units the finger moved.
        Ui.Drag(p, p - new Vector2(0, 150), steps: 5, release: false);
        var pulled = Scrolled(list);
        Ui.Release(p - new Vector2(0, 150));
        Ui.Step(60);

        Assert.InRange(pulled, -149, -10);
        Assert.Equal(0, Scrolled(list), 0.5f);
    }

    [Fact]
    public void DraggingARowScrollsTheListWithoutTappingTheRow()
    {
        var taps = 0;
        var list = RecyclingList(
            44,
            parent =>
            {
                var row = ListRow("");
                row.OnClick.AddListener(() => taps++);
                return row.Mount(parent);
            }
        );
        Show(Group(list).At(Anchor.Top, 375, 440, 0, -100));
        list.Init(Bind);
        list.ShowList(50);
        Ui.Step();
        var p = Ui.CenterOf("第5行");

        Ui.Drag(p, p + new Vector2(0, 100));
        Ui.Tap("第9行");

        Assert.True(Scrolled(list) > 50);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void RevealMovesTheLeastWayThatShowsARowWhole()
    {
        var rows = Enumerable.Range(1, 20).Select(n => (El)ListRow($"第{n}行").Size(height: 44)).ToArray();
        var scroll = ScrollList(0, rows);
        Show(Group(scroll).At(Anchor.Top, 375, 440, 0, -100));
        Ui.Step();
        float Scrolled() => scroll.Content!.AnchoredPosition.Y;
        RectTransform Row(int n) => Ui.Find($"第{n}行");

        // Rows are 44 high without gaps. Row 5 already shows, so nothing moves; row 15 ends at
        // 660, and 660 - 440 = 220 brings its end into view; row 2 starts at 44, now above the
        // window; row 20 ends at 880, which gives 440.
        scroll.Reveal(Row(5));
        Assert.Equal(0, Scrolled(), 0.5f);
        scroll.Reveal(Row(15));
        Assert.Equal(220, Scrolled(), 0.5f);
        scroll.Reveal(Row(2));
        Assert.Equal(44, Scrolled(), 0.5f);
        scroll.Reveal(Row(20));
        Assert.Equal(440, Scrolled(), 0.5f);
    }
}
