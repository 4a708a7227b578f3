namespace Anatomy.Platform.Rendering;

/// <summary>
/// Version numbers shared by meshes and materials, so a replaced one never repeats the number of the one before and
/// the renderer always sees the change.
/// </summary>
internal static class Versions
{
    private static int _last;

    public static int Next() => Interlocked.Increment(ref _last);
}
