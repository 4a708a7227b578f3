/*
 * Finds objects in a transform's subtree by name, and fetches components by type, adding them when
 * absent.
 */
using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Utility;

/// <summary>Finding children and components.</summary>
public static partial class UIHelper
{
    /// <summary>The first object at or below the transform with the name, in hierarchy order; warns when none.</summary>
    public static SceneObject? FindChildObject(Transform transform, string name, bool includeInactive = true)
    {
        foreach (var t in transform.SelfAndDescendants())
            if (t.Object.Name == name && (includeInactive || t.Object.ActiveInTree))
                return t.Object;
        Log.Warning(transform.Object.Name + "里找不到名为" + name + "的子对象");
        return null;
    }

    /// <summary>
    /// Null either when no object has the name or when the first match lacks the component; the
    /// search does not go on to a later namesake, and only the first case logs the warning.
    /// </summary>
    public static T? FindChildObject<T>(Transform transform, string name, bool includeInactive = true)
        where T : class => FindChildObject(transform, name, includeInactive)?.GetComponent<T>();

    /// <summary>
    /// A component of a derived type counts as present. When none is found, the type must derive
    /// from Component and have a public parameterless constructor, or this throws.
    /// </summary>
    public static Component GetOrAddComponent(SceneObject obj, Type type) =>
        obj.Components.FirstOrDefault(type.IsInstanceOfType)
        ?? obj.AddComponent((Component)Activator.CreateInstance(type)!);

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAddComponent<T>();
}
