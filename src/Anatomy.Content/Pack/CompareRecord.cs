using System.Globalization;

namespace Anatomy.Content.Pack;

/// <summary>One line of the comparison file: relative name, size, MD5 in lower-case hex, and the on-demand flag.</summary>
public readonly record struct CompareRecord(string Name, long Size, string Md5, int Flag)
{
    public const int KeptCurrent = 0;
    public const int OnDemand = 1;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name},{Size},{Md5},{Flag}");
}
