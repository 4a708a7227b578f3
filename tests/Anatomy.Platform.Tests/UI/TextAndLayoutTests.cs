/*
 * Checks layout and text by comparing rectangles, wrapped lines and pixels with figures worked out
 * by hand. The screen is 750 by 1624, twice the 375 by 812 design, so pieces are sized in design
 * units while ScreenRect, taps and pixel reads use pixels. Screen Y grows upwards from the bottom
 * edge. The debug GUI differs from both: it measures in pixels from the top left.
 */
using System.Numerics;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Debug;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Platform.Tests.UI;

public sealed class TextAndLayoutTests : UiTest
{
    public TextAndLayoutTests()
        : base(750, 1624) { }

    [Fact]
    public void TheCanvasScalesTheDesignAndAnchorsPlaceRectangles()
    {
        var corner = Card().At(Anchor.TopRight, 44, 44, -16, -8);
        var band = Card().Band(100, top: false);
        Show(corner, band);

        // 44 units become 88 pixels and the offsets of 16 and 8 become 32 and 16, so the card
        // starts at x 630 and y 1520.
        Assert.Equal(
            new UiRect(750 - 32 - 88, 1624 - 16 - 88, 88, 88),
            ((RectTransform)corner.Object.Transform).ScreenRect()
        );
        Assert.Equal(new UiRect(0, 0, 750, 200), ((RectTransform)band.Object.Transform).ScreenRect());
    }

    [Fact]
    public void AColumnStacksChildrenAndGivesFlexibleOnesTheRest()
    {
        var a = Label("上").Size(height: 40);
        var b = Label("中").Flex();
        var c = Label("下").Size(height: 60);
        Show(Column(10, a, b, c).Pad(0, 20, 0, 20));

        var rb = ((RectTransform)b.Object.Transform).ScreenRect();
        // 812 less 40 and 60 for the fixed children, 40 for padding and 20 for two gaps leaves 652
        // units, or 1304 pixels.
        Assert.Equal((812 - 40 - 60 - 40 - 20) * 2, rb.Height, 0.5f);
        Assert.Equal((20 + 60 + 10) * 2, rb.Y, 0.5f);

        // A child that goes gives its room to the flexible one and takes it back when it shows again.
        c.Object.SetActive(false);
        Ui.Step();
        // One gap goes with the hidden child: 812 - 40 - 40 - 10 = 722 units.
        Assert.Equal((812 - 40 - 40 - 10) * 2, ((RectTransform)b.Object.Transform).ScreenRect().Height, 0.5f);
        c.Object.SetActive(true);
        Ui.Step();
        Assert.Equal(rb, ((RectTransform)b.Object.Transform).ScreenRect());
        // Asking for the flag it already has changes nothing, so a still screen is not laid out again.
        var version = World.HierarchyVersion;
        c.Object.SetActive(true);
        Assert.Equal(version, World.HierarchyVersion);
    }

    [Fact]
    public void ChineseTextWrapsAndEndsInAnEllipsisWhenOutOfRoom()
    {
        var text = Label("上皮组织的分类与分布广泛存在于人体各处").At(Anchor.Center, 100, 44);
        Show(text);
        var lines = text.VisibleLines;
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("…", lines[1]);
        Assert.True(lines.All(l => text.Advance(l) <= 100.5f));
    }

    /// <summary>
    /// Each box is one unit wider than the room text. In the first case the bracket would fit but
    /// may not end the line, so it moves down; in the second the comma does not fit and may not
    /// start a line, so it takes the character before it along.
    /// </summary>
    [Theory]
    [InlineData("人体解剖学（系统）课程", "人体解剖学（", "人体解剖学")]
    [InlineData("人体解剖学，系统解剖", "人体解剖学", "人体解剖")]
    public void NoLineEndsInAnOpeningBracketOrStartsWithAClosingMark(string value, string room, string first)
    {
        var probe = Label(room).At(Anchor.Center, 300, 44);
        Show(probe);
        var text = Label(value).At(Anchor.Center, probe.Advance(room) + 1, 88);
        Show(text);
        Assert.Equal(first, text.VisibleLines[0]);
        Assert.Equal(value, string.Concat(text.VisibleLines));
    }

    /// <summary>
    /// Tags with a hex or a known named colour vanish from the shown text; with an unknown name, or
    /// with markup off, the tag stays as plain characters.
    /// </summary>
    [Theory]
    [InlineData(false, "<color=#FF0000>红</color>", "<color=#FF0000>红</color>")]
    [InlineData(true, "<color=#FF0000>红</color>色", "红色")]
    [InlineData(true, "<color=red>错误</color>", "错误")]
    [InlineData(true, "<color=nope>红", "<color=nope>红")]
    public void ColourTagsAreReadOnlyWhenAskedFor(bool markup, string value, string shown)
    {
        var text = Label(value, markup: markup).At(Anchor.Center, 300, 44);
        Show(text);
        Assert.Equal(shown, string.Concat(text.VisibleLines));
    }

    [Fact]
    public void TaggedTextIsDrawnInItsColour()
    {
        var text = Label("<color=#FF0000>■■■■</color>", 40, markup: true).At(Anchor.Center, 200, 60);
        Show(text);
        var c = Ui.PixelAt(new Vector2(375 - 100 + 40, 812));
        Assert.True(c.R > 0.8f && c.G < 0.3f, $"got {c}");
    }

    [Fact]
    public void EveryCaptionOfTheScreensHasItsGlyphs()
    {
        var captions =
            "重置标注拼图测试截图收藏背景目录毗邻标注表视频动画知识图图谱更多拆分多选染色变淡其他隐藏胰头体肝呼吸消化心血管系统…";
        using var font = new SkiaSharp.SKFont(
            SkiaSharp.SKFontManager.Default.MatchCharacter(null, SkiaSharp.SKFontStyle.Normal, ["zh-Hans"], '中')
        );
        Assert.All(captions, ch => Assert.True(font.ContainsGlyph(ch), $"no glyph for {ch}"));
    }

    [Fact]
    public void AFadedGroupDrawsLighter()
    {
        var card = Fill(T.Dark);
        Show(card);
        var dark = Ui.PixelAt(new Vector2(10, 10));
        card.With<CanvasGroup>().Alpha = 0.5f;
        // No step runs after the change, so the pixel read itself has to show the new alpha.
        var faded = Ui.PixelAt(new Vector2(10, 10));
        Assert.Equal(1, dark.A, 0.01f);
        Assert.Equal(0.5f, faded.A, 0.02f);
    }

    [Fact]
    public void DebugGuiButtonsAnswerTapsAndFieldsTakeText()
    {
        var probe = Card().With<GuiProbe>();
        Show(probe);
        // The button spans 410 to 490 from the top, so its middle is 450 down; the field's middle
        // is 30 down. Type names no target, so the tap on the field has to come first.
        Ui.Tap(new Vector2(10 + 100, 1624 - 410 - 40));
        Ui.Tap(new Vector2(50, 1624 - 30));
        Ui.Type("abc");

        Assert.Equal(1, probe.Pressed);
        Assert.Equal("abc", probe.Field);
    }

    private sealed class GuiProbe : DebugGuiComponent
    {
        public int Pressed;
        public string Field = "";

        protected override void OnGui(DebugGui gui)
        {
            if (gui.Button(10, 410, 200, 80, "对象池取出"))
                Pressed++;
            Field = gui.TextField(10, 10, 200, 40, Field);
            gui.Label(10, 60, 200, 30, $"{Pressed}");
        }
    }
}
