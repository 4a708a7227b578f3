using Anatomy.Frame.Audio;
using Anatomy.Frame.Dialogs.Upload;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Server;
using Anatomy.Viewer.Loading;

namespace Anatomy.Scenes;

/// <summary>
/// Scene 1: the app manager, the audio channels, the viewer's camera rig and controller, the view manager with its busy overlay, and a receiver so that host commands are always
/// queued and dispatched one a frame.
/// </summary>
public static class MainScene
{
    public const int Index = 1;

    public static void Build(World world)
    {
        new SceneObject(world, HostInbox.ReceiverName).AddComponent<VexelGetMessage>();
        new SceneObject(world, nameof(AppManager)).AddComponent<AppManager>();
        new SceneObject(world, nameof(AudioManager)).AddComponent<AudioManager>();
        ViewerObjects.Build(world);
        var ui = new SceneObject(world, nameof(UIManager)).AddComponent<UIManager>();
        ui.m_UploadView = BusyOverlay.Build(ui.Root);
        BundleModels.Install(world);
        ServerHooks.Install(world);
        Frame.Dev.DevTemplates.Install(world);
    }
}
