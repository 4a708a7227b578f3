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
        var ray = FaultCamera.RayAtScreen(screen);
        var axis = Axis(controlObj);
        var facing = Vector3.Dot(ray.Direction, axis);
        // Where the finger's ray meets the plane; seen edge-on, the point at the plane's depth.
        var grab =
            MathF.Abs(facing) > 1e-3f
                ? ray.Origin + ray.Direction * (Vector3.Dot(controlObj.Position - ray.Origin, axis) / facing)
                : PointerWorld(screen, controlObj);
        difference = grab - controlObj.Position;
    }

    /// <summary>
    /// Moves the grabbed point along the plane's axis to where it passes nearest the finger's ray, so the point stays
    /// under the finger whatever its depth.
    /// </summary>
    public void RefreshScreenPos(Vector3 screen, Transform? controlObj)
    {
        if (FaultCamera is null || controlObj is null)
            return;
        var ray = FaultCamera.RayAtScreen(screen);
        var axis = Axis(controlObj);
        var grab = controlObj.Position + difference;
        var along = Vector3.Dot(axis, ray.Direction);
        var across = 1 - along * along;
        // Looking straight along the axis, any slice lies under the finger: the plane stays.
        if (across < 1e-4f)
            return;
        var w = grab - ray.Origin;
        var t = (along * Vector3.Dot(ray.Direction, w) - Vector3.Dot(axis, w)) / across;
        Refresh(grab + axis * t - difference, controlObj);
    }

    private Vector3 Axis(Transform plane) =>
        plane == Level ? Vector3.UnitY
        : plane == Coronal ? Vector3.UnitZ
        : Vector3.UnitX;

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
        var depth = FaultCamera!.ToScreen(plane.Position).Z;
        return FaultCamera.FromScreen(screen with { Z = depth });
    }
}
