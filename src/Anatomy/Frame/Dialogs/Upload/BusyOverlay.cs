using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Dialogs.Upload;

/// <summary>The busy overlay the main scene places under the view manager: a soft scrim that takes every touch, and a turning arc on a card.</summary>
public static class BusyOverlay
{
    public static UploadView_App Build(Transform parent)
    {
        var arc = Glyph("M12,2 A10,10 0 1 1 2,12 L4.5,12 A7.5,7.5 0 1 0 12,4.5 Z", 40, T.Accent);
        arc.At(Anchor.Center, 40, 40);
        var card = Card(arc);
        card.At(Anchor.Center, 88, 88);
        var canvas = View("UploadView_App", (int)EUILayer.Loading, Fill(T.Scrim.WithAlpha(0.2f), card));
        var view = canvas.With<UploadView_App>(v =>
        {
            v.self = arc;
            v.rotationSpeed = 360;
        });
        canvas.Mount(parent);
        return view;
    }
}
