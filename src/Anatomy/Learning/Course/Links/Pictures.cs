using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Links;

namespace Anatomy.Learning.Course.Links;

/// <summary>A downloaded picture as a texture the UI can draw.</summary>
public static class Pictures
{
    public static UiTexture? Texture(Picture? picture) => picture is null ? null : UiTexture.FromEncoded(picture.Data);
}
