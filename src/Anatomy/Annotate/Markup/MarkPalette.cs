using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI;

namespace Anatomy.Annotate.Markup;

/// <summary>
/// The colours offered for marking, as one strip: a position 0..1 along it picks a column, and the far end gives the
/// last column rather than one past it.
/// </summary>
public static class MarkPalette
{
    public static readonly Rgba[] Colors =
    [
        Rgba.Hex("#E53935"),
        Rgba.Hex("#FB8C00"),
        Rgba.Hex("#FDD835"),
        Rgba.Hex("#43A047"),
        Rgba.Hex("#00ACC1"),
        Rgba.Hex("#2C6BFF"),
        Rgba.Hex("#8E24AA"),
        Rgba.Hex("#FFFFFF"),
        Rgba.Hex("#242A39"),
    ];

    /// <summary>The strip as a texture one row high, a pixel a colour.</summary>
    public static Texture2D Strip()
    {
        var t = new Texture2D(Colors.Length, 1) { Name = "brushColor" };
        for (var i = 0; i < Colors.Length; i++)
            t.SetPixel(i, 0, new Color(Colors[i].R, Colors[i].G, Colors[i].B, Colors[i].A));
        t.Apply();
        return t;
    }

    /// <summary>The strip's colour at a position: its middle row, the column under value x width.</summary>
    public static Color Sample(Texture2D strip, float value) =>
        strip.GetPixel(ColumnAt(strip.Width, value), strip.Height / 2);

    public static int ColumnAt(int width, float value) =>
        value <= 0 ? 0 : Math.Min(width - 1, (int)(value * width + 1e-4f));

    /// <summary>The position that picks a column, as a strip control reports it.</summary>
    public static float ValueOf(int column, int width) => width <= 0 ? 0 : column / (float)width;
}
