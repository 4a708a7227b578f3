using System.Security.Cryptography;
using System.Text;
using Anatomy.Frame.Logging;

namespace Anatomy.Frame.Utility;

/// <summary>File saving, reading and digests. Saving replaces a file in one step, so a crash never leaves half of one.</summary>
public static class FileExtend
{
    private static readonly UTF8Encoding Utf8Bom = new(true);
    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>Saves bytes as folder/name; a name ending in "." loses that dot.</summary>
    public static void SaveFile(byte[] bytes, string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        if (fileName.EndsWith('.'))
            fileName = fileName[..^1];
        WriteAtomic(folder + "/" + fileName, bytes);
    }

    public static void SaveFile(byte[] bytes, string fullPath) => WriteAtomic(fullPath, bytes);

    public static void SaveFile(string text, string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        var path = folder + "/" + fileName;
        WriteAtomic(path, Encode(text, Utf8Bom));
        Log.Info("保存文件：" + path);
    }

    public static string ReadFile(string path) => File.ReadAllText(path, Utf8);

    public static string ReadFile(string folder, string fileName) => ReadFile(folder + "/" + fileName);

    public static byte[] LoadFile(string path) => File.ReadAllBytes(path);

    /// <summary>Appends the text and a line end, without a byte-order mark.</summary>
    public static void AddFile(string text, string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        File.AppendAllText(folder + "/" + fileName, text + Environment.NewLine, Utf8);
    }

    /// <summary>The MD5 digest of a file as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5(string path)
    {
        using var stream = File.OpenRead(path);
#pragma warning disable CA5351 // the comparison file's digest, a format of the content server
        return Convert.ToHexStringLower(MD5.HashData(stream));
#pragma warning restore CA5351
    }

    public static bool IsExists(string path) => File.Exists(path);

    /// <summary>Writes beside the target and renames over it.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var temp = full + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                f.Write(bytes);
                f.Flush(true);
            }
            File.Move(temp, full, true);
        }
        finally
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
    }

    internal static byte[] Encode(string text, UTF8Encoding encoding) =>
        [.. encoding.GetPreamble(), .. encoding.GetBytes(text)];
}
