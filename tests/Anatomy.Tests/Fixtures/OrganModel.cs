using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Schema2;

namespace Anatomy.Tests.Fixtures;

/// <summary>
/// A model file as several single-organ exports are made: the scene holds one node, and that node is the mesh, a
/// cube around the origin.
/// </summary>
public static class OrganModel
{
    public static byte[] Glb(string partName)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("organ");
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3(
                (i & 1) * 0.08f - 0.04f,
                (i >> 1 & 1) * 0.08f - 0.04f,
                (i >> 2 & 1) * 0.08f - 0.04f
            );
        uint[] faces =
        [
            0,
            2,
            1,
            1,
            2,
            3,
            4,
            5,
            6,
            5,
            7,
            6,
            0,
            1,
            4,
            1,
            5,
            4,
            2,
            6,
            3,
            3,
            6,
            7,
            0,
            4,
            2,
            2,
            4,
            6,
            1,
            3,
            5,
            3,
            7,
            5,
        ];
        var positions = model.CreateAccessor();
        positions.SetVertexData(
            model.UseBufferView(
                MemoryMarshal.AsBytes(corners.AsSpan()).ToArray(),
                0,
                null,
                12,
                BufferMode.ARRAY_BUFFER
            ),
            0,
            corners.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false)
        );
        var indices = model.CreateAccessor();
        indices.SetIndexData(
            model.UseBufferView(
                MemoryMarshal.AsBytes(faces.AsSpan()).ToArray(),
                0,
                null,
                0,
                BufferMode.ELEMENT_ARRAY_BUFFER
            ),
            0,
            faces.Length,
            IndexEncodingType.UNSIGNED_INT
        );
        var mesh = model.CreateMesh(partName);
        var prim = mesh.CreatePrimitive();
        prim.DrawPrimitiveType = PrimitiveType.TRIANGLES;
        prim.SetVertexAccessor("POSITION", positions);
        prim.SetIndexAccessor(indices);
        scene.CreateNode(partName).Mesh = mesh;
        return model.WriteGLB().ToArray();
    }
}
