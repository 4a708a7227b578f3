using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Audio;
using Anatomy.Platform.Routines;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.Web;

namespace Anatomy.Learning.Course.Popups;

/// <summary>An audio clip with play and pause, volume, progress and times; each item is downloaded once.</summary>
public sealed class PopupAudioView_App : VGUIView<PopupModel>
{
    public const string Path = "AudioPlayerView_App";

    public Button? _closeBtn;
    public Toggle? _windowPlayPauseTog;
    public Slider? _windowProgressSlider;
    public Slider? _windowVolumeSlider;
    public Text? _nameText;
    public Text? _windowCurrentTimeText;
    public Text? _windowDurationTimeText;
    public AudioSource? source;

    /// <summary>The popup's clips, by item object.</summary>
    public readonly Dictionary<SubjectData, AudioClip> audioClipTemp = new(ReferenceEqualityComparer.Instance);
    private Routine? m_cor;

    public override void Init()
    {
        // The mixer joins the frame now, not in the middle of the frame that first plays.
        AudioMixer.Of(World);
        _closeBtn?.OnClick.AddListener(CloseView);
        _windowVolumeSlider?.OnValueChanged.AddListener(v =>
        {
            if (source is not null)
                source.Volume = v;
        });
        _windowPlayPauseTog?.OnValueChanged.AddListener(Play);
        _windowProgressSlider?.OnValueChanged.AddListener(Seek);
    }

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        SetInfo(model.data);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _windowVolumeSlider?.SetValueWithoutNotify(source?.Volume ?? 1);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(m_cor);
    }

    public void SetInfo(SubjectData item)
    {
        StopRoutine(m_cor);
        m_cor = StartRoutine(PlayAudio(item));
    }

    public IEnumerator PlayAudio(SubjectData item)
    {
        if (_nameText is not null)
            _nameText.Value = item.name;
        if (!audioClipTemp.TryGetValue(item, out var clip))
        {
            var request = WebRequest.GetAudioClip(item.resPath).Send(World);
            yield return request;
            if (request.Error is not null || request.Asset is not AudioClip loaded)
            {
                Log.Error(request.Error ?? "音频解码失败");
                yield break;
            }
            audioClipTemp[item] = clip = loaded;
        }
        if (source is null)
            yield break;
        source.Clip = clip;
        source.Play();
        if (_windowDurationTimeText is not null)
            _windowDurationTimeText.Value = AppUtil.MsToFormatString(clip.Length * 1000);
        PlayToggle.Show(_windowPlayPauseTog, true);
    }

    protected override void OnUpdate()
    {
        if (source?.Clip is not { } clip || clip.Length <= 0)
            return;
        _windowProgressSlider?.SetValueWithoutNotify(source.Time / clip.Length);
        if (_windowCurrentTimeText is not null)
            _windowCurrentTimeText.Value = AppUtil.MsToFormatString(source.Time * 1000);
        if (!source.IsPlaying && !source.IsPaused)
            PlayToggle.Show(_windowPlayPauseTog, false);
    }

    private void Play(bool on)
    {
        if (source is null)
            return;
        if (on && source.IsPaused)
            source.UnPause();
        else if (on)
            source.Play();
        else
            source.Pause();
    }

    private void Seek(float fraction)
    {
        if (source?.Clip is { } clip)
            source.Time = fraction * clip.Length;
    }

    public override void CloseView()
    {
        base.CloseView();
        source?.Stop();
    }
}
