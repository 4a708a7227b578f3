/*
 * Turns host actions into JSON texts of the form {"action": ..., "data": {...}} and posts them to
 * the world's HostInbox. Each public method builds its data object and passes it to Send, the one
 * place that wraps, records and posts. Nothing comes back from a call here; the module's events
 * arrive separately, through HostEvents.
 */
using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Desktop.Host;

/// <summary>The commands the host sends, written as the module reads them, and posted through its way in.</summary>
public sealed class HostCommands(World world)
{
    /// <summary>The text last sent, for a look at what went out.</summary>
    public string? Last { get; private set; }

    /// <summary>
    /// Debug goes out as a number, so a caller holding a bool converts it first.
    /// </summary>
    public void InitVexel(string userId, string token, int apiEnv, int debug) =>
        Send(
            "initVexel",
            new JObject
            {
                ["userId"] = userId,
                ["token"] = token,
                ["debug"] = debug,
                ["apiEnv"] = apiEnv,
            }
        );

    public void OpenAnatomy(ShelfProduct p, ShelfChapter c, ShelfWare w) => Send("openAnatomy", Open(p, c, w));

    public void OpenExam(ShelfProduct p, ShelfChapter c, ShelfWare w) => Send("openExam", Open(p, c, w));

    public void SaveAnnotation(int type, string title, string content) =>
        Send(
            "saveAnnoContent",
            new JObject
            {
                ["type"] = type,
                ["title"] = title,
                ["content"] = content,
            }
        );

    public void CloseAnnotation() => Send("closeAnnoInputDialog", new JObject());

    public void ClearCache() => Send("clearCache", new JObject());

    /// <summary>
    /// Shared by both open commands, so a changed key alters both; ids go out as strings, while
    /// type stays as the product holds it.
    /// </summary>
    private static JObject Open(ShelfProduct p, ShelfChapter c, ShelfWare w) =>
        new()
        {
            ["type"] = p.Type,
            ["productId"] = Text(p.Id),
            ["coursewareId"] = Text(w.Id),
            ["mainResourceId"] = Text(w.ModelId),
            ["chapterName"] = c.Name,
            ["coursewareName"] = w.Name,
            ["modelName"] = w.ModelName,
        };

    private void Send(string action, JObject data)
    {
        // Recorded before posting, so Last already holds this text while Post runs.
        Last = new JObject { ["action"] = action, ["data"] = data }.ToString(Formatting.None);
        HostInbox.Post(world, Last);
    }

    /// <summary>
    /// The invariant culture keeps ids independent of the machine's locale: 1234 becomes "1234",
    /// without separators.
    /// </summary>
    private static string Text(long v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
