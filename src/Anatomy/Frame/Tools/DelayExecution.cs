using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Tools;

/// <summary>Runs delayed actions on real time, so they go on while game time is paused.</summary>
public sealed class DelayExecution : Component
{
    public readonly List<Delay> delays = [];

    /// <summary>The world's runner; a new object "DelayExecution" when none exists.</summary>
    public static DelayExecution Instance
    {
        get
        {
            var slot = World.Current.Static<Slot>();
            if (slot.Value is not { IsDestroyed: false })
                slot.Value = new SceneObject(World.Current, "DelayExecution").AddComponent<DelayExecution>();
            return slot.Value;
        }
    }

    protected override void OnCreate() => World.Static<Slot>().Value = this;

    /// <summary>Runs <paramref name="action"/> in <paramref name="seconds"/>, <paramref name="count"/> times (at least once).</summary>
    public void AddToList(Action? action, float seconds, int count) =>
        delays.Add(
            new Delay
            {
                action = action,
                delayTime = seconds,
                time = (float)World.Clock.RealTime + seconds,
                count = count,
            }
        );

    protected override void OnFrame()
    {
        var now = (float)World.Clock.RealTime;
        // In order; removing one never skips the next, and delays added by an action wait for the next frame.
        var n = delays.Count;
        for (int seen = 0, i = 0; seen < n; seen++)
        {
            var d = delays[i];
            if (d.time <= now)
            {
                Run(d.action);
                if (--d.count <= 0)
                {
                    delays.RemoveAt(i);
                    continue;
                }
                d.time += d.delayTime;
            }
            i++;
        }
    }

    private void Run(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            World.Log.Exception(e, "delayed action");
        }
    }

    private sealed class Slot
    {
        public DelayExecution? Value;
    }
}
