namespace Anatomy.Platform.UI.Graphics;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>Clockwise from the top, as a progress ring.</summary>
    Radial,
}
