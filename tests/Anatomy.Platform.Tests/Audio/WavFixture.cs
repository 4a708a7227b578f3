/*
 * Builds WAV files in memory, field by field in little-endian order, for the audio and bundle
 * tests. Pcm16 packs its samples and hands them to Wav, which writes the header from its arguments
 * unchecked, so a test can also ask for a format the decoder refuses.
 */
using System.Buffers.Binary;
using System.Text;

namespace Anatomy.Platform.Tests.Audio;

/// <summary>Writes small WAV files.</summary>
internal static class WavFixture
{
    public static byte[] Pcm16(short[] samples, int channels = 1, int rate = 8000)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        return Wav(1, channels, rate, 16, data);
    }

    public static byte[] Wav(int tag, int channels, int rate, int bits, byte[] data, bool extensible = false)
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m, Encoding.ASCII);
        var fmtSize = extensible ? 40 : 16;
        w.Write("RIFF"u8);
        // Counts everything after this field: "WAVE", the two chunks with their 8-byte headers,
        // and the pad byte. Four data bytes in a plain file give 4 + 8 + 16 + 8 + 4 = 40.
        w.Write(4 + 8 + fmtSize + 8 + data.Length + (data.Length & 1));
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(fmtSize);
        w.Write((short)(extensible ? 0xFFFE : tag));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extensible)
        {
            w.Write((short)22);
            w.Write((short)bits);
            w.Write(0);
            // In the extensible form the real format tag is the first two bytes of the 16-byte
            // subformat.
            w.Write((short)tag);
            w.Write(new byte[14]);
        }
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        // RIFF chunks are padded to an even length, but the data size leaves the pad out.
        if ((data.Length & 1) == 1)
            w.Write((byte)0);
        return m.ToArray();
    }
}
