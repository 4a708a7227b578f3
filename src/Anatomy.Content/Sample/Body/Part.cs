using Anatomy.Content.Sample.Shapes;
using SkiaSharp;

namespace Anatomy.Content.Sample.Body;

/// <summary>One named part of the sample body, with its place in the structure tree and its shape.</summary>
public sealed record Part(
    int Id,
    string Name,
    string ChName,
    string EnName,
    string Info,
    string System,
    string Group,
    string Child,
    Sex Sex,
    Tissue Tissue,
    SKColor Color,
    Shape Shape
)
{
    /// <summary>Grid spacing that resolves the part's thinnest limb without wasting triangles on its bulk.</summary>
    public float Cell { get; init; } = 0.004f;

    /// <summary>Where the grid is packed closer, for detail finer than the part's cell.</summary>
    public Meshing.Lens? Lens { get; init; }

    /// <summary>The blood-filled spaces within a hollow organ's wall, which a section paints as blood.</summary>
    public Shape? Cavities { get; init; }

    /// <summary>
    /// The shape a section cuts, where the model draws the part slimmer so that its grid keeps apart what a section
    /// shows touching; it lies within a cell of the model's surface.
    /// </summary>
    public Shape? Section { get; init; }

    /// <summary>A lung's lobes, whose fissures a section draws across the lung as a whole.</summary>
    public Lobes? Lobes { get; init; }
}
