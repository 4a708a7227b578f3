using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;

namespace Anatomy.Viewer;

public sealed partial class ModelController
{
    private static readonly int PickMask = ~(1 << Layers.IgnoreRaycast);

    private bool _touchSeen;

    /// <summary>One finger on the 3D view: a quick tap picks, a move in split mode drags the touched part.</summary>
    protected override void OnFrame()
    {
        var input = Input.Of(World);
        // However a drag ends (over a panel, cancelled, or a second finger joining), the ghost goes and the camera
        // is free again.
        if (
            dragModel is not null
            && !(input.FingerCount == 1 && input.Finger(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        )
            RemoveAlikeModel();
        if (input.FingerCount != 1 || PointerQuery.OverUI(World))
            return;
        var touch = input.Finger(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                ClickModelToRay(new Vector3(touch.Position, 0));
                _touchSeen = true;
                break;
            case TouchPhase.Ended:
                // A press and release within one slow frame never showed its start: pick where it began.
                if (!_touchSeen)
                    ClickModelToRay(new Vector3(touch.StartPosition, 0));
                _touchSeen = false;
                if (CanSplit)
                    RemoveAlikeModel();
                // Judged on the events' own times, so a quick click picks however slowly frames are drawn.
                if (touch.Time - touch.StartTime <= timeInterval && CanChoose)
                {
                    if (currentSplit is null)
                        CancelSelectModel();
                    else
                        SelectModel(currentSplit);
                }
                break;
            case TouchPhase.Canceled:
                _touchSeen = false;
                break;
            case TouchPhase.Moved when CanSplit && currentSplit is not null:
                currentSplit.OnMouseDragClick();
                CreateAlikeModel();
                break;
        }
    }

    /// <summary>Finds the part under a screen point, or none.</summary>
    public void ClickModelToRay(Vector3 point)
    {
        if (rayCamera is null || CameraController.Instance.MainCamera is not { } camera)
            return;
        ray = camera.RayAtScreen(point);
        currentSplit = Physics.CastRay(World, ray, out hit, Physics.Infinity, PickMask)
            ? hit.Object.GetComponent<ModelSplit>()
            : null;
    }

    /// <summary>A see-through copy at the dragged part's home pose; while it exists one finger does not orbit.</summary>
    public void CreateAlikeModel()
    {
        if (dragModel is not null || currentSplit is not { } part)
            return;
        var source = part.Object;
        var ghost = new SceneObject(World, source.Name, source.Transform.Parent) { Layer = Layers.IgnoreRaycast };
        ghost.Transform.LocalScale = source.Transform.LocalScale;
        if (source.GetComponent<MeshRenderer>() is { } renderer)
        {
            var copy = ghost.AddComponent<MeshRenderer>();
            copy.Mesh = renderer.Mesh;
            copy.SharedMaterials = [DragMat];
        }
        ghost.Transform.LocalEulerAngles = part.SplitData.Rot;
        ghost.Transform.LocalPosition = part.SplitData.Pos;
        dragModel = ghost;
        CanMoveCamera = false;
    }

    public void RemoveAlikeModel()
    {
        if (dragModel is null)
            return;
        dragModel.DestroyNow();
        dragModel = null;
        CanMoveCamera = true;
    }
}
