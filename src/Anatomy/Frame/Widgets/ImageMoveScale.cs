using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// Sets its image's scale and offset each frame from the frame time: the faster the speeds, the nearer to twice the
/// size and one unit up and right. The values are set anew each frame, not added up.
/// </summary>
public sealed class ImageMoveScale : Component
{
    public float scaleSpeed = 1;
    public float moveSpeed = 1;
    public Image? image;
    public RectTransform? rect;

    protected override void OnFirstFrame()
    {
        image = GetComponent<Image>();
        rect = Transform as RectTransform;
    }

    protected override void OnFrame()
    {
        if (rect is null)
            return;
        var dt = World.Clock.DeltaTime;
        var a = float.Lerp(1, 2, Math.Clamp(scaleSpeed * dt, 0, 1));
        var b = float.Lerp(0, 1, Math.Clamp(moveSpeed * dt, 0, 1));
        rect.LocalScale = new Vector3(a, a, 1);
        rect.LocalPosition = new Vector3(b, b, 0);
    }
}
