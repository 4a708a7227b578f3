namespace Anatomy.Platform.Audio;

/// <summary>Turns WAV and MP3 bytes into clips. Safe on any thread; bad input throws <see cref="InvalidDataException"/>.</summary>
public static class AudioDecoder
{
    public static AudioClip Decode(byte[] bytes, string name)
    {
        if (
            bytes.Length >= 12
            && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8)
            && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8)
        )
            return WavDecoder.Decode(bytes, name);
        if (Mp3Decoder.LooksLikeMp3(bytes))
            return Mp3Decoder.Decode(bytes, name);
        throw new InvalidDataException("neither WAV nor MP3");
    }

    /// <summary>Decodes on a worker thread and hands the clip (or null, after one logged error) to the frame thread.</summary>
    public static AudioClipRequest DecodeAsync(byte[] bytes, string name, Scene.World world) => new(bytes, name, world);
}
