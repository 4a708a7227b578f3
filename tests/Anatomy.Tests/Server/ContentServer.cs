/*
 * Plays the content host for the download tests: it keeps files in memory, answers requests for
 * them over loopback HTTP and derives the comparison file from them. A request is looked up first
 * among the special answers, then as the comparison file, then in Files, and otherwise gets a
 * not-found answer.
 */
using System.Security.Cryptography;
using System.Text;

namespace Anatomy.Tests.Server;

/// <summary>A content tree served from memory below "/AssetBundles/Android", with its comparison file.</summary>
public sealed class ContentServer : IDisposable
{
    private readonly Loopback _server;

    public ContentServer(Dictionary<string, Answer>? special = null)
    {
        _server = new Loopback(r =>
        {
            // The name is unescaped before the lookup because the dictionaries hold plain names
            // such as "prefabs/ui".
            var name = Uri.UnescapeDataString(r.PathAndQuery)["/AssetBundles/Android/".Length..];
            // A special answer changes what is sent but not what Compare lists, which is how a
            // test serves bytes that disagree with their record.
            if (special is not null && special.TryGetValue(name, out var a))
                return a;
            // The text is built at request time, so files added after construction are listed too.
            if (name == "ABCompareInfo.txt")
                return new Answer(200, Encoding.UTF8.GetBytes(CompareText ?? Compare()), "text/plain");
            return Files.TryGetValue(name, out var f) ? Answer.Bytes(f.Data) : Answer.NotFound;
        });
    }

    public string Url => _server.Url;

    public Dictionary<string, (byte[] Data, int Flag)> Files { get; } = [];

    /// <summary>Replaces the generated comparison file.</summary>
    public string? CompareText { get; set; }

    public IEnumerable<Received> Requests => _server.Requests;

    public void Add(string name, string content, int flag = 0) => Files[name] = (Encoding.UTF8.GetBytes(content), flag);

#pragma warning disable CA5351 // the comparison file's format
    public static string Md5(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));
#pragma warning restore CA5351

    /// <summary>
    /// One record per line: name, size in bytes, digest, flag. A file "[]" with flag 0 gives
    /// "name,2,digest,0".
    /// </summary>
    public string Compare() =>
        string.Join("\n", Files.Select(f => $"{f.Key},{f.Value.Data.Length},{Md5(f.Value.Data)},{f.Value.Flag}"));

    public void Dispose() => _server.Dispose();
}
