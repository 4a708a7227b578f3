using System.Runtime.InteropServices;
using Anatomy.Platform.Rendering;

namespace Anatomy.Annotate.Markup;

/// <summary>
/// A whole picture kept as runs of equal pixels. Markings are mostly transparent, so a full screen of strokes costs a
/// small part of its raw size, and every state can still be put back exactly.
/// </summary>
public sealed class PixelRuns
{
    private readonly uint[] _runs;

    private PixelRuns(uint[] runs, int length)
    {
        _runs = runs;
        Length = length;
    }

    /// <summary>Pixels in the picture.</summary>
    public int Length { get; }

    /// <summary>Bytes held.</summary>
    public long Bytes => _runs.LongLength * sizeof(uint);

    public static PixelRuns Of(ReadOnlySpan<Color32> pixels)
    {
        var values = MemoryMarshal.Cast<Color32, uint>(pixels);
        var runs = new List<uint>();
        var i = 0;
        while (i < values.Length)
        {
            var v = values[i];
            var start = i;
            // Runs of the same value are found by comparing whole spans, which the runtime vectorises.
            var rest = values[i..];
            var differ = rest.IndexOfAnyExcept(v);
            i = differ < 0 ? values.Length : i + differ;
            runs.Add((uint)(i - start));
            runs.Add(v);
        }
        return new PixelRuns([.. runs], values.Length);
    }

    public void CopyTo(Span<Color32> pixels)
    {
        if (pixels.Length != Length)
            throw new ArgumentException("The picture's size changed.", nameof(pixels));
        var values = MemoryMarshal.Cast<Color32, uint>(pixels);
        var at = 0;
        for (var r = 0; r < _runs.Length; r += 2)
        {
            var n = (int)_runs[r];
            values.Slice(at, n).Fill(_runs[r + 1]);
            at += n;
        }
    }
}
