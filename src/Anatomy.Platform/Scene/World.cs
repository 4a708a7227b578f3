using System.Collections.Concurrent;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Templates;

namespace Anatomy.Platform.Scene;

/// <summary>
/// Everything one running module owns: its objects, clock, routines, log, templates and singletons. Each test makes a
/// fresh one, so nothing leaks between tests.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<SceneObject> _roots = [];
    private readonly Dictionary<Type, object> _statics = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<IFrameSystem> _systems = [];
    private IFrameSystem[]? _systemSnapshot;

    public World()
    {
        Clock = new Clock();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Log = new LogConsole();
        Templates = new TemplateRegistry(this);
        MainThread = Environment.CurrentManagedThreadId;
        MakeCurrent();
    }

    /// <summary>The world of the calling thread; the last one made or entered.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world on this thread.");

    public static World? CurrentOrNull => _current;

    public Clock Clock { get; }

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public LogConsole Log { get; }

    public TemplateRegistry Templates { get; }

    public int MainThread { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Objects without a parent, in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Bumped whenever the hierarchy changes shape; lets caches of object lists know they are stale.</summary>
    public int HierarchyVersion { get; private set; }

    public void MakeCurrent() => _current = this;

    /// <summary>
    /// The one instance of T that belongs to this world: singletons, class-wide events and caches live here so that
    /// each world starts clean.
    /// </summary>
    public T Static<T>()
        where T : class, new()
    {
        if (!_statics.TryGetValue(typeof(T), out var o))
            _statics[typeof(T)] = o = new T();
        return (T)o;
    }

    /// <summary>As <see cref="Static{T}()"/>; pass a static lambda so that per-frame look-ups allocate nothing.</summary>
    public T Static<T>(Func<World, T> make)
        where T : class
    {
        if (!_statics.TryGetValue(typeof(T), out var o))
            _statics[typeof(T)] = o = make(this);
        return (T)o;
    }

    public T Static<T>(Func<T> make)
        where T : class
    {
        if (!_statics.TryGetValue(typeof(T), out var o))
            _statics[typeof(T)] = o = make();
        return (T)o;
    }

    public void SetStatic<T>(T? value)
        where T : class
    {
        if (value is null)
            _statics.Remove(typeof(T));
        else
            _statics[typeof(T)] = value;
    }

    /// <summary>Runs an action on the frame thread at the next "finished I/O" phase. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Adds a system (input, UI, renderer) that takes part in the frame at its phase.</summary>
    public void AddSystem(IFrameSystem system)
    {
        // Stable, so systems of one phase run in the order they were added.
        var ordered = _systems.Append(system).OrderBy(s => s.Phase).ToList();
        _systems.Clear();
        _systems.AddRange(ordered);
        _systemSnapshot = null;
    }

    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T t)
                return t;
        return null;
    }

    public IEnumerable<SceneObject> AllObjects(bool includeInactive = true)
    {
        foreach (var root in _roots.ToArray())
        foreach (var t in root.Transform.SelfAndDescendants())
            if (includeInactive || t.Object.ActiveInTree)
                yield return t.Object;
    }

    /// <summary>The first active component of type T in any loaded scene.</summary>
    public T? FirstComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in AllObjects(includeInactive))
            if (o.GetComponent<T>() is { } c && (includeInactive || (c as Component)?.Enabled != false))
                return c;
        return null;
    }

    public SceneObject? FirstTagged(string tag)
    {
        foreach (var o in AllObjects(false))
            if (o.Tag == tag)
                return o;
        return null;
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in AllObjects(false))
            if (o.Name == name)
                return o;
        return null;
    }

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        HierarchyChanged();
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        HierarchyChanged();
    }

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        HierarchyChanged();
    }

    internal void HierarchyChanged() => HierarchyVersion++;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        foreach (var root in _roots.ToArray())
            DestroyNow(root);
        foreach (var s in _systems)
            (s as IDisposable)?.Dispose();
        foreach (var o in _statics.Values)
            if (o is IDisposable d && o is not World)
                d.Dispose();
        _statics.Clear();
        if (_current == this)
            _current = null;
    }
}
