namespace Anatomy.Platform.Rendering;

/// <summary>Which triangles the renderer draws of the meshes that have reduced levels.</summary>
public enum DetailMode
{
    /// <summary>Reduced levels, chosen by their error on screen, while a camera moves; every triangle once still.</summary>
    Auto,

    /// <summary>Every triangle, always.</summary>
    Full,

    /// <summary>Reduced levels, always, as while moving.</summary>
    Reduced,
}
