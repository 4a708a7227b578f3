using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;

namespace Anatomy.Scenes;

/// <summary>Scene 0: only the receiver that reports progress 0, queues commands and loads the main scene.</summary>
public static class BootScene
{
    public const int Index = 0;

    public static void Build(World world) =>
        new SceneObject(world, HostInbox.ReceiverName).AddComponent<VexelGetMessage>().LoadsMainScene = true;
}
