namespace Anatomy.Platform.Logging;

/// <summary>One line of the console log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);
