using System.IO.Compression;
using System.Text;

namespace Anatomy.Tests.Server;

/// <summary>Bundles as the packer writes them: ZIPs of named entries, and the manifest bundle's dependency list.</summary>
public static class BundleFiles
{
    public static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, data) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(data);
            }
        return memory.ToArray();
    }

    public static (string, byte[]) Text(string name, string text) => (name, Encoding.UTF8.GetBytes(text));

    public static (string, byte[]) Template(string entry, string path) =>
        Text(entry + ".json", $"{{\"template\": \"{path}\"}}");

    /// <summary>The manifest bundle: every bundle with its direct dependencies.</summary>
    public static byte[] Manifest(params (string Bundle, string[] Dependencies)[] bundles)
    {
        var list = string.Join(
            ",",
            bundles.Select(b =>
                $"\"{b.Bundle}\": {{\"hash\": \"0\", \"dependencies\": [{string.Join(",", b.Dependencies.Select(d => $"\"{d}\""))}]}}"
            )
        );
        return Zip(Text("AssetBundleManifest.json", $"{{\"bundles\": {{{list}}}}}"));
    }

    /// <summary>A real PNG of the given size.</summary>
    public static byte[] Png(int width, int height) => new Anatomy.Platform.Rendering.Texture2D(width, height).ToPng();
}
