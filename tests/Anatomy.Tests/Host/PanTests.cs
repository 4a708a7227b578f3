using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Viewer.Camera;

namespace Anatomy.Tests.Host;

/// <summary>
/// A mouse's right drag pans the body as two fingers a little apart would; it is the body's wherever the press is on
/// it, also near a toolbar, where the outer of those fingers lies over the bar.
/// </summary>
public sealed class PanTests
{
    [Fact]
    public async Task A_right_drag_beside_the_toolbar_pans_the_body()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        var bar = h.Ui.Find("重置").ScreenRect();
        var heart = Heart(h);
        var from = new Vector2(bar.XMax + Input.GestureSpread / 2 - 20, bar.Center.Y);
        h.Ui.Input.MouseDown(MouseButton.Right, from);
        h.Ui.Step();
        for (var i = 1; i <= 6; i++)
        {
            h.Ui.Input.MouseMove(from + new Vector2(10 * i, 0));
            h.Ui.Step();
        }
        h.Ui.Input.MouseUp(MouseButton.Right, from + new Vector2(60, 0));
        h.Ui.Step(30);
        Assert.InRange(Heart(h).X - heart.X, 40, 80);
    }

    private static Vector2 Heart(HostWorld h)
    {
        var p = CameraController.Instance.MainCamera!.ToScreen(h.Viewer!.GetModelSplit("heart")!.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
