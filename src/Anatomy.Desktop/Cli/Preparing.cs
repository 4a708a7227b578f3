using Anatomy.Desktop.Host;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Drawing;
using Anatomy.Platform.Window;

namespace Anatomy.Desktop.Cli;

/// <summary>
/// Runs a long first step (writing and packing the course) behind a window that shows its progress, so a first run
/// is not a silent wait. Closing the window stops the step.
/// </summary>
internal static class Preparing
{
    /// <summary>How long a stopped step may take to clean up after itself.</summary>
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(20);

    /// <summary>The step's result; null when the learner closed the window first.</summary>
    public static T? Run<T>(string heading, Func<PreparingProgress, CancellationToken, T?> step)
        where T : class
    {
        var progress = new PreparingProgress();
        var world = new World();
        DesktopWindow window;
        try
        {
            window = new DesktopWindow(world, "人体解剖学");
        }
        catch (NoDisplayException)
        {
            // The main window will say why it cannot open; the step itself needs no display.
            world.Dispose();
            return step(progress, CancellationToken.None);
        }
        using var stop = new CancellationTokenSource();
        try
        {
            var ui = UiLayer.Of(world);
            ui.UseGl(window.Device.GetProcAddress);
            Renderer.Of(world).AddLayer(ui);
            var screen = PreparingScreen.Build(world, heading);
            var closed = false;
            window.Closing += () =>
            {
                closed = true;
                stop.Cancel();
            };
            var work = Task.Run(() => step(progress, stop.Token));
            const float frame = 1 / 30f;
            // Waiting on the task would throw there if the step failed; its error is read once, below.
            while (
                !closed && Task.WhenAny(work, Task.Delay(TimeSpan.FromSeconds(frame))).GetAwaiter().GetResult() != work
            )
            {
                var (text, done) = progress.Now;
                screen.Show(text, done);
                window.Frame(frame);
            }
            try
            {
                if (!closed)
                    return work.GetAwaiter().GetResult();
            }
            catch (OperationCanceledException) { }
            // The stopped step is waited for, so that nothing it was writing is cut off half-way when the module ends.
            stop.Cancel();
            Task.WhenAny(work, Task.Delay(StopWait)).GetAwaiter().GetResult();
            Launch.Fail("the window was closed before the course was ready");
            return null;
        }
        finally
        {
            stop.Cancel();
            world.Dispose();
            window.Dispose();
        }
    }
}
