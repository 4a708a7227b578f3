using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Links;

/// <summary>A downloaded picture as a texture the UI can draw.</summary>
public static class Pictures
{
    public static UiTexture? Texture(Texture2D? picture) => SliceTextures.Tex2Sprite(picture);
}
