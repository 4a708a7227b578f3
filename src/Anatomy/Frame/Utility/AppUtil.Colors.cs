/*
 * Converts between text and colours. Parsing tries the name table first, then hexadecimal digits,
 * which are widened to eight before being split into bytes. Text that fits neither form gives
 * white instead of an exception.
 */
using System.Globalization;
using Anatomy.Platform.UI;

namespace Anatomy.Frame.Utility;

public static partial class AppUtil
{
    /// <summary>
    /// Lookup ignores case. "green" is the half-bright 0.502 while "lime" is full green, and pairs
    /// such as "aqua" and "cyan" are equal.
    /// </summary>
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0),
        ["cyan"] = new(0, 1, 1),
        ["blue"] = new(0, 0, 1),
        ["darkblue"] = new(0, 0, 0.627f),
        ["lightblue"] = new(0.678f, 0.847f, 0.902f),
        ["purple"] = new(0.502f, 0, 0.502f),
        ["yellow"] = new(1, 1, 0),
        ["lime"] = new(0, 1, 0),
        ["fuchsia"] = new(1, 0, 1),
        ["magenta"] = new(1, 0, 1),
        ["white"] = Rgba.White,
        ["silver"] = new(0.753f, 0.753f, 0.753f),
        ["grey"] = new(0.502f, 0.502f, 0.502f),
        ["gray"] = new(0.502f, 0.502f, 0.502f),
        ["black"] = Rgba.Black,
        ["orange"] = new(1, 0.647f, 0),
        ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["maroon"] = new(0.502f, 0, 0),
        ["green"] = new(0, 0.502f, 0),
        ["olive"] = new(0.502f, 0.502f, 0),
        ["navy"] = new(0, 0, 0.502f),
        ["teal"] = new(0, 0.502f, 0.502f),
        ["aqua"] = new(0, 1, 1),
    };

    /// <summary>An HTML colour ("#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a name); white when it does not parse.</summary>
    public static Rgba StringToColor(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Rgba.White;
        if (Named.TryGetValue(text, out var named))
            return named;
        // The lengths count the '#', so they stand for 3, 4, 6 or 8 digits.
        if (
            text[0] != '#'
            || text.Length is not (4 or 5 or 7 or 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, null, out _)
        )
            return Rgba.White;
        var hex = text[1..];
        // Short forms double each digit: "#1af" becomes "11aaff", giving bytes 17, 170 and 255.
        if (hex.Length <= 4)
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        // Without an alpha pair the colour is opaque; At(3) would otherwise read past the end.
        if (hex.Length == 6)
            hex += "ff";
        int At(int i) => int.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Rgba.Bytes(At(0), At(1), At(2), At(3));
    }

    /// <summary>Six upper-case hexadecimal digits, red, green, blue.</summary>
    public static string ColorToString(Rgba c) =>
        string.Concat(
            new[] { c.R, c.G, c.B }.Select(v =>
                ((int)MathF.Round(Math.Clamp(v, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture)
            )
        );

    /// <summary>
    /// Channels are on the 0 to 255 scale and are divided without clamping, so 51 becomes 0.2.
    /// </summary>
    public static Rgba Color255RGB(float r, float g, float b) => new(r / 255f, g / 255f, b / 255f, 1);
}
