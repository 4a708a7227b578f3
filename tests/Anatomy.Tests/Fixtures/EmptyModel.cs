using System.Text;

namespace Anatomy.Tests.Fixtures;

/// <summary>The smallest valid model file: a glTF binary whose JSON chunk holds only the asset version.</summary>
public static class EmptyModel
{
    public static byte[] Glb()
    {
        var json = Encoding.UTF8.GetBytes("""{"asset":{"version":"2.0"}}""");
        var padded = (json.Length + 3) & ~3;
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(0x46546C67u);
        writer.Write(2u);
        writer.Write((uint)(12 + 8 + padded));
        writer.Write((uint)padded);
        writer.Write(0x4E4F534Au);
        writer.Write(json);
        for (var i = json.Length; i < padded; i++)
            writer.Write((byte)' ');
        writer.Flush();
        return buffer.ToArray();
    }
}
