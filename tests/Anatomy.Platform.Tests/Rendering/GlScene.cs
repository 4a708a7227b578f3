using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Window;

namespace Anatomy.Platform.Tests.Rendering;

/// <summary>GL tests share the one offscreen context, so they run one at a time.</summary>
[CollectionDefinition("GL", DisableParallelization = true)]
public sealed class GlCollection;

/// <summary>A fresh world drawing offscreen, with a camera at the origin looking along +z and helpers to place quads.</summary>
internal sealed class GlScene : IDisposable
{
    public GlScene(int width = 64, int height = 64)
    {
        World = new World();
        World.Log.Sink = null;
        OffscreenGl gl;
        try
        {
            gl = OffscreenGl.Shared;
        }
        catch (NoDisplayException e)
        {
            throw new InvalidOperationException("GL tests need an OpenGL 3.3 context (Mesa, or Xvfb): " + e.Message, e);
        }
        Renderer = gl.Attach(World, width, height);
        var camObject = new SceneObject(World, "Main Camera") { Tag = Camera.MainCameraTag };
        Camera = camObject.AddComponent<Camera>();
        Camera.BackgroundColor = Color.Black;
    }

    public World World { get; }

    public Renderer Renderer { get; }

    public Camera Camera { get; }

    /// <summary>A square facing the camera (clockwise seen from -z), centred on a point.</summary>
    public MeshRenderer Quad(Vector3 centre, float size, Material material, string name = "Quad")
    {
        var o = new SceneObject(World, name);
        o.Transform.Position = centre;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = QuadMesh(size);
        r.SharedMaterial = material;
        return r;
    }

    public static Mesh QuadMesh(float size)
    {
        var h = size / 2;
        var m = new Mesh();
        m.SetPoints([new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)]);
        m.SetSubmeshes([0, 1, 2, 0, 2, 3]);
        m.ComputeNormals();
        return m;
    }

    public static Material Unlit(Color c) => new(ShaderKind.Unlit) { Color = c };

    public Texture2D Draw()
    {
        World.Step(1 / 60f);
        return Renderer.ReadScreen();
    }

    public void Dispose() => World.Dispose();
}
