namespace Anatomy.Server.Wire;

/// <summary>
/// Uploaded files, named by the server: a fresh name with at most the sender's extension, so no sender's name ever
/// reaches the disk.
/// </summary>
internal static class StoredFiles
{
    public const long MaxFile = 64 << 20;

    /// <summary>A request body: one file at its bound and the form's own lines around it.</summary>
    public const long MaxRequest = MaxFile + (1 << 20);

    /// <summary>Writes the bytes beside their target and renames them, so a half file is never served.</summary>
    public static async Task<string> SaveAsync(string dir, byte[] bytes, string extension)
    {
        Directory.CreateDirectory(dir);
        var name = Guid.NewGuid().ToString("N") + extension;
        var path = Path.Combine(dir, name);
        await File.WriteAllBytesAsync(path + ".part", bytes);
        File.Move(path + ".part", path);
        return name;
    }

    /// <summary>The extension of a sender's file name when it is short letters and digits, else none.</summary>
    public static string ExtensionOf(string? fileName)
    {
        var extension = Path.GetExtension(fileName ?? "");
        return extension.Length is > 1 and <= 8 && extension.Skip(1).All(char.IsAsciiLetterOrDigit)
            ? extension.ToLowerInvariant()
            : "";
    }

    /// <summary>Every file of the given fields, each within the size bound and not empty.</summary>
    public static async Task<List<(string Name, byte[] Bytes)>?> ReadAsync(HttpRequest request, params string[] fields)
    {
        if (!request.HasFormContentType)
            return null;
        var form = await request.ReadFormAsync();
        var files = form.Files.Where(f => fields.Contains(f.Name)).ToList();
        if (files.Count == 0 || files.Any(f => f.Length == 0 || f.Length > MaxFile))
            return null;
        var list = new List<(string, byte[])>();
        foreach (var f in files)
        {
            using var buffer = new MemoryStream();
            await f.CopyToAsync(buffer);
            list.Add((f.FileName, buffer.ToArray()));
        }
        return list;
    }
}
