/*
 * Brings up SDL video once per process and creates windows with an OpenGL 3.3 core context.
 * InitVideo must succeed before Create; GetProcAddress then serves as the function loader for a
 * GraphicsDevice. Failures surface as NoDisplayException carrying SDL's error text.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Anatomy.Platform.Window;

/// <summary>Starting SDL's video and making a GL 3.3 core window and context, shared by the window and its offscreen twin.</summary>
internal static unsafe class SdlGl
{
    private static readonly Lock Gate = new();
    private static bool _videoUp;

    /// <summary>
    /// The first successful call decides the driver; later calls return at once and ignore theirs.
    /// Null leaves the choice to SDL. The hints must precede SDL_Init to affect how it starts.
    /// </summary>
    public static void InitVideo(string? driver)
    {
        lock (Gate)
        {
            if (_videoUp)
                return;
            if (driver is not null)
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);
            // Touches arrive as fingers; mouse events made up from them would count twice.
            SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
            SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new NoDisplayException($"No display: cannot start video ({SDL_GetError()}).");
            // Set only after success, so a failed start can be tried again.
            _videoUp = true;
        }
    }

    public static SDL_Window* Create(string title, int w, int h, SDL_WindowFlags flags, out SDL_GLContextState* context)
    {
        // Attributes are global to SDL and read when the window and context are made, so they are
        // reset and set first.
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // The UI fills paths through the stencil buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var window = SDL_CreateWindow(title, w, h, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            throw new NoDisplayException($"No display: cannot open a window ({SDL_GetError()}).");
        context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            // Read before the window is destroyed, since later SDL calls may replace the error
            // text.
            var why = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new NoDisplayException($"No display: no OpenGL 3.3 context ({why}).");
        }
        return window;
    }

    public static nint GetProcAddress(string name)
    {
        // SDL expects a null-terminated UTF-8 name; the unmanaged copy is freed once the lookup
        // returns.
        var bytes = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return SDL_GL_GetProcAddress((byte*)bytes);
        }
        finally
        {
            Marshal.FreeCoTaskMem(bytes);
        }
    }
}
