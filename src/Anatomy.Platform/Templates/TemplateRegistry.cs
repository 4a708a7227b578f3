using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Templates;

/// <summary>
/// Templates by path. Content refers to a template only by its path, so downloaded data can never name a type to create.
/// </summary>
public sealed class TemplateRegistry(World world)
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<Template> All => _templates.Values;

    /// <summary>Registers a builder whose root carries a <typeparamref name="T"/>.</summary>
    public void Register<T>(string path, Func<Transform?, SceneObject> build)
        where T : Component => _templates[path] = new Template(path, typeof(T), build);

    public bool Contains(string path) => _templates.ContainsKey(path);

    public Template? Get(string path) => _templates.GetValueOrDefault(path);

    /// <summary>Builds the template under a parent; hooks run once the whole tree stands. Null when none is registered.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (!_templates.TryGetValue(path, out var t))
            return null;
        return Instantiate(t, parent);
    }

    public SceneObject Instantiate(Template t, Transform? parent = null)
    {
        SceneObject root;
        using (world.Building())
        {
            root = t.Build(parent);
            if (root.GetComponent<Component>() is null || !root.Components.Any(c => t.RootType.IsInstanceOfType(c)))
            {
                root.DestroyNow();
                throw new InvalidOperationException(
                    $"Template '{t.Path}' did not build a {t.RootType.Name} on its root."
                );
            }
        }
        return root;
    }

    public T? Instantiate<T>(string path, Transform? parent = null)
        where T : Component
    {
        if (!_templates.TryGetValue(path, out var t))
            return null;
        if (!typeof(T).IsAssignableFrom(t.RootType) && !t.RootType.IsAssignableFrom(typeof(T)))
            throw new InvalidOperationException($"Template '{path}' makes {t.RootType.Name}, not {typeof(T).Name}.");
        return Instantiate(t, parent).GetComponent<T>();
    }
}
