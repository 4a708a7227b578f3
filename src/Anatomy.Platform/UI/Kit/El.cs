using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Kit;

/// <summary>A built piece of UI handed to a parent builder: any component or object of it will do.</summary>
public readonly struct El
{
    public RectTransform Rect { get; }

    private El(RectTransform rect) => Rect = rect;

    public static implicit operator El(Component c) => new((RectTransform)c.Object.Transform);

    public static implicit operator El(SceneObject o) => new((RectTransform)o.Transform);

    public static implicit operator El(RectTransform r) => new(r);
}
