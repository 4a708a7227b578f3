/*
 * Checks that halving a 16-bit WAV keeps every second moment of the tone at half the rate, and
 * that other input comes back as the same array.
 */
using Anatomy.Content.Sample.Sound;

namespace Anatomy.Content.Tests.Sample;

public class WavTests
{
    [Fact]
    public void Halving_keeps_the_sound_at_half_the_rate()
    {
        var tone = Enumerable.Range(0, 2205).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray();
        var half = Wav.Halve(Wav.Encode(tone, 22050));
        Assert.Equal(11025, BitConverter.ToInt32(half, 24));
        // The 2205 samples halve to 1102, the odd one dropped, after a 44-byte header.
        Assert.Equal(44 + 1102 * 2, half.Length);
        Assert.InRange(
            BitConverter.ToInt16(half, 44 + 2 * 100) / 32000f,
            MathF.Sin(200 * 0.05f) * 0.5f - 0.02f,
            MathF.Sin(200 * 0.05f) * 0.5f + 0.02f
        );
    }

    [Fact]
    public void Anything_but_16_bit_pcm_is_left_alone()
    {
        var odd = Wav.Encode([0.1f, 0.2f], 22050);
        // Offset 34 holds the bits per sample.
        odd[34] = 8;
        Assert.Same(odd, Wav.Halve(odd));
        var tiny = new byte[10];
        Assert.Same(tiny, Wav.Halve(tiny));
    }
}
