using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Audio;

/// <summary>
/// Plays one clip through the world's mixer. The position moves as the mixer consumes samples: with the sound device,
/// in real time; without one, with the frame clock, so a test can step it by hand.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly object _gate = new();
    private AudioClip? _clip;
    private double _frame;
    private bool _playing;
    private bool _paused;
    private float _volume = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            lock (_gate)
            {
                _clip = value;
                _frame = 0;
                _playing = false;
                _paused = false;
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            lock (_gate)
                return _playing;
        }
    }

    /// <summary>Paused by <see cref="Pause"/> and not yet resumed or stopped.</summary>
    public bool IsPaused
    {
        get
        {
            lock (_gate)
                return _paused;
        }
    }

    /// <summary>Position in seconds, 0..clip length. Setting it seeks, also while paused or stopped.</summary>
    public float Time
    {
        get
        {
            lock (_gate)
                return _clip is null ? 0f : (float)(_frame / _clip.Frequency);
        }
        set
        {
            lock (_gate)
                if (_clip is not null)
                    _frame = Math.Clamp(value, 0f, _clip.Length) * (double)_clip.Frequency;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 plain, 1 fully placed in space; kept for the scene, the mixer plays every source plainly.</summary>
    public float SpatialBlend
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Plays from the current position; at or past the end of the clip, from its start.</summary>
    public void Play()
    {
        lock (_gate)
        {
            if (_clip is null)
                return;
            if (_frame >= _clip.SampleFrames)
                _frame = 0;
            _playing = true;
            _paused = false;
        }
    }

    public void Pause()
    {
        lock (_gate)
        {
            _paused |= _playing;
            _playing = false;
        }
    }

    /// <summary>Resumes after <see cref="Pause"/>; does nothing otherwise.</summary>
    public void Resume()
    {
        lock (_gate)
        {
            if (!_paused || _clip is null)
                return;
            _paused = false;
            _playing = true;
        }
    }

    public void Stop()
    {
        lock (_gate)
        {
            _playing = false;
            _paused = false;
            _frame = 0;
        }
    }

    protected internal override void OnEnable() => AudioMixer.Of(World).Add(this);

    protected internal override void OnDisable()
    {
        Pause();
        AudioMixer.Of(World).Remove(this);
    }

    /// <summary>
    /// Adds this source's next samples to an interleaved stereo buffer at <paramref name="rate"/> and moves the
    /// position by what it consumed. Runs on the mixing thread.
    /// </summary>
    internal void MixInto(Span<float> stereo, int rate)
    {
        lock (_gate)
        {
            if (!_playing || _clip is not { } clip)
                return;
            var gain = Mute ? 0f : _volume;
            var step = (double)clip.Frequency / rate;
            var frames = stereo.Length / 2;
            var data = clip.Samples;
            var channels = clip.Channels;
            var last = clip.SampleFrames - 1;
            for (var i = 0; i < frames; i++)
            {
                if (_frame > last)
                {
                    if (!Loop || last < 0)
                    {
                        _playing = false;
                        _frame = 0;
                        return;
                    }
                    _frame -= clip.SampleFrames;
                }
                var at = (int)_frame;
                var t = (float)(_frame - at);
                var next =
                    at < last ? at + 1
                    : Loop ? 0
                    : at;
                var left = Lerp(data[at * channels], data[next * channels], t);
                var right = channels > 1 ? Lerp(data[at * channels + 1], data[next * channels + 1], t) : left;
                stereo[2 * i] += left * gain;
                stereo[2 * i + 1] += right * gain;
                _frame += step;
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
