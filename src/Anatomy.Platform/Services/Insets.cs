namespace Anatomy.Platform.Services;

/// <summary>Pixels at each window edge that system bars cover.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom)
{
    public static Insets None => default;
}
