/*
 * Checks that pictures survive encoding and decoding, and that unreadable bytes leave a texture's
 * size alone and log a single error.
 */
using Anatomy.Platform.Logging;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Tests.Rendering;

public sealed class TextureTests
{
    private static Texture2D Corners()
    {
        // Unequal sides and two differently coloured opposite corners make a flip or a swap of
        // axes show.
        var t = new Texture2D(3, 2);
        t.SetPixel(0, 0, Color.Red); // bottom left
        t.SetPixel(2, 1, Color.Green); // top right
        t.Apply();
        return t;
    }

    [Fact]
    public void Png_keeps_pixels_and_the_bottom_left_origin_and_jpeg_comes_close()
    {
        var t = Corners();
        var png = Texture2D.FromImage(t.ToPng())!;
        Assert.Equal(t.CopyPixels(), png.CopyPixels());
        var big = new Texture2D(16, 16);
        // JPEG loses detail, so a flat colour is compared within a tolerance of 10.
        big.Pixels.Fill(new Color32(200, 40, 40));
        var jpg = Texture2D.FromImage(big.ToJpeg(90))!;
        Color32 p = jpg.GetPixel(8, 8);
        Assert.InRange(p.R, 190, 210);
        Assert.InRange(p.G, 30, 50);
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("not a picture")]
    public void A_bad_picture_gives_nothing_and_one_error(string why)
    {
        var png = Corners().ToPng();
        // Half a real PNG still starts with a valid signature, so it fails later in decoding than
        // the bytes of the other case.
        var bytes = why == "cut off" ? png[..(png.Length / 2)] : "GIF89a?"u8.ToArray();
        var log = new LogConsole { Sink = null };
        var t = new Texture2D(4, 4);
        Assert.False(t.ReadImage(bytes, log));
        Assert.Single(log.Recent, e => e.Level == LogLevel.Error);
        Assert.Equal((4, 4), (t.Width, t.Height));
    }
}
