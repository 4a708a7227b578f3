using System.Buffers.Binary;

namespace Anatomy.Server.Api.Links;

/// <summary>A downloaded PNG or JPEG picture with its size; the bytes stay readable.</summary>
public sealed record Picture(byte[] Data, int Width, int Height)
{
    // As bytes: a "\x89" in a UTF-8 literal would be two bytes.
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the size from the header; null when the bytes are no PNG or JPEG picture.</summary>
    public static Picture? TryRead(byte[] data)
    {
        var s = data.AsSpan();
        if (s.Length >= 24 && s[..8].SequenceEqual(PngSignature) && s.Slice(12, 4).SequenceEqual("IHDR"u8))
            return new Picture(
                data,
                BinaryPrimitives.ReadInt32BigEndian(s[16..]),
                BinaryPrimitives.ReadInt32BigEndian(s[20..])
            );
        if (s.Length < 4 || s[0] != 0xFF || s[1] != 0xD8)
            return null;
        for (var i = 2; i + 9 < s.Length; )
        {
            if (s[i] != 0xFF)
                return null;
            var marker = s[i + 1];
            var length = BinaryPrimitives.ReadUInt16BigEndian(s[(i + 2)..]);
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return new Picture(
                    data,
                    BinaryPrimitives.ReadUInt16BigEndian(s[(i + 7)..]),
                    BinaryPrimitives.ReadUInt16BigEndian(s[(i + 5)..])
                );
            i += 2 + length;
        }
        return null;
    }
}
