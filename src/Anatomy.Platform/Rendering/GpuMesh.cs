/*
 * Keeps one mesh's vertex streams and indices in GL buffers, with their layout recorded in a
 * vertex array object. Upload makes the GL names on first use, fills attributes 0 to 3 with
 * positions, normals, texture coordinates and colours, then writes the submeshes' indices end to
 * end. GraphicsDevice calls Upload when Version differs from the mesh's, and Delete once the mesh
 * has been collected. Both need the GL context to be current.
 */
using System.Buffers;
using System.Numerics;
using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

/// <summary>A mesh's copy on the GPU: one buffer per stream and one index buffer for all submeshes.</summary>
internal sealed unsafe class GpuMesh
{
    private readonly GL _gl;
    /// <summary>
    /// Slots 0 to 3 match the attribute locations; slot 4 holds the indices.
    /// </summary>
    private readonly uint[] _buffers = new uint[5];

    public GpuMesh(GL gl) => _gl = gl;

    public uint Vao { get; private set; }

    public int Version { get; private set; } = -1;

    /// <summary>
    /// Offset and Count are in indices, so a byte offset is Offset times IndexSize.
    /// </summary>
    public (int Offset, int Count)[] Submeshes { get; private set; } = [];

    /// <summary>Bytes of one index: two where every vertex can be named so, which halves the index buffer.</summary>
    public int IndexSize { get; private set; } = 4;

    public void Upload(Mesh mesh)
    {
        if (Vao == 0)
        {
            Vao = _gl.GenVertexArray();
            _gl.GenBuffers(5, _buffers);
        }
        // Bound first because the attribute setup and the index buffer binding below are recorded
        // in the bound vertex array.
        _gl.BindVertexArray(Vao);
        Stream(0, 3, mesh.Positions);
        Normals(mesh.Normals);
        Stream(2, 2, mesh.Uvs);
        Colors(mesh.Colors);
        var total = 0;
        Submeshes = new (int, int)[mesh.SubmeshCount];
        for (var s = 0; s < mesh.SubmeshCount; s++)
        {
            Submeshes[s] = (total, mesh.GetIndices(s).Length);
            total += Submeshes[s].Count;
        }
        // Each submesh goes straight into its part of one buffer: a large mesh makes no joined copy to collect.
        IndexSize = mesh.VertexCount <= ushort.MaxValue + 1 ? 2 : 4;
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[4]);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * IndexSize), null, BufferUsageARB.StaticDraw);
        for (var s = 0; s < mesh.SubmeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            // With two-byte indices and submeshes of 300 and 600 indices, the second has Offset
            // 300 and starts at byte 600.
            var at = Submeshes[s].Offset * IndexSize;
            if (IndexSize == 4)
            {
                fixed (uint* p = indices)
                    _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, at, (nuint)(indices.Length * 4), p);
                continue;
            }
            var shorts = ArrayPool<ushort>.Shared.Rent(indices.Length);
            // The cast loses nothing here: 65,536 vertices have 65,535 as their highest index. The
            // rented array may be longer than asked, so the loop and the upload go by
            // indices.Length.
            for (var i = 0; i < indices.Length; i++)
                shorts[i] = (ushort)indices[i];
            fixed (ushort* p = shorts)
                _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, at, (nuint)(indices.Length * 2), p);
            ArrayPool<ushort>.Shared.Return(shorts);
        }
        _gl.BindVertexArray(0);
        // Set last, so an upload that throws part way leaves the old version and is tried again.
        Version = mesh.Version;
    }

    /// <summary>
    /// Clearing Vao makes a second call do nothing and a later Upload start afresh.
    /// </summary>
    public void Delete()
    {
        if (Vao == 0)
            return;
        _gl.DeleteBuffers(5, _buffers);
        _gl.DeleteVertexArray(Vao);
        Vao = 0;
        Version = -1;
    }

    private void Stream<T>(uint location, int size, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        // With its array disabled, an attribute reads the context's constant value, which
        // GraphicsDevice.ResetState sets for locations 1 to 3.
        if (data.Length == 0)
        {
            _gl.DisableVertexAttribArray(location);
            return;
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[location]);
        fixed (T* p = data)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(T)), p, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(location);
        // The stride of size * 4 bytes requires T to be exactly that many floats, without padding.
        _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)(size * 4), null);
    }

    /// <summary>Normals packed to ten bits an axis: a third of the memory, and finer than a pixel's shading shows.</summary>
    private void Normals(ReadOnlySpan<Vector3> data)
    {
        if (data.Length == 0)
        {
            _gl.DisableVertexAttribArray(1);
            return;
        }
        var packed = ArrayPool<uint>.Shared.Rent(data.Length);
        // X takes the low ten bits, then Y, then Z; the top two stay zero. Pack turns 1 into 511
        // and -1 into 513, which is -511 in ten-bit two's complement.
        for (var i = 0; i < data.Length; i++)
            packed[i] = Pack(data[i].X) | Pack(data[i].Y) << 10 | Pack(data[i].Z) << 20;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[1]);
        fixed (uint* p = packed)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * 4), p, BufferUsageARB.StaticDraw);
        ArrayPool<uint>.Shared.Return(packed);
        _gl.EnableVertexAttribArray(1);
        // GL accepts this packed format with four components, so the unused top bits arrive as w.
        _gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, 4, null);
    }

    /// <summary>A signed ten-bit normalised value, -1 to 1.</summary>
    private static uint Pack(float v) =>
        (uint)(int)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0, -1, 1) * 511) & 0x3FF;

    private void Colors(ReadOnlySpan<Color32> data)
    {
        if (data.Length == 0)
        {
            _gl.DisableVertexAttribArray(3);
            return;
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[3]);
        fixed (Color32* p = data)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * 4), p, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(3);
        // Normalised, so a byte of 255 reaches the shader as 1.
        _gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, 4, null);
    }
}
