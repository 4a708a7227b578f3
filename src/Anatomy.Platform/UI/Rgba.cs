/*
 * Carries a colour as four floats and converts it to and from hex text and 0-255 channels. Hex
 * parsing runs through TryHex: TryHexOrName tries names when it gives null, while Hex throws.
 * Nothing here clamps a channel, so arithmetic can leave the 0 to 1 range.
 */
using System.Globalization;

namespace Anatomy.Platform.UI;

/// <summary>A colour with channels 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; null for anything else.</summary>
    public static Rgba? TryHex(string text)
    {
        // The leading # is optional, so "FF8000" parses like "#FF8000".
        var s = text.StartsWith('#') ? text[1..] : text;
        if (
            (s.Length != 6 && s.Length != 8)
            || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)
        )
            return null;
        // Six digits gain an opaque alpha byte, FF8000 becoming FF8000FF, so both lengths unpack
        // alike below.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Rgba((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>A hex colour or one of the colour tags' usual names ("red", "green", ...); null for anything else.</summary>
    public static Rgba? TryHexOrName(string text) =>
        TryHex(text)
        ?? text.ToLowerInvariant() switch
        {
            "red" => new Rgba(1, 0, 0),
            "green" => new Rgba(0, 0.5f, 0),
            "blue" => new Rgba(0, 0, 1),
            "yellow" => new Rgba(1, 0.92f, 0.016f),
            "white" => White,
            "black" => Black,
            "grey" or "gray" => new Rgba(0.5f, 0.5f, 0.5f),
            _ => null,
        };

    public static Rgba Hex(string text) => TryHex(text) ?? throw new FormatException($"Not a colour: '{text}'.");

    /// <summary>Channels on the 0-255 scale.</summary>
    public static Rgba Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Multiplies alpha too, so White leaves the other colour unchanged.
    /// </summary>
    public static Rgba operator *(Rgba x, Rgba y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>
    /// With t outside 0 to 1 this extrapolates past x or y.
    /// </summary>
    public static Rgba Lerp(Rgba x, Rgba y, float t) =>
        new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);

    /// <summary>
    /// Always writes alpha, and rounds to bytes: 0.5 becomes 127.5, then 128, printed as 80.
    /// </summary>
    public override string ToString() =>
        $"#{(int)MathF.Round(R * 255):X2}{(int)MathF.Round(G * 255):X2}{(int)MathF.Round(B * 255):X2}{(int)MathF.Round(A * 255):X2}";
}
