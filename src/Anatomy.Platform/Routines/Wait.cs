/*
 * Describes when a paused routine may resume. RoutineRunner calls Begin once at the yield and
 * keeps the object it returns, then asks that object's IsOver on each pass whose RoutineTick
 * equals its Tick. Waits with a deadline return a fresh object from Begin, so one instance can be
 * yielded many times.
 */
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Routines;

/// <summary>Objects a routine can yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new FrameWait();
    public static readonly Wait EndOfFrame = new EndOfFrameWait();
    public static readonly Wait FixedStep = new FixedStepWait();

    /// <summary>Game seconds (scaled by the clock's time scale).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    /// <summary>Called once when a routine starts waiting on it.</summary>
    internal virtual Wait Begin(Clock clock) => this;

    internal virtual RoutineTick Tick => RoutineTick.Frame;

    internal abstract bool IsOver(Clock clock);

    private sealed class FrameWait : Wait
    {
        internal override bool IsOver(Clock clock) => true;
    }

    private sealed class EndOfFrameWait : Wait
    {
        internal override RoutineTick Tick => RoutineTick.EndOfFrame;

        internal override bool IsOver(Clock clock) => true;
    }

    /// <summary>
    /// Begin swaps in a target one above the current count, so a yield at count 10 ends at 11. A
    /// frame that runs several steps still resumes the routine once.
    /// </summary>
    private sealed class FixedStepWait : Wait
    {
        internal override Wait Begin(Clock clock) => new FixedStepUntil(clock.FixedStepCount + 1);

        internal override bool IsOver(Clock clock) => false;
    }

    private sealed class FixedStepUntil(long step) : Wait
    {
        internal override bool IsOver(Clock clock) => clock.FixedStepCount >= step;
    }

    private sealed class SecondsWait(float seconds, bool real) : Wait
    {
        /// <summary>
        /// NaN compares false, so an instance that did not come from Begin is never over.
        /// </summary>
        private double _end = double.NaN;

        /// <summary>
        /// The end is fixed at the yield: at time 4, 0.5 seconds gives 4.5. Game time stands still
        /// at time scale 0, and such a wait with it.
        /// </summary>
        internal override Wait Begin(Clock clock) =>
            new SecondsWait(seconds, real) { _end = (real ? clock.RealTime : clock.Time) + seconds };

        internal override bool IsOver(Clock clock) => (real ? clock.RealTime : clock.Time) >= _end;
    }

    /// <summary>
    /// The condition is first called on the next Frame pass, not at the yield itself.
    /// </summary>
    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool IsOver(Clock clock) => condition() == until;
    }
}

internal enum RoutineTick
{
    Frame,
    EndOfFrame,
}
