namespace Anatomy.Platform.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum ClearFlags
{
    /// <summary>Colour and depth; the background colour stands in for a sky.</summary>
    Skybox,
    SolidColor,
    Depth,
    Nothing,
}
