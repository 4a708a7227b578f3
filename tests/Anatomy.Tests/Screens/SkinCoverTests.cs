using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Tests.Host;
using Anatomy.Viewer;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Views.StructureTree;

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
    public void The_picked_skin_lends_what_lies_on_it_its_highlight_and_keeps_it_out_of_the_others()
    {
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        var tour = new Tour(world);
        tour.Open("全身");
        tour.TapPart("skin");
        tour.Until(() => ModelController.Current!.SelectedModels.Any(s => s.Name == "skin"), "the skin chosen");
        Assert.All(Cover(), s => Assert.Equal(ObjShowState.Selected, s.objState));

        tour.Tap("变淡其他");
        var faded = ModelController.Current!.FadedModels.Select(s => s.Name).ToList();
        Assert.Contains("sternum", faded);
        Assert.Empty(faded.Intersect(OnHisSkin));
        tour.Tap("变淡其他");

        tour.Tap("隐藏其他");
        Assert.Equal([.. OnHisSkin, "skin"], Shown());

        // Let go, the skin's cover looks as it did before.
        tour.Tap("隐藏其他");
        tour.TapPart("skin");
        tour.Until(() => ModelController.Current!.SelectedModels.Count == 0, "the skin let go");
        Assert.All(Cover(), s => Assert.Equal(ObjShowState.Default, s.objState));
    }

    [Fact]
    public void The_trees_rows_of_what_lies_on_the_skin_follow_it_at_once()
    {
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        var tour = new Tour(world);
        tour.Open("全身");
        tour.Tap("目录");
        var tree = world.World.FirstComponent<ModelCatalogView>()!;
        var skin = ModelController.Current!.ShowModelSplits.Single(s => s.Name == "skin").ModleId;
        var group = tree.catalogInfos.Nodes.Single(n => n.id == skin).parent!;
        // The learner scrolls the sheet down to the body's covering.
        var list = ((RectTransform)tree.scrollView.Object.Transform).ScreenRect().Center;
        for (var i = 0; i < 20 && FindRow(world, group.parent!.name) is null; i++)
        {
            world.Ui.Wheel(list, -2);
            world.Ui.Step(10);
        }
        TapRow(world, group.parent!.name, w => w.unfoldButton);
        TapRow(world, group.name, w => w.unfoldButton);
        TapRow(world, group.childs.Single(n => n.id == skin).name, w => w.showButton);
        Assert.Empty(Shown().Intersect(OnHisSkin));

        // Every row of the group reads hidden now, not after the sheet is opened again.
        Assert.All(group.childs, n => Assert.Null(n.isShow));
        Assert.Null(group.isShow);
        var hair = group.childs.Single(n => n.name == "头发");
        Assert.True(Row(world, hair.name).showStateImage01.Object.ActiveSelf, "the hair's row still shows it");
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

    private static List<ModelSplit> Cover() =>
        [.. ModelController.Current!.ShowModelSplits.Where(s => OnHisSkin.Contains(s.Name))];

    private static CatalogWidgetBase? FindRow(HostWorld world, string name) =>
        world
            .World.AllObjects(false)
            .Select(o => o.GetComponent<CatalogWidgetBase>())
            .FirstOrDefault(w => w?.catalogInfo?.name == name);

    private static CatalogWidgetBase Row(HostWorld world, string name) =>
        FindRow(world, name) ?? throw new Xunit.Sdk.XunitException(name + " has no row in view");

    private static void TapRow(HostWorld world, string name, Func<CatalogWidgetBase, Button> button)
    {
        world.Ui.Tap(((RectTransform)button(Row(world, name)).Object.Transform).ScreenRect().Center);
        world.Ui.Step(2);
    }

    private static List<string> Shown() =>
        [.. (ModelController.Current?.ShowModelSplits ?? []).Select(s => s.Name).Order(StringComparer.Ordinal)];
}
