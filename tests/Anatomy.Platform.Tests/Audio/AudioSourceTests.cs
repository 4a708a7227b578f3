/*
 * Plays a one-second clip from a scene object and checks its position, state and mixed output.
 * Time moves only when a test calls World.Step, so positions are exact without waiting for real
 * playback. The mixer tests take the world's mixer from AudioMixer.Of and either pull samples from
 * it directly or try to open a device. xUnit builds the class anew for each test, so the world and
 * source are never shared between tests.
 */
using Anatomy.Platform.Audio;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly World _world = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _world.Log.Sink = null;
        _source = new SceneObject(_world, "channel").AddComponent<AudioSource>();
        // One second at 8 kHz, every sample 0.5.
        _source.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 8000).ToArray(), 1, 8000);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Position_follows_the_hand_stepped_clock_through_pause_seek_and_end()
    {
        _source.Play();
        _world.Step(0.25f);
        Assert.Equal(0.25f, _source.Time, 1e-3f);
        _source.Pause();
        _world.Step(0.25f);
        Assert.Equal((false, true, 0.25f), (_source.IsPlaying, _source.IsPaused, MathF.Round(_source.Time, 3)));
        _source.Resume();
        _source.Time = 0.9f;
        _world.Step(0.05f);
        Assert.Equal(0.95f, _source.Time, 1e-3f);
        // 0.95 + 0.1 passes the one-second end, so the source stops and rewinds to 0, from where
        // the next Play starts.
        _world.Step(0.1f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        _source.Play();
        _world.Step(0.1f);
        Assert.Equal(0.1f, _source.Time, 1e-3f);
    }

    [Fact]
    public void A_looping_source_wraps_and_a_seek_past_the_end_plays_from_the_start()
    {
        _source.Loop = true;
        _source.Play();
        // 1.25 s into a one-second loop leaves 0.25 s.
        _world.Step(1.25f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.25f, _source.Time, 1e-3f);
        _source.Stop();
        // A seek is clamped to the clip's length, here 1 s; Play from that end position starts
        // over at 0.
        _source.Time = 5f;
        Assert.Equal(1f, _source.Time);
        _source.Play();
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void The_mix_applies_volume_and_mute()
    {
        var mixer = AudioMixer.Of(_world);
        var buffer = new float[8];
        _source.Volume = 0.5f;
        _source.Play();
        mixer.Mix(buffer);
        // Sample 0.5 times volume 0.5 gives 0.25.
        Assert.All(buffer, s => Assert.Equal(0.25f, s, 1e-6f));
        _source.Mute = true;
        // The buffer still holds 0.25 from the first mix, so zeros here also show that Mix
        // overwrites what it is given.
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        _source.Volume = 3f;
        Assert.Equal(1f, _source.Volume);
    }

    [Fact]
    public void Without_a_sound_device_it_is_silent_and_no_error()
    {
        // The hint must be set before OpenDevice, since SDL picks its driver when audio starts up.
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        var mixer = AudioMixer.Of(_world);
        Assert.False(mixer.OpenDevice());
        Assert.False(mixer.HasDevice);
        Assert.DoesNotContain(_world.Log.Recent, e => e.Level >= LogLevel.Error);
        _source.Play();
        _world.Step(0.5f);
        Assert.Equal(0.5f, _source.Time, 1e-3f);
    }
}
