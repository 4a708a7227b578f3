namespace Anatomy.Viewer.Parts;

/// <summary>A material's blending, as its <c>_Mode</c> float holds it.</summary>
public enum RenderingMode
{
    Opaque = 0,
    Cutout = 1,
    Fade = 2,
    Transparent = 3,
    No = 4,
}
