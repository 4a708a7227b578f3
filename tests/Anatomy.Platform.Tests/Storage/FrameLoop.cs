using System.Diagnostics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Storage;

/// <summary>Steps a world, as the frame loop does, until work finished on other threads has come back.</summary>
internal static class FrameLoop
{
    public static void StepUntil(World world, Func<bool> done, float frameSeconds = 0.016f)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("The work never came back to the frame thread.");
            world.Step(frameSeconds);
            Thread.Yield();
        }
    }
}
