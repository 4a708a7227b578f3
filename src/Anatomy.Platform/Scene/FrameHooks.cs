/*
 * Decides by reflection whether a component type needs per-frame visits, and caches the answer so
 * the lookup is not repeated.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Anatomy.Platform.Scene;

/// <summary>Which component types override the per-frame hooks, found once per type.</summary>
internal static class FrameHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool Late)> Cache = new();

    public static (bool Frame, bool Late) Of(Type t) =>
        Cache.GetOrAdd(
            t,
            static type =>
                (Overrides(type, "OnFrame") || Overrides(type, "OnFirstFrame"), Overrides(type, "OnLateFrame"))
        );

    private static bool Overrides(Type type, string name)
    {
        // GetMethod finds the most derived version, so an override inherited from a middle class
        // counts too.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
