/*
 * Resizes the window while the shelf is up, then measures the course list, its first caption and
 * the smallest text in window pixels. The shelf must be showing before the resize, so that a live
 * layout is what has to adapt.
 */
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Tests.Host;

/// <summary>The shelf keeps its list open to the fingers and its text readable in any window a learner sizes.</summary>
public sealed class ShelfSizeTests
{
    [Theory]
    [InlineData(700, 400)]
    [InlineData(300, 1000)]
    [InlineData(1280, 720)]
    public async Task A_resized_shelf_still_shows_its_first_courseware_in_its_list_in_readable_text(
        int width,
        int height
    )
    {
        using var h = await HostWorld.StartAsync();
        h.Until(() => h.Shows("全身"), "the shelf");
        var screen = Anatomy.Platform.Scene.Screen.Of(h.World);
        (screen.Width, screen.Height) = (width, height);
        h.Ui.Step(2);
        var list = (
            (RectTransform)h.Host.Home.Object.GetComponentInChildren<ScrollRect>()!.Object.Transform
        ).ScreenRect();
        var row = h.Ui.TryFind("全身")!.ScreenRect();
        // There must be room for two captions' height: a caption of 30 px needs a list of at least
        // 60.
        Assert.True(list.Height >= row.Height * 2, $"the list is {list.Height} px high for rows of {row.Height}");
        Assert.True(list.Contains(row.Center) && row.XMax <= width, $"the row at {row} outside the list at {list}");
        // Canvas units times this scale give window pixels, so size 22 at 0.5 is 11 and just
        // passes.
        var scale = h.Host.Home.GetComponent<Canvas>()!.ScaleFactor;
        var smallest = h
            .Host.Home.Object.GetComponentsInChildren<Anatomy.Platform.UI.Graphics.Text>()
            .Where(t => t.Object.ActiveInTree && t.Value.Length > 0)
            .Min(t => t.FontSize * scale);
        Assert.True(smallest >= 11, $"text of {smallest:0.#} px");
    }
}
