using Anatomy.Platform.UI;
using Anatomy.Tests.Host;
using Anatomy.Viewer;
using Anatomy.Viewer.Views.RegionalCatalog;

namespace Anatomy.Tests.Screens;

public sealed class RegionalFavouriteTests(SampleSite site) : IClassFixture<SampleSite>
{
    [Fact]
    public void AFavouriteAfterASwitchInTheRegionalCatalogIsFiledUnderAndReopensTheNewCourseware()
    {
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        var tour = new Tour(world);
        tour.Open("腹腔脏器", "局部解剖学");
        var first = Shown();
        tour.Tap("目录");
        var catalog = world.World.FirstComponent<LocalModelCatalogView>()!;
        tour.Until(() => catalog.m_CatalogCache.Values.Any(n => n.name == "胸腔脏器"), "the chapters' coursewares");
        var chapter = world
            .World.AllObjects(false)
            .Select(o => o.GetComponent<LocalModelCatalogWidget>())
            .First(w => w?.catalogInfo?.name == "胸部")!;
        world.Ui.Tap(((RectTransform)chapter.unfoldButton.Object.Transform).ScreenRect().Center);
        world.Ui.Step(2);
        tour.Tap("胸腔脏器");
        tour.Until(() => Shown().Count > 0 && !Shown().SequenceEqual(first), "the thorax");
        var thorax = Shown();
        tour.Tap("Close");
        // The screen's tools share a debounce: a learner's next press comes a moment later.
        world.Ui.Step(61);
        tour.Tap("收藏");
        tour.Until("收藏成功");

        tour.Tap("Back");
        tour.Bar("收藏");
        tour.Tap("局部解剖学");
        tour.Tap("胸腔脏器");
        tour.Until(() => Shown().SequenceEqual(thorax), "the favourite's thorax");
    }

    private static List<string> Shown() =>
        [.. (ModelController.Current?.ShowModelSplits ?? []).Select(s => s.Name).Order()];
}
