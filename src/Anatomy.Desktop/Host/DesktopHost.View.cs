using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;

namespace Anatomy.Desktop.Host;

public sealed partial class DesktopHost
{
    private bool _viewOpened;

    /// <summary>
    /// Runs the first-open steps (the content update), then opens one view by its template path, handing a view
    /// with a model its empty model. The shelf stays away; the view's own close leads back to it.
    /// </summary>
    public void OpenView(string path)
    {
        InModule = true;
        _viewOpened = false;
        _openName = path;
        Home.Object.SetActive(false);
        Overlay.StartRoutine(OpenViewSteps(path));
    }

    private IEnumerator OpenViewSteps(string path)
    {
        // The main scene, with the app and view managers, comes a frame after the boot scene.
        while (AppManager.Current is null || UIManager.Current is null)
            yield return null;
        yield return AppManager.Current.ResoureCheckUpdate();
        UIManager.Current.Open(path, onComplete: ViewModels.OpenWithEmptyModel);
        // No model is opened this way, so no progress of 100 will take the bar down; later fetches of the view's
        // own content report progress too, and must not bring it back.
        Overlay.HideProgress();
        _viewOpened = true;
    }
}
