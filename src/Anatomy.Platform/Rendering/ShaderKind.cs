namespace Anatomy.Platform.Rendering;

/// <summary>How a material shades: lit by the camera's key light and ambient, flat colour, or a line.</summary>
public enum ShaderKind
{
    Lit,
    Unlit,
    Line,
}
