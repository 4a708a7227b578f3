using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Audio;

/// <summary>
/// Mixes a world's playing sources into stereo floats. With an open sound device the device pulls the mix; without
/// one the mixer consumes the same amount each frame by the clock, so positions and endings behave alike.
/// </summary>
public sealed class AudioMixer : IFrameSystem, IDisposable
{
    public const int Rate = 48_000;

    private readonly List<AudioSource> _sources = [];
    private readonly World _world;
    private SdlAudioOutput? _device;
    private float[] _scratch = [];

    private AudioMixer(World world) => _world = world;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Whether a sound device takes the mix; false means silence.</summary>
    public bool HasDevice => _device is not null;

    public static AudioMixer Of(World world) =>
        world.Static(() =>
        {
            var mixer = new AudioMixer(world);
            world.AddSystem(mixer);
            return mixer;
        });

    /// <summary>
    /// Opens the default sound device. Without one the module stays silent and this says so in one info line; it is
    /// no error.
    /// </summary>
    public bool OpenDevice()
    {
        if (_device is not null)
            return true;
        _device = SdlAudioOutput.TryOpen(this, out var why);
        if (_device is null)
            _world.Log.Info($"No sound device ({why}); sound is silent.");
        return _device is not null;
    }

    /// <summary>Fills an interleaved stereo buffer with the next samples of every playing source.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_sources)
            foreach (var s in _sources)
                s.MixInto(stereo, Rate);
        foreach (ref var x in stereo)
            x = Math.Clamp(x, -1f, 1f);
    }

    void IFrameSystem.Run(World world)
    {
        if (_device is not null)
            return;
        var frames = (int)Math.Round(world.Clock.RealDeltaTime * (double)Rate);
        if (frames <= 0)
            return;
        if (_scratch.Length < frames * 2)
            _scratch = new float[frames * 2];
        Mix(_scratch.AsSpan(0, frames * 2));
    }

    internal void Add(AudioSource source)
    {
        lock (_sources)
            if (!_sources.Contains(source))
                _sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        lock (_sources)
            _sources.Remove(source);
    }

    public void Dispose()
    {
        _device?.Dispose();
        _device = null;
    }
}
