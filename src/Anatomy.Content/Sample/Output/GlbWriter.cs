/*
 * Builds a GLB in memory from meshed parts. Write goes through the parts once: it finds or makes a
 * material by colour, packs positions, normals and indices into buffers of the model, and hangs
 * the mesh on a scene node. Vec3Accessor serves both vertex streams, while Set and Linear fill the
 * material. The model is serialised after the last part.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Anatomy.Content.Sample.Body;
using SharpGLTF.Schema2;
using PartMesh = Anatomy.Content.Sample.Meshing.Mesh;

namespace Anatomy.Content.Sample.Output;

/// <summary>Writes meshed parts as one glTF binary: a node a part, named as the part tables name it.</summary>
public static class GlbWriter
{
    public static byte[] Write(string sceneName, IEnumerable<(Part Part, PartMesh Mesh)> parts)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene(sceneName);
        var materials = new Dictionary<SkiaSharp.SKColor, Material>();
        // Subtracting this brings points at CentreHeight to y = 0; normals are directions, so the
        // shift leaves them alone.
        var shift = new Vector3(0, SampleBody.CentreHeight, 0);
        foreach (var (part, mesh) in parts)
        {
            // Parts of equal colour share one material, and the dictionary's count names the next
            // one: m0, m1 and so on.
            if (!materials.TryGetValue(part.Color, out var material))
            {
                material = model.CreateMaterial($"m{materials.Count}");
                material.InitializePBRMetallicRoughness();
                var c = part.Color;
                Set(material, "BaseColor", new Vector4(Linear(c.Red), Linear(c.Green), Linear(c.Blue), 1));
                Set(material, "MetallicRoughness", 0f, 0.6f);
                materials[part.Color] = material;
            }
            var positions = mesh.Positions.Select(p => p - shift).ToArray();
            var gMesh = model.CreateMesh(part.Name);
            var prim = gMesh.CreatePrimitive();
            prim.Material = material;
            prim.DrawPrimitiveType = PrimitiveType.TRIANGLES;
            prim.SetVertexAccessor("POSITION", Vec3Accessor(model, positions, true));
            prim.SetVertexAccessor("NORMAL", Vec3Accessor(model, mesh.Normals, false));
            var indices = model.CreateAccessor();
            // Indices go out as 32-bit values to match UNSIGNED_INT below, so a triangle takes 12
            // bytes.
            var ib = MemoryMarshal.AsBytes(mesh.Indices.Select(i => (uint)i).ToArray().AsSpan()).ToArray();
            indices.SetIndexData(
                model.UseBufferView(ib, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER),
                0,
                mesh.Indices.Length,
                IndexEncodingType.UNSIGNED_INT
            );
            prim.SetIndexAccessor(indices);
            scene.CreateNode(part.Name).Mesh = gMesh;
        }
        return model.WriteGLB().ToArray();
    }

    private static Accessor Vec3Accessor(ModelRoot model, Vector3[] data, bool withBounds)
    {
        var bytes = MemoryMarshal.AsBytes(data.AsSpan()).ToArray();
        // The stride of 12 is three 4-byte floats, tightly packed: ten vectors fill 120 bytes.
        var view = model.UseBufferView(bytes, 0, null, 12, BufferMode.ARRAY_BUFFER);
        var acc = model.CreateAccessor();
        acc.SetVertexData(
            view,
            0,
            data.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false)
        );
        _ = withBounds;
        return acc;
    }

    /// <summary>
    /// Values are matched to the channel's parameters by position, so order and type matter; a
    /// surplus on either side is ignored.
    /// </summary>
    private static void Set(Material material, string channel, params object[] values)
    {
        var parameters = material.FindChannel(channel)!.Value.Parameters;
        for (var i = 0; i < values.Length && i < parameters.Count; i++)
            parameters[i].Value = values[i];
    }

    /// <summary>
    /// glTF wants the base colour in linear light, not sRGB: 255 gives 1, and 10 gives 0.0392 /
    /// 12.92, about 0.003.
    /// </summary>
    private static float Linear(byte srgb)
    {
        var c = srgb / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
