namespace Anatomy.Platform.Scene;

/// <summary>Scenes by build index. Loading one destroys the objects of the scene before, except those kept across loads.</summary>
public sealed class SceneManager(World world)
{
    private readonly Dictionary<int, (string Name, Action<World> Build)> _scenes = [];
    private int? _pending;

    /// <summary>Index of the loaded scene; new objects belong to it.</summary>
    public int Active { get; private set; }

    public string ActiveName => _scenes.TryGetValue(Active, out var s) ? s.Name : "";

    public event Action<int>? Loaded;

    public void Register(int index, string name, Action<World> build) => _scenes[index] = (name, build);

    /// <summary>Loads a scene at the end of this frame, replacing the one before.</summary>
    public void Load(int index)
    {
        if (!_scenes.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        _pending = index;
    }

    /// <summary>Loads a scene now; use at start-up.</summary>
    public void LoadNow(int index)
    {
        var (_, build) = _scenes.TryGetValue(index, out var s)
            ? s
            : throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        foreach (var root in world.Roots.ToArray())
            if (root.Scene >= 0)
                world.DestroyNow(root);
        Active = index;
        using (world.Building())
            build(world);
        Loaded?.Invoke(index);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject o)
    {
        var root = o.Transform.Root.Object;
        root.Scene = -1;
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } index)
            return;
        _pending = null;
        LoadNow(index);
    }
}
