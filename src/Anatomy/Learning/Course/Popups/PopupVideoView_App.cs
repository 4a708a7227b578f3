using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Popups;

/// <summary>
/// The title and times of a video; the module plays no video, but a player reporting on <see cref="_playerID"/>
/// drives the switch, the progress and the times through the callbacks below.
/// </summary>
public sealed class PopupVideoView_App : VGUIView<PopupModel>
{
    public const string Path = "VideoPlayerView_App";

    public RectTransform? videoTarget;
    public RectTransform? background;
    public Text? videoTitle;
    public Text? currentTimeLabel;
    public Text? totalTimeLabel;
    public Button? closeBtn;
    public Toggle? playTog;
    public Slider? progressSlider;
    public int _playerID = 1;
    public string _videoUrl = "";
    public bool isAutoSeek;

    public override void Init() => closeBtn?.OnClick.AddListener(CloseView);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (videoTarget is not null && background is not null)
            videoTarget.SizeDelta = new System.Numerics.Vector2(background.Rect.Height, background.Rect.Width);
    }

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        isAutoSeek = true;
        SetInfo(model.Item);
    }

    public void SetInfo(SubjectData item)
    {
        if (videoTitle is not null)
            videoTitle.Value = item.name;
        _videoUrl = WithoutQuery(item.resPath);
    }

    /// <summary>The player has its first frame: the length of the video, in seconds.</summary>
    public void OnFirstFrame(double duration)
    {
        if (totalTimeLabel is not null)
            totalTimeLabel.Value = AppUtil.MsToFormatString(duration * 1000);
    }

    public void OnStart() => PlayToggle.Show(playTog, true);

    public void OnPause() => PlayToggle.Show(playTog, false);

    /// <summary>Playing on: the share played (0 to 1) and the time reached, in seconds.</summary>
    public void OnProgress(float progress, double currentTime)
    {
        progressSlider?.SetValueWithoutNotify(progress);
        if (currentTimeLabel is not null)
            currentTimeLabel.Value = AppUtil.MsToFormatString(currentTime * 1000);
        if (playTog is { IsOn: false })
            PlayToggle.Show(playTog, true);
    }

    /// <summary>The text before the last question mark, or the whole text.</summary>
    public static string WithoutQuery(string url) => url.LastIndexOf('?') is >= 0 and var q ? url[..q] : url;
}
