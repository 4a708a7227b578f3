/*
 * Checks single kit pieces by mounting them on a test canvas and then acting as a user would:
 * drag, hover, tap or let frames pass. Each test hands its pieces to Show, which steps the world
 * once so that layout has run, and only then reads rectangles, colours or pixels. The inherited
 * screen is 375 by 812, the size of the design itself, so design units and pixels are the same
 * here.
 */
using System.Numerics;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Platform.Tests.UI;

public sealed class KitPieceTests : UiTest
{
    /// <summary>
    /// Nine columns share the strip's width, so the column is the whole part of along times nine:
    /// 0.5 gives 4.5 and column 4, 0.99 gives 8.91 and column 8. At 1.5 the finger is beyond the
    /// right edge and the last column must hold.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.5f, 4)]
    [InlineData(0.99f, 8)]
    [InlineData(1.5f, 8)]
    public void TheColourStripPicksTheColumnUnderTheFinger(float along, int column)
    {
        var colors = new[]
        {
            Rgba.Hex("#E53935"),
            Rgba.Hex("#FB8C00"),
            Rgba.Hex("#FDD835"),
            Rgba.Hex("#43A047"),
            Rgba.Hex("#00ACC1"),
            Rgba.Hex("#1E88E5"),
            Rgba.Hex("#8E24AA"),
            Rgba.Hex("#FFFFFF"),
            Rgba.Hex("#242A39"),
        };
        var strip = ColorStrip(colors).Band(44, top: false, offset: 100);
        Show(strip);
        var r = ((RectTransform)strip.Object.Transform).ScreenRect();
        var picked = -1;
        strip.OnPicked.AddListener(c => picked = c);
        // The press lands in column 0, so the cases that expect another column pass only if the
        // pick follows the drag.
        var start = new Vector2(r.X + 2, r.Center.Y);

        Ui.Drag(start, new Vector2(r.X + r.Width * along, r.Center.Y), steps: 4);

        Assert.Equal(column, strip.Picked);
        Assert.Equal(column, picked);
        Assert.Equal(colors[column], strip.PickedColor);
        var ring = ((RectTransform)strip.Rings[column].Object.Transform).ScreenRect();
        var cell = r.Width / colors.Length;
        Assert.InRange(ring.Center.X, r.X + cell * column, r.X + cell * (column + 1));
    }

    [Fact]
    public void ARailTurnsDarkWithTheBackgroundAndKeepsItsSelectedTool()
    {
        var chosen = Tool(I.Split, "拆分");
        chosen.Selected = true;
        var plain = Tool(I.Reset, "重置");
        var rail = Rail(fold: false, chosen, plain).At(Anchor.Left, 44, 110, 8);
        Show(rail);

        rail.Dark = true;

        Assert.Equal(T.CardDark, rail.Card.Color);
        Assert.Equal(Rgba.White, plain.Icon.Color);
        Assert.Equal(T.Accent, chosen.Icon.Color);
    }

    [Fact]
    public void ACoverShowsItsTintAndWhatIsUnderItUntilThePictureComesThenThePictureAsItIs()
    {
        var mark = Fill(Rgba.Hex("#FF0000")).At(Anchor.Center, 10, 10);
        var tile = Cover(out var picture, mark).At(Anchor.Center, 200, 100);
        Show(tile);
        var centre = new Vector2(187.5f, 406);
        // The tile is 200 wide and the square picture fits it at 100, so a point 90 right of the
        // centre is inside the tile but outside the picture.
        var band = centre + new Vector2(90, 0);
        Assert.Equal(Rgba.Hex("#FF0000"), Ui.PixelAt(centre));
        Assert.Equal(T.AccentSoft, Ui.PixelAt(band));

        // A square picture in a wide tile: its own grey in the middle, the tint in the bands at its sides.
        byte[] grey = [.. Enumerable.Repeat<byte[]>([128, 128, 128, 255], 16).SelectMany(p => p)];
        picture.Sprite = UiTexture.FromRgba(grey, 4, 4);
        Ui.Step();
        Assert.Equal(Rgba.Hex("#808080"), Ui.PixelAt(centre));
        Assert.Equal(T.AccentSoft, Ui.PixelAt(band));
    }

    [Fact]
    public void AToolShowsHoverAsAGroundUnlessItIsDisabled()
    {
        var tool = Tool(I.Split, "拆分").At(Anchor.Center, 44, 49);
        Show(tool);
        var over = Ui.CenterOf("拆分");

        Ui.Hover(over);
        Assert.Equal(T.Page, tool.Background.Color);
        Ui.Hover(over + new Vector2(100, 0));
        Assert.Equal(Rgba.Clear, tool.Background.Color);
        // The pointer is off the tool here, so the next hover is a fresh entry and only the
        // disabled button can keep the ground clear.
        tool.Button.Interactable = false;
        Ui.Hover(over);
        Assert.Equal(Rgba.Clear, tool.Background.Color);
    }

    [Fact]
    public void AToastFadesAndGoes()
    {
        Show(Toast("已保存到相册", 1));
        Assert.NotNull(Ui.TryFind("已保存到相册"));
        Ui.Step(70);
        Assert.Null(Ui.TryFind("已保存到相册"));
    }

    [Fact]
    public void ADialogTakesTapsAwayFromWhatIsBelow()
    {
        var below = 0;
        var confirmed = 0;
        var under = PrimaryButton("下一题").At(Anchor.Center, 300, 300);
        under.OnClick.AddListener(() => below++);
        var ok = PrimaryButton("确定");
        ok.OnClick.AddListener(() => confirmed++);
        Show(under, Dialog("提示", "确定提交试卷吗？", SecondaryButton("取消"), ok));

        // The button reaches 150 units from the centre, so a tap 140 above it would count if the
        // dialog let it through.
        Ui.Tap(new Vector2(187, 406 + 140));
        Ui.Tap("确定");

        Assert.Equal(0, below);
        Assert.Equal(1, confirmed);
        Ui.SaveScreen("dialog");
    }
}
