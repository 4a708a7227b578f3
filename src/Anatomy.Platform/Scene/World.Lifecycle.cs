/*
 * Drives components through their lives and runs the world's frame. Activation, deactivation and
 * added components all end in Bring, which compares the wanted state with the present one and runs
 * hooks only on a change. A Building scope queues activations until its outermost end. Step runs
 * the phases in a fixed order, and Bring fills the lists that RunFrames and RunLate walk.
 * Components that go down stay listed until Compact at the end of the step, so no walk loses
 * entries under it.
 */
using Anatomy.Platform.Routines;

namespace Anatomy.Platform.Scene;

public sealed partial class World
{
    private readonly List<Component> _frameComponents = [];
    private readonly List<Component> _lateComponents = [];
    /// <summary>
    /// Waiting for OnFirstFrame. A component brought up twice before it starts may be listed twice;
    /// the Started flag makes the second entry harmless.
    /// </summary>
    private readonly List<Component> _notStarted = [];
    private readonly List<SceneObject> _toDestroy = [];
    private readonly List<SceneObject> _deferredActivation = [];
    private readonly HashSet<SceneObject> _deferredSet = [];
    /// <summary>
    /// Depth of nested Building scopes; activations are held back while it is above zero.
    /// </summary>
    private int _building;
    private bool _listsDirty;

    /// <summary>
    /// Holds back every activation until the scope ends, so a template's components all see it built and wired
    /// before any <c>OnCreate</c> runs.
    /// </summary>
    public BuildScope Building()
    {
        _building++;
        return new BuildScope(this);
    }

    internal void EndBuilding()
    {
        // An inner scope just lowers the count; the outermost one releases the queue.
        if (--_building > 0)
            return;
        // Copied and cleared first, because the hooks run below may open a scope of their own and
        // queue more objects.
        var pending = _deferredActivation.ToArray();
        _deferredActivation.Clear();
        _deferredSet.Clear();
        foreach (var o in pending)
            if (!o.IsDestroyed && o.ActiveInTree)
                Activate(o);
    }

    internal void ComponentAdded(Component c)
    {
        // A component added to an inactive object gets no hook now; Activate brings it up later.
        if (c.Object.ActiveInTree)
        {
            if (_building > 0)
                Defer(c.Object);
            else
                Bring(c, true);
        }
    }

    internal void Activate(SceneObject o)
    {
        if (_building > 0)
        {
            Defer(o);
            return;
        }
        // The subtree and each component list are snapshots, so hooks may add or remove objects
        // and components; Bring tests each component's state again.
        foreach (var t in ActiveSubtree(o))
        foreach (var c in t.Object.Components.ToArray())
            Bring(c, true);
    }

    internal void Deactivate(SceneObject o)
    {
        foreach (var t in ActiveSubtree(o))
        {
            // Routines tied to the object stop before its components get OnDisable.
            Routines.StopAll(t.Object);
            foreach (var c in t.Object.Components.ToArray())
                Bring(c, false);
        }
    }

    internal void UpdateLive(Component c) => Bring(c, c.Enabled && c.Object.ActiveInTree);

    private void Defer(SceneObject o)
    {
        // A set beside the list: a model of thousands of parts defers each, and a list search would make that quadratic.
        if (_deferredSet.Add(o))
            _deferredActivation.Add(o);
    }

    /// <summary>Walks an object and the descendants whose own flag keeps them active with it.</summary>
    private static List<Transform> ActiveSubtree(SceneObject o)
    {
        var list = new List<Transform>();
        var stack = new Stack<Transform>();
        stack.Push(o.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            // The starting object's own flag is not tested: when SetActive(false) leads here it is
            // already off, yet the branch must still be walked. Below it, an inactive flag cuts
            // off the whole branch.
            if (t != o.Transform && !t.Object.ActiveSelf)
                continue;
            list.Add(t);
            // Pushed last to first so that they pop in sibling order: of A and B, B goes on first
            // and A comes off first.
            for (var i = t.ChildCount - 1; i >= 0; i--)
                stack.Push(t.GetChild(i));
        }
        return list;
    }

    private void Bring(Component c, bool live)
    {
        if (c.IsDestroyed)
            return;
        // OnCreate needs an active object but not an enabled component, so a disabled one gets
        // OnCreate without OnEnable. The flag is set before the hook, so a nested call can't run
        // it twice.
        if (live && c.Object.ActiveInTree && !c.Created)
        {
            c.Created = true;
            Guard(c, static x => x.OnCreate(), "OnCreate");
        }
        // Worked out again because OnCreate may have disabled, deactivated or destroyed the
        // component.
        live &= c.Enabled && c.Object.ActiveInTree && !c.IsDestroyed;
        if (live == c.Live)
            return;
        // Set before the hooks, so a change made inside one is compared with the new state.
        c.Live = live;
        if (live)
        {
            // A component switched off and on again within one frame is still listed; the flag
            // prevents a second entry and thus two OnFrame calls.
            if (c.WantsFrames && !c.InFrames)
            {
                c.InFrames = true;
                _frameComponents.Add(c);
            }
            if (c.WantsFrames && !c.Started)
                _notStarted.Add(c);
            if (c.WantsLateFrames && !c.InLate)
            {
                c.InLate = true;
                _lateComponents.Add(c);
            }
            Guard(c, static x => x.OnEnable(), "OnEnable");
        }
        else
        {
            // Only noted here, since one of the lists may be in the middle of a walk.
            _listsDirty = true;
            Guard(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject o)
    {
        // DestroyPending keeps an object from being queued twice. Until the flush it stays active
        // and usable.
        if (o.IsDestroyed || o.DestroyPending)
            return;
        o.DestroyPending = true;
        _toDestroy.Add(o);
    }

    /// <summary>Removes one component at once, with its disable and destroy hooks.</summary>
    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        Routines.StopAll(c);
        // Must precede the destroyed mark, because Bring ignores destroyed components and
        // OnDisable would be lost.
        Bring(c, false);
        c.IsDestroyed = true;
        // OnDestroy pairs with OnCreate: a component that was never created gets neither.
        if (c.Created)
            Guard(c, static x => x.OnDestroy(), "OnDestroy");
        c.Object.RemoveComponent(c);
        _listsDirty = true;
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        if (o.ActiveInTree)
        {
            Deactivate(o);
        }
        // Listed after the disable hooks, which may change the tree, and includes the inactive
        // descendants that Deactivate passes over.
        var all = o.Transform.SelfAndDescendants().ToList();
        foreach (var t in all)
        {
            Routines.StopAll(t.Object);
            foreach (var c in t.Object.Components.ToArray())
            {
                c.IsDestroyed = true;
                if (c.Created)
                    Guard(c, static x => x.OnDestroy(), "OnDestroy");
            }
        }
        // Only the top object leaves its parent, and only after the hooks, which can therefore
        // still climb the tree.
        o.Transform.DetachForDestroy();
        foreach (var t in all)
            t.Object.MarkDestroyed();
        _listsDirty = true;
        HierarchyChanged();
    }

    /// <summary>Runs one hook; an exception ends just that hook and is logged with its stack.</summary>
    internal void Guard(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{name} on '{c.Object.Name}'");
        }
    }

    /// <summary>Runs an action on a state; with a static lambda, nothing is allocated, as every frame needs.</summary>
    internal void Guard<T>(T state, Action<T> action, string what)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }

    internal void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }

    /// <summary>
    /// One frame: input, UI events, finished I/O, first frames and frames, routines, late frames, drawing,
    /// end-of-frame routines, destruction.
    /// </summary>
    public void Step(float realSeconds)
    {
        // Lets code run by the frame find this world through World.Current.
        MakeCurrent();
        Clock.Advance(realSeconds);
        RunSystems(FramePhase.Input);
        RunSystems(FramePhase.UiEvents);
        RunSystems(FramePhase.Finished);
        // Runs until the queue is empty, so an action posted by another action still runs in this
        // frame.
        while (_posted.TryDequeue(out var a))
            Guard(a, "posted action");
        RunFrames();
        RunSystems(FramePhase.Frame);
        Routines.Tick(RoutineTick.Frame);
        RunSystems(FramePhase.Routines);
        RunLate();
        RunSystems(FramePhase.LateFrame);
        RunSystems(FramePhase.Draw);
        Routines.Tick(RoutineTick.EndOfFrame);
        RunSystems(FramePhase.EndOfFrame);
        // Queued objects go before a pending scene is built, and the lists are compacted last,
        // once no walk is running.
        FlushDestroy();
        Scenes.ApplyPendingLoad();
        Compact();
    }

    private void RunSystems(FramePhase phase)
    {
        // Systems made lazily during a frame join from the next phase on.
        _systemSnapshot ??= [.. _systems];
        foreach (var s in _systemSnapshot)
            if (s.Phase == phase)
                Guard((s, this), static x => x.s.Run(x.Item2), s.GetType().Name);
    }

    private void RunFrames()
    {
        if (_notStarted.Count > 0)
        {
            var starting = _notStarted.ToArray();
            // Emptied before the hooks, so components they bring up wait for the next frame. One
            // that isn't live is dropped here and listed again by Bring when it comes back.
            _notStarted.Clear();
            foreach (var c in starting)
                if (c.Live && !c.Started)
                {
                    c.Started = true;
                    Guard(c, static x => x.OnFirstFrame(), "OnFirstFrame");
                }
        }
        // The count is fixed up front, so entries appended during the walk wait a frame. Those
        // added by OnFirstFrame hooks fall within it but are skipped as not started.
        var n = _frameComponents.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _frameComponents[i];
            if (c.Live && c.Started)
                Guard(c, static x => x.OnFrame(), "OnFrame");
        }
    }

    private void RunLate()
    {
        var n = _lateComponents.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _lateComponents[i];
            // Started is not required, so a component brought up during the frame's earlier phases
            // gets OnLateFrame before its OnFirstFrame.
            if (c.Live)
                Guard(c, static x => x.OnLateFrame(), "OnLateFrame");
        }
    }

    private void FlushDestroy()
    {
        // Loops because OnDestroy hooks may queue more objects, which go in the same frame. One
        // already destroyed with its parent is passed over by DestroyNow.
        while (_toDestroy.Count > 0)
        {
            var list = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var o in list)
                DestroyNow(o);
        }
    }

    private void Compact()
    {
        if (!_listsDirty)
            return;
        _listsDirty = false;
        // The assignment inside the test clears the membership flag and yields false, which is
        // negated so the entry is removed. For a live component the test stops earlier and the
        // flag stays set.
        _frameComponents.RemoveAll(static c => !c.Live && !(c.InFrames = false));
        _lateComponents.RemoveAll(static c => !c.Live && !(c.InLate = false));
    }
}

/// <summary>Ends a <see cref="World.Building"/> scope.</summary>
public readonly struct BuildScope(World world) : IDisposable
{
    /// <summary>
    /// Each call lowers the scope count by one, so a scope must be disposed exactly once; a using
    /// statement does that.
    /// </summary>
    public void Dispose() => world.EndBuilding();
}
