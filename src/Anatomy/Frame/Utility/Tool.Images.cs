using System.Collections;
using System.Runtime.InteropServices;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Utility;

public static partial class Tool
{
    /// <summary>A rectangle of the last drawn screen, in whole pixels from the bottom left.</summary>
    internal static Texture2D ReadScreen(Rect rect) =>
        Renderer.Of(World.Current).ReadScreen((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);

    /// <summary>
    /// Routine: the screen between two marks' positions, read at the end of the frame and handed to
    /// <paramref name="done"/> as a picture; a box that leaves the screen gives nothing.
    /// </summary>
    public static IEnumerator CutSpriteFromScreen(Transform boxMin, Transform boxMax, Action<UiTexture> done)
    {
        var min = boxMin.Position;
        var max = boxMax.Position;
        var rect = new Rect(min.X, min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        var screen = Screen.Of(boxMin.Object.World);
        if (rect.X < 0 || rect.Y < 0 || rect.XMax > screen.Width || rect.YMax > screen.Height)
            yield break;
        yield return Wait.EndOfFrame;
        done(Texture2DToSprite(ReadScreen(rect))!);
    }

    /// <summary>Reads the screen rectangle now and writes it to <paramref name="path"/> as a PNG.</summary>
    public static Texture2D CaptureScreenshot2(Rect rect, string path)
    {
        var picture = ReadScreen(rect);
        FileExtend.SaveFile(picture.ToPng(keepAlpha: false), path);
        Log.Info(string.Format("截屏了一张图片: {0}", path));
        return picture;
    }

    /// <summary>A picture from PNG or JPEG bytes, at the size they hold; null when they are no picture.</summary>
    public static UiTexture? ByteToSprite(byte[] bytes) => UiTexture.FromEncoded(bytes);

    /// <summary>The size asked for gives way to the decoded one, so this is <see cref="ByteToSprite(byte[])"/>.</summary>
    public static UiTexture? ByteToSprite(byte[] bytes, int width, int height) => ByteToSprite(bytes);

    public static UiTexture? Texture2DToSprite(Texture2D? image)
    {
        if (image is null)
            return null;
        // Textures keep rows from the bottom, pictures from the top.
        var rows = new byte[image.Width * image.Height * 4];
        var pixels = MemoryMarshal.AsBytes(image.Pixels);
        var stride = image.Width * 4;
        for (var y = 0; y < image.Height; y++)
            pixels.Slice(y * stride, stride).CopyTo(rows.AsSpan((image.Height - 1 - y) * stride, stride));
        return UiTexture.FromRgba(rows, image.Width, image.Height);
    }

    /// <summary>The picture in a Base64 text; null when the text is not Base64 or holds no picture.</summary>
    public static Texture2D? Base64ToTexture2D(string text)
    {
        var bytes = new byte[text.Length * 3 / 4 + 3];
        return Convert.TryFromBase64String(text, bytes, out var n) ? Texture2D.FromImage(bytes.AsSpan(0, n)) : null;
    }

    public static string Texture2DToBase64(Texture2D image) => Convert.ToBase64String(image.ToJpeg());
}
