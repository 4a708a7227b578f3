/*
 * Plays sounds on numbered channels, with the narration on a fixed channel and other sounds on an
 * idle one. A path is loaded in a routine and a clip is used directly, but both set the source's
 * clip, announce it through OnAudioClipLoad and start it through SetAudioPlayPause. Started
 * channels are listed in _playerIndexList, which OnLateFrame walks to report progress and notice
 * the end.
 */
using System.Collections;
using Anatomy.Platform.Audio;
using Anatomy.Platform.Web;

namespace Anatomy.Frame.Audio;

public sealed partial class AudioManager
{
    public void PlayExplanatory(string path, bool isResourcesLoad, bool isWeb) =>
        PlayAudio(path, isResourcesLoad, isWeb, Explanatory);

    public void PlayExplanatory(AudioClip clip) => PlayAudio(clip, Explanatory);

    /// <summary>Pauses the narration and forgets its clip.</summary>
    public void StopExplanatory()
    {
        SetAudioPlayPause(false, Explanatory, true);
        _audioPathDic[Explanatory] = "";
        if (_explanatorySource is not null)
            _explanatorySource.Clip = null;
    }

    public void SetExplanatoryPlay(bool isPlay) => SetAudioPlayPause(isPlay, Explanatory, true);

    public void SetExplanatoryVlome(float volume) => SetAudioVolumeByIndex(volume, Explanatory);

    public void SetExplanatoryProgress(float fraction) => SetAudioProgress(fraction, Explanatory);

    /// <summary>
    /// Returns the channel at once, while the sound starts only after its load finishes.
    /// </summary>
    public int PlayAudio(string path, bool isResourcesLoad, bool isWeb)
    {
        var index = GetIdleSource();
        PlayAudio(path, isResourcesLoad, isWeb, index);
        return index;
    }

    public int PlayAudio(string path, bool isResourcesLoad, bool isWeb, AudioEvents events)
    {
        var index = GetIdleSource();
        // Registered before playing starts, so the load callback is not missed.
        _audioEventsDic[index] = events;
        PlayAudio(path, isResourcesLoad, isWeb, index);
        return index;
    }

    public int PlayAudio(AudioClip clip)
    {
        var index = GetIdleSource();
        PlayAudio(clip, index);
        return index;
    }

    /// <summary>Loads the sound at the path onto the channel and plays it; the path already playing is left alone.</summary>
    public void PlayAudio(string path, bool isResourcesLoad, bool isWeb, int index)
    {
        if (Source(index) is not { } source)
            return;
        // Only a playing channel is left alone; the same path on a paused channel is loaded again
        // and starts from the new clip.
        if (source.IsPlaying && _audioPathDic.GetValueOrDefault(index) == path)
            return;
        StartRoutine(Load(path, isResourcesLoad, isWeb, index));
    }

    public void PlayAudio(AudioClip clip, int index)
    {
        if (Source(index) is not { } source)
            return;
        source.Clip = clip;
        OnAudioClipLoad(index, clip.Name);
        SetAudioPlayPause(true, index, true);
    }

    private IEnumerator Load(string path, bool isResourcesLoad, bool isWeb, int index)
    {
        // Packaged sounds ship in the application's folder; a web address is only ever fetched, never read as a path.
        var request =
            isWeb ? WebRequest.ForSound(path)
            : isResourcesLoad ? WebRequest.LocalAudioClip(Path.Combine(AppContext.BaseDirectory, "Resources", path))
            : WebRequest.LocalAudioClip(path);
        yield return request.Send(World);
        if (!request.IsOk)
        {
            World.Log.Error("uwrERROR:" + request.Error);
            yield break;
        }
        // The channel is looked up again because it may have gone while the request ran.
        if (request.AssetAs<AudioClip>() is not { } clip || Source(index) is not { } source)
            yield break;
        // The clip must be set before OnAudioClipLoad, which reads the length from the source.
        source.Clip = clip;
        OnAudioClipLoad(index, path);
        SetAudioPlayPause(true, index, true);
    }

    public void OnAudioClipLoad(int index, string path)
    {
        _audioPathDic[index] = path;
        Events(index)?.onAudioLoad?.Invoke(Source(index)?.Clip?.Length ?? 0);
    }

    public void SetAudioPlayPause(bool isPlay, int index, bool isRestartOnEnd)
    {
        if (Source(index) is not { } source)
            return;
        var events = Events(index);
        if (isPlay)
        {
            if (source.IsPlaying)
                return;
            // With a 10-second clip standing at 10, Play is called only if isRestartOnEnd is true.
            var atEnd = source.Clip is { } clip && source.Time >= clip.Length;
            // An ended clip resumed without a restart stays at its end and reports its end in the next frame.
            if (!atEnd || isRestartOnEnd)
                source.Play();
            events?.onAudioPlay?.Invoke();
            // Listed once at most, so a channel gets one update a frame.
            if (!_playerIndexList.Contains(index))
                _playerIndexList.Add(index);
        }
        else if (source.IsPlaying)
        {
            source.Pause();
            events?.onAudioPause?.Invoke();
            // Taking a paused channel off the list keeps OnLateFrame from mistaking the pause for
            // the end.
            _playerIndexList.Remove(index);
        }
    }

    public void SetAudioVolumeByIndex(float volume, int index)
    {
        if (Source(index) is { } source)
            source.Volume = volume;
    }

    public void SetAudioProgress(float fraction, int index)
    {
        if (Source(index) is not { } source)
            return;
        // Out-of-range fractions are clamped: 1.5 seeks to the end, and 0.25 of a 40-second clip
        // seeks to 10 seconds. Without a clip the position is 0.
        fraction = Math.Clamp(fraction, 0f, 1f);
        var position = fraction * (source.Clip?.Length ?? 0);
        source.Time = position;
        Events(index)?.onAudioUpdate?.Invoke(fraction, position);
    }

    public void OnAudioSliderDown(int index)
    {
        if (Source(index) is not { } source)
            return;
        // Remembers whether to resume on release; the flag is shared by the channels, so it serves
        // one drag at a time.
        _isPlayingBeforeDrag = source.IsPlaying;
        if (_isPlayingBeforeDrag)
            SetAudioPlayPause(false, index, true);
    }

    public void OnAudioSliderUp(int index)
    {
        // Resumes without restart, so a slider dropped at the very end finishes the clip instead
        // of replaying it.
        if (_isPlayingBeforeDrag && Source(index) is { Clip: not null })
            SetAudioPlayPause(true, index, false);
        _isPlayingBeforeDrag = false;
    }

    protected override void OnLateFrame()
    {
        foreach (var index in _playerIndexList)
        {
            var source = _audioSourceDic[index];
            var t = source.Time;
            var length = source.Clip?.Length ?? 0;
            // A source that is not playing counts as ended at position 0 as well as at or past its
            // length; without a clip the length is 0, so it also ends here.
            if (!source.IsPlaying && (t == 0 || t >= length))
                _ended.Add(index);
            else
                Events(index)?.onAudioUpdate?.Invoke(length > 0 ? t / length : 0, t);
        }
        // A second pass, because removing from the list while looping over it would throw.
        foreach (var index in _ended)
        {
            // Removed before the callback, so a callback that plays the channel again gets it
            // listed anew.
            _playerIndexList.Remove(index);
            Events(index)?.onAudioStop?.Invoke();
        }
        _ended.Clear();
    }
}
