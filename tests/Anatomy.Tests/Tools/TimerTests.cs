/*
 * Exercises the repeating timers of TimerMnager, the delayed actions of DelayExecution and the
 * BoolWait flag against a simulated clock. A test schedules work through the static Instance or
 * the world's routines, advances the harness by a number of frames, and compares what the
 * callbacks recorded with what was due. A frame lasts half a second, so two frames make one second
 * of game time at a time scale of 1. xUnit builds a new object for each test, so each has its own
 * harness and event list.
 */
using Anatomy.Frame.Custom;
using Anatomy.Frame.Tools;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Testing;

namespace Anatomy.Tests.Tools;

public sealed class TimerTests : IDisposable
{
    private readonly Harness _app = new() { FrameSeconds = 0.5f };
    private readonly List<string> _events = [];

    public void Dispose() => _app.Dispose();

    private double Time => _app.World.Clock.Time;

    [Fact]
    public void Ticks_every_period_and_finishes_once_after_the_last_repeat()
    {
        var timer = TimerMnager.Instance.CreateTimer(2, () => _events.Add($"tick {Time}"), 3);
        timer.OnComplete += () => _events.Add("complete");
        timer.OnDestroy += () => _events.Add("destroy");
        timer.OnFinsh += () => _events.Add("finish");

        // Sixteen frames are 8 seconds, two past the last tick at 6, so a fourth tick would show
        // up in the list.
        _app.Step(16);

        Assert.Equal(["tick 2", "complete", "tick 4", "complete", "tick 6", "complete", "destroy", "finish"], _events);
        Assert.Empty(TimerMnager.Instance._Timers);
    }

    [Fact]
    public void A_failing_callback_still_counts_the_tick_and_keeps_the_schedule()
    {
        var ticks = new List<double>();
        TimerMnager.Instance.CreateTimer(1, _ => ticks.Add(Time), 2, null);
        // This callback throws on both of its ticks. The finish event shows that a throw still
        // uses up a repeat, and the first timer's ticks at 1 and 2 show that it does not hold up
        // its neighbour.
        TimerMnager.Instance.CreateTimer(1, () => throw new InvalidOperationException("boom"), 2).OnFinsh += () =>
            _events.Add("finish");

        _app.Step(6);

        Assert.Equal([1.0, 2.0], ticks);
        Assert.Equal(["finish"], _events);
        Assert.Empty(TimerMnager.Instance._Timers);
        Assert.Contains(_app.World.Log.Recent, l => l.Message.Contains("boom"));
    }

    [Fact]
    public void Arguments_reach_the_callback_and_zero_repeats_mean_one()
    {
        object?[]? seen = null;
        TimerMnager.Instance.CreateTimer(1, args => seen = args, 0, ["肱骨", 7]);
        _app.Step(6);
        Assert.Equal(["肱骨", 7], seen!);
        Assert.Empty(TimerMnager.Instance._Timers);
    }

    [Fact]
    public void Destroying_or_clearing_ends_timers_early_with_one_finish_each()
    {
        // A repeat count of -1 has no last tick: four seconds give four ticks, and only destroying
        // the timer brings its finish event.
        var forever = TimerMnager.Instance.CreateTimer(1, () => _events.Add("tick"), -1);
        forever.OnFinsh += () => _events.Add("finish forever");
        TimerMnager.Instance.CreateTimer(1, () => { }, 5).OnFinsh += () => _events.Add("finish other");
        _app.Step(8);

        TimerMnager.Instance.DestroyTimer(forever);
        // The second destroy of the same timer must not raise finish again. ClearAll then ends the
        // other timer after four of its five repeats, also with one finish.
        TimerMnager.Instance.DestroyTimer(forever);
        TimerMnager.Instance.ClearAll();
        _app.Step(4);

        Assert.Equal(["tick", "tick", "tick", "tick", "finish forever", "finish other"], _events);
    }

    [Fact]
    public void Paused_game_time_stops_timers_but_not_delayed_actions()
    {
        TimerMnager.Instance.CreateTimer(1, () => _events.Add("timer"), 1);
        DelayExecution.Instance.AddToList(() => _events.Add("delay"), 1, 1);
        _app.World.Clock.TimeScale = 0;

        // Three seconds of frames pass while game time stands still, so the delay of 1 comes due
        // and the timer of 1 does not.
        _app.Step(6);
        Assert.Equal(["delay"], _events);

        _app.World.Clock.TimeScale = 1;
        _app.Step(2);
        Assert.Equal(["delay", "timer"], _events);
    }

    [Fact]
    public void Delayed_actions_run_count_times_apart_and_all_that_fall_due_run_together()
    {
        var runs = new List<(string, double)>();
        var delays = DelayExecution.Instance;
        delays.AddToList(() => runs.Add(("once", Time)), 1, 0);
        delays.AddToList(() => runs.Add(("thrice", Time)), 1, 3);
        // It falls due in the same frame as the two above. They must still run, and the throwing
        // entry must leave the list too.
        delays.AddToList(() => throw new InvalidOperationException("boom"), 1, 1);

        _app.Step(10);

        Assert.Equal([("once", 1.0), ("thrice", 1.0), ("thrice", 2.0), ("thrice", 3.0)], runs);
        Assert.Empty(delays.delays);
        Assert.Equal("DelayExecution", delays.Object.Name);
    }

    [Fact]
    public void A_runner_placed_in_the_scene_is_the_instance()
    {
        // The component has to be in the scene before Instance is first read here, because the
        // test above shows that Instance otherwise yields a runner on an object named
        // DelayExecution.
        var placed = new SceneObject(_app.World, "Scene runner").AddComponent<DelayExecution>();
        Assert.Same(placed, DelayExecution.Instance);
    }

    [Fact]
    public void A_routine_waits_on_the_flag()
    {
        var wait = new BoolWait();
        var after = 0;
        IEnumerator<object?> Body()
        {
            yield return wait;
            after++;
            yield return wait;
            after++;
        }
        _app.World.Routines.Start(null, Body());
        _app.Step(3);
        Assert.Equal(0, after);

        wait.Flag = true;
        // One step carries the routine past both waits: the flag stays set after the first, so the
        // second yield of the same object does not hold it.
        _app.Step();
        Assert.Equal(2, after);
    }
}
