using Anatomy.Frame.Host;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Logging;

/// <summary>
/// The module's one logger. Info is written only while the host's debug flag is 1, and is then mirrored to the host as
/// "anatomyLog"; warnings and errors are always written. No line carries the session token.
/// </summary>
public static partial class Log
{
    public static void Info(object? message, colorType colour = colorType.Green)
    {
        // Reads the live manager without making one: an Info line must never create the main scene's manager early.
        var app = AppManager.Current;
        if (app is null || !app.debug)
            return;
        var text = Scrub(message);
        app.SendLog(text);
        var format = colour switch
        {
            colorType.Black => "<color=#000000ff> {0} </color>",
            colorType.Magenta => "<color=#ff00ffff> {0} </color>",
            _ => "<color=#00ff00ff> {0} </color>",
        };
        Write(LogLevel.Info, string.Format(format, text));
    }

    public static void Warning(object? message) =>
        Write(LogLevel.Warning, string.Format("<color=#ffff00ff> {0} </color>", Scrub(message)));

    public static void Error(object? message) =>
        Write(LogLevel.Error, string.Format("<color=#ff0000ff> {0} </color>", Scrub(message)));

    public static void WarningFormat(string format, params object?[] args) =>
        Write(LogLevel.Warning, Scrub(string.Format(format, args)));

    public static void ErrorFormat(string format, params object?[] args) =>
        Write(LogLevel.Error, Scrub(string.Format(format, args)));

    private static string Scrub(object? message) =>
        TokenScrubber.Scrub(message?.ToString() ?? "", AppManager.Current?.token);

    private static void Write(LogLevel level, string line)
    {
        if (World.CurrentOrNull is not { IsDisposed: false } world)
            return;
        world.Log.Write(level, line, "");
    }
}
