using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;

namespace Anatomy.Frame.Widgets;

/// <summary>Ties its canvas to the UI camera whenever enabled; without a canvas or a camera it leaves things be.</summary>
public sealed class SetCanvasMode : Component
{
    public RenderMode RenderMode = RenderMode.ScreenSpaceCamera;
    public Camera? uiCamera;

    /// <summary>The set camera, else the view manager's, else the one tagged "UICamera"; kept once found.</summary>
    public Camera? UiCamera =>
        uiCamera ??= UIManager.Current?.UICamera ?? World.FirstTagged("UICamera")?.GetComponent<Camera>();

    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is not { } canvas || UiCamera is not { } camera)
            return;
        canvas.RenderMode = RenderMode;
        canvas.Camera = camera;
    }
}
