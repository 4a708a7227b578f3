/*
 * Feeds small in-memory WAV and MP3 clips to the decoder and checks the samples, or the failure,
 * that come out. Good clips go straight to AudioDecoder.Decode, while damaged ones go through
 * AudioClip.Decode, which turns a failure into null and a log entry. The two theories take their
 * rows from Formats and Damaged.
 */
using System.Buffers.Binary;
using Anatomy.Platform.Audio;
using Anatomy.Platform.Logging;

namespace Anatomy.Platform.Tests.Audio;

public sealed class AudioDecoderTests
{
    /// <summary>
    /// Each row holds one stereo frame that must decode to 0.5 and -0.25. In 8 bits, which are
    /// unsigned around 128, that is (192 - 128) / 128 and (96 - 128) / 128; in 16 bits, 0x4000 is
    /// 16384 / 32768 and 0xE000 is -8192 / 32768. Tag 1 is integer PCM and tag 3 is float.
    /// </summary>
    public static TheoryData<int, int, byte[], bool> Formats()
    {
        var f32 = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(f32, 0.5f);
        BinaryPrimitives.WriteSingleLittleEndian(f32.AsSpan(4), -0.25f);
        var f64 = new byte[16];
        BinaryPrimitives.WriteDoubleLittleEndian(f64, 0.5);
        BinaryPrimitives.WriteDoubleLittleEndian(f64.AsSpan(8), -0.25);
        return new()
        {
            { 1, 8, [192, 96], false },
            { 1, 16, [0x00, 0x40, 0x00, 0xE0], false },
            { 1, 24, [0x00, 0x00, 0x40, 0x00, 0x00, 0xE0], false },
            { 1, 32, [0, 0, 0, 0x40, 0, 0, 0, 0xE0], false },
            { 1, 16, [0x00, 0x40, 0x00, 0xE0], true },
            { 3, 32, f32, false },
            { 3, 64, f64, true },
        };
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Wav_samples_of_every_width_come_out_as_floats(int tag, int bits, byte[] data, bool extensible)
    {
        var clip = AudioDecoder.Decode(WavFixture.Wav(tag, 2, 22050, bits, data, extensible), "voice");
        Assert.Equal((2, 22050, 1), (clip.Channels, clip.Frequency, clip.SampleFrames));
        Assert.Equal(0.5f, clip.Samples[0], 1e-6f);
        Assert.Equal(-0.25f, clip.Samples[1], 1e-6f);
        Assert.Equal(1f / 22050, clip.Length, 1e-9f);
    }

    public static TheoryData<byte[]> Damaged()
    {
        var wav = WavFixture.Pcm16([1, 2, 3, 4, 5, 6]);
        // Four frames make 1668 bytes, so cutting 1668 / 4 - 2 = 415 leaves three whole frames and
        // two bytes of the fourth header.
        var mp3 = Mp3Fixture.SilentFrames(4);
        var header = (byte[])wav.Clone();
        header[22] = 0; // no channels
        return new()
        {
            wav[..^4],
            wav[..30],
            header,
            WavFixture.Wav(2, 1, 8000, 4, [0, 0]),
            mp3[..^50],
            mp3[..^(mp3.Length / 4 - 2)],
            new byte[] { 0xFF, 0xFB, 0x90, 0xC0, 0, 0, 0 },
            "ID3\u0003\0\0\0\0\0\u0005hello"u8.ToArray(),
            "not a sound at all"u8.ToArray(),
            Array.Empty<byte>(),
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Cut_off_or_hostile_clips_give_null_and_one_error(byte[] bytes)
    {
        var log = new LogConsole { Sink = null };
        Assert.Null(AudioClip.Decode(bytes, "bad", log));
        Assert.Single(log.Recent, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Mp3_frames_decode_through_the_mpeg_decoder()
    {
        var clip = AudioDecoder.Decode(Mp3Fixture.SilentFrames(10, withTag: true), "mp3");
        Assert.Equal((1, 44100), (clip.Channels, clip.Frequency));
        // A frame holds 1152 samples; the range lets the decoder drop up to two of the ten.
        Assert.InRange(clip.SampleFrames, 8 * 1152, 10 * 1152);
        Assert.All(clip.Samples, s => Assert.Equal(0f, s, 1e-4f));
    }
}
