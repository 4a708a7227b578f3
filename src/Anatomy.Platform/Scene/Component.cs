using System.Collections;
using Anatomy.Platform.Routines;

namespace Anatomy.Platform.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks: <see cref="OnCreate"/> once when the object first becomes
/// active, <see cref="OnEnable"/> right after it and whenever it is enabled again, <see cref="OnFirstFrame"/> before the
/// first <see cref="OnFrame"/>, <see cref="OnLateFrame"/> after all frames and routines, <see cref="OnDisable"/> and
/// <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    public World World => Object.World;

    public string Name => Object.Name;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; set; }
    internal bool InFrames { get; set; }
    internal bool InLate { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this component's enable hooks run and it gets frames.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
                return;
            _enabled = value;
            Object.World.UpdateLive(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsLive => Live;

    internal void Attach(SceneObject owner) => Object = owner;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Whether this type overrides the frame hooks; objects that don't are never visited per frame.</summary>
    internal bool WantsFrames => FrameHooks.Of(GetType()).Frame;

    internal bool WantsLateFrames => FrameHooks.Of(GetType()).Late;

    /// <summary>Starts a routine owned by this component's object. Its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
            World.Routines.Stop(routine);
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => Object.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Object.GetComponentInParent<T>();
}
