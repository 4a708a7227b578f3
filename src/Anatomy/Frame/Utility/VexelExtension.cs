using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Utility;

public static partial class VexelExtension
{
    public static T GetOrAddComponent<T>(this SceneObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static void AddPositionX(this Transform transform, float delta) =>
        transform.Position += new System.Numerics.Vector3(delta, 0, 0);
}
