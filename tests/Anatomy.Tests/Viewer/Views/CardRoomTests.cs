using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Tests.Viewer.Views;

/// <summary>The tool card and the rails share a low window: whole tools, free captions, a description that scrolls.</summary>
public sealed class CardRoomTests
{
    [Theory]
    [InlineData(320, 640)]
    [InlineData(1200, 420)]
    [InlineData(375, 812)]
    public void TheTallCardsDescriptionScrollsToItsEndAndTheRailsEndOnWholeTools(int width, int height)
    {
        using var s = new ScreenRig(width: width, height: height);
        var card = s.Screen.modelTool;
        s.Rig.TapPart("Heart");
        s.Ui.Step(2);
        s.Ui.Tap(card.m_Controls.expand.Rect.ScreenRect().Center);
        s.Ui.Step(3);

        foreach (var rail in new[] { s.Screen.leftRail, s.Screen.rightRail })
        {
            var tools = rail.Object.GetComponentInChildren<Platform.UI.Controls.ScrollRect>()!;
            var view = ((RectTransform)tools.Object.Transform).ScreenRect();
            var shown = rail
                .Tools.Where(t => t.Object.ActiveSelf)
                .Select(t => ((RectTransform)t.Object.Transform).ScreenRect())
                .ToList();
            // Every tool is either whole in the rail's column or wholly out of it: none is cut at its foot.
            Assert.All(shown, t => Assert.True(t.Y >= view.Y - 0.5f || t.YMax <= view.Y + 0.5f, $"{t} cut by {view}"));
            Assert.Contains(shown, t => t.Y >= view.Y - 0.5f && t.YMax <= view.YMax + 0.5f);
            // The chevron lies under the column, over no caption.
            var fold = rail.Object.GetComponent<RailFold>()!.Chevron.Rect.ScreenRect();
            Assert.True(fold.YMax <= view.Y + 0.5f, $"chevron {fold} over the tools {view}");
        }

        // The description has a few lines' room and scrolls to its last words.
        var scroll = card.m_Controls.info.Object.GetComponentInParent<Platform.UI.Controls.ScrollRect>();
        Assert.True(scroll is not null, "the description has no scroll");
        var room = ((RectTransform)scroll.Object.Transform).ScreenRect();
        Assert.True(room.Height >= 40, $"the description's room {room}");
        var text = card.m_Controls.info.Rect.ScreenRect();
        Assert.True(text.Height > room.Height, $"a description {text} longer than its room {room}");
        s.Ui.Wheel(room.Center, -40);
        s.Ui.Step(30);
        text = card.m_Controls.info.Rect.ScreenRect();
        Assert.True(text.Y >= room.Y - 8, $"its end {text.Y} stays below the card's foot {room.Y}");
    }
}
