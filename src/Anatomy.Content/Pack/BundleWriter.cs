using System.IO.Compression;

namespace Anatomy.Content.Pack;

/// <summary>Writes a bundle: a ZIP whose entries are the assets, sorted, with one fixed time stamp.</summary>
internal static class BundleWriter
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> assets)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in assets.OrderBy(a => a.Key, StringComparer.Ordinal))
            {
                // Pictures and compressed sounds are packed already; deflating them again only costs time. Plain
                // sound is many megabytes that pack about as well at the fastest level.
                var level =
                    name.EndsWith(".glb", StringComparison.Ordinal) || name.EndsWith(".json", StringComparison.Ordinal)
                        ? CompressionLevel.Optimal
                    : name.EndsWith(".wav", StringComparison.Ordinal) ? CompressionLevel.Fastest
                    : CompressionLevel.NoCompression;
                var entry = zip.CreateEntry(name, level);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
