using System.Collections;
using Anatomy.Frame.Audio;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Services;
using Anatomy.Server.Content;

namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public const string ModelScreen = "ModelDisplayView";

    /// <summary>Opens the model screen and the model an open command names.</summary>
    public IEnumerator AppStartMobile(AcceptData command)
    {
        yield return StartSession(command);
        UIManager.Instance.OpenView(ModelScreen, new NoneData());
        Log.Info("打开 ModelDisplayView 界面：" + SecondsSinceStart);
        if (Hooks.OpenModel is { } open)
            yield return open(command, true);
        Log.Info("AppStartAndroid6：" + SecondsSinceStart);
        SendProgress(100);
    }

    /// <summary>Opens the exam; the exam view reports 100 once its model is shown.</summary>
    public IEnumerator AppStartExamMobile(AcceptData command)
    {
        yield return StartSession(command);
        Hooks.OpenExam?.Invoke(command);
        Log.Info("AppStartAndroid6：" + SecondsSinceStart);
    }

    private IEnumerator StartSession(AcceptData command)
    {
        _message = command;
        GlobalVariableManager.Instance.SetInterfaceType((InterfaceType)command.type);
        SendProgress(0);
        if (isStart)
            yield break;
        isStart = true;
        InitLogTool();
        yield return ResoureCheckUpdate();
    }

    public IEnumerator ResoureCheckUpdate()
    {
        if (Hooks.CheckUpdate is { } check)
            yield return check(f => UpdateSliderValueEvent?.Invoke(f));
        Log.Info("检测更新结束", Log.colorType.Magenta);
    }

    public void InitLogTool()
    {
        if (m_IsOutLog && GetComponent<ShowLogTool>() is null)
            AddComponent<ShowLogTool>();
    }

    public void InitCustomData() => InitLogTool();

    /// <summary>Opens the view and widget bundles ahead of the first view, unless assets come from the authoring folders.</summary>
    public void InitUIAbPackage()
    {
        if (EditorResourceMode)
            return;
        ResManager.Instance.LoadABPackage(ResManager.UIBundle);
        ResManager.Instance.LoadABPackage(ResManager.WidgetBundle);
    }

    /// <summary>Ends the application: the launcher's way when it gave one, else the process ends.</summary>
    public void Quit()
    {
        if (Hooks.Quit is { } quit)
            quit();
        else
            Environment.Exit(0);
    }

    /// <summary>Opens a favourite's model on the model screen.</summary>
    public IEnumerator OpenCollect(AcceptData command)
    {
        UIManager.Instance.OpenView(ModelScreen, new NoneData());
        if (Hooks.OpenModel is { } open)
            yield return open(command, true);
    }

    /// <summary>Ends the session: stops narration, closes every view, releases models and downloads, frees memory.</summary>
    public void ClearCache()
    {
        AudioManager.Instance.StopExplanatory();
        UIManager.Instance.CloseAllView();
        Hooks.ReleaseModels?.Invoke();
        Hooks.ReleaseDownloads?.Invoke();
        Hooks.AbortRequest?.Invoke();
        StopAllRoutines();
        // A stopped routine may have shown the busy overlay; nothing else would hide it.
        UIManager.Instance.CloseUploadView_App();
        AssetBundle.UnloadAllAssetBundles(World, true);
        GC.Collect();
        PhoneServices.Of(World).EngineUnloader.Unload();
    }

    private string SecondsSinceStart =>
        World.Clock.RealTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
