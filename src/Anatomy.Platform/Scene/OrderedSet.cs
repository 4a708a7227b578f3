using System.Collections;

namespace Anatomy.Platform.Scene;

/// <summary>
/// A set that keeps the order items were added in, adding, finding and removing each in constant time: the registries
/// of drawables and colliders take one entry a part, and a model may have thousands.
/// </summary>
public sealed class OrderedSet<T> : IEnumerable<T>
    where T : class
{
    private readonly LinkedList<T> _order = new();
    private readonly Dictionary<T, LinkedListNode<T>> _nodes = new(ReferenceEqualityComparer.Instance);

    public int Count => _nodes.Count;

    public bool Add(T item)
    {
        if (_nodes.ContainsKey(item))
            return false;
        _nodes[item] = _order.AddLast(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_nodes.Remove(item, out var node))
            return false;
        _order.Remove(node);
        return true;
    }

    public bool Contains(T item) => _nodes.ContainsKey(item);

    /// <summary>A struct enumerator, so the per-frame walks allocate nothing.</summary>
    public LinkedList<T>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
