namespace Anatomy.Platform.Audio;

/// <summary>A decoded sound: interleaved float samples in -1..1, with its channel count and sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        SampleFrames = samples.Length / channels;
    }

    public string Name { get; set; }

    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Samples per second and channel.</summary>
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleFrames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleFrames / Frequency;

    /// <summary>
    /// Decodes a WAV or MP3 file; a cut-off or damaged one gives null and one error in <paramref name="log"/>.
    /// </summary>
    public static AudioClip? Decode(byte[] bytes, string name, Logging.LogConsole? log)
    {
        try
        {
            return AudioDecoder.Decode(bytes, name);
        }
        catch (InvalidDataException e)
        {
            log?.Error($"Sound '{name}' not loaded: {e.Message}");
            return null;
        }
    }
}
