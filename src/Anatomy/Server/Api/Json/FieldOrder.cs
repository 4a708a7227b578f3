/*
 * Finds a type's public instance fields by reflection and caches the array per type, giving
 * BodyWriter and WireJson the same member order. Callers share the cached array and must not
 * change it.
 */
using System.Reflection;

namespace Anatomy.Server.Api.Json;

/// <summary>Public instance fields in declaration order, those of base types first, as every peer reads them.</summary>
public static class FieldOrder
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = [];

    public static FieldInfo[] Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var known))
                return known;
            var chain = new List<Type>();
            // Inserting at the front puts base types first: DimensionFaultAddBody yields
            // resourceId, coursewareId, type, range, then jsonObject.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                chain.Insert(0, t);
            var fields = chain
                .SelectMany(t =>
                    t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                        .OrderBy(f => f.MetadataToken)
                )
                .ToArray();
            return Cache[type] = fields;
        }
    }
}
