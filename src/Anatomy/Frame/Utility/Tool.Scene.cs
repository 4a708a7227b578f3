using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Utility;

public static partial class Tool
{
    /// <summary>The world point under a screen point, at the depth of the transform as the main camera sees it.</summary>
    public static Vector3 SceneToWord(Transform transform, Vector3 screenPoint)
    {
        var camera =
            Camera.MainOf(transform.Object.World)
            ?? throw new InvalidOperationException("The scene has no main camera.");
        var depth = camera.ToScreen(transform.Position).Z;
        return camera.FromScreen(new Vector3(screenPoint.X, screenPoint.Y, depth));
    }

    /// <summary>
    /// The box around a model's renderers as if it stood at the origin unturned at scale 1, so that its size does not
    /// depend on where it is shown.
    /// </summary>
    public static void GetModelSize(Transform transform, out Vector3 varSize, out Vector3 varCenter)
    {
        var (position, rotation, scale) = (transform.Position, transform.Rotation, transform.LocalScale);
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        var boxes = Renderers(transform).Select(r => r.Bounds).ToList();
        var box = new Bounds(
            boxes.Count == 0 ? Vector3.Zero : boxes.Aggregate(Vector3.Zero, (s, b) => s + b.Center) / boxes.Count,
            Vector3.Zero
        );
        foreach (var b in boxes)
            box.Encapsulate(b);
        transform.Position = position;
        transform.Rotation = rotation;
        transform.LocalScale = scale;
        varSize = box.Size;
        varCenter = box.Center;
    }

    /// <summary>The centre of a model where it stands, and in <paramref name="disZ"/> its largest extent.</summary>
    public static Vector3 GetModelSize(Transform transform, out float disZ)
    {
        var renderers = Renderers(transform);
        Vector3 size;
        Vector3 centre;
        switch (renderers.Count)
        {
            case 0:
                disZ = 0;
                return Vector3.Zero;
            case 1:
                size = (renderers[0] as MeshRenderer)?.Mesh?.Bounds.Size ?? Vector3.Zero;
                centre = renderers[0].Transform.Position;
                break;
            default:
                var box = new Bounds(renderers[0].Transform.Position, Vector3.Zero);
                foreach (var r in renderers)
                    box.Encapsulate(r.Transform.Position);
                (size, centre) = (box.Size, box.Center);
                break;
        }
        disZ = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return centre;
    }

    private static List<Drawable> Renderers(Transform transform) =>
        [.. transform.Object.GetComponentsInChildren<Drawable>(true).Distinct()];
}
