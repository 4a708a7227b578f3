using System.Runtime.InteropServices;

namespace Anatomy.Desktop.Cli;

/// <summary>Waits for SIGINT or SIGTERM; the web host would otherwise swallow them and keep the process alive.</summary>
internal static class StopSignal
{
    public static async Task WaitAsync(CancellationToken ct)
    {
        var stop = new TaskCompletionSource();
        void Handle(PosixSignalContext c)
        {
            c.Cancel = true;
            stop.TrySetResult();
        }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
        await using var reg = ct.Register(() => stop.TrySetResult());
        await stop.Task;
    }
}
