using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// Draws the world in the Draw phase: every enabled camera by depth, then every <see cref="IDrawLayer"/> by order, into
/// the screen's picture, and only when something changed (a transform, mesh, material, camera, layer or the screen).
/// Without a <see cref="Device"/> it draws nothing but still lets layers draw (the UI then paints on the CPU).
/// </summary>
public sealed partial class Renderer : IFrameSystem, IDisposable
{
    private readonly World _world;
    private readonly List<Camera> _cameras = [];
    private readonly OrderedSet<Drawable> _drawables = new();
    private readonly List<IDrawLayer> _layers = [];
    private long _lastSignature = long.MinValue;
    private int _touches;
    private FrameBuffer? _frame;

    private Renderer(World world)
    {
        _world = world;
        world.AddSystem(this);
    }

    public static Renderer Of(World world) => world.Static(static w => new Renderer(w));

    public FramePhase Phase => FramePhase.Draw;

    /// <summary>The GL context drawn on; null when the world runs headless.</summary>
    public GraphicsDevice? Device { get; private set; }

    /// <summary>Frames actually drawn so far; a still scene does not add to it.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Whether the last Draw phase drew (the window swaps only then).</summary>
    public bool DrewLastFrame { get; private set; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<IDrawLayer> Layers => _layers;

    /// <summary>Starts drawing on a GL context; the screen's size follows <see cref="Screen"/>.</summary>
    public void Attach(GraphicsDevice device)
    {
        Device = device;
        Touch();
    }

    public void AddLayer(IDrawLayer layer)
    {
        if (_layers.Contains(layer))
            return;
        _layers.Add(layer);
        _layers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        Touch();
    }

    public void RemoveLayer(IDrawLayer layer)
    {
        if (_layers.Remove(layer))
            Touch();
    }

    /// <summary>Asks for a new frame although nothing the renderer watches has changed.</summary>
    public void Touch() => _touches++;

    internal void Register(Camera c)
    {
        if (!_cameras.Contains(c))
            _cameras.Add(c);
        Touch();
    }

    internal void Unregister(Camera c)
    {
        _cameras.Remove(c);
        Touch();
    }

    internal void Register(Drawable d)
    {
        _drawables.Add(d);
        Touch();
    }

    internal void Unregister(Drawable d)
    {
        _drawables.Remove(d);
        Touch();
    }

    public void Run(World world)
    {
        DrewLastFrame = false;
        var signature = Signature();
        var layersWant = false;
        foreach (var l in _layers)
            layersWant |= l.NeedsDraw;
        _reduced = WantReduced();
        // A frame drawn reduced is drawn once more in full when the view has settled.
        var settled = _drewReduced && !_reduced;
        if (signature == _lastSignature && !layersWant && !settled)
            return;
        _drewReduced = false;
        TrianglesDrawn = 0;
        _lastSignature = signature;
        DrawFrame();
        DrewLastFrame = true;
        FramesDrawn++;
    }

    /// <summary>The last drawn screen, rows from the bottom; empty without a GL context.</summary>
    public Texture2D ReadScreen() => _frame?.Read() ?? new Texture2D(Screen.Of(_world).Width, Screen.Of(_world).Height);

    /// <summary>A block of the last drawn screen, in pixels from the bottom left.</summary>
    public Texture2D ReadScreen(int x, int y, int width, int height)
    {
        if (_frame is null)
            return new Texture2D(width, height);
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > _frame.Width || y + height > _frame.Height)
            throw new ArgumentOutOfRangeException(
                nameof(x),
                $"({x}, {y}, {width}, {height}) is not inside the screen."
            );
        return _frame.Read(x, y, width, height);
    }

    /// <summary>The last drawn screen as an RGB PNG.</summary>
    public byte[] ReadScreenPng() => ReadScreen().ToPng(keepAlpha: false);

    /// <summary>Shows the last drawn screen in another framebuffer, such as the window's (0), scaled to its size.</summary>
    public void Present(uint framebuffer, int width, int height) => _frame?.BlitTo(framebuffer, width, height);

    private void DrawFrame()
    {
        var screen = Screen.Of(_world);
        if (Device is null)
        {
            foreach (var l in _layers)
                _world.Guard(() => l.Draw(new DrawTarget(_world, 0, screen.Width, screen.Height)), l.GetType().Name);
            return;
        }
        if (_frame is null || _frame.Width != screen.Width || _frame.Height != screen.Height)
        {
            _frame?.Dispose();
            _frame = Device.CreateFrame(Math.Max(1, screen.Width), Math.Max(1, screen.Height));
        }
        var gl = Device.Gl;
        gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, _frame.DrawFbo);
        gl.Viewport(0, 0, (uint)_frame.Width, (uint)_frame.Height);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(
            (uint)(
                Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit
                | Silk.NET.OpenGL.ClearBufferMask.DepthBufferBit
                | Silk.NET.OpenGL.ClearBufferMask.StencilBufferBit
            )
        );
        SortCameras();
        foreach (var c in _cameras)
            if (c.TargetTexture is null && c.IsLive)
                DrawCamera(c, _frame);
            else if (c.TargetTexture is { } rt && c.IsLive)
                RenderNow(c, rt);
        var target = new DrawTarget(_world, _frame.DrawFbo, _frame.Width, _frame.Height)
        {
            Samples = _frame.Samples,
            StencilBits = 8,
        };
        foreach (var l in _layers)
        {
            gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, _frame.DrawFbo);
            gl.Viewport(0, 0, (uint)_frame.Width, (uint)_frame.Height);
            _world.Guard((l, target), static x => x.l.Draw(x.target), l.GetType().Name);
        }
        _frame.Resolve();
        Device.ReleaseDead();
    }

    internal void RenderNow(Camera camera) => RenderNow(camera, camera.TargetTexture);

    private void RenderNow(Camera camera, RenderTexture? rt)
    {
        if (Device is null)
            return;
        if (rt is null)
        {
            Touch();
            return;
        }
        if (rt.Gpu is null || rt.Gpu.Width != rt.Width || rt.Gpu.Height != rt.Height)
            rt.Gpu = Device.CreateFrame(rt.Width, rt.Height);
        DrawCamera(camera, rt.Gpu);
        rt.Gpu.Resolve();
        if (_frame is not null)
            Device.Gl.BindFramebuffer(Silk.NET.OpenGL.FramebufferTarget.Framebuffer, _frame.DrawFbo);
    }

    private void SortCameras()
    {
        // Insertion sort: stable by registration order, and allocation-free for the few cameras there are.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    /// <summary>A number that changes whenever anything drawn changes; equal numbers mean the last frame still holds.</summary>
    private long Signature()
    {
        unchecked
        {
            var screen = Screen.Of(_world);
            long h = 17;
            h = h * 31 + _touches;
            h = h * 31 + screen.Changes;
            h = h * 31 + screen.Width * 7919 + screen.Height;
            foreach (var c in _cameras)
                h = h * 31 + c.Version * 131 + c.Transform.Version;
            foreach (var d in _drawables)
            {
                h = h * 31 + d.Transform.Version;
                if (d is MeshRenderer { Mesh: { } mesh })
                    h = h * 31 + mesh.Version;
                else if (d is LineRenderer line)
                    h = h * 31 + line.Version + line.DefaultMaterial.Version;
                foreach (var m in d.MaterialSpan)
                    h = h * 31 + m.Version + (m.MainTexture?.Version ?? 0);
            }
            return h;
        }
    }

    public void Dispose()
    {
        if (_queries.Length > 0)
            Device?.Gl.DeleteQueries(_queries);
        _queries = [];
        _frame?.Dispose();
        _frame = null;
    }
}
