/*
 * Plays an item's sound on the shared narration source and mirrors that source in the popup's
 * controls. Init wires the controls to AudioManager; OpenView leads through SetInfo to the
 * PlayAudio routine, which fetches or reuses the clip and hands it over. State comes back only
 * through the narration events, subscribed while the view is enabled, and their handlers update
 * the controls without notifying, so a report never turns into a command.
 */
using System.Collections;
using Anatomy.Frame.Audio;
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

/// <summary>
/// An audio clip with play and pause, volume, progress and times, on the narration channel, so that the session's
/// end stops it as it stops the narration; each item is downloaded once.
/// </summary>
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

    /// <summary>The popup's clips, by item object.</summary>
    public readonly Dictionary<SubjectData, AudioClip> audioClipTemp = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The latest load; kept so that a new item or hiding the view can stop it.
    /// </summary>
    private Routine? m_cor;

    /// <summary>The narration channel the popup plays on.</summary>
    public AudioSource? source => AudioManager.Current?.ExplanatorySource;

    public override void Init()
    {
        // The mixer joins the frame now, not in the middle of the frame that first plays.
        AudioMixer.Of(World);
        var audio = AudioManager.Instance;
        _closeBtn?.OnClick.AddListener(CloseView);
        _windowVolumeSlider?.OnValueChanged.AddListener(audio.SetExplanatoryVlome);
        _windowPlayPauseTog?.OnValueChanged.AddListener(audio.SetExplanatoryPlay);
        if (_windowProgressSlider is not null)
            audio.AddProgressSliderEvent(_windowProgressSlider, AudioManager.Explanatory);
    }

    public override void OpenView(PopupModel model)
    {
        base.OpenView(model);
        SetInfo(model.Item);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var audio = AudioManager.Instance;
        // The source is shared, so its volume may have changed while the popup was hidden; reading
        // it must not write it back.
        _windowVolumeSlider?.SetValueWithoutNotify(audio.ExplanatorySource.Volume);
        var events = audio.ExplanatoryEvents;
        events.onAudioLoad += OnLoad;
        events.onAudioUpdate += OnProgress;
        events.onAudioPlay += OnPlay;
        events.onAudioPause += OnPause;
        events.onAudioStop += OnPause;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Current can be null once the manager is gone, and then there is nothing to unsubscribe
        // from.
        if (AudioManager.Current is { } audio)
        {
            var events = audio.ExplanatoryEvents;
            events.onAudioLoad -= OnLoad;
            events.onAudioUpdate -= OnProgress;
            events.onAudioPlay -= OnPlay;
            events.onAudioPause -= OnPause;
            events.onAudioStop -= OnPause;
        }
        // A download finishing after the view is hidden would otherwise start playing with no
        // controls on screen.
        StopRoutine(m_cor);
    }

    public void SetInfo(SubjectData item)
    {
        // With two loads running, the slower one could finish last and play over the item chosen
        // later.
        StopRoutine(m_cor);
        m_cor = StartRoutine(PlayAudio(item));
    }

    public IEnumerator PlayAudio(SubjectData item)
    {
        if (_nameText is not null)
            _nameText.Value = item.name;
        // Keys compare by reference, so a second SubjectData with the same contents is downloaded
        // again.
        if (!audioClipTemp.TryGetValue(item, out var clip))
        {
            var request = WebRequest.ForSound(item.resPath).Send(World);
            yield return request;
            if (request.Error is not null || request.Asset is not AudioClip loaded)
            {
                // A failed load stores nothing, so opening the item again retries the download.
                Log.Error(request.Error ?? "音频解码失败");
                yield break;
            }
            audioClipTemp[item] = clip = loaded;
        }
        AudioManager.Instance.PlayExplanatory(clip);
    }

    private void OnLoad(float seconds)
    {
        // The event gives seconds and the formatter takes milliseconds: 75.5 becomes 75500.
        if (_windowDurationTimeText is not null)
            _windowDurationTimeText.Value = AppUtil.MsToFormatString(seconds * 1000);
    }

    private void OnProgress(float fraction, float seconds)
    {
        _windowProgressSlider?.SetValueWithoutNotify(fraction);
        if (_windowCurrentTimeText is not null)
            _windowCurrentTimeText.Value = AppUtil.MsToFormatString(seconds * 1000);
    }

    private void OnPlay() => PlayToggle.Show(_windowPlayPauseTog, true);

    /// <summary>
    /// Serves both pause and stop, since either leaves the switch showing the play sign.
    /// </summary>
    private void OnPause() => PlayToggle.Show(_windowPlayPauseTog, false);

    public override void CloseView()
    {
        base.CloseView();
        // OnDisable ends only the load; a clip already playing has to be stopped here.
        AudioManager.Instance.StopExplanatory();
    }

    protected override void OnDestroy()
    {
        _closeBtn?.OnClick.RemoveAllListeners();
        _windowVolumeSlider?.OnValueChanged.RemoveAllListeners();
        _windowPlayPauseTog?.OnValueChanged.RemoveAllListeners();
    }
}
