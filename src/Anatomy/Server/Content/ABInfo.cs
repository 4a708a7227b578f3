using System.Globalization;

namespace Anatomy.Server.Content;

/// <summary>One file of the comparison file or of the local scan.</summary>
public sealed class ABInfo
{
    public string name = "";
    public long size;
    public string md5 = "";

    /// <summary>0: kept current by the update; any other value: fetched on demand.</summary>
    public int flag;

    public ABInfo() { }

    public ABInfo(string name, long size, string md5, int flag) =>
        (this.name, this.size, this.md5, this.flag) = (name, size, md5, flag);

    public ABInfo(string name, string size, string md5, string flag)
        : this(name, long.Parse(size, CultureInfo.InvariantCulture), md5, int.Parse(flag, CultureInfo.InvariantCulture))
    { }

    /// <summary>Reads one record "name,size,md5,flag"; null when it is not one.</summary>
    public static ABInfo? TryParse(string record)
    {
        var f = record.Split(',');
        if (f.Length != 4 || !ContentFiles.IsSafeName(f[0]))
            return null;
        if (!long.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size))
            return null;
        if (!int.TryParse(f[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var flag))
            return null;
        if (f[2].Length != 32 || !f[2].All(Uri.IsHexDigit))
            return null;
        return new ABInfo(f[0], size, f[2], flag);
    }

    /// <summary>Digests compare without regard to letter case.</summary>
    public bool SameDigest(string other) => string.Equals(md5, other, StringComparison.OrdinalIgnoreCase);
}
