using Anatomy.Tests.Host;
using Anatomy.Viewer;

namespace Anatomy.Tests.Screens;

public sealed class NavigatorSexTests(SampleSite site) : IClassFixture<SampleSite>
{
    [Fact]
    public void The_navigator_shows_the_body_of_the_sex_whose_slices_are_open()
    {
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        var tour = new Tour(world);
        tour.Slices();
        tour.Tap("导航");
        tour.Until(() => Shown().SequenceEqual(["skin"]), "his skin in the navigator");
        // The sex switch lies under the navigator's shade, so the learner closes it first.
        tour.Tap("Close");
        tour.Tap("女");
        tour.Tap("导航");
        tour.Until(() => Shown().SequenceEqual(["skin_f"]), "her skin in the navigator");
    }

    private static List<string> Shown() =>
        [.. (ModelController.Current?.ShowModelSplits ?? []).Select(s => s.Name).Order()];
}
