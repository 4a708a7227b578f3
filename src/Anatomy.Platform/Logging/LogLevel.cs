/*
 * Kinds of log entry; Info is zero, so a default LogEntry has it.
 */
namespace Anatomy.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
