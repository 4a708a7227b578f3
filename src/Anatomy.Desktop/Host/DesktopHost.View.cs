using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;

namespace Anatomy.Desktop.Host;

public sealed partial class DesktopHost
{
    private bool _viewOpened;

    /// <summary>The update-then-open steps of a module view under way; back stops them, so nothing opens later.</summary>
    private Anatomy.Platform.Routines.Routine? _moduleSteps;

    /// <summary>Why the view asked for alone could not open; the run then ends.</summary>
    public string? Refused { get; private set; }

    /// <summary>
    /// Opens one view by its template path, handing a view with a model its empty model. The shelf stays away; going
    /// back from the view leads to it. A view that shows only over another screen is refused with one line.
    /// </summary>
    public void OpenView(string path) =>
        OpenModuleView(
            path,
            ui =>
            {
                ui.Open(path, onComplete: ViewModels.OpenWithEmptyModel);
                Overlay.StartRoutine(CheckShown(ui, path));
            }
        );

    private IEnumerator CheckShown(UIManager ui, string path)
    {
        // A view hands over or closes within a frame or two.
        yield return null;
        yield return null;
        if (ui.Get(path) is { ActiveInTree: true })
            yield break;
        Refused = $"anatomy: the view '{path}' shows only over another screen; it cannot open alone";
        Console.Error.WriteLine(Refused);
        AppHooks.Of(_world).Quit?.Invoke();
    }
}
