using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dialogs.Hit;

/// <summary>A dark pill near the bottom that lets touches through.</summary>
public static class HitViewTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var text = Label("", T.Body, Rgba.White, align: Align.Center).Named("Content");
        text.Fill(16, 0, 16, 0);
        var pill = Fill(T.Dark.WithAlpha(0.88f), text);
        pill.CornerRadius = 18;
        pill.BlocksRays = false;
        pill.At(Anchor.Bottom, 280, 36, 0, 120);
        var view = View(HitView_App.Path, 0, pill);
        // Unseen until it is given a text, so an open without one shows no empty pill.
        var group = view.With<CanvasGroup>(g => g.Alpha = 0);
        return view.With<HitView_App>(v =>
            {
                v.Content = text;
                v.CanvasGroup = group;
            })
            .Mount(parent);
    }
}
