namespace Anatomy.Content.Sample.Sound;

/// <summary>16-bit mono PCM in a RIFF WAVE file.</summary>
internal static class Wav
{
    /// <summary>
    /// Halves the sample rate of 16-bit mono speech by averaging pairs: narration stays clear at half
    /// the size. Anything else is returned as it is.
    /// </summary>
    public static byte[] Halve(byte[] wav)
    {
        if (wav.Length < 44 || BitConverter.ToInt16(wav, 22) != 1 || BitConverter.ToInt16(wav, 34) != 16)
            return wav;
        var rate = BitConverter.ToInt32(wav, 24);
        var at = 12;
        while (at + 8 <= wav.Length)
        {
            var size = BitConverter.ToInt32(wav, at + 4);
            if (wav[at] == 'd' && wav[at + 1] == 'a' && wav[at + 2] == 't' && wav[at + 3] == 'a')
            {
                var n = Math.Min(size, wav.Length - at - 8) / 2;
                var half = new float[n / 2];
                for (var i = 0; i < half.Length; i++)
                    half[i] =
                        (BitConverter.ToInt16(wav, at + 8 + 4 * i) + BitConverter.ToInt16(wav, at + 10 + 4 * i))
                        / 64000f;
                return Encode(half, rate / 2);
            }
            at += 8 + Math.Max(size, 0);
        }
        return wav;
    }

    public static byte[] Encode(float[] samples, int rate)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var data = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in samples)
            w.Write((short)(Math.Clamp(s, -1, 1) * 32000));
        w.Flush();
        return ms.ToArray();
    }
}
