/*
 * Holds the points, widths, colours and fallback material of a line, and works out its world
 * bounds. It makes no triangles and no GL calls itself. Changes to points, widths, colours and
 * looping go through Touch, which raises Version, so a reader can compare numbers to see whether
 * what it built is stale.
 */
using System.Numerics;

namespace Anatomy.Platform.Rendering;

/// <summary>A polyline of a given width that always faces the camera; points in world space, or the object's own.</summary>
public sealed class LineRenderer : Drawable
{
    private Vector3[] _points = [];

    public LineRenderer()
    {
        var m = new Material(ShaderKind.Line, "Line");
        // Codes 5 and 10 are source alpha and one minus source alpha, the usual blend for
        // transparency.
        m.SetInt("_SrcBlend", 5);
        m.SetInt("_DstBlend", 10);
        // Without depth writes, a see-through line does not hide what is drawn behind it later.
        m.SetInt("_ZWrite", 0);
        m.SetFloat("_Mode", 2);
        m.EnableFeature(Material.AlphaBlendKeyword);
        m.RenderQueue = RenderQueue.Transparent;
        DefaultMaterial = m;
    }

    internal Material DefaultMaterial { get; }

    /// <summary>Rises when the shape or colour changes.</summary>
    public int Version { get; private set; }

    public bool InWorldSpace { get; set; } = true;

    public bool Loop
    {
        get;
        set => Set(ref field, value);
    }

    public float StartWidth
    {
        get;
        set => Set(ref field, value);
    } = 0.05f;

    public float EndWidth
    {
        get;
        set => Set(ref field, value);
    } = 0.05f;

    public Color StartColor
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    public Color EndColor
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    public float Width
    {
        // Goes through both setters, so Version rises by two.
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public Color Color
    {
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    public int PointCount
    {
        get => _points.Length;
        set
        {
            // Keeps the points that still fit and adds new ones at zero; a negative count becomes
            // 0.
            Array.Resize(ref _points, Math.Max(0, value));
            Touch();
        }
    }

    public ReadOnlySpan<Vector3> Positions => _points;

    public void SetPosition(int index, Vector3 p)
    {
        _points[index] = p;
        Touch();
    }

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        // Copied, so later changes to the caller's memory do not reach the line.
        _points = points.ToArray();
        Touch();
    }

    internal Vector3 WorldPoint(int i) => InWorldSpace ? _points[i] : Transform.ToWorldPoint(_points[i]);

    public override Bounds Bounds
    {
        get
        {
            if (_points.Length == 0)
                return new Bounds(Transform.Position, default);
            // Starts from the first point, so the box does not take in the origin by accident.
            var b = new Bounds(WorldPoint(0), default);
            for (var i = 1; i < _points.Length; i++)
                b.Encapsulate(WorldPoint(i));
            // Half the widest end, on each axis: widths 0.05 and 0.2 add 0.1.
            var pad = MathF.Max(StartWidth, EndWidth) / 2;
            b.Extents += new Vector3(pad);
            return b;
        }
    }

    /// <summary>
    /// The first assigned material wins over the default.
    /// </summary>
    internal Material EffectiveMaterial => MaterialSpan.Length > 0 ? MaterialSpan[0] : DefaultMaterial;

    /// <summary>
    /// Raises Version even when the value is the same.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        field = value;
        Touch();
    }

    private void Touch() => Version++;
}
