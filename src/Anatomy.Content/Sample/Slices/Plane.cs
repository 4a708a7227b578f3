namespace Anatomy.Content.Sample.Slices;

/// <summary>The three slicing planes, with the prefix their package names carry.</summary>
public enum Plane
{
    Transverse,
    Coronal,
    Sagittal,
}
