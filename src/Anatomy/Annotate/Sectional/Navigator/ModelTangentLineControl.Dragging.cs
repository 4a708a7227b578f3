using System.Numerics;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Navigator;

public sealed partial class ModelTangentLineControl
{
    /// <summary>Tag of the three plane objects, which the touch panel's ray looks for.</summary>
    public const string PlaneTag = "JointPoint";

    /// <summary>Remembers where on the plane the finger took hold, so the plane keeps that point under it.</summary>
    public void BeginRefresh(Vector3 screen, Transform? controlObj)
    {
        if (FaultCamera is null || controlObj is null)
            return;
        difference = PointerWorld(screen, controlObj) - controlObj.Position;
    }

    public void RefreshScreenPos(Vector3 screen, Transform? controlObj)
    {
        if (FaultCamera is null || controlObj is null)
            return;
        Refresh(PointerWorld(screen, controlObj) - difference, controlObj);
    }

    /// <summary>Snaps the grabbed plane to the slice nearest the point on its own axis.</summary>
    public void Refresh(Vector3 point, Transform? controlObj)
    {
        if (controlObj is null)
            return;
        if (controlObj == Level)
            RefreshLevel_Vector(point.Y);
        else if (controlObj == Coronal)
            RefreshCoronal_Vector(point.Z);
        else if (controlObj == Sagittal)
            RefreshSagittal_Vector(point.X);
    }

    private Vector3 PointerWorld(Vector3 screen, Transform plane)
    {
        var depth = FaultCamera!.WorldToScreenPoint(plane.Position).Z;
        return FaultCamera.ScreenToWorldPoint(screen with { Z = depth });
    }
}
