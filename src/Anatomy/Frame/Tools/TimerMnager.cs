using Anatomy.Frame.Singletons;

namespace Anatomy.Frame.Tools;

/// <summary>Ticks every timer on game time, so pausing the game pauses them.</summary>
public sealed class TimerMnager : MonoSingleton<TimerMnager>
{
    public readonly List<Timer> _Timers = [];

    public Timer CreateTimer(float seconds, TimeHelps callback, int repeats) =>
        Add(Timer.Create(callback, null, seconds, repeats, null));

    public Timer CreateTimer(float seconds, TimerArgsHandler callback, int repeats, object?[]? args) =>
        Add(Timer.Create(null, callback, seconds, repeats, args));

    public Timer CreateTimer(float seconds, TimerArgsHandler callback, object?[]? args) =>
        CreateTimer(seconds, callback, 1, args);

    public void DestroyTimer(Timer timer)
    {
        if (_Timers.Remove(timer))
            timer.CleanUp();
    }

    public void ClearAll()
    {
        var all = _Timers.ToArray();
        _Timers.Clear();
        foreach (var t in all)
            t.CleanUp();
    }

    private Timer Add(Timer timer)
    {
        _Timers.Add(timer);
        return timer;
    }

    protected override void OnFrame()
    {
        var now = Timer.Now;
        // Last to first; a tick may destroy timers, so the index is checked each time.
        for (var i = _Timers.Count - 1; i >= 0; i--)
            if (i < _Timers.Count)
                _Timers[i].Update(now);
    }
}
