using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dialogs.CommonTip;

/// <summary>A small dark pill in the middle of the screen.</summary>
public static class CommonTipViewTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var label = Label("", T.Body, Rgba.White, align: Align.Center);
        var tag = Fill(T.Dark.WithAlpha(0.88f), label);
        // Round at its ends, as the other notices are.
        tag.CornerRadius = 16;
        tag.BlocksRays = false;
        tag.At(Anchor.Center, 92, 32);
        var view = View(CommonTipView.Path, 0, tag);
        return view.With<CommonTipView>(v =>
            {
                v.rect = tag.Rect;
                v.tipLabel = label;
            })
            .Mount(parent);
    }
}
