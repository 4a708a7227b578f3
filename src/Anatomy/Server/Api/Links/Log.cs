using Anatomy.Platform.Scene;

namespace Anatomy.Server.Api.Links;

/// <summary>Log lines in the module's colour tags; Info only while the host's debug flag is on.</summary>
public static class Log
{
    public const string Green = "<color=#00ff00ff> {0} </color>";
    public const string Magenta = "<color=#ff00ffff> {0} </color>";

    public static void Info(string text, string color = Green)
    {
        if (FrameLink.Current.Debug())
            World.Current.Log.Info(string.Format(color, text));
    }

    public static void Warning(string text) =>
        World.Current.Log.Warning(string.Format("<color=#ffff00ff> {0} </color>", text));

    public static void Error(string text) =>
        World.Current.Log.Error(string.Format("<color=#ff0000ff> {0} </color>", text));
}
