/*
 * Walks the chunks of a WAV file held in memory and converts its samples to interleaved floats.
 * Decode keeps the fields of the format chunk, skips chunks it does not know and returns at the
 * first data chunk, which Samples checks against those fields and converts. Input that is cut off,
 * unsupported or inconsistent ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Anatomy.Platform.Audio;

/// <summary>RIFF WAVE: integer PCM of 8, 16, 24 or 32 bits and float of 32 or 64 bits, plain or extensible.</summary>
internal static class WavDecoder
{
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public static AudioClip Decode(byte[] bytes, string name)
    {
        var span = bytes.AsSpan();
        int tag = 0,
            channels = 0,
            rate = 0,
            bits = 0,
            blockAlign = 0;
        var fmt = false;
        // The chunks start after the 12-byte RIFF header.
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(span[(offset + 4)..]);
            var body = offset + 8;
            // The comparison is unsigned, so a size above int.MaxValue is refused here and the
            // casts to int below cannot turn negative. The loop condition keeps the subtraction at
            // zero or more.
            if (size > (uint)(span.Length - body))
                throw new InvalidDataException("cut off");
            var chunk = span.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                    throw new InvalidDataException("format chunk too short");
                tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible form keeps the real format in the first two bytes of its sub-format GUID.
                if (tag == Extensible && chunk.Length >= 26)
                    tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                fmt = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!fmt)
                    throw new InvalidDataException("data before format");
                return Samples(chunk, tag, channels, rate, bits, blockAlign, name);
            }
            // RIFF pads chunks to an even length: a body at 20 of size 5 puts the next chunk at
            // 26.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(fmt ? "no data" : "no format");
    }

    private static AudioClip Samples(
        ReadOnlySpan<byte> data,
        int tag,
        int channels,
        int rate,
        int bits,
        int blockAlign,
        string name
    )
    {
        var supported = tag switch
        {
            Pcm => bits is 8 or 16 or 24 or 32,
            Float => bits is 32 or 64,
            _ => false,
        };
        if (!supported)
            throw new InvalidDataException($"unsupported sample format {tag}/{bits}");
        var width = bits / 8;
        // Requiring blockAlign to equal channels times width, 4 for 16-bit stereo, also keeps zero
        // out of the division below.
        if (channels is < 1 or > 32 || rate is < 1 or > 768_000 || blockAlign != channels * width)
            throw new InvalidDataException("inconsistent format");
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, so 4 samples.
        var count = data.Length / blockAlign * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            // Integers are divided by half their range, giving -1 up to just under 1. Eight-bit
            // samples are unsigned around 128, so 0 becomes -1 and 128 becomes 0. The 24-bit bytes
            // go into the top of an int, so that shifting back by 8 extends the sign: FF FF FF
            // gives -1 before the division. Float samples are neither scaled nor clamped.
            samples[i] = (tag, bits) switch
            {
                (Pcm, 8) => (s[0] - 128) / 128f,
                (Pcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (Pcm, 24) => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                (Pcm, _) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                (_, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                _ => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
            };
        }
        return new AudioClip(name, samples, channels, rate);
    }
}
