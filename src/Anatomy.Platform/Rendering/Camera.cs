using System.Numerics;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// A perspective view of the scene, drawn into its viewport rectangle of the screen (or of its target picture).
/// Screen points are pixels from the bottom left of that target; a screen point's z is its depth along the view.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => Set(ref field, value);
    } = 60f;

    public float Near
    {
        get;
        set => Set(ref field, value);
    } = 0.3f;

    public float Far
    {
        get;
        set => Set(ref field, value);
    } = 1000f;

    /// <summary>The viewport as a part of the target, 0..1 from the bottom left.</summary>
    public Rect Rect
    {
        get;
        set => Set(ref field, value);
    } = Rect.Unit;

    /// <summary>Cameras draw in rising depth, later ones over earlier ones.</summary>
    public float Depth
    {
        get;
        set => Set(ref field, value);
    }

    public LayerMask SeesLayers
    {
        get;
        set => Set(ref field, value);
    } = LayerMask.All;

    public ClearFlags ClearFlags
    {
        get;
        set => Set(ref field, value);
    } = ClearFlags.SolidColor;

    public Color BackgroundColor
    {
        get;
        set => Set(ref field, value);
    } = new(0.19f, 0.3f, 0.47f, 1);

    /// <summary>A picture to draw into instead of the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Rises when a camera setting changes.</summary>
    public int Version { get; private set; }

    /// <summary>The camera on the active object tagged "MainCamera" in the current world.</summary>
    public static Camera? Main => World.CurrentOrNull is { } w ? MainOf(w) : null;

    public static Camera? MainOf(World world) => world.FirstTagged(MainCameraTag)?.GetComponent<Camera>();

    /// <summary>Size of what the camera draws into, in pixels.</summary>
    public (int Width, int Height) TargetSize =>
        TargetTexture is { } t ? (t.Width, t.Height) : (Screen.Of(World).Width, Screen.Of(World).Height);

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Rect(Rect.X * w, Rect.Y * h, Rect.Width * w, Rect.Height * h);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to view space: x right, y up, z along the view.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var m =
                Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>View space to GL clip space, left-handed: depth runs -1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            var (n, fa) = (Near, Far);
            return new Matrix4x4(
                f / Aspect,
                0,
                0,
                0,
                0,
                f,
                0,
                0,
                0,
                0,
                (fa + n) / (fa - n),
                1,
                0,
                0,
                -2 * fa * n / (fa - n),
                0
            );
        }
    }

    public Matrix4x4 ViewProjection => WorldToCamera * Projection;

    /// <summary>Pixels of the target; z is the depth along the view.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var v = ToViewport(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    /// <summary>0..1 across the viewport; z is the depth along the view.</summary>
    public Vector3 ToViewport(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCamera);
        var t = HalfHeightAtUnitDepth;
        if (MathF.Abs(view.Z) < 1e-20f)
            return new Vector3(0.5f, 0.5f, 0);
        var x = view.X / (view.Z * t * Aspect);
        var y = view.Y / (view.Z * t);
        return new Vector3((x + 1) / 2, (y + 1) / 2, view.Z);
    }

    /// <summary>The world point under a screen point at the depth given as its z.</summary>
    public Vector3 FromScreen(Vector3 screen)
    {
        var r = PixelRect;
        return FromViewport(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    public Vector3 FromViewport(Vector3 viewport)
    {
        var t = HalfHeightAtUnitDepth;
        var z = viewport.Z;
        var view = new Vector3((viewport.X * 2 - 1) * z * t * Aspect, (viewport.Y * 2 - 1) * z * t, z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray RayAtScreen(Vector2 screen)
    {
        var r = PixelRect;
        return RayAtViewport(new Vector2((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height));
    }

    public Ray RayAtScreen(Vector3 screen) => RayAtScreen(new Vector2(screen.X, screen.Y));

    public Ray RayAtViewport(Vector2 viewport)
    {
        var near = FromViewport(new Vector3(viewport, Near));
        var far = FromViewport(new Vector3(viewport, Near + 1));
        return new Ray(near, far - near);
    }

    /// <summary>Draws this camera into its target at once (off the frame), as a capture does.</summary>
    public void Render() => Renderer.Of(World).RenderNow(this);

    private float HalfHeightAtUnitDepth => MathF.Tan(FieldOfView * MathF.PI / 360f);

    protected internal override void OnEnable() => Renderer.Of(World).Register(this);

    protected internal override void OnDisable() => Renderer.Of(World).Unregister(this);

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Version++;
    }
}
