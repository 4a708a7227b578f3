namespace Anatomy.Platform.Rendering;

/// <summary>Draws a mesh with the object's transform, submesh i with material i (the last one for any beyond).</summary>
public sealed class MeshRenderer : Drawable
{
    private Mesh? _mesh;
    private Bounds _bounds;
    private int _boundsTransform = -1;
    private int _boundsMesh = -1;

    /// <summary>The camera whose last frame found this part wholly behind others; null when it was seen.</summary>
    internal Camera? HiddenFrom;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _boundsMesh = -1;
            if (Object is { } o)
                Renderer.Of(o.World).Touch();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (_mesh is null)
                return new Bounds(Transform.Position, default);
            var tv = Transform.Version;
            if (tv != _boundsTransform || _mesh.Version != _boundsMesh)
            {
                _bounds = _mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsTransform = tv;
                _boundsMesh = _mesh.Version;
            }
            return _bounds;
        }
    }
}
