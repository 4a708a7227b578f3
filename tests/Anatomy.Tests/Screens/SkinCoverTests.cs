using Anatomy.Tests.Host;
using Anatomy.Viewer;

namespace Anatomy.Tests.Screens;

/// <summary>The hair and the areolae lie on the skin: they go and come with it.</summary>
public sealed class SkinCoverTests(SampleSite site) : IClassFixture<SampleSite>
{
    private static readonly string[] OnHisSkin = ["areola_l", "areola_r", "hair"];

    [Fact]
    public void Hiding_the_skin_hides_what_lies_on_it_and_showing_it_brings_them_back()
    {
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        var tour = new Tour(world);
        tour.Open("全身");
        tour.TapPart("skin");
        tour.Until(() => ModelController.Current!.SelectedModels.Any(s => s.Name == "skin"), "the skin chosen");
        tour.Tap("隐藏");
        Assert.DoesNotContain("skin", Shown());
        Assert.Empty(Shown().Intersect(OnHisSkin));
        // The rest of the body stays.
        Assert.Contains("sternum", Shown());

        tour.Tap("隐藏");
        Assert.Subset(Shown().ToHashSet(), new HashSet<string>([.. OnHisSkin, "skin"]));
    }

    [Fact]
    public void The_navigator_shows_each_sexs_skin_with_its_hair()
    {
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        var tour = new Tour(world);
        tour.Slices();
        tour.Tap("导航");
        tour.Until(() => Shown().SequenceEqual([.. OnHisSkin, "skin"]), "his skin and hair in the navigator");
        tour.Tap("Close");
        tour.Tap("女");
        tour.Tap("导航");
        tour.Until(
            () => Shown().SequenceEqual(["areola_f_l", "areola_f_r", "hair_f", "skin_f"]),
            "her skin and hair in the navigator"
        );
    }

    private static List<string> Shown() =>
        [.. (ModelController.Current?.ShowModelSplits ?? []).Select(s => s.Name).Order(StringComparer.Ordinal)];
}
