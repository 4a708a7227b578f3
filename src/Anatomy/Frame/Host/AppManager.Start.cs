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
        var ticket = ++_lastOpen;
        yield return StartSession(command);
        // An open the host sent later took over while this one waited for the update: the learner sees that one.
        if (ticket != _lastOpen)
            yield break;
        LeaveOpenScreens();
        _openingTicket = ticket;
        UIManager.Instance.OpenView(ModelScreen, new NoneData());
        Log.Info("打开 ModelDisplayView 界面：" + SecondsSinceStart);
        if (Hooks.OpenModel is { } open)
            yield return open(command, true);
        if (ticket != _lastOpen)
            yield break;
        Log.Info("AppStartAndroid6：" + SecondsSinceStart);
        SendProgress(100);
    }

    /// <summary>Opens the exam; the exam view reports 100 once its model is shown.</summary>
    public IEnumerator AppStartExamMobile(AcceptData command, bool overPage = false)
    {
        var ticket = ++_lastOpen;
        yield return StartSession(command);
        if (ticket != _lastOpen)
            yield break;
        if (!overPage)
            LeaveOpenScreens();
        Hooks.OpenExam?.Invoke(command);
        Log.Info("AppStartAndroid6：" + SecondsSinceStart);
    }

    /// <summary>
    /// A host's open starts the session over: the screens it replaces go, so back from its screen leads to the host
    /// rather than to a screen of the old session whose viewer the back just closed.
    /// </summary>
    private static void LeaveOpenScreens() => UIManager.Instance.CloseAllView();

    /// <summary>Counts the start routines; each keeps its number, and only the newest goes on to open.</summary>
    private int _lastOpen;

    /// <summary>The number of the start routine past its update, opening its model.</summary>
    private int _openingTicket;

    /// <summary>
    /// Set once the content update has run to its end with nothing failed. One that was cut short (the session ended
    /// under it) or failed runs again at the next open.
    /// </summary>
    private bool _updated;

    private IEnumerator StartSession(AcceptData command)
    {
        _message = command;
        GlobalVariableManager.Instance.SetInterfaceType((InterfaceType)command.type);
        SendProgress(0);
        if (!isStart)
        {
            isStart = true;
            InitLogTool();
        }
        if (!_updated)
            yield return ResoureCheckUpdate();
    }

    private bool _updating;

    /// <summary>
    /// The content update. Asked for again while it runs, it waits for the running one: both would share its
    /// comparison tables, and the second would clear them under the first.
    /// </summary>
    public IEnumerator ResoureCheckUpdate()
    {
        if (_updating)
        {
            while (_updating)
                yield return null;
            yield break;
        }
        _updating = true;
        try
        {
            if (Hooks.CheckUpdate is { } check)
                yield return check(f => UpdateSliderValueEvent?.Invoke(f), () => _updated = true);
            else
                _updated = true;
        }
        finally
        {
            // Also when the routine that ran it is stopped: a waiting one goes on rather than wait for ever.
            _updating = false;
        }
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
        AssetBundle.CloseAll(World, true);
        // A body's arrays leave the collector tens of megabytes of free pages; the host gets them back now.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        PhoneServices.Of(World).EngineUnloader.Unload();
    }

    private string SecondsSinceStart =>
        World.Clock.RealTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
