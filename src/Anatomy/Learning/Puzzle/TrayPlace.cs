using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Learning.Puzzle;

/// <summary>
/// Where the tray stands: low in the view, in front of the camera, small enough that the widest tray of five pieces
/// fits across a portrait screen, clear of the model above it and the labels at the top.
/// </summary>
public static class TrayPlace
{
    /// <summary>Distance in front of the camera, in world units.</summary>
    public const float Depth = 2;

    /// <summary>The tray's slots span x from -3.45 to 2.55, plus half a piece either side.</summary>
    private const float HalfWidth = 3.5f;
    private const float Centre = -0.45f;

    /// <summary>Share of the screen's half-height below the middle.</summary>
    private const float Low = 0.72f;

    public static Transform Create(Camera camera)
    {
        var o = new SceneObject(camera.World, ResolutionManager.ParentName, camera.Transform);
        Place(o.Transform, camera);
        return o.Transform;
    }

    /// <summary>Fits the tray to the camera's view; the narrow side of the screen bounds it.</summary>
    public static void Place(Transform tray, Camera camera)
    {
        var halfHeight = Depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var halfWidth = halfHeight * MathF.Min(camera.Aspect, 1);
        var scale = 0.9f * halfWidth / HalfWidth;
        tray.LocalScale = new Vector3(scale);
        tray.LocalRotation = Quaternion.Identity;
        tray.LocalPosition = new Vector3(-Centre * scale, -Low * halfHeight, Depth);
    }
}
