using System.Globalization;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>Parses and dispatches one host command now. Bad input is logged and dropped; nothing throws.</summary>
    public void MobileToVexel(string? text)
    {
        Log.Info("MobileToVexel:" + TokenScrubber.Scrub(text ?? ""));
        AcceptMessage? message;
        try
        {
            message = JsonHelper.ToObject<AcceptMessage>(text ?? "");
        }
        catch (JsonException e)
        {
            Log.Error("MobileToVexel message is not JSON: " + e.Message);
            return;
        }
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
        Log.Info("AcceptMessage MobileToVexel:" + TokenScrubber.Scrub(data).ToString(Formatting.None));
        try
        {
            Dispatch(message.action, data);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            Log.Error("MobileToVexel message data error: " + message.action + ": " + e.Message);
        }
    }

    private void Dispatch(string action, JToken data)
    {
        switch (action)
        {
            case "initVexel":
                var session = Read<InfoData>(data);
                // Read as a number wherever work is saved; refused here rather than failing in the tool that saves.
                if (!Number(session.userId))
                    throw new FormatException("userId is no number");
                InitVexel(session);
                break;
            case "openAnatomy":
            case "openCollect":
                OpenAnatomy(Read<AcceptData>(data));
                break;
            case "openExam":
                OpenExam(Read<AcceptData>(data));
                break;
            case "clearCache":
                ClearCache();
                break;
            case "saveAnnoContent":
                var info = Read<DimensionInfo>(data);
                SendLog(TokenScrubber.Scrub(data).ToString(Formatting.None));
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
        Log.Info("InitVexel.userId:" + info.userId);
        Log.Info("InitVexel.debug:" + info.debug);
        Log.Info("InitVexel.apiEnv:" + info.apiEnv);
    }

    public void OpenAnatomy(AcceptData command)
    {
        Log.Info("OpenAnatomy MobileToVexel:" + command.GetType().Name);
        if (!IdsReadable(command))
            return;
        _message = command;
        StartRoutine(AppStartMobile(command));
    }

    public void OpenExam(AcceptData command)
    {
        Log.Info("OpenAnatomy MobileToVexel:" + command.GetType().Name);
        if (!IdsReadable(command))
            return;
        _message = command;
        StartRoutine(AppStartExamMobile(command));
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
