using Anatomy.Frame.Singletons;

namespace Anatomy.Frame.Host;

/// <summary>The queue of raw host commands; outlives the change from the boot scene to the main scene.</summary>
public sealed class AppData : Singleton<AppData>
{
    public Queue<string>? _message = new();

    public int Count => _message?.Count ?? 0;

    public void Enqueue(string text)
    {
        _message ??= new Queue<string>();
        _message.Enqueue(text);
    }

    /// <summary>The oldest text; empty when the queue is empty, null when there is no queue.</summary>
    public string? Dequeue() =>
        _message is null ? null
        : _message.TryDequeue(out var t) ? t
        : "";
}
