using System.IO.Compression;

namespace Anatomy.Server.Config;

/// <summary>Gzip streams (RFC 1952) of byte arrays.</summary>
public static class GzipHelper
{
    private const int BufferSize = 4096;

    /// <summary>Compresses the first <paramref name="length"/> bytes, all of them when none is given.</summary>
    public static byte[] processGZipEncode(byte[] data, int? length = null)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(data, 0, length ?? data.Length);
        return output.ToArray();
    }

    /// <summary>Decompresses the first <paramref name="length"/> bytes of a gzip stream, all when none is given.</summary>
    public static byte[] processGZipDecode(byte[] data, int? length = null)
    {
        using var input = new MemoryStream(data, 0, length ?? data.Length);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[BufferSize];
        int read;
        while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
            output.Write(buffer, 0, read);
        return output.ToArray();
    }
}
