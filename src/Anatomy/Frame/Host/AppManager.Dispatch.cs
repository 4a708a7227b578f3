using System.Collections;
using System.Globalization;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Web;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>
    /// Parses and dispatches one host command now. Bad input is logged and dropped; nothing throws. Only the parsed
    /// command is ever logged, with its secrets hidden: text that does not parse may hide a token anywhere in it.
    /// </summary>
    public void MobileToVexel(string? text)
    {
        JToken parsed;
        try
        {
            parsed = ParseCommand(text ?? "");
        }
        catch (JsonReaderException e)
        {
            Log.Info("MobileToVexel:（无法解析的文本，" + (text?.Length ?? 0) + " 个字符）");
            Log.Error($"MobileToVexel message is not JSON (line {e.LineNumber}, position {e.LinePosition})");
            return;
        }
        Log.Info("MobileToVexel:" + TokenScrubber.ShowCommand(parsed, CommandTexts, CommandNumbers));
        var message = parsed is JObject o ? o.ToObject<AcceptMessage>(JsonHelper.Serializer) : null;
        if (message is null || string.IsNullOrEmpty(message.action))
        {
            Log.Error("MobileToVexel message is null");
            return;
        }
        if (message.data is null || message.data.Type == JTokenType.Null)
        {
            Log.Error("MobileToVexel message has no data: " + message.action);
            return;
        }
        var data = message.data;
        Log.Info("AcceptMessage MobileToVexel:" + TokenScrubber.ShowCommand(data, CommandTexts, CommandNumbers));
        try
        {
            Dispatch(message.action, data);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            // The exception's own text may quote a value of the command; its kind and place say enough.
            var where = e is JsonSerializationException { Path: { Length: > 0 } path } ? " at " + path : "";
            Log.Error(
                TokenScrubber.Scrub(
                    "MobileToVexel message data error: " + message.action + " (" + e.GetType().Name + where + ")",
                    TokenScrubber.SecretsIn(data)
                )
            );
        }
    }

    /// <summary>The free texts of the command records, which a log line shows as they are.</summary>
    private static readonly IReadOnlySet<string> CommandTexts = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        nameof(AcceptMessage.action),
        nameof(AcceptData.chapterName),
        nameof(AcceptData.coursewareName),
        nameof(AcceptData.modelName),
        nameof(DimensionInfo.title),
        nameof(DimensionInfo.content),
    };

    /// <summary>The other members of the command records (numbers and ids), shown while they read as numbers.</summary>
    private static readonly IReadOnlySet<string> CommandNumbers = new[]
    {
        typeof(InfoData),
        typeof(AcceptData),
        typeof(DimensionInfo),
    }
        .SelectMany(t => t.GetFields())
        .Select(f => f.Name)
        .Where(n => n != nameof(InfoData.token) && !CommandTexts.Contains(n))
        .ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>One JSON value and nothing after it but white space and comments.</summary>
    private static JToken ParseCommand(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var value = JToken.ReadFrom(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException(
                    "Additional text after the command.",
                    reader.Path,
                    reader.LineNumber,
                    reader.LinePosition,
                    null
                );
        return value;
    }

    private void Dispatch(string action, JToken data)
    {
        switch (action)
        {
            case "initVexel":
                var session = Read<InfoData>(data);
                // The token goes into a request header as it stands; one that would break the header is refused here.
                if (!WebHeaders.IsValidValue(session.token ?? ""))
                {
                    Log.Error("MobileToVexel initVexel refused: the token is no valid header value");
                    return;
                }
                InitVexel(session);
                break;
            case "openAnatomy":
            case "openCollect":
                OpenAnatomy(Read<AcceptData>(data).EmptyAsAbsent());
                break;
            case "openExam":
                OpenExam(Read<AcceptData>(data).EmptyAsAbsent());
                break;
            case "clearCache":
                ClearCache();
                break;
            case "saveAnnoContent":
                var info = Read<DimensionInfo>(data);
                SendLog(TokenScrubber.ShowCommand(data, CommandTexts, CommandNumbers));
                SubmitDimensionInfo(info);
                break;
            case "closeAnnoInputDialog":
                SendLog("closeAnnoInputDialog");
                CloseDimensionView();
                break;
            default:
                Log.Error("MobileToVexel message action info error");
                break;
        }
    }

    private static T Read<T>(JToken data)
        where T : class =>
        data.Type == JTokenType.Object
            ? data.ToObject<T>(JsonHelper.Serializer) ?? throw new JsonSerializationException("empty data")
            : throw new JsonSerializationException($"data is {data.Type}, not an object");

    public void InitVexel(InfoData info)
    {
        _InfoData = info;
        Hooks.DebugChanged?.Invoke(info.debug == 1);
        Hooks.ApiEnvChanged?.Invoke(info.apiEnv);
        // A user id that is no number may be a garbled command's token.
        Log.Info("InitVexel.userId:" + (Number(info.userId) ? info.userId : TokenScrubber.Hidden));
        Log.Info("InitVexel.debug:" + info.debug);
        Log.Info("InitVexel.apiEnv:" + info.apiEnv);
    }

    public void OpenAnatomy(AcceptData command)
    {
        Log.Info("OpenAnatomy MobileToVexel:" + command.GetType().Name);
        if (!IdsReadable(command))
            return;
        _message = command;
        Start(AppStartMobile(command));
    }

    /// <param name="overPage">
    /// Asked from a module page (the exam catalog), which stays below the exam so back returns to it; the host's own
    /// open replaces every screen.
    /// </param>
    public void OpenExam(AcceptData command, bool overPage = false)
    {
        Log.Info("OpenAnatomy MobileToVexel:" + command.GetType().Name);
        if (!IdsReadable(command))
            return;
        _message = command;
        Start(AppStartExamMobile(command, overPage));
    }

    /// <summary>The start routines by their number.</summary>
    private readonly Dictionary<int, Routine> _opens = [];

    /// <summary>
    /// Whether an open the host asked for still runs. One the session's end stopped never reports its progress of
    /// 100, so the host learns here that nothing is coming.
    /// </summary>
    public bool Opening => _opens.Values.Any(r => !r.IsDone);

    /// <summary>
    /// Starts an open routine. One that is opening its model already is stopped first: left to run, it would show
    /// its model after the newer one's, or load a model the newer one is still fetching.
    /// </summary>
    private void Start(IEnumerator open)
    {
        if (_opens.TryGetValue(_openingTicket, out var older) && !older.IsDone)
            StopRoutine(older);
        foreach (var done in _opens.Where(p => p.Value.IsDone).Select(p => p.Key).ToList())
            _opens.Remove(done);
        var ticket = _lastOpen + 1;
        _opens[ticket] = StartRoutine(open);
    }

    /// <summary>
    /// The ids every view reads as numbers; a command with one that is no number is refused before it replaces the
    /// open one.
    /// </summary>
    private bool IdsReadable(AcceptData command)
    {
        var mainReadable =
            string.IsNullOrEmpty(command.mainResourceId)
            || int.TryParse(command.mainResourceId, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (mainReadable && Number(command.productId) && Number(command.coursewareId) && Number(command.collectId))
            return true;
        Log.Warning("打开命令的编号无法解析");
        SendShowToast(Anatomy.Viewer.ModelController.LoadFailed);
        return false;
    }

    private static bool Number(string? text) =>
        string.IsNullOrEmpty(text) || long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    public void SubmitDimensionInfo(DimensionInfo info)
    {
        Log.Info("保存标注信息");
        OnAddSaveEvent?.Invoke(info);
    }

    public void CloseDimensionView()
    {
        Log.Info("关闭标注页面");
        OnCloseEvent?.Invoke();
    }

    private AppHooks Hooks => AppHooks.Of(World);
}
