using Anatomy.Content.Pack;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Popups;
using Anatomy.Platform.Logging;

namespace Anatomy.Tests.Host;

/// <summary>
/// A view opened by its template path alone, as the command line's view option does: it comes up without an error
/// and with no progress left standing, or is refused in one line; going back from it leads to a filled shelf.
/// </summary>
public sealed class ViewAloneTests
{
    public static TheoryData<string> Paths() => [.. ViewTemplates.Views];

    private static async Task<(HostWorld, List<string>)> Alone(string path)
    {
        var h = await HostWorld.StartAsync(view: path);
        var thrown = new List<string>();
        h.World.Log.MessageReceived += e =>
        {
            if (e.Level == LogLevel.Exception)
                thrown.Add(e.Message);
        };
        h.Until(() => UIManager.Current?.Get(path) is { ActiveSelf: true } || h.Host.Refused is not null, path);
        h.Ui.Step(10);
        return (h, thrown);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public async Task A_view_opens_alone_or_is_refused_in_one_line(string path)
    {
        var (h, thrown) = await Alone(path);
        using var _ = h;
        // The world made current inside the helper stays with the helper's own flow.
        h.World.MakeCurrent();
        Assert.Empty(thrown);
        Assert.False(h.Host.Overlay.ProgressShown);
        if (h.Host.Refused is { } why)
            Assert.DoesNotContain('\n', why);
        else
            Assert.True(UIManager.Current!.Get(path)!.ActiveInTree);
    }

    [Theory]
    [InlineData(PopupVideoView_App.Path)]
    [InlineData(PopupCoursewareView_App.Path)]
    public async Task Back_from_a_popup_alone_leads_to_the_filled_shelf(string path)
    {
        var (h, thrown) = await Alone(path);
        using var _ = h;
        // The world made current inside the helper stays with the helper's own flow.
        h.World.MakeCurrent();
        h.Tap("Close");
        h.Until(() => h.Host.Home.Object.ActiveSelf && h.Shows("全身"), "the filled shelf");
        Assert.Empty(thrown);
    }
}
