using System.Globalization;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Services;

namespace Anatomy.Frame.Host;

/// <summary>
/// The main scene's bridge to the host: dispatches one queued command a frame, keeps the session data, runs the start
/// routines, relays progress and sends every host event.
/// </summary>
public sealed partial class AppManager : MonoSingleton<AppManager>
{
    public AcceptData _message = new();
    public InfoData _InfoData = new();
    public string? m_ProductName;

    /// <summary>Raised when the host returns annotation text; the annotation view installs it by assignment.</summary>
    public Action<DimensionInfo>? OnAddSaveEvent;

    /// <summary>Raised when the host closed its annotation dialog.</summary>
    public Action? OnCloseEvent;

    public Action<float>? UpdateSliderValueEvent;

    public int percentValue;
    public bool cancelLableHide;
    public int Amount;
    public int MaxAmount = 2;

    /// <summary>Set by the first start routine of the process; never reset.</summary>
    public bool isStart;

    public int ProgressValue;
    public bool m_EditorResourceMode = true;

    /// <summary>Scene value: add the log console on the first open.</summary>
    public bool m_IsOutLog = true;

    public string? courseName => _message.coursewareName;

    public long courseId => ParseLong(_message.coursewareId);

    public long collectId => ParseLong(_message.collectId);

    public long productId => ParseLong(_message.productId);

    public long userId => ParseLong(_InfoData.userId);

    public int mainResourceId =>
        string.IsNullOrEmpty(_message.mainResourceId)
            ? 0
            : int.Parse(_message.mainResourceId, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public string? modelName => _message.modelName;

    public string? token => _InfoData.token;

    public bool debug => _InfoData.debug == 1;

    public bool apiEnv => _InfoData.apiEnv == 2;

    public long modelDetail => _message.resourceId is not null ? collectId : courseId;

    public string PathName => m_ProductName + ">" + _message.chapterName + ">" + _message.coursewareName;

    /// <summary>Read assets from the authoring folders instead of the content tree.</summary>
    public bool EditorResourceMode
    {
        get => m_EditorResourceMode;
        set => m_EditorResourceMode = value;
    }

    /// <summary>
    /// Writing false counts one close of the annotation list; the second clears <see cref="cancelLableHide"/>, so a
    /// delete answer spares the next two closes. Writing true does nothing.
    /// </summary>
    public bool CancelLableHide
    {
        set
        {
            if (value)
                return;
            if (++Amount < MaxAmount)
                return;
            Amount = 0;
            cancelLableHide = false;
        }
    }

    public void UpdatePathName(string? productName, string? catalogName, string? coursewareName)
    {
        m_ProductName = productName;
        _message.chapterName = catalogName;
        _message.coursewareName = coursewareName;
    }

    public void ResetProgress() => ProgressValue = -1;

    protected override void OnInit()
    {
        EditorResourceMode = false;
        // The status bar lies translucent over the content; on the desktop it covers nothing.
        PhoneServices.Of(World).StatusBar.State = StatusBarState.TranslucentOverContent;
        SendProgress(1);
        UpdateSliderValueEvent = UpdateSliderValue;
    }

    protected override void OnFrame()
    {
        if (AppData.Instance.Count > 0 && AppData.Instance.Dequeue() is { } text)
            MobileToVexel(text);
    }

    private static long ParseLong(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
