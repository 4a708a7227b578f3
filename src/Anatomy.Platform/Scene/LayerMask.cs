/*
 * Packs layers 0 to 31 into the bits of an int and converts implicitly both ways, so masks and
 * plain ints mix freely.
 */
namespace Anatomy.Platform.Scene;

/// <summary>A set of the 32 object layers.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>
    /// -1 has all 32 bits set, including the sign bit that stands for layer 31.
    /// </summary>
    public static readonly LayerMask All = new(-1);
    public static readonly LayerMask None = new(0);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var v = 0;
        // Layers 0 and 5 give 1 | 32 = 33; duplicates change nothing, and an empty list equals
        // None.
        foreach (var l in layers)
            v |= 1 << l;
        return new LayerMask(v);
    }

    public static implicit operator int(LayerMask m) => m.Value;

    public static implicit operator LayerMask(int v) => new(v);
}

/// <summary>Layer numbers the platform itself uses.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
}
