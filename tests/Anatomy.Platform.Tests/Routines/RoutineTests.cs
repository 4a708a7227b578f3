/*
 * Checks how routines started on a component are stepped, made to wait, ended and cleaned up.
 * Tests start iterators through _host, advance the world with Frames and compare _log, where the
 * iterators write as they pass each step. xUnit creates a new instance of the class for each test
 * case, so world, host and log are not shared between them, and Dispose ends the world afterwards.
 */
using System.Collections;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly World _world = new() { Log = { Sink = null } };
    private readonly List<string> _log = [];
    private readonly Host _host;

    public RoutineTests() => _host = new SceneObject(_world, "host").AddComponent<Host>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Adds nothing to Component; it gives the routines something to be started on.
    /// </summary>
    private sealed class Host : Component;

    private void Frames(int n, float dt = 0.1f)
    {
        for (var i = 0; i < n; i++)
            _world.Step(dt);
    }

    /// <summary>
    /// Writes one entry before the wait and one after it, so the length of the log tells whether
    /// the wait is over.
    /// </summary>
    private IEnumerator Steps(string id, object? wait)
    {
        _log.Add($"{id}0");
        yield return wait;
        _log.Add($"{id}1");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        _host.StartRoutine(Steps("a", null));
        Assert.Equal(["a0"], _log);
        Frames(1);
        Assert.Equal(["a0", "a1"], _log);
    }

    /// <summary>
    /// With frames of 0.1 s, a wait of 0.25 s is still running after two (0.2) and over after three
    /// (0.3). Waits are passed as functions, so each is made when its test runs.
    /// </summary>
    public static TheoryData<string, Func<Wait>, int> Waits =>
        new()
        {
            // name, wait, frames of 0.1 s after which the routine has resumed
            { "next frame", () => Wait.NextFrame, 1 },
            { "end of frame", () => Wait.EndOfFrame, 0 },
            { "fixed step", () => Wait.FixedStep, 1 },
            { "game seconds", () => Wait.Seconds(0.25f), 3 },
            { "real seconds", () => Wait.RealSeconds(0.25f), 3 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_when_it_is_over(string name, Func<Wait> wait, int frames)
    {
        _host.StartRoutine(Steps(name, wait()));
        if (frames > 0)
        {
            // Stops one frame short to show the wait does not end early; the last frame below
            // shows it does not end late.
            Frames(frames - 1);
            Assert.Single(_log);
        }
        else
        {
            // End of frame waits inside the very frame that comes next.
            Frames(1);
            Assert.Equal(2, _log.Count);
            return;
        }
        Frames(1);
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void Game_time_stops_with_the_time_scale_but_real_time_goes_on()
    {
        // At scale 0 game time stands still, so "g1" must not appear. Real time still advances by
        // the step given to the world, not by a wall clock: these three frames take far less than
        // 0.1 s to run.
        _world.Clock.TimeScale = 0;
        _host.StartRoutine(Steps("g", Wait.Seconds(0.1f)));
        _host.StartRoutine(Steps("r", Wait.RealSeconds(0.1f)));
        Frames(3);
        Assert.Equal(["g0", "r0", "r1"], _log);
    }

    [Fact]
    public void Until_and_nested_routines_are_waited_for()
    {
        var open = false;
        IEnumerator Outer()
        {
            yield return Wait.Until(() => open);
            _log.Add("opened");
            yield return Steps("inner", null);
            yield return _host.StartRoutine(Steps("started", Wait.Seconds(0.15f)));
            _log.Add("done");
        }
        _host.StartRoutine(Outer());
        Frames(2);
        Assert.Empty(_log);
        open = true;
        // In one frame the condition is found true, Outer goes on, and the nested iterator runs
        // its first step.
        Frames(1);
        Assert.Equal(["opened", "inner0"], _log);
        // The nested iterator ends and Outer continues in the same frame, and StartRoutine runs
        // the next routine's first step at once.
        Frames(1);
        Assert.Equal(["opened", "inner0", "inner1", "started0"], _log);
        // 0.15 s takes two frames of 0.1 s; the third leaves room for Outer to notice that the
        // routine it waits for has ended.
        Frames(3);
        Assert.Equal(["opened", "inner0", "inner1", "started0", "started1", "done"], _log);
    }

    [Fact]
    public void A_routine_ends_with_its_object_not_with_its_component()
    {
        var r = _host.StartRoutine(Steps("x", null));
        // Disabling the component leaves the routine running to its end, whereas deactivating the
        // object below ends it at its wait, so "y1" is never written.
        _host.Enabled = false;
        Frames(1);
        Assert.True(r.IsDone);
        Assert.Equal(["x0", "x1"], _log);

        _log.Clear();
        var s = _host.StartRoutine(Steps("y", null));
        _host.Object.SetActive(false);
        Frames(1);
        Assert.True(s.IsDone);
        Assert.Equal(["y0"], _log);
    }

    [Fact]
    public void A_routine_ended_early_runs_its_finally_blocks_nested_ones_first()
    {
        IEnumerator Inner()
        {
            try
            {
                yield return null;
                _log.Add("inner went on");
            }
            finally
            {
                _log.Add("inner");
            }
        }
        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                _log.Add("outer");
            }
        }
        _host.StartRoutine(Outer());
        // Both iterators are paused at a yield here. Ending them must run the finally blocks
        // without resuming the bodies, so "inner went on" stays out of the log.
        _host.Object.SetActive(false);
        Frames(1);
        Assert.Equal(["inner", "outer"], _log);

        // Ended from inside its own step: the step finishes, then the finally block runs.
        _log.Clear();
        _host.Object.SetActive(true);
        IEnumerator Self()
        {
            try
            {
                // This runs inside the StartRoutine call, while the iterator is executing. Its
                // cleanup has to wait for the yield, and "went on" must not follow.
                _host.Object.SetActive(false);
                _log.Add("step");
                yield return null;
                _log.Add("went on");
            }
            finally
            {
                _log.Add("self");
            }
        }
        _host.StartRoutine(Self());
        Frames(1);
        Assert.Equal(["step", "self"], _log);
    }

    [Fact]
    public void A_throwing_routine_ends_alone_and_is_logged()
    {
        IEnumerator Bad()
        {
            // Moves the exception out of the StartRoutine call and into a world step, where the
            // other routine must still get its turn.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var bad = _host.StartRoutine(Bad());
        _host.StartRoutine(Steps("ok", null));
        Frames(1);
        Assert.True(bad.IsDone);
        Assert.Equal(["ok0", "ok1"], _log);
        Assert.Contains(_world.Log.Recent, e => e.Message.Contains("bad step"));
    }
}
