using System.Security.Cryptography;
using Anatomy.Frame.Utility;

namespace Anatomy.Server.Content;

/// <summary>The local content root and the file helpers the content code shares.</summary>
public static class ContentFiles
{
    /// <summary>The persistent data folder + "/DownloadFile".</summary>
    public static string LocalPath => PathUtil.persistentDataPath.Replace('\\', '/') + "/DownloadFile";

    public const string RemotePath = "AssetBundles/Android";

    /// <summary>
    /// Whether a relative name stays below the root: folders joined by "/", no empty, "." or ".." part, no drive or
    /// backslash. Names come from the server and the host, so each is checked before it becomes a path.
    /// </summary>
    public static bool IsSafeName(string name)
    {
        if (name.Length == 0 || name.Contains('\\') || name.Contains(':') || name.Contains('\0'))
            return false;
        foreach (var part in name.Split('/'))
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        return true;
    }

    // The comparison file's digest is MD5 by the content server's format; it detects damaged transfers only.
#pragma warning disable CA5351
    /// <summary>MD5 as 32 lower-case hex digits.</summary>
    public static string GetMD5(string path)
    {
        using var f = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(f));
    }

    public static string GetMD5(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));
#pragma warning restore CA5351

    /// <summary>The digest of a local file, or null when it cannot be read.</summary>
    public static string? TryGetMD5(string path) => Attempt(() => GetMD5(path), out var md5) is null ? md5 : null;

    /// <summary>
    /// Runs one file operation; the error text when the disk refused it (full, a folder in the way, no right to it),
    /// else null. Content work logs that and goes on with the next file.
    /// </summary>
    public static string? Attempt(Action io) =>
        Attempt(
            () =>
            {
                io();
                return true;
            },
            out _
        );

    private static string? Attempt<T>(Func<T> io, out T? result)
    {
        result = default;
        try
        {
            result = io();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>Writes beside the target and renames, so a crash never leaves half a file.</summary>
    public static void SaveAtomically(string path, byte[] data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".part";
        try
        {
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Half a copy on a full disk would only take more room.
            Attempt(() => File.Delete(temp));
            throw;
        }
    }
}
