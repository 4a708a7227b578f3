using System.Runtime.InteropServices;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// Gives the C heap's free pages back to the system. A software GL driver keeps its buffer copies and frame scratch
/// there, and the C allocator holds freed pages, so a closed model would stay in the process's memory without it.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_missing)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library: it has no such call, and nothing is lost.
            _missing = true;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
