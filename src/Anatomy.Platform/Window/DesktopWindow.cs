using System.Diagnostics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using SDL;
using static SDL.SDL3;

namespace Anatomy.Platform.Window;

/// <summary>
/// The desktop window: portrait 375 : 812, resizable at that ratio and sharp on high-DPI screens, with a GL 3.3 core
/// context. <see cref="Run"/> pumps events into the world's input, steps the world with real frame time and shows
/// each drawn frame; when nothing changed it sleeps until an event comes, so a still model costs no CPU.
/// </summary>
public sealed unsafe partial class DesktopWindow : IDisposable
{
    public const int DesignWidth = 375;
    public const int DesignHeight = 812;

    /// <summary>Longest sleep while idle, so routines waiting on time still wake up in time.</summary>
    private const int IdleWaitMs = 50;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly World _world;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _quit;

    /// <summary>Opens the window for a world; throws <see cref="NoDisplayException"/> with one line when it cannot.</summary>
    public DesktopWindow(World world, string title, float scale = 1f)
    {
        _world = world;
        SdlGl.InitVideo(null);
        var (w, h) = FitToDisplay(scale);
        _window = SdlGl.Create(
            title,
            w,
            h,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY,
            out _context
        );
        const float ratio = DesignWidth / (float)DesignHeight;
        SDL_SetWindowAspectRatio(_window, ratio, ratio);
        SDL_GL_SetSwapInterval(1);
        SDL_StartTextInput(_window);
        Device = new GraphicsDevice(SdlGl.GetProcAddress);
        var input = Input.Input.Of(world);
        input.EventClock = () => EventSeconds;
        input.Clipboard = new SdlClipboard();
        Surfaces.Attach(world, Device);
        UpdateScreenSize();
    }

    public GraphicsDevice Device { get; }

    /// <summary>Raised when the learner closes the window; <see cref="Run"/> then returns.</summary>
    public event Action? Closing;

    /// <summary>Runs frames until the window is closed or <see cref="Close"/> is called.</summary>
    public void Run()
    {
        var last = _clock.Elapsed.TotalSeconds;
        var renderer = Renderer.Of(_world);
        while (!_quit)
        {
            PumpEvents(wait: !renderer.DrewLastFrame && !Input.Input.Of(_world).Busy);
            if (_quit)
                break;
            var now = _clock.Elapsed.TotalSeconds;
            _world.Step((float)Math.Min(now - last, 1.0));
            last = now;
            if (renderer.DrewLastFrame)
                Present(renderer);
        }
    }

    /// <summary>One frame without waiting, for a host that drives the loop itself.</summary>
    public void Frame(float seconds)
    {
        PumpEvents(wait: false);
        _world.Step(seconds);
        var renderer = Renderer.Of(_world);
        if (renderer.DrewLastFrame)
            Present(renderer);
    }

    public void Close() => _quit = true;

    private void Present(Renderer renderer)
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(_window, &w, &h);
        renderer.Present(0, w, h);
        SDL_GL_SwapWindow(_window);
    }

    private void UpdateScreenSize()
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(_window, &w, &h);
        var screen = Scene.Screen.Of(_world);
        screen.Width = Math.Max(1, w);
        screen.Height = Math.Max(1, h);
        screen.Dpi = 96 * SDL_GetWindowPixelDensity(_window);
        screen.Invalidate();
    }

    /// <summary>The design size, shrunk to fit the display's usable height where it is smaller.</summary>
    private static (int W, int H) FitToDisplay(float scale)
    {
        var h = DesignHeight * scale;
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.h > 0)
            h = Math.Min(h, usable.h * 0.92f);
        return ((int)MathF.Round(h * DesignWidth / DesignHeight), (int)MathF.Round(h));
    }

    public void Dispose()
    {
        SDL_StopTextInput(_window);
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }
}
