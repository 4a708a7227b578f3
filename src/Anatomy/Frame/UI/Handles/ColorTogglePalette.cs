using Anatomy.Platform.UI;

namespace Anatomy.Frame.UI.Handles;

/// <summary>The label colours every colour toggle of a world shares.</summary>
public sealed class ColorTogglePalette
{
    public Rgba NoneSelectColor = new(0.447f, 0.494f, 0.588f);
    public Rgba SelectColor = new(0.173f, 0.42f, 1f);
    public Rgba NoneSelectDarkColor = new(0.24f, 0.24f, 0.24f);
}
