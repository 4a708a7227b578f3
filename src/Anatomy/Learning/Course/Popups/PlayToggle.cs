/*
 * Makes the play and pause switch and keeps its two signs in step with its value. A user's tap
 * raises OnValueChanged, whose listener switches the play sign; Show changes the value silently,
 * so that listener doesn't run and Show switches the play sign itself.
 */
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Learning.Course.Popups;

/// <summary>The players' play and pause switch: the play sign while off, the pause sign while on.</summary>
public static class PlayToggle
{
    public static Toggle Build()
    {
        var play = Glyph(I.Play, 30, T.Accent).Named("Play");
        var pause = Glyph(I.Pause, 30, T.Accent).Named("Pause");
        var hit = Fill(Rgba.Clear, play, pause).Named("PlayPause");
        play.At(Anchor.Center, 30, 30);
        pause.At(Anchor.Center, 30, 30);
        hit.Size(T.Touch, T.Touch);
        var toggle = hit.With<Toggle>(t =>
        {
            t.Tinted = play;
            t.Checkmark = pause;
        });
        // Only the play sign needs this listener; the pause sign is the toggle's Checkmark.
        toggle.OnValueChanged.AddListener(on => play.Enabled = !on);
        pause.Enabled = false;
        return toggle;
    }

    /// <summary>Shows the playing state without raising the switch's change.</summary>
    public static void Show(Toggle? toggle, bool playing)
    {
        if (toggle is null)
            return;
        // Notifying here would send a state the player has just reported back to it as a new
        // command.
        toggle.SetIsOnWithoutNotify(playing);
        if (toggle.Tinted is { } background)
            background.Enabled = !playing;
    }
}
