/*
 * Extends the systematic browser with one button: BindEvent keeps the base wiring, close button
 * included, then makes enterModelBtn open the sectional screen.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Learning.Course.Browser;

/// <summary>The course browser of sectional anatomy, with a button into the sectional screen.</summary>
public sealed class SectionalAnatomyView : SystemAnatomyView_App
{
    /// <summary>
    /// Hides the base constant; SystemAnatomyView_App.Path still gives the base view's own path.
    /// </summary>
    public new const string Path = "SectionalAnatomyView_App";
    public const string SectionalScreen = Links.ModelScreen.SectionalScreen;

    public Button? enterModelBtn;

    public override void BindEvent()
    {
        base.BindEvent();
        enterModelBtn?.OnClick.AddListener(() =>
        {
            Log.Info("打开断层");
            UIManager.Instance.OpenView(SectionalScreen, new NoneData(), hide: true);
        });
    }
}
