/*
 * Keeps listeners in the order added and calls each with the value; one added twice runs twice.
 */
namespace Anatomy.Platform.UI.Controls;

/// <summary>A list of listeners that take the control's new value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int Count => _listeners.Count;

    public void AddListener(Action<T> a) => _listeners.Add(a);

    public void RemoveListener(Action<T> a) => _listeners.Remove(a);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // Iterating a copy lets listeners add or remove listeners during the call.
        foreach (var a in _listeners.ToArray())
            a(value);
    }
}
