using System.Collections;

namespace Anatomy.Server.Config;

/// <summary>The rows of every table read so far, by row type, and each type's last binary columns; one per world.</summary>
public sealed class TableCache
{
    public Dictionary<Type, IList> Tables { get; } = [];

    public Dictionary<Type, List<Dictionary<string, object>>> Columns { get; } = [];
}
