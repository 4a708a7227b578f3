namespace Anatomy.Frame.Audio;

/// <summary>The callbacks of one channel; all optional.</summary>
public sealed class AudioEvents
{
    /// <summary>A clip was set; its length in seconds.</summary>
    public Action<float>? onAudioLoad;

    /// <summary>Position while playing and after a seek: fraction and seconds.</summary>
    public Action<float, float>? onAudioUpdate;

    public Action? onAudioPlay;
    public Action? onAudioPause;

    /// <summary>The clip ran to its end.</summary>
    public Action? onAudioStop;
}
