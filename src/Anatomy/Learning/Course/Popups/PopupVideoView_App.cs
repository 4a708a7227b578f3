using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Learning.Course.Popups;

/// <summary>The title and times of a video; the module plays no video.</summary>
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
        SetInfo(model.data);
    }

    public void SetInfo(SubjectData item)
    {
        if (videoTitle is not null)
            videoTitle.Value = item.name;
        _videoUrl = WithoutQuery(item.resPath);
    }

    /// <summary>The text before the last question mark, or the whole text.</summary>
    public static string WithoutQuery(string url) => url.LastIndexOf('?') is >= 0 and var q ? url[..q] : url;
}
