using System.Diagnostics;

namespace Anatomy.Platform.Logging;

/// <summary>
/// The console log. Every line goes to the message event and to standard error (standard output may belong to a host).
/// </summary>
public sealed class LogConsole
{
    private readonly List<LogEntry> _recent = [];

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? MessageReceived;

    /// <summary>Where lines are also written; null keeps them in memory only.</summary>
    public TextWriter? Sink { get; set; } = Console.Error;

    /// <summary>The last lines, oldest first, for tests and the debug overlay.</summary>
    public IReadOnlyList<LogEntry> Recent
    {
        get
        {
            lock (_recent)
                return _recent.ToArray();
        }
    }

    public int Capacity { get; set; } = 500;

    public void Info(string message) => Write(LogLevel.Info, message, "");

    public void Warning(string message) => Write(LogLevel.Warning, message, "");

    public void Error(string message) => Write(LogLevel.Error, message, new StackTrace(1, false).ToString());

    public void Exception(Exception e, string? context = null) =>
        Write(
            LogLevel.Exception,
            context is null ? $"{e.GetType().Name}: {e.Message}" : $"{context}: {e.GetType().Name}: {e.Message}",
            e.StackTrace ?? ""
        );

    public void Write(LogLevel level, string message, string stackTrace)
    {
        var entry = new LogEntry(level, message, stackTrace);
        lock (_recent)
        {
            _recent.Add(entry);
            if (_recent.Count > Capacity)
                _recent.RemoveRange(0, _recent.Count - Capacity);
        }
        if (Sink is { } sink)
            lock (sink)
            {
                sink.WriteLine($"[{level}] {message}");
                if (level >= LogLevel.Error && stackTrace.Length > 0)
                    sink.WriteLine(stackTrace);
            }
        MessageReceived?.Invoke(entry);
    }
}
