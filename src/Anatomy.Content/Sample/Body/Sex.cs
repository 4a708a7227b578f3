namespace Anatomy.Content.Sample.Body;

/// <summary>The part table's sex codes.</summary>
public enum Sex
{
    Female = 0,
    Male = 1,
    Both = 2,
}
