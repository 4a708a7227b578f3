/*
 * Draws everything one camera sees into a frame buffer. DrawCamera clears the camera's rectangle,
 * has Collect cull the drawables into the shared _items array, sorts that, and draws the opaque
 * queues, then the hidden parts whose boxes show, then the blended queues. Each item passes
 * through Draw, which sets its material state and issues a mesh or a line. _items and
 * _lineVertices are reused from camera to camera, so one camera must finish before the next
 * begins, and TrianglesDrawn keeps counting across them.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

public sealed partial class Renderer
{
    /// <summary>
    /// Only the first count entries belong to the current camera; Add doubles the array when it is
    /// full.
    /// </summary>
    private DrawItem[] _items = new DrawItem[256];
    /// <summary>
    /// Room for 64 line segments: 6 vertices of 7 floats each. DrawLine grows it for longer lines.
    /// </summary>
    private float[] _lineVertices = new float[7 * 6 * 64];

    /// <summary>How many triangles the renderer issues before it waits for the batch before them.</summary>
    internal DrawPacing Pacing { get; } = new();

    private void DrawCamera(Camera camera, FrameBuffer target)
    {
        var device = Device!;
        var gl = device.Gl;
        device.ResetState();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.DrawFbo);
        var r = camera.Rect;
        var x = (int)MathF.Round(Math.Clamp(r.X, 0, 1) * target.Width);
        var y = (int)MathF.Round(Math.Clamp(r.Y, 0, 1) * target.Height);
        // Both edges are rounded and then subtracted, so cameras side by side neither overlap nor
        // leave a gap. On a target 101 wide, halves become 0 to 50 and 50 to 101. A sliver still
        // gets one pixel.
        var w = Math.Max(1, (int)MathF.Round(Math.Clamp(r.XMax, 0, 1) * target.Width) - x);
        var h = Math.Max(1, (int)MathF.Round(Math.Clamp(r.YMax, 0, 1) * target.Height) - y);
        gl.Viewport(x, y, (uint)w, (uint)h);
        Clear(gl, camera, x, y, w, h);

        var vp = camera.ViewProjection;
        var eye = camera.Transform.Position;
        // Set before Collect, because Choose reads it to pick each mesh's detail level.
        _pixelsPerUnit = PixelsPerUnit(camera, h);
        var count = Collect(camera, new Frustum(vp), eye);
        _items.AsSpan(0, count).Sort(new DrawOrder());

        var rot = camera.Transform.Rotation;
        // The key light sits at the camera, a little above and to the left, so shapes read without a light to place.
        var toLight = Vector3.Normalize(Vector3.Transform(new Vector3(-0.3f, 0.45f, -1f), rot));
        device.SetMatrix(device.U.ViewProj, vp);
        gl.Uniform3(device.U.LightDir, toLight.X, toLight.Y, toLight.Z);
        gl.Uniform3(device.U.ViewPos, eye.X, eye.Y, eye.Z);
        Pacing.Begin(TrianglesDrawn);
        // The opaque queues first; parts hidden last frame wait for the test of their boxes after them.
        var opaque = 0;
        // Relies on the sort putting lower queues first. Queue 2500 still counts as opaque; 2501
        // is the first blended one.
        while (opaque < count && _items[opaque].Queue <= RenderQueue.SortBackToFront)
            opaque++;
        for (var i = 0; i < opaque; i++)
            if (!Waits(_items[i], camera))
                Draw(device, ref _items[i], eye);
        // Needs the depth of the opaque parts just drawn, and must precede the blended items so
        // that they blend over waiting parts that turn out visible. It addresses _items by index,
        // so the order must not change in between.
        TestOcclusion(device, camera, opaque, eye);
        for (var i = opaque; i < count; i++)
            Draw(device, ref _items[i], eye);
        Pacing.End(gl);
        // The queue keeps its length between frames but not its parts: a closed model must not live on in it.
        _items.AsSpan(0, count).Clear();
        // glClear obeys the depth mask, so a last material without depth writes must not leave it
        // off.
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>
    /// Also called by TestOcclusion right after it has switched blending, culling and alpha test
    /// off; Apply sets all of these again for every item.
    /// </summary>
    private void Draw(GraphicsDevice device, ref DrawItem item, Vector3 eye)
    {
        Pacing.Before(device.Gl, TrianglesDrawn);
        Apply(device, item.Material);
        if (item.Drawable is MeshRenderer mr)
            TrianglesDrawn += DrawMesh(device, mr, item.Mesh ?? mr.Mesh!, item.Submesh);
        else if (item.Drawable is LineRenderer line)
            DrawLine(device, line, eye);
    }

    private static void Clear(GL gl, Camera camera, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == ClearFlags.Nothing)
            return;
        // glClear ignores the viewport, so without the scissor it would wipe the other cameras'
        // areas of the target.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)w, (uint)h);
        var c = camera.BackgroundColor;
        gl.ClearColor(c.R, c.G, c.B, c.A);
        gl.Clear(
            camera.ClearFlags == ClearFlags.Depth
                ? (uint)ClearBufferMask.DepthBufferBit
                : (uint)(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit)
        );
        gl.Disable(EnableCap.ScissorTest);
    }

    private int Collect(Camera camera, Frustum frustum, Vector3 eye)
    {
        var count = 0;
        var mask = camera.SeesLayers;
        foreach (var d in _drawables)
        {
            if (!d.IsLive || !mask.Contains(d.Object.Layer))
                continue;
            var bounds = d.Bounds;
            if (!frustum.Intersects(bounds))
                continue;
            // Left squared: it orders items just as the true distance would, without a root.
            var distance = (bounds.Center - eye).LengthSquared();
            if (d is LineRenderer line)
            {
                if (line.PointCount >= 2)
                    Add(ref count, d, line.EffectiveMaterial, -1, distance);
                continue;
            }
            var mats = d.MaterialSpan;
            if (d is not MeshRenderer { Mesh: { } mesh } || mats.Length == 0)
                continue;
            // Chosen once per part, so its submeshes all come from the same level. Reduced levels
            // keep the full mesh's submesh count, so s is valid in either.
            var drawn = Choose(mesh, bounds, eye, _reduced);
            // With 3 submeshes and 2 materials, the submeshes use materials 0, 1 and 1.
            for (var s = 0; s < mesh.SubmeshCount; s++)
                Add(ref count, d, mats[Math.Min(s, mats.Length - 1)], s, distance, drawn);
        }
        return count;
    }

    private void Add(ref int count, Drawable d, Material m, int submesh, float distance, Mesh? mesh = null)
    {
        if (count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[count++] = new DrawItem
        {
            Drawable = d,
            Mesh = mesh,
            Material = m,
            Submesh = submesh,
            Queue = m.EffectiveQueue,
            Distance = distance,
        };
    }

    private static void Apply(GraphicsDevice device, Material m)
    {
        var gl = device.Gl;
        var (src, dst) = (m.GetInt("_SrcBlend"), m.GetInt("_DstBlend"));
        // Source times one plus destination times zero is just the source, so blending can be off.
        if (src == 1 && dst == 0)
            gl.Disable(EnableCap.Blend);
        else
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(Factor(src), Factor(dst));
        }
        gl.DepthMask(m.ZWrite);
        if (m.GetInt("_Cull") == 0 || m.Shader == ShaderKind.Line)
            gl.Disable(EnableCap.CullFace);
        else
            gl.Enable(EnableCap.CullFace);
        var c = m.Color;
        gl.Uniform4(device.U.Color, c.R, c.G, c.B, c.A);
        gl.Uniform1(device.U.Lit, m.Shader == ShaderKind.Lit ? 1 : 0);
        gl.Uniform1(device.U.AlphaTest, m.AlphaTest ? 1 : 0);
        gl.Uniform1(device.U.Cutoff, m.GetFloat("_Cutoff"));
        gl.Uniform1(device.U.Premultiply, m.Premultiply ? 1 : 0);
        if (m.MainTexture is { } t)
        {
            device.BindTexture(t);
            gl.Uniform1(device.U.HasTex, 1);
        }
        else
            gl.Uniform1(device.U.HasTex, 0);
    }

    /// <summary>
    /// Source 5 with destination 10 gives ordinary transparency: colour times alpha plus background
    /// times one minus alpha. Code 1 and any unlisted code give One.
    /// </summary>
    private static BlendingFactor Factor(int code) =>
        code switch
        {
            0 => BlendingFactor.Zero,
            2 => BlendingFactor.DstColor,
            3 => BlendingFactor.SrcColor,
            4 => BlendingFactor.OneMinusDstColor,
            5 => BlendingFactor.SrcAlpha,
            6 => BlendingFactor.OneMinusSrcColor,
            7 => BlendingFactor.DstAlpha,
            8 => BlendingFactor.OneMinusDstAlpha,
            9 => BlendingFactor.SrcAlphaSaturate,
            10 => BlendingFactor.OneMinusSrcAlpha,
            _ => BlendingFactor.One,
        };

    private static unsafe int DrawMesh(GraphicsDevice device, MeshRenderer r, Mesh mesh, int submesh)
    {
        var gl = device.Gl;
        var gpu = device.Upload(mesh);
        var model = r.Transform.LocalToWorld;
        Matrix4x4.Invert(model, out var inv);
        device.SetMatrix(device.U.Model, model);
        // The inverse transpose keeps normals perpendicular to the surface under uneven scale,
        // where the model matrix would tilt them.
        device.SetMatrix(device.U.Normal, Matrix4x4.Transpose(inv));
        // A mirroring transform turns clockwise fronts anticlockwise on screen.
        gl.FrontFace(model.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        var (offset, count) = gpu.Submeshes[submesh];
        gl.BindVertexArray(gpu.Vao);
        var type = gpu.IndexSize == 2 ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
        // The offset counts indices but GL wants bytes: index 300 of a 2-byte buffer starts at
        // byte 600.
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, type, (void*)(offset * gpu.IndexSize));
        gl.BindVertexArray(0);
        return count / 3;
    }

    private void DrawLine(GraphicsDevice device, LineRenderer line, Vector3 eye)
    {
        var n = line.PointCount;
        // A loop adds a segment from the last point back to the first: 4 points make 3 segments
        // open, 4 closed. Collect has already dropped lines under 2 points.
        var segments = line.Loop ? n : n - 1;
        var needed = segments * 6 * 7;
        if (_lineVertices.Length < needed)
            Array.Resize(ref _lineVertices, needed * 2);
        // Taken after the resize, which may have replaced the array.
        var v = _lineVertices.AsSpan();
        var k = 0;
        for (var s = 0; s < segments; s++)
        {
            var (i, j) = (s, (s + 1) % n);
            var (a, b) = (line.WorldPoint(i), line.WorldPoint(j));
            // Position along the line goes by point index, not length: 4 points give 0, 1/3, 2/3
            // and 1. A loop's closing segment runs from 1 to 1, so it keeps the end width and
            // colour throughout.
            float ta = n > 1 ? i / (n - 1f) : 0,
                tb = n > 1 ? (j == 0 ? 1 : j / (n - 1f)) : 0;
            // Perpendicular to both the segment and the direction to the eye, so the strip faces
            // the camera. It vanishes when the segment has no length or points straight at the
            // eye, hence the fixed fallback.
            var side = Vector3.Cross(b - a, eye - (a + b) / 2);
            side = side.LengthSquared() > 1e-20f ? Vector3.Normalize(side) : Vector3.UnitY;
            var wa = side * (line.StartWidth + (line.EndWidth - line.StartWidth) * ta) / 2;
            var wb = side * (line.StartWidth + (line.EndWidth - line.StartWidth) * tb) / 2;
            var ca = Color.Lerp(line.StartColor, line.EndColor, ta);
            var cb = Color.Lerp(line.StartColor, line.EndColor, tb);
            Put(v, ref k, a - wa, ca);
            Put(v, ref k, a + wa, ca);
            Put(v, ref k, b + wb, cb);
            Put(v, ref k, a - wa, ca);
            Put(v, ref k, b + wb, cb);
            Put(v, ref k, b - wb, cb);
        }
        var identity = Matrix4x4.Identity;
        // The vertices are already in world space, and the matrices of the last mesh would
        // otherwise still apply.
        device.SetMatrix(device.U.Model, identity);
        device.SetMatrix(device.U.Normal, identity);
        device.DrawLineVertices(v[..k]);
    }

    /// <summary>
    /// Writes one vertex, position then colour, and moves k on by 7; DrawLine's buffer size depends
    /// on that count.
    /// </summary>
    private static void Put(Span<float> v, ref int k, Vector3 p, Color c)
    {
        v[k++] = p.X;
        v[k++] = p.Y;
        v[k++] = p.Z;
        v[k++] = c.R;
        v[k++] = c.G;
        v[k++] = c.B;
        v[k++] = c.A;
    }
}
