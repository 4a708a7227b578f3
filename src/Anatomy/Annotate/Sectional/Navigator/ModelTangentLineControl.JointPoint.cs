using System.Numerics;
using Anatomy.Platform.Rendering;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Navigator;

public sealed partial class ModelTangentLineControl
{
    /// <summary>The handle where the three planes cross.</summary>
    public Transform? JointPoint;

    /// <summary>Places the transverse plane at a fraction of its travel about the centre; the sagittal plane follows its height.</summary>
    public void RefreshLevel(float value) => Follow(Level, 1, (LevelMax - LevelMin) * (value - 0.5f), Sagittal, 1);

    /// <summary>As <see cref="RefreshLevel(float)"/> for the coronal plane; the transverse plane follows its depth.</summary>
    public void RefreshCoronal(float value) => Follow(Coronal, 2, (CoronalMax - CoronalMin) * (value - 0.5f), Level, 2);

    /// <summary>As <see cref="RefreshLevel(float)"/> for the sagittal plane; the coronal plane follows its side.</summary>
    public void RefreshSagittal(float value) =>
        Follow(Sagittal, 0, (SagittalMax - SagittalMin) * (value - 0.5f), Coronal, 0);

    /// <summary>Takes hold of the crossing handle where the finger went down.</summary>
    public void BeginRefreshJointPoint(Vector3 screen)
    {
        if (FaultCamera is null || JointPoint is null)
            return;
        difference = PointerWorld(screen, JointPoint) - JointPoint.Position;
    }

    /// <summary>Drags the crossing handle under the finger, as the given camera sees it.</summary>
    public void RefreshJointPoint(Vector3 screen, Camera camera)
    {
        if (JointPoint is null)
            return;
        var depth = camera.ToScreen(JointPoint.Position).Z;
        RefreshJointPoint(camera.FromScreen(screen with { Z = depth }) - difference);
    }

    /// <summary>Snaps all three planes to the point and puts the handle where they now cross.</summary>
    public void RefreshJointPoint(Vector3 point)
    {
        var x = Sagittal is null ? point.X : RefreshSagittal_Vector(point.X);
        var y = Level is null ? point.Y : RefreshLevel_Vector(point.Y);
        var z = Coronal is null ? point.Z : RefreshCoronal_Vector(point.Z);
        if (JointPoint is not null)
            JointPoint.Position = new Vector3(x, y, z);
    }

    private static void Follow(Transform? plane, int axis, float at, Transform? next, int nextAxis)
    {
        Move(plane, axis, at);
        Move(next, nextAxis, at);
    }
}
