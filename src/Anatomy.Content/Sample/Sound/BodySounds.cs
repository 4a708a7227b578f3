namespace Anatomy.Content.Sample.Sound;

/// <summary>Synthesised auscultation sounds for the audio materials: heart sounds and breath sounds.</summary>
internal static class BodySounds
{
    private const int Rate = 22050;

    /// <summary>Ten seconds of a resting heart at 72 beats a minute: the first sound low and long, the second short and higher.</summary>
    public static byte[] Heart()
    {
        var s = new float[Rate * 10];
        var beat = 60f / 72;
        for (var t0 = 0.2f; t0 < 10; t0 += beat)
        {
            Thump(s, t0, 0.11f, 48, 0.9f);
            Thump(s, t0 + 0.3f, 0.08f, 72, 0.6f);
        }
        return Wav.Encode(s, Rate);
    }

    /// <summary>Ten seconds of vesicular breathing, 15 breaths a minute: soft noise, louder while breathing in.</summary>
    public static byte[] Breath()
    {
        var s = new float[Rate * 10];
        var rng = new Random(7);
        float low = 0,
            band = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var phase = t % 4f;
            var env =
                phase < 1.6f ? MathF.Sin(phase / 1.6f * MathF.PI)
                : phase < 3.4f ? 0.35f * MathF.Sin((phase - 1.6f) / 1.8f * MathF.PI)
                : 0;
            var white = (float)rng.NextDouble() * 2 - 1;
            low += (white - low) * 0.12f;
            band += (low - band) * 0.05f;
            s[i] = (low - band) * env * 1.6f;
        }
        return Wav.Encode(s, Rate);
    }

    private static void Thump(float[] s, float at, float length, float hz, float gain)
    {
        var start = (int)(at * Rate);
        var n = (int)(length * Rate);
        for (var i = 0; i < n && start + i < s.Length; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Sin(MathF.PI * i / n) * MathF.Exp(-t * 18);
            s[start + i] +=
                gain * env * (MathF.Sin(2 * MathF.PI * hz * t) + 0.4f * MathF.Sin(2 * MathF.PI * hz * 2.1f * t));
        }
    }
}
