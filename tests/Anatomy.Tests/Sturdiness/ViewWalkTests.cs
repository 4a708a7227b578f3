using Anatomy.Platform.Window;
using Anatomy.Tests.Host;
using Anatomy.Tests.Screens;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// The wild walk again, started from inside each view of the module in turn, on the sample course: a walk from the
/// shelf alone seldom gets deep enough to touch most of them. Each view gets a server of its own, since a walk may
/// delete the records that the next view's way in relies on.
/// </summary>
[Collection("GL")]
public sealed class ViewWalkTests
{
    private const int ActionsPerView = 12;

    [Fact]
    public void From_inside_every_view_a_wild_walk_throws_nothing_and_back_leads_home()
    {
        var seed = FuzzBudget.Seed(1301);
        var random = new Random(seed);
        // The busy overlay's way puts it up by hand, with no work behind it that would take it down.
        var views = Tour
            .Ways.Keys.Where(p => p != Tour.BusyOverlay)
            .Order(StringComparer.Ordinal)
            .OrderBy(_ => random.Next())
            .ToList();
        // On a fresh machine the first site writes and packs the sample course: outside the walk's time.
        var first = new SampleSite();
        var budget = new FuzzBudget(TimeSpan.FromSeconds(60), most: views.Count * ActionsPerView);
        var walked = 0;
        foreach (var path in views)
        {
            if (!budget.Next())
                break;
            using var site = first ?? new SampleSite();
            first = null;
            using var h = HostWorld.On(site.Server, SampleSite.Slices);
            OffscreenGl.Shared.Attach(h.World, h.Ui.Width, h.Ui.Height);
            var thrown = ChaosWalkTests.Thrown(h);
            var tour = new Tour(h);
            Tour.Ways[path](tour);
            tour.Settle();
            var trail = new List<string> { "in " + path };
            for (var i = 1; i < ActionsPerView && budget.Next(); i++)
            {
                trail.Add(ChaosWalkTests.Act(h, random));
                if (thrown.Count > 0)
                    throw new Xunit.Sdk.XunitException($"seed {seed}: {thrown[0]}\nafter {string.Join(" | ", trail)}");
            }
            ChaosWalkTests.GoHome(h, null, $"seed {seed} after {string.Join(" | ", trail)}");
            Assert.Empty(h.WrittenOutside());
            walked++;
        }
        first?.Dispose();
        Assert.True(walked > 0);
    }
}
