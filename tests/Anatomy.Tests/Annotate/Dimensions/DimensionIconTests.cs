using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The numbered icons stay over their anchors on the model, and hide while an anchor is behind the camera.</summary>
public sealed class DimensionIconTests
{
    [Fact]
    public async Task An_icon_hides_and_ignores_taps_while_its_anchor_is_behind_the_camera()
    {
        await using var server = await MarkServer.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        var record = rig.SaveOne("心尖");
        rig.Manager.OpenIconView();
        rig.FetchList();
        rig.Ui.Step(2);
        var view = UIManager.Instance.Get<DimensionIconView_App>(DimensionIconView_App.Path)!;
        var icon = Assert.Single(view.Icons).Value;
        var camera = rig.Viewer.Eye.MainCamera!;
        var anchor = camera.WorldToScreenPoint(record.centerPos!.GetPosition());
        Assert.True(icon.InView);
        Assert.True(Vector2.Distance(icon.rect.ScreenRect().Center, new Vector2(anchor.X, anchor.Y)) < 2);

        rig.Viewer.Eye.ActiveCamera(false);
        var facing = camera.Transform.Rotation;
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * facing;
        rig.Ui.Step(2);
        Assert.False(icon.InView);
        Assert.Equal(0, icon.Object.GetComponent<CanvasGroup>()!.Alpha);
        rig.Ui.Tap(icon.rect.ScreenRect().Center);
        Assert.Null(rig.Manager.ShownShape);

        camera.Transform.Rotation = facing;
        rig.Ui.Step(2);
        Assert.True(icon.InView);
        Assert.Equal(1, icon.Object.GetComponent<CanvasGroup>()!.Alpha);
        rig.Ui.Tap(icon.rect.ScreenRect().Center);
        Assert.Equal(record.dimensionID, rig.Manager.ShownShape?.Data?.dimensionID);
    }
}
