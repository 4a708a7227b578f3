using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;

namespace Anatomy.Server.Content;

/// <summary>
/// Keeps the local content tree current against the server's comparison file, and fetches on-demand bundles (models,
/// narration) just before they are loaded.
/// </summary>
public sealed partial class Downloader : MonoSingleton<Downloader>
{
    public delegate void UpdateDownloadEvent(float progress);

    public delegate void CompleteDownloadEvent();

    public delegate void ErrorDownloadEvent();

    public delegate void CompleteDownloadEvent1(string data);

    public delegate void StartDownloadEvent(float progress);

    public const string CompareFileFullName = "ABCompareInfo.txt";
    public const int MaxFrameNumber = 50;

    public int currentdownLoadOverNum;
    public int downLoadMaxNum;
    public Dictionary<string, ABInfo> remoteABInfo = [];
    public Dictionary<string, ABInfo> localABInfo = [];
    public List<string> downLoadList = [];
    public List<string> tempList = [];
    public Queue<string> downLoadQueue = new();
    public int CurrentFrameNumber;
    public HashSet<string> SingleABInfo = [];

    /// <summary>The work one frame may give the tables before it draws again.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(4);

    private readonly System.Diagnostics.Stopwatch _frameWork = new();
    private int _workFrame = -1;

    /// <summary>Set when the comparison file held a record that is not one; that update deletes nothing.</summary>
    private bool _malformed;

    /// <summary>
    /// Whether the last update ran to its end with the comparison file read and every file in place; one cut short or
    /// failed leaves it false, so that the next open runs it again.
    /// </summary>
    public bool UpToDate { get; private set; }

    private static ContentSettings Settings => World.Current.Static<ContentSettings>();

    public string Url => HttpManager.Instance.ApiEnv == ApiEnv.release ? Settings.ServerIP : Settings.TestIP;

    public string DownloadPath => Url + "/" + ContentFiles.RemotePath;

    private static string LocalPath => ContentFiles.LocalPath;

    /// <summary>
    /// Empties the tables of the session, but keeps the parsed comparison file: the update runs once per start of
    /// the module, and the on-demand fetch consults it in every later session.
    /// </summary>
    public void Release()
    {
        localABInfo.Clear();
        downLoadList.Clear();
        SingleABInfo.Clear();
        downLoadQueue.Clear();
        tempList.Clear();
    }

    /// <summary>The content update: progress 0.10 to 0.50 to the callback.</summary>
    public IEnumerator CheckUpdateAsync(
        UpdateDownloadEvent? updateInfoCallBack,
        Action<string>? UpdateTitle,
        Action? overCallback
    )
    {
        void Progress(float p) => updateInfoCallBack?.Invoke(p);
        void Title(string t) => UpdateTitle?.Invoke(t);
        void Time(string t) => Log.Info(t + World.Clock.RealTime);
        remoteABInfo.Clear();
        localABInfo.Clear();
        downLoadList.Clear();
        SingleABInfo.Clear();
        CurrentFrameNumber = 0;
        _malformed = false;
        _failed = false;
        UpToDate = false;
        Title("分析文件中..");
        Progress(0.10f);
        Time("时间1：");
        yield return DownLoadABCompareFile();
        var listed = remoteABInfo.Count > 0;
        Title("加载本地资源中..");
        Progress(0.15f);
        Time("时间2：");
        yield return GetLocalABCompareFileInfoAsync();
        Progress(0.20f);
        Time("时间3：");
        yield return null;
        Log.Info("开始对比");
        Title("开始文件信息对比...");
        yield return ABCompareFileAnync();
        Progress(0.25f);
        Time("时间4：");
        yield return null;
        Title("清理多余文件...");
        yield return DeleteABCompareFileAsync();
        Progress(0.30f);
        Time("时间5：");
        yield return null;
        Log.Info("下载和更新AB包文件");
        Title("开始下载文件...");
        yield return DownLoadABFileAsync2(updateInfoCallBack);
        UpToDate = listed && !_failed;
        ToastIfFailed();
        Time("时间6：");
        Progress(0.50f);
        overCallback?.Invoke();
    }

    /// <summary>
    /// Whether to wait a frame: after at least 50 entries, once this frame's share of the work is spent. Long tables
    /// keep the frame loop going, and a table of any length takes the frames its work needs, not one per 50 entries.
    /// </summary>
    private bool Paced()
    {
        if (World.Clock.FrameCount != _workFrame)
        {
            // The share counts from this frame's first entry, not from the last wait: other work ran between.
            _workFrame = World.Clock.FrameCount;
            _frameWork.Restart();
        }
        if (++CurrentFrameNumber <= MaxFrameNumber || _frameWork.Elapsed < FrameShare)
            return false;
        CurrentFrameNumber = 0;
        return true;
    }
}
