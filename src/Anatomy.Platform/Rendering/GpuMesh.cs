using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

/// <summary>A mesh's copy on the GPU: one buffer per stream and one index buffer for all submeshes.</summary>
internal sealed unsafe class GpuMesh
{
    private readonly GL _gl;
    private readonly uint[] _buffers = new uint[5];

    public GpuMesh(GL gl) => _gl = gl;

    public uint Vao { get; private set; }

    public int Version { get; private set; } = -1;

    public (int Offset, int Count)[] Submeshes { get; private set; } = [];

    public void Upload(Mesh mesh)
    {
        if (Vao == 0)
        {
            Vao = _gl.GenVertexArray();
            _gl.GenBuffers(5, _buffers);
        }
        _gl.BindVertexArray(Vao);
        Stream(0, 3, mesh.Positions);
        Stream(1, 3, mesh.Normals);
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
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[4]);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * 4), null, BufferUsageARB.StaticDraw);
        for (var s = 0; s < mesh.SubmeshCount; s++)
            fixed (uint* p = mesh.GetIndices(s))
                _gl.BufferSubData(
                    BufferTargetARB.ElementArrayBuffer,
                    Submeshes[s].Offset * 4,
                    (nuint)(Submeshes[s].Count * 4),
                    p
                );
        _gl.BindVertexArray(0);
        Version = mesh.Version;
    }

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
        if (data.Length == 0)
        {
            _gl.DisableVertexAttribArray(location);
            return;
        }
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[location]);
        fixed (T* p = data)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(T)), p, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)(size * 4), null);
    }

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
        _gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, 4, null);
    }
}
