using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Drawing;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Testing;

/// <summary>
/// Acts on the UI as a learner does, through scripted input and hand-stepped frames: find a control by its caption
/// or name, tap it, drag it, type into it, and save what the screen shows.
/// </summary>
public sealed class UiDriver
{
    public const float FrameSeconds = 1 / 60f;

    public UiDriver(World world, int width = 375, int height = 812)
    {
        World = world;
        var screen = Screen.Of(world);
        screen.Width = width;
        screen.Height = height;
        EventSystem.Of(world);
        Debug.DebugGui.Of(world);
    }

    public World World { get; }

    public int Width => Screen.Of(World).Width;

    public int Height => Screen.Of(World).Height;

    public Input.Input Input => Platform.Input.Input.Of(World);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>
    /// The control whose object name or caption this is; a caption leads to the control that holds it. A caption
    /// faded out to nothing is not on screen for a learner, so it is not found.
    /// </summary>
    public RectTransform Find(string captionOrName) =>
        TryFind(captionOrName)
        ?? throw new InvalidOperationException(
            $"No control '{captionOrName}' on screen. Seen: {string.Join(", ", Captions().Take(40))}"
        );

    public RectTransform? TryFind(string captionOrName)
    {
        UiState.Of(World).EnsureLayout();
        foreach (var o in World.AllObjects(false))
        {
            if (o.Transform is not RectTransform rt)
                continue;
            if (o.Name == captionOrName)
                return rt;
            if (o.GetComponent<Text>() is { IsLive: true } t && t.Value == captionOrName && CanvasGroup.AlphaAt(rt) > 0)
                return Control(rt);
        }
        return null;
    }

    public IEnumerable<string> Captions() =>
        World
            .AllObjects(false)
            .Select(o => o.GetComponent<Text>())
            .Where(t => t is { IsLive: true, Value.Length: > 0 })
            .Select(t => t!.Value);

    public Vector2 CenterOf(string captionOrName) => Find(captionOrName).ScreenRect().Center;

    public void Tap(string captionOrName) => Tap(CenterOf(captionOrName));

    /// <summary>Raised as a tap presses, before the press reaches the window: a watcher sees the screen as it stood.</summary>
    public event Action<Vector2>? Tapping;

    /// <summary>Presses and releases at a point, one frame apart, and lets the next frame run.</summary>
    public void Tap(Vector2 p)
    {
        Tapping?.Invoke(p);
        Input.MouseMove(p);
        Input.MouseDown(MouseButton.Left, p);
        Step();
        Input.MouseUp(MouseButton.Left, p);
        Step();
    }

    public void Hover(Vector2 p)
    {
        Input.MouseMove(p);
        Step();
    }

    /// <summary>Presses at one point, moves to another in even steps a frame each, and lets go unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Input.MouseMove(from);
        Input.MouseDown(MouseButton.Left, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        if (release)
            Release(to);
    }

    public void Release(Vector2 at)
    {
        Input.MouseUp(MouseButton.Left, at);
        Step();
    }

    public void Type(string text)
    {
        Input.Text(text);
        Step();
    }

    public void Compose(string text, int cursor)
    {
        Input.Compose(text, cursor);
        Step();
    }

    /// <summary>Presses a key, with Control or Shift held when asked, and lets it go.</summary>
    public void Press(Key key, bool control = false, bool shift = false)
    {
        if (control)
            Input.KeyDown(Key.Control);
        if (shift)
            Input.KeyDown(Key.Shift);
        Input.KeyDown(key);
        Step();
        Input.KeyUp(key);
        if (control)
            Input.KeyUp(Key.Control);
        if (shift)
            Input.KeyUp(Key.Shift);
        Step();
    }

    public void Wheel(Vector2 at, float notches)
    {
        Input.MouseMove(at);
        Input.Wheel(notches, at);
        Step();
    }

    public Rgba PixelAt(Vector2 screen)
    {
        UiLayer.Of(World).RenderPng(Rgba.Clear);
        return UiLayer.Of(World).PixelAt((int)screen.X, (int)screen.Y);
    }

    /// <summary>Writes the UI, over the page colour, to artifacts/screens/NAME.png at the top of the repository.</summary>
    public string SaveScreen(string name) => Save(name, UiLayer.Of(World).RenderPng(Theme.Theme.Page));

    /// <summary>
    /// Writes the frame last drawn on the GL context, the scene under the UI, as <see cref="SaveScreen"/> does; a
    /// world that draws on no context gives the UI alone.
    /// </summary>
    public string SaveFrame(string name)
    {
        var renderer = Rendering.Renderer.Of(World);
        return renderer.Device is null ? SaveScreen(name) : Save(name, renderer.ReadScreenPng());
    }

    /// <summary>A name with slashes is written into subfolders.</summary>
    private static string Save(string name, byte[] png)
    {
        var path = Path.Combine(RepositoryRoot(), "artifacts", "screens", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
        return path;
    }

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Anatomy.sln")))
                return d.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>The nearest object from a caption up that answers taps, or the caption itself.</summary>
    private static RectTransform Control(RectTransform rt)
    {
        for (var t = (Transform?)rt; t is RectTransform r; t = t.Parent)
            if (r.Object.Components.Any(c => c is IPointerClickHandler or IPointerDownHandler && c.IsLive))
                return r;
        return rt;
    }
}
