namespace Anatomy.Platform.UI.Layout;

/// <summary>Where things sit across or along a line.</summary>
public enum Align
{
    Start,
    Center,
    End,
}
