using System.Text;

namespace Anatomy.Platform.Bundles;

/// <summary>A text entry of a bundle (JSON tables, template entries, the manifest), with its raw bytes.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text { get; } = new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');

    public override string ToString() => Text;
}
