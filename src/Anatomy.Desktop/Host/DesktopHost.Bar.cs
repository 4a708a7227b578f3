using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Browser.UI.AnatomyView.RegionalAnatomy;
using Anatomy.Learning.Course.Exam;
using Anatomy.Learning.Course.Favourites;

namespace Anatomy.Desktop.Host;

public sealed partial class DesktopHost
{
    private FirstViewReturn _return = null!;

    /// <summary>The bottom bar's ways into the module, and the way back from the first view.</summary>
    private void WireBar()
    {
        _return = Overlay.Object.AddComponent<FirstViewReturn>();
        _return.Returned = () =>
        {
            Commands.ClearCache();
            ShowHome();
        };
        Home.Bar.Chosen += OnTab;
    }

    private void OnTab(HomeTab tab)
    {
        switch (tab)
        {
            case HomeTab.Courses when Home.Product is { } p:
                var path = BrowserOf(p);
                OpenModuleView(p.Name, ui => ui.OpenView(path, new AnatomyModel(p.Id), hide: true));
                break;
            case HomeTab.Favourites:
                OpenModuleView("收藏", ui => ui.OpenView(CollectView_App.Path, new NoneData(), hide: true));
                break;
            case HomeTab.Exams:
                OpenModuleView("考试", _ => ExamWindow.Open());
                break;
        }
    }

    /// <summary>A sectional courseware is its slices: it opens the sectional screen, as the course browser does.</summary>
    private void OpenSlices(ShelfWare w) =>
        OpenModuleView(
            w.Name,
            ui =>
            {
                GlobalVariableManager.Instance.SetInterfaceType(InterfaceType.SectionalAnatomy);
                ui.OpenView(SectionalAnatomyView.SectionalScreen, new NoneData(), hide: true);
            }
        );

    private static InterfaceType Module(ShelfProduct p) => (InterfaceType)p.Type;

    private static string BrowserOf(ShelfProduct p) =>
        Module(p) switch
        {
            InterfaceType.RegionalAnatomy => RegionalAnatomyView_App.Path,
            InterfaceType.SectionalAnatomy => SectionalAnatomyView.Path,
            _ => SystemAnatomyView_App.Path,
        };

    /// <summary>
    /// Runs the first-open steps (the content update), then opens a module view; going back from it brings the shelf
    /// back.
    /// </summary>
    private void OpenModuleView(string name, Action<UIManager> open)
    {
        InModule = true;
        _viewOpened = false;
        _openName = name;
        Home.Object.SetActive(false);
        Overlay.StartRoutine(OpenModuleSteps(open));
    }

    private IEnumerator OpenModuleSteps(Action<UIManager> open)
    {
        // The main scene, with the app and view managers, comes a frame after the boot scene.
        while (AppManager.Current is null || UIManager.Current is null)
            yield return null;
        yield return AppManager.Current.ResoureCheckUpdate();
        open(UIManager.Current);
        // No model is opened this way, so no progress of 100 will take the bar down; later fetches of the view's
        // own content report progress too, and must not bring it back.
        Overlay.HideProgress();
        _viewOpened = true;
        _return.Watching = true;
    }
}
