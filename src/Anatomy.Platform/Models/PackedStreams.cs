using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Schema2;

namespace Anatomy.Platform.Models;

/// <summary>
/// Tightly packed streams read straight from their buffer: the library's reader costs a call per value, and a body
/// of a million vertices is read in a fresh process whose code is not yet optimised.
/// </summary>
internal static class PackedStreams
{
    /// <summary>The accessor's values when they are plain floats, three to a vertex, one after another.</summary>
    public static bool TryVector3(Accessor a, out ReadOnlySpan<Vector3> values)
    {
        values = default;
        if (a.Encoding != EncodingType.FLOAT || a.Dimensions != DimensionType.VEC3 || a.Normalized)
            return false;
        if (!TryBytes(a, 12, out var bytes))
            return false;
        values = MemoryMarshal.Cast<byte, Vector3>(bytes);
        return true;
    }

    /// <summary>The accessor's first indices, as many as <paramref name="into"/> holds, when they are packed.</summary>
    public static bool TryIndices(Accessor a, Span<uint> into)
    {
        var size = a.Encoding switch
        {
            EncodingType.UNSIGNED_BYTE => 1,
            EncodingType.UNSIGNED_SHORT => 2,
            EncodingType.UNSIGNED_INT => 4,
            _ => 0,
        };
        if (size == 0 || a.Dimensions != DimensionType.SCALAR || into.Length > a.Count)
            return false;
        if (!TryBytes(a, size, out var bytes))
            return false;
        bytes = bytes[..(into.Length * size)];
        switch (size)
        {
            case 4:
                MemoryMarshal.Cast<byte, uint>(bytes).CopyTo(into);
                break;
            case 2:
                var shorts = MemoryMarshal.Cast<byte, ushort>(bytes);
                for (var i = 0; i < shorts.Length; i++)
                    into[i] = shorts[i];
                break;
            default:
                for (var i = 0; i < bytes.Length; i++)
                    into[i] = bytes[i];
                break;
        }
        return true;
    }

    private static bool TryBytes(Accessor a, int size, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        var view = a.SourceBufferView;
        if (a.IsSparse || view is null || !BitConverter.IsLittleEndian)
            return false;
        if (view.ByteStride != 0 && view.ByteStride != size)
            return false;
        var content = view.Content;
        var length = (long)a.Count * size;
        if (a.ByteOffset < 0 || a.ByteOffset + length > content.Count)
            return false;
        bytes = content.AsSpan(a.ByteOffset, (int)length);
        return true;
    }
}
