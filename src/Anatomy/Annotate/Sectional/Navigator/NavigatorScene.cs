using System.Numerics;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Parts;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Navigator;

/// <summary>
/// The navigators' scene: one navigator per sex with its three translucent, touchable planes, and the slice camera
/// on a rig at the origin, which the sectional state shares with both.
/// </summary>
public static class NavigatorScene
{
    private const float FieldOfView = 30;

    /// <summary>The rig's home turn: a little from above and to the side, so that all three planes show.</summary>
    public static readonly Vector3 HomeAngles = new(12, 30, 0);

    private static readonly Color PlaneColor = new(0.17f, 0.42f, 1f, 0.5f);

    /// <summary>Makes the navigators once per world; later calls find them.</summary>
    public static void Ensure(World world)
    {
        if (ModelTangentLineControl.LineControl.Count > 0)
            return;
        using var _ = world.Building();
        var limits = NavigatorLimits.Of(world);
        var rig = new SceneObject(world, "FaultCameraParent");
        rig.Transform.EulerAngles = HomeAngles;
        var cameraObject = new SceneObject(world, "FaultCamera", rig.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -CameraDistance(limits));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Depth = 10;
        camera.ClearFlags = ClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.93f, 0.94f, 0.96f, 1);
        cameraObject.SetActive(false);
        FaultOperatingManager.Instance.FaultCamera = camera;
        foreach (var sex in new[] { Gender.Man, Gender.She })
            Navigator(world, sex, rig.Transform, camera, limits);
    }

    /// <summary>Far enough back that the whole length of the transverse plane's travel fits the picture's height.</summary>
    public static float CameraDistance(NavigatorLimits limits) =>
        MathF.Abs(limits.LevelMax - limits.LevelMin) * 1.25f / (2 * MathF.Tan(FieldOfView / 2 * MathF.PI / 180));

    private static void Navigator(World world, Gender sex, Transform rig, Camera camera, NavigatorLimits limits)
    {
        var root = new SceneObject(world, "Navigator_" + sex);
        // The outer slices lie inside the body, so the planes reach past them on the other two axes.
        var width = MathF.Abs(limits.SagittalMax - limits.SagittalMin) * 2.5f + 0.1f;
        var depth = MathF.Abs(limits.CoronalMax - limits.CoronalMin) * 2.5f + 0.1f;
        var height = MathF.Abs(limits.LevelMax - limits.LevelMin) * 1.1f + 0.1f;
        var (cx, cy, cz) = (
            (limits.SagittalMax + limits.SagittalMin) / 2,
            (limits.LevelMax + limits.LevelMin) / 2,
            (limits.CoronalMax + limits.CoronalMin) / 2
        );
        var level = Plane(root, "Level", new Vector3(cx, cy, cz), new Vector3(width, 0.004f, depth));
        var coronal = Plane(root, "Coronal", new Vector3(cx, cy, cz), new Vector3(width, height, 0.004f));
        var sagittal = Plane(root, "Sagittal", new Vector3(cx, cy, cz), new Vector3(0.004f, height, depth));
        var n = root.AddComponent<ModelTangentLineControl>();
        n.GenderType = sex;
        (n.Level, n.Coronal, n.Sagittal) = (level, coronal, sagittal);
        (n.LevelMin, n.LevelMax) = (limits.LevelMin, limits.LevelMax);
        (n.CoronalMin, n.CoronalMax) = (limits.CoronalMin, limits.CoronalMax);
        (n.SagittalMin, n.SagittalMax) = (limits.SagittalMin, limits.SagittalMax);
        (n.FaultCameraParent, n.FaultCamera) = (rig, camera);
    }

    private static Transform Plane(SceneObject root, string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(root.World, name, root.Transform) { Tag = ModelTangentLineControl.PlaneTag };
        o.Transform.Position = at;
        var material = new Material(ShaderKind.Unlit, name) { Color = PlaneColor };
        OperationalModelManager.SetMaterialRenderingMode(material, RenderingMode.Transparent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Box(name, size);
        renderer.SharedMaterials = [material];
        // A finger finds the thin plane more easily with some depth to it.
        var collider = o.AddComponent<BoxCollider>();
        collider.Size = Vector3.Max(size, new Vector3(0.04f));
        return o.Transform;
    }

    private static Mesh Box(string name, Vector3 size)
    {
        var h = size / 2;
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<uint>();
        foreach (var f in faces)
        {
            var u = MathF.Abs(f.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(f, u);
            var start = (uint)positions.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                positions.Add((f + u * a + v * b) * h);
                normals.Add(f);
            }
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var mesh = new Mesh { Name = name };
        mesh.SetPoints([.. positions]);
        mesh.SetNormals([.. normals]);
        mesh.SetSubmeshes([.. indices]);
        mesh.ComputeBounds();
        return mesh;
    }
}
