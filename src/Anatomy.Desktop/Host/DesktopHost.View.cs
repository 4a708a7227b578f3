namespace Anatomy.Desktop.Host;

public sealed partial class DesktopHost
{
    private bool _viewOpened;

    /// <summary>
    /// Opens one view by its template path, handing a view with a model its empty model. The shelf stays away; going
    /// back from the view leads to it.
    /// </summary>
    public void OpenView(string path) =>
        OpenModuleView(path, ui => ui.Open(path, onComplete: ViewModels.OpenWithEmptyModel));
}
