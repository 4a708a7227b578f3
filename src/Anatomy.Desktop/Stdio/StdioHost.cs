using System.Diagnostics;
using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Scenes;

namespace Anatomy.Desktop.Stdio;

/// <summary>
/// Makes another program the host: one JSON command a line in, one JSON event a line out and nothing else there.
/// Reads on its own thread; commands reach the module on the frame thread.
/// </summary>
public sealed class StdioHost : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly World _world;
    private readonly Thread _reader;
    private int _undelivered;
    private volatile bool _inputClosed;

    /// <summary>Connects a running world to the streams and starts reading.</summary>
    public StdioHost(World world, TextReader input, TextWriter output)
    {
        _world = world;
        HostActivityClass.Of(world).vexel_activity = new LineActivity(output, Console.Error);
        _reader = new Thread(() => Read(input)) { IsBackground = true, Name = "host input" };
        _reader.Start();
    }

    /// <summary>The input closed and every command read has been dispatched.</summary>
    public bool Finished => _inputClosed && Volatile.Read(ref _undelivered) == 0 && AppData.Instance.Count == 0;

    /// <summary>
    /// Runs the module headless at 60 frames a second until the input closes and its last command was dispatched.
    /// Returns the exit status. <paramref name="configure"/> points the world at its servers and folders first.
    /// </summary>
    public static int Run(TextReader input, TextWriter output, Action<World>? configure = null)
    {
        using var world = new World();
        configure?.Invoke(world);
        ModuleScenes.Start(world);
        using var host = new StdioHost(world, input, output);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!host.Finished)
        {
            var now = clock.Elapsed.TotalSeconds;
            world.Step((float)(now - last));
            last = now;
            var rest = FrameSeconds - (clock.Elapsed.TotalSeconds - now);
            if (rest > 0)
                Thread.Sleep(TimeSpan.FromSeconds(rest));
        }
        return 0;
    }

    /// <summary><see cref="Run"/> on a thread of its own, which owns the world.</summary>
    public static Task<int> RunAsync(TextReader input, TextWriter output, Action<World>? configure = null) =>
        Task.Factory.StartNew(
            () => Run(input, output, configure),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    private void Read(TextReader input)
    {
        try
        {
            var lines = new BoundedLines(input, AppData.MaxLength);
            while (lines.Next() is { } line)
            {
                if (line.Length == 0 || string.IsNullOrWhiteSpace(line))
                    continue;
                Interlocked.Increment(ref _undelivered);
                _world.Post(() =>
                {
                    Interlocked.Decrement(ref _undelivered);
                    HostInbox.Deliver(_world, line);
                });
            }
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"[Error] host input failed: {e.Message}");
        }
        finally
        {
            _inputClosed = true;
        }
    }

    public void Dispose() => HostActivityClass.Of(_world).vexel_activity = null;
}
