using System.Numerics;

namespace Anatomy.Platform.Rendering;

public sealed partial class Renderer
{
    private long _cameraSignature;
    private double _lastMove = double.NegativeInfinity;
    private bool _drewReduced;
    private float _pixelsPerUnit;
    private bool _reduced;

    public DetailMode Detail
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = DetailMode.Auto;

    /// <summary>How long the cameras must hold still before every triangle is drawn again.</summary>
    public float SettleSeconds { get; set; } = 0.2f;

    /// <summary>
    /// The largest merge cell, in pixels, a reduced level may show; half of it is the error on screen. Reduced levels
    /// only draw while the view moves, so a few pixels of error buy a frame several times faster.
    /// </summary>
    public float MaxCellPixels { get; set; } = 8f;

    /// <summary>Triangles sent to the GPU in the last drawn frame, over every camera.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Whether the last drawn frame used reduced levels anywhere.</summary>
    public bool DrewReduced => _drewReduced;

    /// <summary>Whether this frame draws reduced levels: the cameras moved a moment ago, or the mode says so.</summary>
    private bool WantReduced()
    {
        long h = 17;
        foreach (var c in _cameras)
            h = unchecked(h * 31 + c.Version * 131 + c.Transform.Version);
        var now = _world.Clock.RealTime;
        if (h != _cameraSignature)
        {
            _cameraSignature = h;
            _lastMove = now;
        }
        return Detail switch
        {
            DetailMode.Full => false,
            DetailMode.Reduced => true,
            _ => now - _lastMove < SettleSeconds,
        };
    }

    /// <summary>
    /// The mesh to draw for a part this frame: the coarsest level whose cells stay under a pixel at the part's nearest
    /// point. Levels are built once per mesh version on a worker; until they are ready the full mesh draws.
    /// </summary>
    private Mesh Choose(Mesh mesh, Bounds world, Vector3 eye, bool reduced)
    {
        var detail = mesh.Detail;
        if (Detail == DetailMode.Full)
            return mesh;
        if (detail is null || detail.Version != mesh.Version)
        {
            Request(mesh);
            return mesh;
        }
        if (!reduced || detail.Levels.Length == 0)
            return mesh;
        var distance = MathF.Sqrt(world.SqrDistance(eye));
        if (distance <= 0)
            return mesh;
        var local = mesh.Bounds.Size.Length();
        var scale = local > 0 ? world.Size.Length() / local : 1;
        var chosen = mesh;
        for (var i = 0; i < detail.Levels.Length; i++)
            if (detail.Cells[i] * scale * _pixelsPerUnit <= MaxCellPixels * distance)
                chosen = detail.Levels[i];
        if (!ReferenceEquals(chosen, mesh))
            _drewReduced = true;
        return chosen;
    }

    private static void Request(Mesh mesh)
    {
        if (mesh.DetailRequested == mesh.Version || mesh.TriangleCount < MeshSimplifier.MinTriangles)
            return;
        mesh.DetailRequested = mesh.Version;
        Reduce(mesh);
    }

    // Apart from the check above, so the closure is made only for a mesh that needs it: frames stay allocation-free.
    private static void Reduce(Mesh mesh)
    {
        _ = Task.Run(() =>
        {
            var detail = MeshSimplifier.Build(mesh);
            if (detail.Version == mesh.Version)
                mesh.Detail = detail;
        });
    }

    /// <summary>Pixels per world unit at unit distance, for a camera's projection and viewport.</summary>
    private static float PixelsPerUnit(Camera camera, int viewportHeight) =>
        viewportHeight / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
}
