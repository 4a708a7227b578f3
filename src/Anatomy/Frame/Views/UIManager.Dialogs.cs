/*
 * Opens the toast, either through the host or as an overlay, and puts the tip and option dialogs
 * on the view stack.
 */
using Anatomy.Frame.Dialogs.Hit;
using Anatomy.Frame.Dialogs.Option;
using Anatomy.Frame.Dialogs.Tip;
using Anatomy.Frame.Host;
using Anatomy.Frame.UI.CollectView;

namespace Anatomy.Frame.Views;

public sealed partial class UIManager
{
    /// <summary>The toast the learner sees is the host's.</summary>
    public void OpenHitView_App(string text) => AppManager.Instance.SendShowToast(text);

    /// <summary>The in-app toast at a sorting order of its own.</summary>
    public void OpenHitView_App(string text, int layer) =>
        OpenUI<HitView_App>(
            HitView_App.Path,
            EUILayer.Loading,
            v =>
            {
                v?.OpenView(text);
                // OpenUI has already set the order to Loading (260) when this callback runs, so
                // the caller's layer wins.
                ChangeUILayer(HitView_App.Path, layer);
            }
        );

    /// <summary>
    /// Being stacked, a tip whose path is still on the stack is refused with a warning.
    /// </summary>
    public void OpenTipView(CommonModel model, bool hide = false) =>
        OpenView<TipView_App, CommonModel>(TipView_App.Path, model, hide);

    public void OpenOptionView(OptionModel model, bool hide = false) =>
        OpenView<OptionView_App, OptionModel>(OptionView_App.Path, model, hide);
}
