namespace Anatomy.Frame.Utility.Vexel;

/// <summary>Casts of loosely typed values; none stays none, anything but the array type is an invalid cast.</summary>
public static class Convert
{
    public static string[]? ToStringArray(object? o) => (string[]?)o;

    public static int[]? ToIntArray(object? o) => (int[]?)o;

    public static long[]? ToLongArray(object? o) => (long[]?)o;

    public static float[]? ToFloatArray(object? o) => (float[]?)o;
}
