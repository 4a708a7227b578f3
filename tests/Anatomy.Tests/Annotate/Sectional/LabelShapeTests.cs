/*
 * Paints one triangle with LabelShape and reads single pixels back, and checks both directions of
 * the colour packing.
 */
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class LabelShapeTests
{
    [Theory]
    [InlineData(FautLabelType.NLine, true)]
    [InlineData(FautLabelType.Curve, false)]
    public void An_outline_is_closed_and_filled_only_for_the_region_tool(FautLabelType type, bool filled)
    {
        // The third point at (16, 30) makes (9, 16) the middle of the closing edge and (16, 12) an
        // interior pixel.
        var label = new FautLabelData
        {
            type = type.ToString(),
            width = "1",
            color = 0x8000FF00,
            points = [new() { x = 2, y = 2 }, new() { x = 30, y = 2 }, new() { x = 16, y = 30 }],
        };
        var px = LabelShape.Paint(label, 32, 32);
        // Four bytes per pixel, row by row, with alpha last.
        int Alpha(int x, int y) => px[(y * 32 + x) * 4 + 3];
        Assert.Equal(filled, Alpha(16, 12) > 0);
        // Alpha is 0x80 yet green reads 255, so colour bytes are not multiplied by alpha.
        Assert.Equal((0, 255, 0), (px[(2 * 32 + 16) * 4], px[(2 * 32 + 16) * 4 + 1], px[(2 * 32 + 16) * 4 + 2]));
        // The closing edge from the last point back to the first is drawn only for a closed outline.
        Assert.Equal(filled, Alpha(9, 16) > 0);
        Assert.Equal(0, Alpha(31, 31));
    }

    [Fact]
    public void Colours_are_aarrggbb_and_a_missing_alpha_is_opaque() =>
        Assert.Equal(
            (new LabelShape.Colour(0x12, 0x34, 0x56, 0x78), new LabelShape.Colour(1, 2, 3, 255), 0xFF010203L),
            (LabelShape.Argb(0x78123456), LabelShape.Argb(0x010203), LabelShape.ToArgb(1, 2, 3))
        );
}
