using System.Collections;
using Anatomy.Frame.Audio;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;

namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public void VexelToMobile<T>(SendMessage<T>? message) => HostLink.Of(World).VexelToMobile(World, message);

    /// <summary>Sends a progress percentage; within one sequence only rising values go out, and 0 starts a new one.</summary>
    public void SendProgress(int progress)
    {
        if (progress == 0)
            ProgressValue = -1;
        if (ProgressValue >= progress)
            return;
        ProgressValue = progress;
        Log.Info("SendProgress:" + progress, Log.colorType.Magenta);
        VexelToMobile(new SendMessage<SendProgressData>("progress", new SendProgressData { progress = progress }));
    }

    /// <summary>Relays a fraction of the current load as a whole percentage (halves to even).</summary>
    public void UpdateSliderValue(float fraction)
    {
        percentValue = (int)Math.Round(fraction * 100.0, MidpointRounding.ToEven);
        SendProgress(percentValue);
    }

    public void SendLog(string log) =>
        VexelToMobile(new SendMessage<SendLogData>("anatomyLog", new SendLogData { log = log }));

    public void SendCollect(List<int> partIds, string? url) =>
        VexelToMobile(
            new SendMessage<SendData>(
                "anatomyCollect",
                new SendData
                {
                    mainResourceId = _message.mainResourceId,
                    coursewareId = _message.coursewareId,
                    url = url,
                    resourceId = partIds,
                    type = _message.type,
                    modelName = _message.modelName,
                }
            )
        );

    public void SendOpenMaterial(IEnumerable list) =>
        VexelToMobile(
            new SendMessage<resData>(
                "openMaterial",
                new resData { productId = _message.productId, resourceList = list }
            )
        );

    public void SendOpenRes(int type, IEnumerable list) =>
        VexelToMobile(
            new SendMessage<SendOpenResData>(
                "openRes",
                new SendOpenResData
                {
                    type = type,
                    productId = _message.productId,
                    resourceList = list,
                }
            )
        );

    public void SendShowToast(string text) =>
        VexelToMobile(new SendMessage<ToastData>("toastMessage", new ToastData { message = text }));

    public void SendLogin()
    {
        Log.Info("调用去登录：" + "login" + " ");
        VexelToMobile(new SendMessage<NoData>("login", null));
    }

    public void SendLoginExpired() => VexelToMobile(new SendMessage<NoData>("loginExpired", null));

    public void OpenDimensionView(DimensionInfo info)
    {
        Log.Info(string.Format("打开标注界面UI类型：{0} ", info.type));
        VexelToMobile(new SendMessage<DimensionInfo>("openAnnoInputDialog", info));
    }

    /// <summary>
    /// Back from a screen that has already closed itself: to the module's own page below it when there is one (a
    /// course browser, the favourites, the exam catalog), as it was left; else the session ends.
    /// </summary>
    public void LeaveScreen()
    {
        if (UIManager.Instance.CurrentView is { ActiveSelf: true })
            AudioManager.Instance.StopExplanatory();
        else
            SendBackToShelf();
    }

    /// <summary>Ends the session and tells the host the learner left.</summary>
    public void SendBackToShelf()
    {
        ClearCache();
        VexelToMobile(new SendMessage<NoData>("finishVexel", null));
    }
}
