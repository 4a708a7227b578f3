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
    private const int ActionsPerView = 6;

    /// <summary>The module's commands for the sample course, so that an open the host asks for has parts to show.</summary>
    private static readonly string[] Commands =
    [
        .. new[] { ChaosWalkTests.Open, ChaosWalkTests.Open.Replace("openAnatomy", "openExam") }.Select(c =>
            c.Replace("\"coursewareId\":\"1000\"", "\"coursewareId\":\"1008\"")
                .Replace("10000000", "10000008")
                .Replace("总览", "内脏学")
                .Replace("全身", "消化系统")
        ),
        .. ChaosWalkTests.Commands.Where(c => !c.Contains("\"productId\"", StringComparison.Ordinal)),
    ];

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
        Walk(Tour.Ways, views, seed, random);
    }

    [Fact]
    public void In_every_mode_of_the_screens_a_learner_sees_nothing_amiss_and_back_leads_home()
    {
        var seed = FuzzBudget.Seed(1401);
        Walk(Tour.Modes, [.. Tour.Modes.Keys], seed, new Random(seed), actions: 6);
    }

    /// <summary>
    /// Each way on a server of its own, then random actions, with what the learner sees checked after each; back
    /// leads home at the end of each. The same actions however busy the machine: only the waits take real time.
    /// </summary>
    private static void Walk(
        Dictionary<string, Action<Tour>> ways,
        List<string> order,
        int seed,
        Random random,
        int actions = ActionsPerView
    )
    {
        var first = new SampleSite();
        var budget = new FuzzBudget(TimeSpan.Zero, least: order.Count * actions, most: order.Count * actions);
        var walked = 0;
        foreach (var path in order)
        {
            if (!budget.Next())
                break;
            using var site = first ?? new SampleSite();
            first = null;
            using var h = HostWorld.On(site.Server, SampleSite.Slices);
            OffscreenGl.Shared.Attach(h.World, h.Ui.Width, h.Ui.Height);
            var thrown = ChaosWalkTests.Thrown(h);
            var eye = new LearnerEye(h, calmServer: true);
            var trail = new List<string> { "in " + path };
            ways[path](new Tour(h));
            Look(eye.Wait(Patience), thrown, trail, seed);
            for (var i = 1; i < actions && budget.Next(); i++)
            {
                eye.Before();
                var did = ChaosWalkTests.Act(h, random, Commands);
                trail.Add(did);
                Look(eye.After(did), thrown, trail, seed);
            }
            ChaosWalkTests.GoHome(h, null, $"seed {seed} after {string.Join(" | ", trail)}");
            Assert.Empty(h.WrittenOutside());
            walked++;
        }
        first?.Dispose();
        Assert.True(walked > 0);
    }

    /// <summary>How long an open or a load may take on a loaded machine before the learner is taken to wait for ever.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>What the learner saw go wrong, and beside it what the module logged as thrown, with the trail.</summary>
    private static void Look(List<string> seen, List<string> thrown, List<string> trail, int seed)
    {
        var wrong = seen.Concat(thrown.Select(t => "the module threw " + t)).ToList();
        if (wrong.Count > 0)
            throw new Xunit.Sdk.XunitException(
                $"seed {seed}: {string.Join("\n", wrong)}\nafter {string.Join(" | ", trail)}"
            );
    }
}
