using System.Globalization;
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Camera;

namespace Anatomy.Learning.Puzzle;

public sealed partial class ResolutionManager
{
    /// <summary>
    /// With the host's debug flag on, where each tray piece stands on screen and a point on its part to drop it on,
    /// so a run by hand or by script can be checked against the picture.
    /// </summary>
    private void LogTray()
    {
        if (AppManager.Current is not { debug: true } || CameraController.Instance.MainCamera is not { } camera)
            return;
        foreach (var piece in moves)
        {
            if (!models.TryGetValue(piece, out var target))
                continue;
            var at = camera.ToScreen(Centre(piece));
            var to = camera.ToScreen(Centre(target.Object));
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "拼图 {0}: 碎片 {1:0},{2:0} 目标 {3:0},{4:0}",
                    piece.Name,
                    at.X,
                    at.Y,
                    to.X,
                    to.Y
                )
            );
        }
    }

    /// <summary>The middle of the triangle nearest the meshes' centre, in world space: a point on the surface.</summary>
    private static Vector3 Centre(SceneObject o)
    {
        var renderers = o.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.Mesh is not null).ToList();
        if (renderers.Count == 0)
            return o.Transform.Position;
        var box = renderers[0].Mesh!.Bounds.Transformed(renderers[0].Transform.LocalToWorld);
        foreach (var r in renderers.Skip(1))
            box.Encapsulate(r.Mesh!.Bounds.Transformed(r.Transform.LocalToWorld));
        var best = box.Center;
        var bestDistance = float.MaxValue;
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            var toWorld = r.Transform.LocalToWorld;
            var positions = mesh.Positions;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                var indices = mesh.GetIndices(s);
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    var mid =
                        (positions[(int)indices[i]] + positions[(int)indices[i + 1]] + positions[(int)indices[i + 2]])
                        / 3;
                    var world = Vector3.Transform(mid, toWorld);
                    var d = Vector3.DistanceSquared(world, box.Center);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = world;
                    }
                }
            }
        }
        return best;
    }
}
