using System.Numerics;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Input;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Camera;

namespace Anatomy.Frame.Dev;

/// <summary>A bench for touch rays: a single touch that begins off the interface and hits any collider doubles this object.</summary>
public sealed class ChangeColor : Component
{
    protected override void OnFrame()
    {
        var input = Input.Of(World);
        if (input.FingerCount != 1 || input.Finger(0).Phase != TouchPhase.Began)
            return;
        if (InputManager.Instance.IsPointerOverUI() || CameraController.Current?.MainCamera is not { } camera)
            return;
        var ray = camera.RayAtScreen(new Vector3(input.MousePosition, 0));
        if (Physics.CastRay(World, ray, out _, Physics.Infinity))
            Transform.LocalScale = new Vector3(2);
    }
}
