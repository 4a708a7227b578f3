using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Tools;

/// <summary>A repeating timer on game time, ticked by <see cref="TimerMnager"/>.</summary>
public sealed class Timer
{
    public TimeHelps? Handler;
    public TimerArgsHandler? ArgsHandler;

    /// <summary>Seconds between ticks.</summary>
    public float Frequency;

    /// <summary>Ticks left; a negative count never runs out.</summary>
    public int Repeats;
    public object?[]? Args;

    /// <summary>Game time of the last tick.</summary>
    public float LastTickTime;

    /// <summary>After every tick.</summary>
    public event TimeHelps? OnComplete;
    public event TimeHelps? OnDestroy;

    /// <summary>Once, when the timer ends: by running out or by being destroyed.</summary>
    public event TimeHelps? OnFinsh;

    public static Timer Create(
        TimeHelps? handler,
        TimerArgsHandler? argsHandler,
        float seconds,
        int repeats,
        object?[]? args
    ) =>
        new()
        {
            Handler = handler,
            ArgsHandler = argsHandler,
            Frequency = seconds,
            Repeats = repeats == 0 ? 1 : repeats,
            Args = args,
            LastTickTime = Now,
        };

    internal static float Now => (float)World.Current.Clock.Time;

    public void Update(float time)
    {
        if (Frequency + LastTickTime <= time)
            AwakeNow(time, false);
    }

    public void AwakeNow(float now, bool isBreak)
    {
        Notify(() => Handler?.Invoke());
        Notify(() => ArgsHandler?.Invoke(Args));
        Notify(() => OnComplete?.Invoke());
        if (isBreak || Repeats-- == 1)
            Finish();
        else
            LastTickTime = now;
    }

    /// <summary>Leaves the manager's list, if it is there, and cleans up, which runs <see cref="OnFinsh"/>.</summary>
    private void Finish()
    {
        TimerMnager.Current?._Timers.Remove(this);
        CleanUp();
    }

    internal void CleanUp()
    {
        var destroyed = OnDestroy;
        var finished = OnFinsh;
        Handler = null;
        ArgsHandler = null;
        Frequency = 0;
        Repeats = 1;
        OnComplete = null;
        OnDestroy = null;
        OnFinsh = null;
        Notify(() => destroyed?.Invoke());
        Notify(() => finished?.Invoke());
    }

    /// <summary>A failing callback is logged and the tick goes on.</summary>
    private static void Notify(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            World.Current.Log.Exception(e);
            Log.Error(e.Message);
        }
    }
}
