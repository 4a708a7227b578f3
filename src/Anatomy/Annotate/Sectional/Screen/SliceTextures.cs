using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Annotate.Sectional.Screen;

/// <summary>Slice pictures as the UI shows them; each texture is converted once and kept while it lives.</summary>
public static class SliceTextures
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture2D, UiTexture> Made = new();

    /// <summary>The whole texture as a UI picture; none for no texture.</summary>
    public static UiTexture? Tex2Sprite(Texture2D? texture) => texture is null ? null : Made.GetValue(texture, Convert);

    /// <summary>A fresh UI picture of the texture, for pictures that change every frame.</summary>
    public static UiTexture Convert(Texture2D t)
    {
        var pixels = t.CopyPixels();
        var rgba = new byte[t.Width * t.Height * 4];
        // Textures count rows from the bottom, UI pictures from the top.
        for (var y = 0; y < t.Height; y++)
        for (var x = 0; x < t.Width; x++)
        {
            var c = pixels[y * t.Width + x];
            var i = ((t.Height - 1 - y) * t.Width + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, c.A);
        }
        return UiTexture.FromRgba(rgba, t.Width, t.Height);
    }
}
