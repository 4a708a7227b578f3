using Anatomy.Content.Pack;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Window;
using Anatomy.Tests.Host;

namespace Anatomy.Tests.Screens;

/// <summary>
/// Every view the view manager knows, opened with content in a fresh module on the sample course and photographed to
/// artifacts/screens/PATH.png. Each must come up on top of the others without an error in the log.
/// </summary>
[Collection("GL")]
public sealed class EveryViewTests(SampleSite site) : IClassFixture<SampleSite>
{
    /// <summary>The views of the UI bundle, by the paths the view manager opens them with.</summary>
    public static TheoryData<string> Paths() => [.. ViewTemplates.Views];

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_view_opens_filled_on_top_and_without_errors(string path)
    {
        Assert.True(Tour.Ways.TryGetValue(path, out var way), $"no way to open {path} with content");
        using var world = HostWorld.On(site.Server, SampleSite.Slices);
        OffscreenGl.Shared.Attach(world.World, world.Ui.Width, world.Ui.Height);
        var tour = new Tour(world);
        try
        {
            way(tour);
            tour.Settle();
        }
        finally
        {
            // The pointer rests off the window, so no control under the last tap stands hovered in the picture.
            world.Ui.Hover(new System.Numerics.Vector2(-10, -10));
            world.Ui.SaveFrame(path);
        }

        Assert.True(tour.OnTop(path), $"{path} is not on top; shown: {string.Join(", ", tour.Shown)}");
        var missing = Tour.Unfilled.GetValueOrDefault(path);
        var errors = world
            .World.Log.Recent.Where(l => l.Level >= LogLevel.Error)
            .Select(l => l.Message)
            .Where(m => missing is null || !m.Contains(missing, StringComparison.Ordinal));
        Assert.Equal("", string.Join("\n", errors));
    }
}
