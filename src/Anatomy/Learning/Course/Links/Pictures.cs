using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Content;

namespace Anatomy.Learning.Course.Links;

/// <summary>A downloaded picture as a texture the UI can draw.</summary>
public static class Pictures
{
    public static UiTexture? Texture(Texture2D? picture) => SliceTextures.Tex2Sprite(picture);

    public static UiTexture? Texture(Sprite? sprite) => Texture(sprite?.texture);
}
