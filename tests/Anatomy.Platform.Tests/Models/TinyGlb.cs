using System.Text;

namespace Anatomy.Platform.Tests.Models;

/// <summary>
/// Hand-made model files: one triangle mesh shared by the nodes given as JSON, so a test shapes the node tree
/// (loops, depth, siblings) or the buffers as it likes, whatever a writer would allow.
/// </summary>
internal static class TinyGlb
{
    /// <summary>A file whose nodes are <paramref name="nodes"/> (a JSON array) and whose scene lists <paramref name="roots"/>.</summary>
    public static byte[] With(string nodes, string roots, long accessorCount = 3)
    {
        // Single quotes stand for double ones, to keep the JSON readable here.
        var json = (
            "{'asset':{'version':'2.0'},'scene':0,'scenes':[{'nodes':"
            + roots
            + "}],'nodes':"
            + nodes
            + ","
            + "'meshes':[{'name':'tri','primitives':[{'attributes':{'POSITION':0}}]}],"
            + "'accessors':[{'bufferView':0,'componentType':5126,'count':"
            + accessorCount
            + ",'type':'VEC3','min':[0,0,0],'max':[1,1,0]}],"
            + "'bufferViews':[{'buffer':0,'byteLength':36}],'buffers':[{'byteLength':36}]}"
        ).Replace('\'', '"');
        var bin = new byte[36];
        BitConverter.GetBytes(1f).CopyTo(bin, 12); // (1, 0, 0)
        BitConverter.GetBytes(1f).CopyTo(bin, 28); // (0, 1, 0)
        return Glb(json, bin);
    }

    /// <summary>N nodes, each the child of the one before: a chain <paramref name="depth"/> deep.</summary>
    public static byte[] Chain(int depth)
    {
        var nodes = new StringBuilder("[");
        for (var i = 0; i < depth; i++)
            nodes
                .Append(i > 0 ? "," : "")
                .Append(
                    i + 1 < depth
                        ? $$"""{"name":"n{{i}}","children":[{{i + 1}}]}"""
                        : $$"""{"name":"n{{i}}","mesh":0}"""
                );
        return With(nodes.Append(']').ToString(), "[0]");
    }

    /// <summary>A root with <paramref name="count"/> mesh children.</summary>
    public static byte[] Siblings(int count)
    {
        var nodes = new StringBuilder("""[{"name":"root","children":[""");
        for (var i = 1; i <= count; i++)
            nodes.Append(i > 1 ? "," : "").Append(i);
        nodes.Append("]}");
        for (var i = 1; i <= count; i++)
            nodes.Append($$""",{"name":"p{{i}}","mesh":0}""");
        return With(nodes.Append(']').ToString(), "[0]");
    }

    /// <summary>
    /// <paramref name="nodes"/> sibling nodes under a root, all drawing one mesh of <paramref name="corners"/> triangle
    /// corners (one triangle repeated): a small file that draws far more than it holds.
    /// </summary>
    public static byte[] Instanced(int nodes, int corners)
    {
        var json = new StringBuilder("""{"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[""");
        json.Append("""{"name":"root","children":[""").AppendJoin(',', Enumerable.Range(1, nodes)).Append("]}");
        for (var i = 1; i <= nodes; i++)
            json.Append($$""",{"name":"p{{i}}","mesh":0}""");
        json.Append(
            $$"""
            ],"meshes":[{"name":"tri","primitives":[{"attributes":{"POSITION":0},"indices":1}]}],
            "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3","min":[0,0,0],"max":[1,1,0]},
            {"bufferView":1,"componentType":5123,"count":{{corners}},"type":"SCALAR"}],
            "bufferViews":[{"buffer":0,"byteLength":36},{"buffer":0,"byteOffset":36,"byteLength":{{corners * 2}}}],
            "buffers":[{"byteLength":{{36 + corners * 2}}}]}
            """
        );
        var bin = new byte[36 + corners * 2];
        BitConverter.GetBytes(1f).CopyTo(bin, 12);
        BitConverter.GetBytes(1f).CopyTo(bin, 28);
        for (var c = 0; c < corners; c++)
            BitConverter.GetBytes((ushort)(c % 3)).CopyTo(bin, 36 + c * 2);
        return Glb(json.ToString(), bin);
    }

    /// <summary>
    /// One triangle whose materials each take a texture of its own, all of them one small picture: a file of a few
    /// KiB whose textures decode to <paramref name="textures"/> times the picture's pixels.
    /// </summary>
    public static byte[] Textured(byte[] picture, int textures)
    {
        var indices = Enumerable.Range(0, textures).ToArray();
        var json = $$"""
            {"asset":{"version":"2.0"},"scene":0,"scenes":[{"nodes":[0]}],"nodes":[{"name":"skin","mesh":0}],
            "meshes":[{"name":"tri","primitives":[{{string.Join(
                ',',
                indices.Select(i => $$"""{"attributes":{"POSITION":0},"material":{{i}}}""")
            )}}]}],
            "materials":[{{string.Join(
                ',',
                indices.Select(i => """{"pbrMetallicRoughness":{"baseColorTexture":{"index":""" + i + "}}}")
            )}}],
            "textures":[{{string.Join(',', indices.Select(_ => """{"source":0}"""))}}],
            "images":[{"bufferView":1,"mimeType":"image/png"}],
            "accessors":[{"bufferView":0,"componentType":5126,"count":3,"type":"VEC3","min":[0,0,0],"max":[1,1,0]}],
            "bufferViews":[{"buffer":0,"byteLength":36},{"buffer":0,"byteOffset":36,"byteLength":{{picture.Length}}}],
            "buffers":[{"byteLength":{{36 + picture.Length}}}]}
            """;
        var bin = new byte[36 + picture.Length];
        BitConverter.GetBytes(1f).CopyTo(bin, 12);
        BitConverter.GetBytes(1f).CopyTo(bin, 28);
        picture.CopyTo(bin, 36);
        return Glb(json, bin);
    }

    /// <summary>A binary glTF of a JSON chunk and, when given, a binary chunk.</summary>
    public static byte[] Glb(string json, byte[]? bin = null)
    {
        var body = Pad(Encoding.UTF8.GetBytes(json), (byte)' ');
        var data = bin is null ? null : Pad(bin, 0);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(0x46546C67u);
        w.Write(2u);
        w.Write((uint)(12 + 8 + body.Length + (data is null ? 0 : 8 + data.Length)));
        w.Write((uint)body.Length);
        w.Write(0x4E4F534Au);
        w.Write(body);
        if (data is not null)
        {
            w.Write((uint)data.Length);
            w.Write(0x004E4942u);
            w.Write(data);
        }
        return ms.ToArray();
    }

    private static byte[] Pad(byte[] bytes, byte with) =>
        [.. bytes, .. Enumerable.Repeat(with, (4 - bytes.Length % 4) % 4)];
}
