using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Server.Content;

/// <summary>A cached picture as the cells show it: the whole texture, pivot at its bottom left.</summary>
public sealed record Sprite(Texture2D texture, Rect rect, Vector2 pivot)
{
    public static Sprite Create(Texture2D texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
}
