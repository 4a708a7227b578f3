using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Dialogs;

/// <summary>Builds the busy overlay that the main scene places under the view manager.</summary>
public static class BusyOverlay
{
    public static UploadView_App Build(Transform parent)
    {
        var world = parent.Object.World;
        var root = new SceneObject(world, "UploadView_App", parent);
        var spinner = new SceneObject(world, "Spinner", root.Transform);
        var view = root.AddComponent<UploadView_App>();
        view.self = spinner.Transform;
        return view;
    }
}
