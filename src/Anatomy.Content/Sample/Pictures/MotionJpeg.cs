/*
 * Encodes bitmaps as JPEGs and assembles the AVI's nested RIFF structure in memory. Write works
 * from the inside out, because each block states its length before its content: first the frames
 * with their index entries, then the stream header, the main header around it, and last the file
 * that joins them. Chunk and List add the name and length to each block. Inner writers leave their
 * streams open so that the bytes can be read after the writer is disposed.
 */
using System.Text;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>
/// A video file of JPEG frames in an AVI container: every desktop player plays it, and it needs no encoder
/// beyond the picture library's.
/// </summary>
internal static class MotionJpeg
{
    /// <summary>
    /// Each JPEG decodes without its neighbours, so every index entry carries this mark and a
    /// player can seek to any frame.
    /// </summary>
    private const int KeyFrame = 0x10;
    /// <summary>
    /// It equals KeyFrame in value but belongs to another field, the main header's flags.
    /// </summary>
    private const int HasIndex = 0x10;

    public static byte[] Write(IReadOnlyList<SKBitmap> frames, int framesPerSecond, int quality = 82)
    {
        if (frames.Count == 0)
            throw new ArgumentException("A video needs a frame.", nameof(frames));
        var (w, h) = (frames[0].Width, frames[0].Height);
        var jpegs = frames
            .Select(f =>
            {
                // The headers hold a single width and height for the whole stream, so a frame of
                // another size is refused.
                if (f.Width != w || f.Height != h)
                    throw new ArgumentException("Every frame has the first one's size.", nameof(frames));
                using var image = SKImage.FromBitmap(f);
                using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
                return data.ToArray();
            })
            .ToList();
        // The biggest frame tells players how large a read buffer to set aside, and also bounds
        // the data rate below.
        var largest = jpegs.Max(j => j.Length);

        using var movi = new MemoryStream();
        var index = new List<(int Offset, int Size)>();
        using (var m = new BinaryWriter(movi, Encoding.ASCII, true))
        {
            // The list's name goes into this stream too, so stream positions already count from
            // it, as the index needs.
            m.Write("movi"u8);
            foreach (var j in jpegs)
            {
                // The position is taken before the frame's header. The first frame is at 4; if it
                // has 101 bytes it takes 8 + 101 + 1, and the next is at 114.
                index.Add(((int)movi.Position, j.Length));
                m.Write("00dc"u8);
                m.Write(j.Length);
                m.Write(j);
                // RIFF chunks start on even offsets. The padding byte is not counted in the size
                // written above or in the index.
                if (j.Length % 2 == 1)
                    m.Write((byte)0);
            }
        }

        using var strl = new MemoryStream();
        using (var s = new BinaryWriter(strl, Encoding.ASCII, true))
        {
            s.Write("strl"u8);
            Chunk(
                s,
                "strh",
                c =>
                {
                    c.Write("vids"u8);
                    c.Write("MJPG"u8);
                    c.Write(0); // flags
                    c.Write((short)0); // priority
                    c.Write((short)0); // language
                    c.Write(0); // initial frames
                    // Rate divided by scale gives the frames per second, so a scale of 1 lets the
                    // rate be the plain number.
                    c.Write(1); // scale
                    c.Write(framesPerSecond); // rate
                    c.Write(0); // start
                    c.Write(jpegs.Count); // length
                    c.Write(largest);
                    c.Write(-1); // quality
                    c.Write(0); // sample size
                    c.Write((short)0);
                    c.Write((short)0);
                    c.Write((short)w);
                    c.Write((short)h);
                }
            );
            Chunk(
                s,
                "strf",
                c =>
                {
                    // This is a BITMAPINFOHEADER, which opens with its own size of 40 bytes.
                    c.Write(40);
                    c.Write(w);
                    c.Write(h);
                    c.Write((short)1);
                    c.Write((short)24);
                    c.Write("MJPG"u8);
                    // The image size is that of the unpacked 24-bit picture, three bytes a pixel.
                    c.Write(w * h * 3);
                    c.Write(0);
                    c.Write(0);
                    c.Write(0);
                    c.Write(0);
                }
            );
        }

        using var hdrl = new MemoryStream();
        using (var hw = new BinaryWriter(hdrl, Encoding.ASCII, true))
        {
            hw.Write("hdrl"u8);
            Chunk(
                hw,
                "avih",
                c =>
                {
                    // Microseconds a frame, cut to a whole number: 30 frames a second give 33333.
                    // A rate of zero throws here.
                    c.Write(1_000_000 / framesPerSecond);
                    // An upper bound on bytes a second, as if every frame were as big as the
                    // largest.
                    c.Write(largest * framesPerSecond);
                    c.Write(0); // padding
                    c.Write(HasIndex);
                    c.Write(jpegs.Count);
                    c.Write(0); // initial frames
                    c.Write(1); // streams
                    c.Write(largest);
                    c.Write(w);
                    c.Write(h);
                    c.Write(0);
                    c.Write(0);
                    c.Write(0);
                    c.Write(0);
                }
            );
            // The stream's list sits inside the header list, after the main header, and counts
            // towards its length.
            List(hw, strl.ToArray());
        }

        using var file = new MemoryStream();
        using (var f = new BinaryWriter(file, Encoding.ASCII, true))
        {
            using var body = new MemoryStream();
            using (var b = new BinaryWriter(body, Encoding.ASCII, true))
            {
                b.Write("AVI "u8);
                List(b, hdrl.ToArray());
                List(b, movi.ToArray());
                // The index follows the movie list, and its entries keep the order of the frames.
                Chunk(
                    b,
                    "idx1",
                    c =>
                    {
                        // Offsets count from the movie list's own name, as players read them.
                        foreach (var (offset, size) in index)
                        {
                            c.Write("00dc"u8);
                            c.Write(KeyFrame);
                            c.Write(offset);
                            c.Write(size);
                        }
                    }
                );
            }
            f.Write("RIFF"u8);
            // The size covers "AVI " and all that follows, but not the 8 bytes of "RIFF" and the
            // size itself.
            f.Write((int)body.Length);
            f.Write(body.ToArray());
        }
        return file.ToArray();
    }

    /// <summary>
    /// The content must begin with the list's own four-letter name, which the length includes.
    /// </summary>
    private static void List(BinaryWriter w, byte[] content)
    {
        w.Write("LIST"u8);
        w.Write(content.Length);
        w.Write(content);
    }

    /// <summary>
    /// The body is written to memory first, since its length precedes it. No padding is added, so a
    /// body must have an even length; the headers here take 56, 40 and 56 bytes and an index entry
    /// 16.
    /// </summary>
    private static void Chunk(BinaryWriter w, string id, Action<BinaryWriter> write)
    {
        using var data = new MemoryStream();
        using (var d = new BinaryWriter(data, Encoding.ASCII, true))
            write(d);
        w.Write(Encoding.ASCII.GetBytes(id));
        w.Write((int)data.Length);
        w.Write(data.ToArray());
    }
}
