using System.Numerics;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// Triangles in object space: shared vertex streams and one index list per submesh (one material each). Change the
/// arrays through the setters so the GPU copy and the picking tree know to rebuild.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color32[] _colors = [];
    private uint[][] _submeshes = [];

    public string Name { get; set; } = "";

    /// <summary>Rises on every change; the renderer uploads and the picking tree rebuilds when it moves.</summary>
    public int Version { get; private set; } = Versions.Next();

    public Bounds Bounds { get; private set; }

    public int VertexCount => _positions.Length;

    public int SubmeshCount => _submeshes.Length;

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    public ReadOnlySpan<Color32> Colors => _colors;

    public ReadOnlySpan<uint> GetIndices(int submesh) => _submeshes[submesh];

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var s in _submeshes)
                n += s.Length / 3;
            return n;
        }
    }

    internal GpuMesh? Gpu { get; set; }

    /// <summary>Reduced levels for drawing while the view moves; set from the worker that built them.</summary>
    internal volatile MeshDetail? Detail;

    /// <summary>The version whose levels were asked for, so each version is reduced once.</summary>
    internal int DetailRequested = -1;

    public void SetPoints(Vector3[] positions)
    {
        _positions = positions;
        ComputeBounds();
        Touch();
    }

    /// <summary>Normals per vertex; an empty array asks for them to be computed from the triangles.</summary>
    public void SetNormals(Vector3[] normals)
    {
        _normals = normals;
        Touch();
    }

    public void SetUvs(Vector2[] uvs)
    {
        _uvs = uvs;
        Touch();
    }

    public void SetColors(Color32[] colors)
    {
        _colors = colors;
        Touch();
    }

    public void SetSubmeshes(params uint[][] submeshes)
    {
        foreach (var s in submeshes)
        {
            if (s.Length % 3 != 0)
                throw new ArgumentException("An index list must hold whole triangles.", nameof(submeshes));
            foreach (var i in s)
                if (i >= _positions.Length)
                    throw new ArgumentException(
                        $"Index {i} is past the {_positions.Length} vertices.",
                        nameof(submeshes)
                    );
        }
        _submeshes = submeshes;
        Touch();
    }

    public void ComputeBounds()
    {
        if (_positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = Bounds.FromMinMax(min, max);
        Touch();
    }

    /// <summary>Smooth normals, each vertex the area-weighted sum of its triangles' faces, for clockwise fronts.</summary>
    public void ComputeNormals()
    {
        _normals = MeshNormals.Smooth(_positions, _submeshes);
        Touch();
    }

    /// <summary>Moves every vertex by an offset (the importer uses it to put origins at the centre of bounds).</summary>
    public void Translate(Vector3 offset)
    {
        for (var i = 0; i < _positions.Length; i++)
            _positions[i] += offset;
        ComputeBounds();
    }

    private void Touch() => Version = Versions.Next();
}
