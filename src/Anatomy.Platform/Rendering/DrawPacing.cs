using Silk.NET.OpenGL;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// Keeps at most one batch of triangles queued behind the one being issued. A software driver bins a frame's
/// triangles in memory until it rasterises them and lets the CPU run several bins ahead: a body drawn at full detail
/// would hold over a hundred megabytes of them, and the driver keeps what its largest batches needed. Waiting for the
/// batch before last bounds that, and rasterising still overlaps the issuing of the next batch.
/// </summary>
internal sealed class DrawPacing
{
    private nint _pending;
    private int _mark;

    /// <summary>
    /// Triangles a batch holds: a turning frame of the reduced body in about two. Twice as many kept twenty more
    /// megabytes in the driver after a body closed and drew no faster.
    /// </summary>
    public int Batch { get; set; } = 60_000;

    /// <summary>Called before a camera's draws with the frame's triangles so far.</summary>
    public void Begin(int trianglesDrawn) => _mark = trianglesDrawn;

    /// <summary>Called before each draw with the frame's triangles so far.</summary>
    public void Before(GL gl, int trianglesDrawn)
    {
        if (trianglesDrawn - _mark < Batch)
            return;
        _mark = trianglesDrawn;
        var fence = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        Wait(gl);
        _pending = fence;
    }

    /// <summary>Called after a camera's draws: nothing is left to wait for.</summary>
    public void End(GL gl) => Wait(gl);

    private void Wait(GL gl)
    {
        if (_pending == 0)
            return;
        gl.ClientWaitSync(_pending, SyncObjectMask.Bit, ulong.MaxValue);
        gl.DeleteSync(_pending);
        _pending = 0;
    }
}
