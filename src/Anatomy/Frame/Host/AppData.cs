using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Newtonsoft.Json;

namespace Anatomy.Frame.Host;

/// <summary>
/// The queue of raw host commands; outlives the change from the boot scene to the main scene. Commands leave it one a
/// frame, so it is bounded: a host that floods it loses its oldest commands, never the newest "clearCache" or
/// "initVexel", which end and start sessions.
/// </summary>
public sealed class AppData : Singleton<AppData>
{
    /// <summary>About four seconds of commands at one a frame; a host sends a handful per session.</summary>
    public const int MaxQueued = 256;

    /// <summary>Far above any annotation text; a longer line is no command of the host.</summary>
    public const int MaxLength = 64 * 1024;

    public Queue<string>? _message = new();

    /// <summary>The action of each queued text, in step with the queue; null when it has none that can be read.</summary>
    private readonly Queue<string?> _actions = new();

    /// <summary>Set once commands were dropped, until the queue runs empty: a flood is told once.</summary>
    private bool _dropping;

    public int Count => _message?.Count ?? 0;

    public void Enqueue(string text)
    {
        _message ??= new Queue<string>();
        if (text.Length > MaxLength)
        {
            Dropped();
            return;
        }
        if (_message.Count >= MaxQueued)
            DropOldest(ActionOf(text));
        _message.Enqueue(text);
        _actions.Enqueue(ActionOf(text));
    }

    /// <summary>The oldest text; empty when the queue is empty, null when there is no queue.</summary>
    public string? Dequeue()
    {
        if (_message is null)
            return null;
        if (!_message.TryDequeue(out var t))
            return "";
        _actions.TryDequeue(out _);
        if (_message.Count == 0)
            _dropping = false;
        return t;
    }

    /// <summary>Makes room for one: drops the oldest text that is not the newest of the two session commands.</summary>
    private void DropOldest(string? incoming)
    {
        var texts = _message!.ToArray();
        var actions = _actions.ToArray();
        var keep = new[] { "clearCache", "initVexel" }
            .Where(a => a != incoming)
            .Select(a => Array.LastIndexOf(actions, a))
            .ToHashSet();
        var drop = Enumerable.Range(0, texts.Length).First(i => !keep.Contains(i));
        _message.Clear();
        _actions.Clear();
        for (var i = 0; i < texts.Length; i++)
        {
            if (i == drop)
                continue;
            _message.Enqueue(texts[i]);
            _actions.Enqueue(actions[i]);
        }
        Dropped();
    }

    private void Dropped()
    {
        if (_dropping)
            return;
        _dropping = true;
        Log.Warning("主机命令过多或过长，已丢弃较早的命令");
    }

    /// <summary>The top-level "action" text, read without building the command; null when there is none.</summary>
    private static string? ActionOf(string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var name = (string?)reader.Value;
                if (!reader.Read())
                    return null;
                if (string.Equals(name, "action", StringComparison.OrdinalIgnoreCase))
                    return reader.TokenType == JsonToken.String ? (string?)reader.Value : null;
                reader.Skip();
            }
        }
        catch (JsonReaderException) { }
        return null;
    }
}
