using System.Security.Cryptography;
using System.Text;
using Anatomy.Content.Source;

namespace Anatomy.Content.Pack;

/// <summary>The files of a content source that go into a pack, and their digest.</summary>
internal static class SourceFiles
{
    private static readonly string[] Folders = ["configs", "models", "audios", "slices", "media"];

    /// <summary>Relative "/" names below <paramref name="folder"/> of the source, sorted, dot files left out.</summary>
    public static List<string> Under(string sourceDir, string folder)
    {
        var root = Path.Combine(sourceDir, folder);
        if (!Directory.Exists(root))
            return [];
        return Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => folder + "/" + Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(n => !n.Split('/').Any(s => s.StartsWith('.')))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>A digest of every packed source file and of the slice key, which changes the protected bundles.</summary>
    public static string Digest(string sourceDir, SliceKey key)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => sha.AppendData(Encoding.UTF8.GetBytes(text + "\0"));
        Add("pack 1");
        Add(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key.Key + "\0" + key.Iv))));
        var names = Folders.SelectMany(f => Under(sourceDir, f)).Prepend(CourseReader.FileName);
        foreach (var name in names)
        {
            var path = Path.Combine(sourceDir, name);
            Add(name);
            if (!File.Exists(path))
                continue;
            using var stream = File.OpenRead(path);
            Add(Convert.ToHexString(SHA256.HashData(stream)));
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
