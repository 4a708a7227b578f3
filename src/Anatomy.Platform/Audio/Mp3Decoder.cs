using NLayer;

namespace Anatomy.Platform.Audio;

/// <summary>
/// MPEG audio through NLayer. The frames are walked first, so a file cut off inside its last frame is refused
/// rather than played short, and a file with no frame at all never reaches the decoder.
/// </summary>
internal static class Mp3Decoder
{
    private static readonly int[][] BitRates =
    [
        [32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448], // MPEG 1, layer I
        [32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384], // MPEG 1, layer II
        [32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320], // MPEG 1, layer III
        [32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256], // MPEG 2 and 2.5, layer I
        [8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160], // MPEG 2 and 2.5, layers II and III
    ];

    private static readonly int[] Mpeg1Rates = [44100, 48000, 32000];

    public static bool LooksLikeMp3(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 4 && (bytes[..3].SequenceEqual("ID3"u8) || FrameLength(bytes, out _) > 0);

    public static AudioClip Decode(byte[] bytes, string name)
    {
        var estimate = Walk(bytes);
        try
        {
            using var file = new MpegFile(new MemoryStream(bytes, writable: false));
            var channels = file.Channels;
            var rate = file.SampleRate;
            if (channels < 1 || rate < 1)
                throw new InvalidDataException("no MPEG audio stream");
            var samples = new List<float>(estimate * channels);
            var buffer = new float[4608];
            int n;
            while ((n = file.ReadSamples(buffer, 0, buffer.Length)) > 0)
                samples.AddRange(buffer.AsSpan(0, n));
            if (samples.Count == 0)
                throw new InvalidDataException("no MPEG audio decoded");
            return new AudioClip(name, [.. samples], channels, rate);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("damaged MPEG audio");
        }
    }

    /// <summary>Checks the frame chain and returns an estimate of the samples per channel.</summary>
    private static int Walk(ReadOnlySpan<byte> bytes)
    {
        var offset = 0;
        if (bytes.Length >= 10 && bytes[..3].SequenceEqual("ID3"u8))
        {
            var size = (bytes[6] & 0x7F) << 21 | (bytes[7] & 0x7F) << 14 | (bytes[8] & 0x7F) << 7 | (bytes[9] & 0x7F);
            offset = 10 + size + ((bytes[5] & 0x10) != 0 ? 10 : 0);
        }
        var frames = 0;
        var samples = 0;
        while (offset < bytes.Length)
        {
            var rest = bytes[offset..];
            var length = FrameLength(rest, out var perFrame);
            if (length <= 0)
            {
                // A header begun but not finished is a cut; anything else past the frames is a tag or junk.
                if (rest.Length < 4 && rest[0] == 0xFF)
                    throw new InvalidDataException("cut off");
                break;
            }
            if (length > rest.Length)
                throw new InvalidDataException("cut off");
            frames++;
            samples += perFrame;
            offset += length;
        }
        if (frames == 0)
            throw new InvalidDataException("no MPEG frames");
        return samples;
    }

    /// <summary>The byte length of the frame whose header starts the span, or 0 when it starts no valid header.</summary>
    private static int FrameLength(ReadOnlySpan<byte> h, out int samplesPerFrame)
    {
        samplesPerFrame = 0;
        if (h.Length < 4 || h[0] != 0xFF || (h[1] & 0xE0) != 0xE0)
            return 0;
        var version = (h[1] >> 3) & 3; // 0: 2.5, 2: 2, 3: 1
        var layer = 4 - ((h[1] >> 1) & 3); // 1..3; 4 is reserved
        var rateIndex = h[2] >> 4;
        var freqIndex = (h[2] >> 2) & 3;
        var padding = (h[2] >> 1) & 1;
        if (version == 1 || layer == 4 || rateIndex is 0 or 15 || freqIndex == 3)
            return 0;
        var mpeg1 = version == 3;
        var table =
            mpeg1 ? layer - 1
            : layer == 1 ? 3
            : 4;
        var bitRate = BitRates[table][rateIndex - 1] * 1000;
        var sampleRate =
            Mpeg1Rates[freqIndex]
            >> (
                mpeg1 ? 0
                : version == 2 ? 1
                : 2
            );
        if (layer == 1)
        {
            samplesPerFrame = 384;
            return (12 * bitRate / sampleRate + padding) * 4;
        }
        samplesPerFrame = layer == 3 && !mpeg1 ? 576 : 1152;
        return samplesPerFrame / 8 * bitRate / sampleRate + padding;
    }
}
