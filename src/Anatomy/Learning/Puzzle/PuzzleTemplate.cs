/*
 * Builds the puzzle screen's object tree in code and hands its live controls to a PuzzleView.
 * Register ties Build to the view's path and hooks scene loading, so that the puzzle manager
 * exists wherever a model viewer does. Build makes the bar, the three figures and the hint first,
 * because the PuzzleView fields are filled from those same objects before the canvas is mounted
 * under the parent.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using Anatomy.Viewer;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Learning.Puzzle;

/// <summary>The puzzle screen: back and the difficulty on top, a card with the clock and the counters below it.</summary>
public static class PuzzleTemplate
{
    /// <summary>Registers the template; a scene with the model viewer gets the puzzle's manager, listening to it.</summary>
    public static void Register(World world)
    {
        world.Templates.Register<PuzzleView>(PuzzleView.Path, Build);
        world.Scenes.Loaded += scene =>
        {
            // Instance is read only for its effect and the result is dropped; scenes without a
            // viewer are left without a manager.
            if (ModelController.Current is not null)
                _ = ResolutionManager.Instance;
        };
    }

    public static SceneObject Build(Transform? parent)
    {
        using var _ = World.Current.Building();
        var back = BackButton();
        var bar = Bar("", back);
        // Takes the first Text found inside the bar as the title, so a Text placed ahead of it
        // would receive the difficulty's name instead.
        var title = bar.Object.GetComponentInChildren<Text>()!;
        var time = Figure("用时", "00:00:00", out var timeValue);
        var total = Figure("已完成", "0/0", out var totalValue);
        var errors = Figure("错误", "0", out var errorValue);
        errorValue.Color = Rgba.Hex("#F5483B");
        var card = Card(Third(time, 0), Third(total, 1), Third(errors, 2)).Named("Figures");
        // PuzzleView finds the hint by the name "Hint" directly under this canvas; renaming or
        // nesting it would stop the view from showing and hiding it.
        var canvas = View(
            PuzzleView.Path,
            0,
            Fill(Rgba.Clear, bar.Stretch()).Named("Top").Band(T.BarHeight, offset: 40),
            card.Band(64, offset: 92, inset: T.Margin),
            // Under the tray, clear of the body's head.
            Label("把上方的结构拖到模型上它的位置", T.Body, T.TextSecondary, align: Align.Center)
                .Named("Hint")
                .Band(20, top: false, offset: 28)
        );
        return canvas
            .With<PuzzleView>(v =>
            {
                v.backBtn = back;
                v.titleLabel = title;
                v.timeLabel = timeValue;
                v.totalNumLabel = totalValue;
                v.errorNumLabel = errorValue;
            })
            .Mount(parent);
    }

    /// <summary>The figure in the i-th third of the card's width.</summary>
    private static Image Third(Image figure, int i)
    {
        // The anchors carry the horizontal split: i = 1 spans 1/3 to 2/3 of the card. SizeDelta
        // then adds nothing to the width and takes 16 off the height, so a figure in the 64-high
        // card is 48 high.
        var rt = (RectTransform)figure.Object.Transform;
        rt.AnchorMin = new System.Numerics.Vector2(i / 3f, 0);
        rt.AnchorMax = new System.Numerics.Vector2((i + 1) / 3f, 1);
        rt.SizeDelta = new System.Numerics.Vector2(0, -16);
        rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        return figure;
    }

    /// <summary>
    /// Stacks the value over its caption and returns the value's Text through shown, for the view
    /// to update. The bands need 2 + 26 + 16 + 2 = 46 units, which fits the 48 that Third leaves.
    /// </summary>
    private static Image Figure(string caption, string value, out Text shown)
    {
        shown = Label(value, T.Title, bold: true, align: Align.Center).Named(caption + "Value");
        var name = Label(caption, T.Small, T.TextSecondary, align: Align.Center);
        return Fill(Rgba.Clear, shown.Band(26, offset: 2), name.Band(16, top: false, offset: 2)).Named(caption);
    }
}
