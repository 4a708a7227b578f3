/*
 * Builds a centred card with a heading, a progress bar and a step line, over a page-coloured fill.
 * Build creates the tree and hands the step text and bar to the component; Show then writes to
 * those two, and Step and Done read back from them.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Desktop.Host;

/// <summary>What the window shows while the course it will serve is written and packed, before the shelf.</summary>
public sealed class PreparingScreen : Component
{
    /// <summary>
    /// Null until Build assigns it after the view exists, so a component made any other way throws
    /// in Show or Step.
    /// </summary>
    private Text _step = null!;
    private ProgressBar _bar = null!;

    public string Step => _step.Value;

    public float Done => _bar.Value;

    /// <summary>
    /// The card's height sums padding, rows and gaps: 22 + 24 + 14 + 6 + 14 + 20 + 20 = 120; change
    /// it with them.
    /// </summary>
    public static PreparingScreen Build(World world, string heading)
    {
        using var _ = world.Building();
        var title = HomeScreen.Title();
        var head = Label(heading, T.Large, bold: true, align: Align.Center).Size(height: 24);
        var bar = ProgressBar();
        var step = Label("", T.Body, T.TextSecondary, align: Align.Center).Named("Step").Size(height: 20);
        var card = Card(Column(14, head, bar.Track, step).Pad(24, 22, 24, 20));
        card.At(Anchor.Center, 300, 22 + 24 + 14 + 6 + 14 + 20 + 20);
        var screen = View("Preparing", HomeScreen.Layer, Fill(T.Page), title, card).With<PreparingScreen>();
        screen._step = step;
        screen._bar = bar;
        return screen;
    }

    public void Show(string step, float done)
    {
        _step.Value = step;
        _bar.Value = done;
    }
}
