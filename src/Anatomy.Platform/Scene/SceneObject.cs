/*
 * Binds a transform, a list of components and an active flag into one node of a world's hierarchy.
 * The node stores its own flag, while its effective state is worked out up the parent chain.
 * SetActive here and SetParent on the transform both read that state before a change and hand it
 * to OnHierarchyActiveChanged, which has the world run the hooks if it differs afterwards.
 * Destruction is the world's work too; this class holds the marks it leaves.
 */
namespace Anatomy.Platform.Scene;

/// <summary>A named object in a <see cref="World"/>: tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>
    /// Throws when the calling thread has no current world.
    /// </summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(World.Current, name, parent) { }

    public SceneObject(World world, string name, Transform? parent = null)
        : this(world, name, parent, null) { }

    /// <summary>Makes an object whose transform is a subtype, such as the UI's rectangles.</summary>
    public SceneObject(World world, string name, Transform? parent, Func<SceneObject, Transform>? makeTransform)
    {
        World = world;
        Name = name;
        // The factory receives an object that has its World and Name but no Transform yet; a null
        // result falls back to a plain Transform.
        Transform = makeTransform?.Invoke(this) ?? new Transform(this);
        Scene = world.Scenes.Active;
        // Joins the roots even when a parent is given, because SetParent takes a parentless object
        // out of the roots before adding it to the parent.
        world.AddRoot(this);
        if (parent is not null)
            Transform.SetParent(parent, false);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that destroys this object when another is loaded; -1 for objects that outlive loads.</summary>
    public int Scene { get; internal set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Climbs towards the root, so one inactive ancestor makes the whole branch below it inactive
    /// whatever the flags there say.
    /// </summary>
    public bool ActiveInTree => !IsDestroyed && _activeSelf && (Transform.Parent?.Object.ActiveInTree ?? true);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        // Read before the flag flips. Under an inactive parent it is false both before and after,
        // so the flag changes but no hook runs.
        var was = ActiveInTree;
        _activeSelf = active;
        // Layout places only what is active, so what appears or goes moves its siblings; an unchanged flag, above, costs nothing.
        World.HierarchyChanged();
        OnHierarchyActiveChanged(was);
    }

    /// <summary>Sets the layer of this object and everything below it.</summary>
    public void SetLayerOfTree(int layer)
    {
        foreach (var t in Transform.SelfAndDescendants())
            t.Object.Layer = layer;
    }

    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        var now = ActiveInTree;
        if (now == wasActive)
            return;
        if (now)
            World.Activate(this);
        else
            World.Deactivate(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Object '{Name}' is destroyed.");
        // Attached and listed before the world is told, since ComponentAdded may run OnCreate and
        // OnEnable before this method returns.
        c.Attach(this);
        _components.Add(c);
        World.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        // Matches by type test, so T may be an interface or a base class, and the first one added
        // wins. Components of an object being destroyed stay listed, hence the flag test.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Lazy over the live list: adding or removing a component during the enumeration makes it
    /// throw.
    /// </summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var t in Transform.SelfAndDescendants())
            if (includeInactive || t.Object.ActiveInTree)
                if (t.Object.GetComponent<T>() is { } c)
                    return c;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var t in Transform.SelfAndDescendants())
            if (includeInactive || t.Object.ActiveInTree)
                list.AddRange(t.Object.GetComponents<T>());
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object and, unlike the downward searches, ignores active flags.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<T>() is { } c)
                return c;
        return null;
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    public void DestroyNow() => World.DestroyNow(this);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// Set after the OnDestroy hooks have run, so they still see their object as not destroyed.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    public override string ToString() => Name;
}
