using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using SkiaSharp;

namespace Anatomy.Platform.UI.Drawing;

/// <summary>
/// The UI as a draw layer. On a GL context it draws with Skia straight into the frame's framebuffer; without one it
/// draws into a picture in memory, which tests read and save.
/// </summary>
public sealed class UiLayer : IDrawLayer, IDisposable
{
    private readonly World _world;
    private GRContext? _gpu;
    private SKBitmap? _cpu;
    private long _drawnStamp = -1;

    private UiLayer(World world) => _world = world;

    public static UiLayer Of(World world) => world.Static(() => new UiLayer(world));

    /// <summary>Above the 3D cameras.</summary>
    public int Order => 1000;

    public bool NeedsDraw => Stamp() != _drawnStamp;

    /// <summary>
    /// Draws on the current GL context from now on. The loader looks up GL functions by name; names of the EGL layer
    /// are answered with 0 so that Skia takes the desktop GL path.
    /// </summary>
    public void UseGl(Func<string, nint> loader)
    {
        _gpu?.Dispose();
        using var gl = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : loader(name)
        );
        _gpu = GRContext.CreateGl(gl) ?? throw new InvalidOperationException("Skia could not use the GL context.");
    }

    public void Draw(DrawTarget target)
    {
        if (target.Width <= 0 || target.Height <= 0)
            return;
        _drawnStamp = Stamp();
        if (_gpu is { } gpu)
            DrawGpu(gpu, target);
        else
            DrawCpu(target.Width, target.Height);
    }

    private void DrawGpu(GRContext gpu, DrawTarget target)
    {
        // The renderer changed GL state behind Skia's back; Skia must not trust its cache.
        gpu.ResetContext();
        const uint Rgba8 = 0x8058;
        using var rt = new GRBackendRenderTarget(
            target.Width,
            target.Height,
            0,
            8,
            new GRGlFramebufferInfo(target.Framebuffer, Rgba8)
        );
        using var surface = SKSurface.Create(gpu, rt, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (surface is null)
            return;
        UiPainter.Paint(_world, surface.Canvas, target.Width, target.Height);
        surface.Canvas.Flush();
        gpu.Flush();
    }

    private void DrawCpu(int width, int height)
    {
        if (_cpu is null || _cpu.Width != width || _cpu.Height != height)
        {
            _cpu?.Dispose();
            _cpu = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        using var canvas = new SKCanvas(_cpu);
        canvas.Clear(SKColors.Transparent);
        UiPainter.Paint(_world, canvas, width, height);
    }

    /// <summary>Draws the UI at the screen's size in memory, over a background, and encodes it as PNG.</summary>
    public byte[] RenderPng(Rgba background)
    {
        var screen = Screen.Of(_world);
        DrawCpu(screen.Width, screen.Height);
        using var bitmap = new SKBitmap(_cpu!.Info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Graphics.Graphic.ToSk(background));
            using var picture = SKImage.FromBitmap(_cpu);
            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The colour at a screen pixel (from the bottom left) of the last picture drawn in memory.</summary>
    public Rgba PixelAt(int x, int y)
    {
        if (_cpu is null)
        {
            var screen = Screen.Of(_world);
            DrawCpu(screen.Width, screen.Height);
        }
        var c = _cpu!.GetPixel(x, _cpu.Height - 1 - y);
        return Rgba.Bytes(c.Red, c.Green, c.Blue, c.Alpha);
    }

    /// <summary>Anything that changes the picture: the UI's own changes, the screen, and every UI transform's moves.</summary>
    private long Stamp()
    {
        var screen = Screen.Of(_world);
        long s = UiState.Of(_world).Version * 31L + screen.Width * 7919L + screen.Height;
        foreach (var c in UiState.Of(_world).Canvases)
        foreach (var t in c.Transform.SelfAndDescendants())
            s = s * 17 + t.Version;
        return s + Debug.DebugGui.Of(_world).Stamp;
    }

    public void Dispose()
    {
        _cpu?.Dispose();
        _gpu?.Dispose();
    }
}
