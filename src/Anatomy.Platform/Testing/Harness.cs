using System.Diagnostics;
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Testing;

/// <summary>
/// A fresh world for a test: a hand-stepped clock, scripted touches and keys, and waits for I/O that are bounded by
/// frames and wall time, never by sleeping.
/// </summary>
public sealed class Harness : IDisposable
{
    public Harness(int width = 450, int height = 975, bool quiet = true)
    {
        World = new World();
        if (quiet)
            World.Log.Sink = null;
        var screen = Screen.Of(World);
        screen.Width = width;
        screen.Height = height;
        Input = Platform.Input.Input.Of(World);
    }

    public World World { get; }

    public Platform.Input.Input Input { get; }

    public float FrameSeconds { get; set; } = 1 / 60f;

    public int Width => Screen.Of(World).Width;

    public int Height => Screen.Of(World).Height;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    /// <summary>
    /// Steps frames until the condition holds. Work on other threads (HTTP, decoding) gets the processor between frames;
    /// the wait fails, naming what it waited for, after the frame or wall-time bound.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 3000, double maxSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < maxFrames && clock.Elapsed.TotalSeconds < maxSeconds; i++)
        {
            if (condition())
                return;
            Step();
            if (!condition())
                Thread.Yield();
        }
        if (!condition())
            throw new TimeoutException($"Still waiting for {what} after {clock.Elapsed.TotalSeconds:0.0} s.");
    }

    /// <summary>Presses and releases the left button at a screen point (pixels from the bottom left).</summary>
    public void Tap(Vector2 at)
    {
        Input.MouseMove(at);
        Input.MouseDown(MouseButton.Left, at);
        Step();
        Input.MouseUp(MouseButton.Left, at);
        Step(2);
    }

    /// <summary>Drags with a button from one point to another over a number of frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, MouseButton button = MouseButton.Left)
    {
        Input.MouseMove(from);
        Input.MouseDown(button, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.MouseMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.MouseUp(button, to);
        Step(2);
    }

    public void Wheel(float notches, Vector2 at)
    {
        Input.Wheel(notches, at);
        Step(4);
    }

    public void Press(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Step(2);
    }

    public void Type(string text)
    {
        Input.Text(text);
        Step();
    }

    public void Dispose() => World.Dispose();
}
