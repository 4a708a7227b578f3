/*
 * Extension methods that get a component or add a missing one, and change only the X of a
 * position.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;

namespace Anatomy.Frame.Utility;

public static partial class VexelExtension
{
    public static T GetOrAddComponent<T>(this SceneObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static void AddPositionX(this Transform transform, float delta) =>
        transform.Position += new System.Numerics.Vector3(delta, 0, 0);

    /// <summary>
    /// The copy made by "with" keeps Y, and assigning it back applies the change.
    /// </summary>
    public static void SetAnchoredPositionX(this RectTransform rect, float value) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
}
