using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Scenes;

/// <summary>The viewer's objects in the main scene: the orbit target, the main camera with its background camera, the controller.</summary>
public static class ViewerObjects
{
    /// <summary>Builds the rig unless the world already has a main camera and a controller kept from before.</summary>
    public static void Build(World world)
    {
        if (world.FirstTagged(Camera.MainCameraTag) is not null && ModelController.Current is not null)
            return;
        _ = new SceneObject(world, "CameraTarget") { Tag = CameraController.TargetTag };
        var eye = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 0, -5);
        eye.AddComponent<Camera>();
        eye.AddComponent<CameraController>();
        // The background camera only clears behind the narrowed main camera; it draws nothing itself.
        var background = new SceneObject(world, CameraController.BgCameraName, eye.Transform).AddComponent<Camera>();
        background.Depth = -1;
        background.SeesLayers = LayerMask.None;
        new SceneObject(world, nameof(ModelController)).AddComponent<ModelController>();
    }
}
