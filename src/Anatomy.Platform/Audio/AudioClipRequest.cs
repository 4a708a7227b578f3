using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Audio;

/// <summary>A clip being decoded off the frame thread; yield it from a routine, then read <see cref="Clip"/>.</summary>
public sealed class AudioClipRequest : Wait
{
    internal AudioClipRequest(byte[] bytes, string name, World world) =>
        _ = Task.Run(() =>
        {
            AudioClip? clip = null;
            string? error = null;
            try
            {
                clip = AudioDecoder.Decode(bytes, name);
            }
            catch (InvalidDataException e)
            {
                error = e.Message;
            }
            world.Post(() =>
            {
                if (error is not null)
                    world.Log.Error($"Sound '{name}' not loaded: {error}");
                Clip = clip;
                IsDone = true;
                Completed?.Invoke(clip);
            });
        });

    public bool IsDone { get; private set; }

    /// <summary>The clip, or null when the bytes were no sound.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Raised on the frame thread with the clip or null.</summary>
    public event Action<AudioClip?>? Completed;

    internal override bool IsOver(Clock clock) => IsDone;
}
