using System.Numerics;
using System.Text.Json.Nodes;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Bench;

/// <summary>
/// What the peer viewer needs to draw what the module drew: the camera in the model file's own space (the module
/// mirrors x and places the model under its controller), the samples per pixel it drew with, the turn of one frame
/// and the points a tap was cast at.
/// </summary>
internal sealed record PeerView(
    Vector3 Position,
    Vector3 Focal,
    Vector3 Up,
    float ViewAngle,
    int Samples,
    float Degrees,
    Vector2[] Picks
)
{
    public static PeerView Of(BenchRig rig, float degreesPerFrame, Vector2[] picks)
    {
        var camera = rig.Eye.MainCamera!;
        var model = rig.Viewer.Transform.Children.First(c =>
            c.SelfAndDescendants().Any(t => t.Object.GetComponent<MeshRenderer>() is not null)
        );
        var eye = camera.Transform.Position;
        var focal = eye + camera.Transform.Forward * rig.Eye.CurrentDistance;
        return new PeerView(
            FileSpace(model.ToLocalPoint(eye)),
            FileSpace(model.ToLocalPoint(focal)),
            Vector3.Normalize(FileSpace(model.ToLocalDirection(camera.Transform.Up))),
            camera.FieldOfView,
            rig.Renderer.Device!.Samples,
            degreesPerFrame,
            picks
        );
    }

    public JsonObject ToJson(string model, int frames) =>
        new()
        {
            ["model"] = model,
            ["width"] = BenchRig.Width,
            ["height"] = BenchRig.Height,
            ["position"] = Array(Position),
            ["focal"] = Array(Focal),
            ["up"] = Array(Up),
            ["view_angle"] = ViewAngle,
            ["samples"] = Samples,
            ["degrees"] = Degrees,
            ["frames"] = frames,
            ["picks"] = new JsonArray([.. Picks.Select(p => (JsonNode)new JsonArray(p.X, p.Y))]),
        };

    private static Vector3 FileSpace(Vector3 v) => v with { X = -v.X };

    private static JsonArray Array(Vector3 v) => [v.X, v.Y, v.Z];
}
