using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Imaging;

/// <summary>Decoded pixels, rows from the bottom up, as textures and GL read-back hold them.</summary>
public sealed record Image(int Width, int Height, Color32[] Pixels);
