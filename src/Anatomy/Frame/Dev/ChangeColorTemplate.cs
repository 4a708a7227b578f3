using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dev;

/// <summary>
/// The touch-ray bench: a card at the top that doubles in size once a touch off the interface hits a part. Its root
/// is the canvas; the bench sits on the card, so that the card is what grows.
/// </summary>
public static class ChangeColorTemplate
{
    public const string Path = nameof(ChangeColor);

    public static SceneObject Build(Transform? parent)
    {
        var card = Card(Label("点中模型后此卡片放大", T.Body, align: Align.Center));
        card.At(Anchor.Top, 180, 40, 0, -24);
        card.BlocksRays = false;
        var view = View(Path, 0, card);
        card.With<ChangeColor>();
        return view.Mount(parent);
    }
}
