/*
 * Owns the shader program and the GL objects shared by drawing code, and makes GPU copies of
 * meshes and textures on demand. Upload and BindTexture create a copy at first use, remember it
 * beside a weak reference to its owner, and refresh it when the version numbers differ.
 * ReleaseDead later deletes the copies whose owners were collected. ResetState has to run before
 * drawing whenever other code may have touched the context, since the draw methods rely on its
 * program, texture unit and constant attributes. GL calls here need the context current on the
 * calling thread.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// A GL 3.3 core context and what the renderer keeps on it: the shader program, uploaded meshes and textures, and the
/// line buffer. The window or the offscreen context makes one; the UI asks it for <see cref="GetProcAddress"/>.
/// </summary>
public sealed unsafe class GraphicsDevice : IDisposable
{
    private readonly Func<string, nint> _getProc;
    private readonly uint _program;
    private readonly uint _lineVao;
    private readonly uint _lineVbo;
    /// <summary>
    /// Room in the line buffer, counted in floats, not bytes.
    /// </summary>
    private int _lineCapacity;
    /// <summary>
    /// Zero until DrawUnitBox first runs, which makes the box.
    /// </summary>
    private uint _boxVao;
    private uint _boxVbo;
    /// <summary>
    /// Weak references let a mesh be collected while listed here. The GpuMesh is held strongly and
    /// has no link back to its mesh, so its GL names are still known when Sweep must delete them.
    /// </summary>
    private readonly List<(WeakReference<Mesh> Mesh, GpuMesh Gpu)> _meshes = [];
    private readonly List<(WeakReference<Texture2D> Texture, uint Handle)> _textures = [];

    /// <summary>
    /// The context must already be current, as shaders are compiled and buffers made here.
    /// </summary>
    public GraphicsDevice(Func<string, nint> getProcAddress)
    {
        _getProc = getProcAddress;
        Gl = GL.GetApi(name => getProcAddress(name));
        _program = Link(Shaders.Vertex, Shaders.Fragment);
        U = new Uniforms(Gl, _program);
        Gl.GetInteger(GLEnum.MaxSamples, out int maxSamples);
        // A limit of 8 gives 4 samples, and a limit of 1 gives 1.
        Samples = Math.Min(4, maxSamples);
        _lineVao = Gl.GenVertexArray();
        _lineVbo = Gl.GenBuffer();
        Gl.BindVertexArray(_lineVao);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _lineVbo);
        Gl.EnableVertexAttribArray(0);
        // A line vertex is seven floats, 28 bytes: position at byte 0 and colour at byte 12. The
        // pointer calls capture the buffer bound at that moment, so _lineVbo must be bound first.
        Gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 28, (void*)0);
        Gl.EnableVertexAttribArray(3);
        Gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, 28, (void*)12);
        Gl.BindVertexArray(0);
    }

    public GL Gl { get; }

    /// <summary>Samples per pixel used for smooth edges (1 where the GPU has no multisampling).</summary>
    public int Samples { get; }

    internal Uniforms U { get; }

    /// <summary>
    /// GL entry points for other libraries on this context (the UI's Skia). Names beginning with "egl" answer 0, so
    /// such a library takes the desktop GL path.
    /// </summary>
    public nint GetProcAddress(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : _getProc(name);

    internal FrameBuffer CreateFrame(int width, int height) => new(Gl, width, height, Samples);

    /// <summary>Puts back the state the renderer assumes; other libraries on the context may have changed it.</summary>
    internal void ResetState()
    {
        // Comes before the Uniform1 call below, which writes to whichever program is current.
        Gl.UseProgram(_program);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        // The depth and colour masks also limit what a clear writes, so leaving them off would
        // keep old contents in the frame.
        Gl.DepthMask(true);
        Gl.ColorMask(true, true, true, true);
        // Fronts are clockwise, as Mesh.ComputeNormals also assumes; changing one alone would cull
        // or light the wrong side.
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.CullFace(TriangleFace.Back);
        Gl.Disable(EnableCap.Blend);
        Gl.Enable(EnableCap.Multisample);
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.Uniform1(U.Tex, 0);
        // Constants for meshes without a stream: a normal along +Y, texture coordinate zero and
        // white, which leaves colour unchanged when multiplied.
        Gl.VertexAttrib4(1, 0f, 1f, 0f, 0f);
        Gl.VertexAttrib4(2, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4(3, 1f, 1f, 1f, 1f);
    }

    /// <summary>
    /// Returns the mesh's GPU copy, up to date with its version. The copy is listed only when
    /// created, so Sweep deletes it once.
    /// </summary>
    internal GpuMesh Upload(Mesh mesh)
    {
        if (mesh.Gpu is null)
        {
            mesh.Gpu = new GpuMesh(Gl);
            _meshes.Add((new WeakReference<Mesh>(mesh), mesh.Gpu));
        }
        var gpu = mesh.Gpu;
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh);
        return gpu;
    }

    /// <summary>
    /// Frees the GPU copies of meshes and pictures nothing holds any more, so closed models give their memory back.
    /// </summary>
    internal void ReleaseDead()
    {
        var freed = Sweep(_meshes, gpu => gpu.Delete());
        // The |= operator evaluates its right side even when freed is already true, so textures
        // are swept whatever happened to the meshes.
        freed |= Sweep(_textures, Gl.DeleteTexture);
        if (freed)
            NativeHeap.Trim();
    }

    /// <summary>Deletes the GPU copy of every owner that was collected; whether there was one.</summary>
    private static bool Sweep<TOwner, TCopy>(
        List<(WeakReference<TOwner> Owner, TCopy Copy)> copies,
        Action<TCopy> delete
    )
        where TOwner : class
    {
        var freed = false;
        // Walks backwards so the last entry, already checked, can fill the gap. With A, B, C and B
        // dead, C moves to index 1, the list becomes A, C, and the walk goes on at A. Order is not
        // kept.
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            if (copies[i].Owner.TryGetTarget(out _))
                continue;
            delete(copies[i].Copy);
            copies[i] = copies[^1];
            copies.RemoveAt(copies.Count - 1);
            freed = true;
        }
        return freed;
    }

    /// <summary>
    /// Leaves the texture bound on the active unit, which ResetState makes unit 0, the one the
    /// sampler reads.
    /// </summary>
    internal void BindTexture(Texture2D t)
    {
        if (t.GpuHandle == 0)
        {
            t.GpuHandle = Gl.GenTexture();
            _textures.Add((new WeakReference<Texture2D>(t), t.GpuHandle));
        }
        // Bound before the version check because the caller needs it bound even when the pixels
        // are current.
        Gl.BindTexture(TextureTarget.Texture2D, t.GpuHandle);
        if (t.GpuVersion == t.Version)
            return;
        // Tells GL that rows follow one another without padding.
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (Color32* p = t.Pixels)
            Gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                (uint)t.Width,
                (uint)t.Height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                p
            );
        // The minifying filter below reads the smaller levels, so they must be rebuilt whenever
        // level 0 changes.
        Gl.GenerateMipmap(TextureTarget.Texture2D);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        t.GpuVersion = t.Version;
    }

    /// <summary>The cube from -0.5 to 0.5 on each axis, both sides of every face, for occlusion tests.</summary>
    internal void DrawUnitBox()
    {
        // Built once and kept; later calls go straight to the draw. Culling, depth and colour
        // writes are whatever the caller has set.
        if (_boxVao == 0)
        {
            _boxVao = Gl.GenVertexArray();
            _boxVbo = Gl.GenBuffer();
            Gl.BindVertexArray(_boxVao);
            Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _boxVbo);
            // Corner c has x, y, z from its bits 4, 2, 1; two triangles a face.
            ReadOnlySpan<int> faces =
            [
                0,
                1,
                3,
                0,
                3,
                2,
                4,
                6,
                7,
                4,
                7,
                5,
                0,
                4,
                5,
                0,
                5,
                1,
                2,
                3,
                7,
                2,
                7,
                6,
                0,
                2,
                6,
                0,
                6,
                4,
                1,
                5,
                7,
                1,
                7,
                3,
            ];
            var corners = new float[faces.Length * 3];
            for (var i = 0; i < faces.Length; i++)
            {
                // Corner 5 is binary 101, which gives x 0.5, y -0.5 and z 0.5.
                corners[i * 3] = (faces[i] & 4) != 0 ? 0.5f : -0.5f;
                corners[i * 3 + 1] = (faces[i] & 2) != 0 ? 0.5f : -0.5f;
                corners[i * 3 + 2] = (faces[i] & 1) != 0 ? 0.5f : -0.5f;
            }
            fixed (float* p = corners)
                Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(corners.Length * 4), p, BufferUsageARB.StaticDraw);
            Gl.EnableVertexAttribArray(0);
            Gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 12, (void*)0);
        }
        Gl.BindVertexArray(_boxVao);
        // Six faces of two triangles make 36 vertices.
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 36);
        Gl.BindVertexArray(0);
    }

    /// <summary>Draws triangles of (position, RGBA float colour) vertices from the line buffer.</summary>
    internal void DrawLineVertices(ReadOnlySpan<float> vertices)
    {
        Gl.BindVertexArray(_lineVao);
        // A vertex array does not restore the ArrayBuffer binding, and the buffer calls below act
        // on whatever is bound there.
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _lineVbo);
        fixed (float* p = vertices)
        {
            // Doubling keeps slowly growing input from reallocating on each call. 700 floats in a
            // new buffer reserve 1,400, or 5,600 bytes; a later call with up to 1,400 floats just
            // overwrites the start.
            if (vertices.Length > _lineCapacity)
            {
                _lineCapacity = vertices.Length * 2;
                Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(_lineCapacity * 4), null, BufferUsageARB.StreamDraw);
            }
            Gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(vertices.Length * 4), p);
        }
        Gl.VertexAttrib4(1, 0f, 1f, 0f, 0f);
        // Seven floats a vertex: 84 floats are 12 vertices, or four triangles.
        Gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(vertices.Length / 7));
        Gl.BindVertexArray(0);
    }

    /// <summary>
    /// Writes to the current program, so _program must be in use. GL ignores a location of -1.
    /// </summary>
    internal void SetMatrix(int location, in Matrix4x4 m)
    {
        // A row-vector matrix laid out row by row is the column-major form of the column-vector matrix GLSL wants.
        fixed (float* p = &m.M11)
            Gl.UniformMatrix4(location, 1, false, p);
    }

    /// <summary>
    /// Returns a linked program, or throws with the driver's log, which stops the device from being
    /// constructed.
    /// </summary>
    private uint Link(string vertex, string fragment)
    {
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        var program = Gl.CreateProgram();
        Gl.AttachShader(program, vs);
        Gl.AttachShader(program, fs);
        Gl.LinkProgram(program);
        Gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException("Shader link failed: " + Gl.GetProgramInfoLog(program));
        // The shaders are still attached, so GL only marks them here and frees them along with the
        // program.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        return program;
    }

    private uint Compile(ShaderType type, string source)
    {
        var s = Gl.CreateShader(type);
        Gl.ShaderSource(s, source);
        Gl.CompileShader(s);
        Gl.GetShader(s, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException($"{type} failed: " + Gl.GetShaderInfoLog(s));
        return s;
    }

    /// <summary>
    /// Needs the context still current. GL ignores zero names, so this also works when the box was
    /// never drawn.
    /// </summary>
    public void Dispose()
    {
        Gl.DeleteProgram(_program);
        Gl.DeleteBuffer(_lineVbo);
        Gl.DeleteVertexArray(_lineVao);
        Gl.DeleteBuffer(_boxVbo);
        Gl.DeleteVertexArray(_boxVao);
    }

    /// <summary>
    /// Looks up the locations once, after linking, to spare a search by name at each draw. A name
    /// the linked program does not use gives -1, which GL's uniform calls ignore.
    /// </summary>
    internal sealed class Uniforms(GL gl, uint p)
    {
        public readonly int Model = gl.GetUniformLocation(p, "uModel");
        public readonly int ViewProj = gl.GetUniformLocation(p, "uViewProj");
        public readonly int Normal = gl.GetUniformLocation(p, "uNormal");
        public readonly int Color = gl.GetUniformLocation(p, "uColor");
        public readonly int Tex = gl.GetUniformLocation(p, "uTex");
        public readonly int HasTex = gl.GetUniformLocation(p, "uHasTex");
        public readonly int Lit = gl.GetUniformLocation(p, "uLit");
        public readonly int AlphaTest = gl.GetUniformLocation(p, "uAlphaTest");
        public readonly int Premultiply = gl.GetUniformLocation(p, "uPremultiply");
        public readonly int Cutoff = gl.GetUniformLocation(p, "uCutoff");
        public readonly int LightDir = gl.GetUniformLocation(p, "uLightDir");
        public readonly int ViewPos = gl.GetUniformLocation(p, "uViewPos");
    }
}
