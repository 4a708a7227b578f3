/*
 * Ties the path of each frame dialog to its view type and build method in the world's template
 * registry, so that a dialog can be made from its path alone. Register has to run before the first
 * of these paths is looked up.
 */
using Anatomy.Frame.Dialogs.CommonTip;
using Anatomy.Frame.Dialogs.Hit;
using Anatomy.Frame.Dialogs.Input;
using Anatomy.Frame.Dialogs.Option;
using Anatomy.Frame.Dialogs.Tip;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Dialogs;

/// <summary>Registers the frame's dialog templates under their paths.</summary>
public static class FrameTemplates
{
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register<TipView_App>(TipView_App.Path, TipViewTemplate.Build);
        t.Register<OptionView_App>(OptionView_App.Path, OptionViewTemplate.Build);
        t.Register<InputView_App>(InputView_App.Path, InputViewTemplate.Build);
        t.Register<HitView_App>(HitView_App.Path, HitViewTemplate.Build);
        t.Register<CommonTipView>(CommonTipView.Path, CommonTipViewTemplate.Build);
    }
}
