namespace Anatomy.Platform.Tests.Audio;

/// <summary>
/// MPEG-1 layer III frames of 128 kbit/s, 44.1 kHz, mono, whose side information and main data are all zero: the
/// smallest valid stream there is, decoding to silence.
/// </summary>
internal static class Mp3Fixture
{
    public const int FrameLength = 417;

    public static byte[] SilentFrames(int count, bool withTag = false)
    {
        var tag = withTag ? "ID3\u0003\0\0\0\0\0\u0004abcd"u8.ToArray() : [];
        var bytes = new byte[tag.Length + count * FrameLength];
        tag.CopyTo(bytes, 0);
        for (var i = 0; i < count; i++)
        {
            var at = tag.Length + i * FrameLength;
            bytes[at] = 0xFF;
            bytes[at + 1] = 0xFB;
            bytes[at + 2] = 0x90;
            bytes[at + 3] = 0xC0;
        }
        return bytes;
    }
}
