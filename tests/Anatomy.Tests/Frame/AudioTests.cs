using System.Globalization;
using System.Numerics;
using Anatomy.Frame.Audio;
using Anatomy.Platform.Audio;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Frame;

public class AudioTests
{
    public static AudioClip Clip(float seconds, string name = "tone") =>
        new(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Fact]
    public void Idle_channels_are_reused_and_new_ones_made_when_all_play()
    {
        using var m = new HostedModule();
        var audio = AudioManager.Instance;
        var stopped = 0;
        Assert.Equal(2, audio.PlayAudio(Clip(0.25f)));
        Assert.Equal(3, audio.PlayAudio(Clip(5)));
        audio.Events(2)!.onAudioStop = () => stopped++;
        m.Step(30);
        Assert.Equal(1, stopped);
        Assert.Equal([3], audio.Playing);
        Assert.Equal(2, audio.PlayAudio(Clip(1)));
        Assert.Equal(0, audio.Source(2)!.Time);
        Assert.Equal(
            -1,
            audio.GetSourceIndex(new Anatomy.Platform.Scene.SceneObject(m.World, "x").AddComponent<AudioSource>())
        );
    }

    [Fact]
    public void Pausing_reports_once_and_a_finished_clip_restarts_from_the_start()
    {
        using var m = new HostedModule();
        var audio = AudioManager.Instance;
        var log = new List<string>();
        var events = audio.ExplanatoryEvents;
        events.onAudioLoad = l => log.Add("load " + l.ToString(CultureInfo.InvariantCulture));
        events.onAudioPlay = () => log.Add("play");
        events.onAudioPause = () => log.Add("pause");
        events.onAudioStop = () => log.Add("stop");
        audio.PlayExplanatory(Clip(0.5f));
        audio.SetExplanatoryPlay(false);
        audio.SetExplanatoryPlay(false);
        audio.SetExplanatoryPlay(true);
        m.Step(40);
        audio.SetExplanatoryPlay(true);
        Assert.Equal(["load 0.5", "play", "pause", "play", "stop", "play"], log);
        Assert.True(audio.ExplanatorySource.IsPlaying);
        Assert.True(audio.ExplanatorySource.Time < 0.1f);
    }

    [Fact]
    public void Seeking_clamps_and_reports_the_position()
    {
        using var m = new HostedModule();
        var audio = AudioManager.Instance;
        (float f, float s) last = default;
        audio.ExplanatoryEvents.onAudioUpdate = (f, s) => last = (f, s);
        audio.PlayExplanatory(Clip(2));
        audio.SetAudioProgress(1.5f, AudioManager.Explanatory);
        Assert.Equal((1f, 2f), last);
        audio.SetExplanatoryProgress(0.25f);
        m.Step(1);
        Assert.Equal(0.25f, last.f, 0.02f);
    }

    [Fact]
    public void A_held_progress_slider_pauses_seeks_and_plays_on_and_leaves_a_paused_channel_paused()
    {
        using var m = new HostedModule();
        var ui = new UiDriver(m.World);
        var audio = AudioManager.Instance;
        audio.PlayExplanatory(Clip(4));
        var slider = Ui.Slider();
        Ui.View("Player", 5000, slider);
        slider.At(Anchor.Center, 300, 44);
        audio.AddProgressSliderEvent(slider, AudioManager.Explanatory);
        audio.AddProgressSliderEvent(Ui.Slider(), 99);
        var bar = slider.Rect.ScreenRect();
        var from = new Vector2(bar.X + 2, bar.Center.Y);
        var to = new Vector2(bar.Center.X, bar.Center.Y);

        ui.Drag(from, to, release: false);
        Assert.False(audio.ExplanatorySource.IsPlaying);
        Assert.Equal(2, audio.ExplanatorySource.Time, 0.15f);
        ui.Release(to);
        Assert.True(audio.ExplanatorySource.IsPlaying);

        audio.SetExplanatoryPlay(false);
        ui.Tap(from);
        Assert.False(audio.ExplanatorySource.IsPlaying);
    }

    [Fact]
    public void A_sound_file_loads_once_and_a_missing_one_is_logged()
    {
        using var m = new HostedModule();
        var audio = AudioManager.Instance;
        var path = Path.Combine(Path.GetTempPath(), "frame-audio-" + Guid.NewGuid().ToString("N") + ".wav");
        File.WriteAllBytes(path, Wav(1));
        try
        {
            var loads = 0;
            audio.ExplanatoryEvents.onAudioLoad = _ => loads++;
            audio.PlayExplanatory(path, false, false);
            m.StepUntil(() => audio.ExplanatorySource.IsPlaying);
            audio.PlayExplanatory(path, false, false);
            m.Step(5);
            Assert.Equal(1, loads);

            audio.PlayAudio(path + ".missing", false, false, 1);
            m.StepUntil(() =>
                m.Lines(Anatomy.Platform.Logging.LogLevel.Error)
                    .Any(l => l.StartsWith("uwrERROR:", StringComparison.Ordinal))
            );
            Assert.Equal(1, loads);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] Wav(float seconds)
    {
        const int rate = 8000;
        var n = (int)(rate * seconds);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + n * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(n * 2);
        for (var i = 0; i < n; i++)
            w.Write((short)0);
        w.Flush();
        return ms.ToArray();
    }
}
