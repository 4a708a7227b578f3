using System.Collections;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Routines;

/// <summary>Steps every routine of a world once a frame, after the frame hooks, and again at the frame's end.</summary>
public sealed class RoutineRunner(World world)
{
    private readonly List<Routine> _running = [];

    public int Count => _running.Count;

    /// <summary>Starts a routine; its first step runs inside this call. A null owner ties it to no object.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner is not null && !owner.Object.ActiveInTree)
        {
            world.Log.Error($"Routine not started: '{owner.Object.Name}' is inactive.");
            r.IsDone = true;
            return r;
        }
        _running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsDone)
            End(r);
        _running.Remove(r);
    }

    public void StopAll(Component owner) => StopWhere(r => r.Owner == owner);

    internal void StopAll(SceneObject owner) => StopWhere(r => r.OwnerObject == owner);

    private void StopWhere(Predicate<Routine> match)
    {
        foreach (var r in _running.ToArray())
            if (match(r) && !r.IsDone)
                End(r);
        _running.RemoveAll(match);
    }

    /// <summary>The routine inside its own step, which is disposed once that step returns.</summary>
    private Routine? _stepping;

    /// <summary>
    /// Ends a routine before its last step: its iterators are disposed, so their finally blocks run and what a
    /// routine put up for its wait (an overlay, a handler) comes down with it.
    /// </summary>
    private void End(Routine r)
    {
        Finish(r);
        if (r != _stepping)
            DisposeStack(r);
    }

    private void DisposeStack(Routine r)
    {
        while (r.Stack.Count > 0)
        {
            if (r.Stack.Pop() is not IDisposable d)
                continue;
            try
            {
                d.Dispose();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, $"routine of '{r.OwnerObject?.Name ?? "world"}' while it ended");
            }
        }
    }

    internal void Tick(RoutineTick tick)
    {
        if (_running.Count == 0)
            return;
        foreach (var r in _running.ToArray())
        {
            if (r.IsDone)
                continue;
            var w = r.Waiting;
            var ready = w switch
            {
                null => tick == RoutineTick.Frame,
                Wait wait => wait.Tick == tick && wait.IsOver(world.Clock),
                Routine inner => tick == RoutineTick.Frame && inner.IsDone,
                _ => tick == RoutineTick.Frame,
            };
            if (ready)
                Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Runs the routine until it yields something that is not yet over.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            var outer = _stepping;
            _stepping = r;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                world.Log.Exception(e, $"routine of '{r.OwnerObject?.Name ?? "world"}'");
                r.Stack.Pop();
                Finish(r);
                DisposeStack(r);
                return;
            }
            finally
            {
                _stepping = outer;
            }
            if (r.IsDone)
            {
                // Stopped from inside its own step.
                DisposeStack(r);
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Finish(r);
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Routine inner:
                    if (inner.IsDone)
                        continue;
                    r.Waiting = inner;
                    return;
                case Wait wait:
                    var begun = wait.Begin(world.Clock);
                    r.Waiting = begun;
                    return;
                default:
                    r.Waiting = null;
                    return;
            }
        }
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Waiting = null;
    }
}
