using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using SDL;
using static SDL.SDL3;

namespace Anatomy.Platform.Window;

/// <summary>
/// A hidden GL context for tests and the benchmark: the world draws into a picture of the size asked for, as it would
/// into the window. One per process; use it from one test at a time.
/// </summary>
public sealed unsafe class OffscreenGl
{
    private static readonly Lock Gate = new();
    private static OffscreenGl? _shared;
    private static string? _failure;
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private OffscreenGl()
    {
        // Without a display the offscreen video driver still gives a GL context through EGL.
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is { Length: > 0 } ? null : "offscreen";
        SdlGl.InitVideo(driver);
        _window = SdlGl.Create("offscreen", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN, out _context);
        Device = new GraphicsDevice(SdlGl.GetProcAddress);
    }

    public GraphicsDevice Device { get; }

    /// <summary>The process's offscreen context, made on first use; a clear error when none can be made.</summary>
    public static OffscreenGl Shared
    {
        get
        {
            lock (Gate)
            {
                if (_shared is not null)
                    return _shared;
                if (_failure is not null)
                    throw new NoDisplayException(_failure);
                try
                {
                    return _shared = new OffscreenGl();
                }
                catch (Exception e)
                {
                    _failure = $"No offscreen OpenGL 3.3 context (install Mesa, or run under Xvfb): {e.Message}";
                    throw new NoDisplayException(_failure);
                }
            }
        }
    }

    /// <summary>Makes the context current on this thread and lets the world draw on it at the given size.</summary>
    public Renderer Attach(World world, int width, int height)
    {
        MakeCurrent();
        var screen = Screen.Of(world);
        screen.Width = width;
        screen.Height = height;
        var renderer = Renderer.Of(world);
        renderer.Attach(Device);
        return renderer;
    }

    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(_window, _context))
            throw new NoDisplayException($"Cannot use the offscreen context: {SDL_GetError()}");
    }
}
