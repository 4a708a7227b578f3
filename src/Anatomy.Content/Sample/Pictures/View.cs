namespace Anatomy.Content.Sample.Pictures;

/// <summary>Where an orthographic picture looks from.</summary>
public enum View
{
    Front,
    Back,
    Left,
}
