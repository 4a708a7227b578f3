/*
 * Packs named byte arrays into a zip archive held in memory, with Text supplying UTF-8 entries.
 */
using System.IO.Compression;
using System.Text;

namespace Anatomy.Platform.Tests.Bundles;

/// <summary>Makes small bundles in memory.</summary>
internal static class BundleFixture
{
    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        // Disposing the archive writes its directory of entries, so this must finish before
        // ToArray; leaveOpen keeps the buffer usable.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in entries)
            {
                using var s = zip.CreateEntry(name).Open();
                s.Write(bytes);
            }
        return buffer.ToArray();
    }

    public static (string, byte[]) Text(string name, string text) => (name, Encoding.UTF8.GetBytes(text));
}
