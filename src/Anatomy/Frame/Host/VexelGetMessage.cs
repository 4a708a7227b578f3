using System.Collections;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Host;

/// <summary>
/// Receives host commands and queues them for the app manager. In the boot scene it also reports progress 0 and loads
/// the main scene after one fixed step.
/// </summary>
public sealed class VexelGetMessage : Component
{
    public const int MainScene = 1;

    /// <summary>Scene value: set on the boot scene's receiver, off on the main scene's.</summary>
    public bool LoadsMainScene { get; set; }

    public void MobileToVexel(string text) => AppData.Instance.Enqueue(text);

    protected override void OnFirstFrame()
    {
        if (!LoadsMainScene)
            return;
        // Sent directly: the rising-value rule belongs to the app manager, which does not exist yet.
        HostLink
            .Of(World)
            .VexelToMobile(
                World,
                new AppManager.SendMessage<AppManager.SendProgressData>(
                    "progress",
                    new AppManager.SendProgressData { progress = 0 }
                )
            );
        StartRoutine(LoadMain());
    }

    private IEnumerator LoadMain()
    {
        yield return Wait.FixedStep;
        World.Scenes.Load(MainScene);
    }
}
