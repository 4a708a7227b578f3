/*
 * Turns touches into grabbing, dragging and dropping puzzle pieces, and judges each drop.
 * TouchStep finds the DragSplit under the pointer and drives it; its callbacks lead to
 * OnBeginDrag, which picks selectModel, and OnDragEnd, which either removes the piece as placed or
 * sends it back. Both outcomes update a counter and end in LoadSelectModel. The models map links
 * each piece to the part it belongs on.
 */
using System.Numerics;
using Anatomy.Frame.Widgets;
using Anatomy.Learning.Puzzle.Resolution;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;
using PlatformInput = Anatomy.Platform.Input.Input;

namespace Anatomy.Learning.Puzzle;

public sealed partial class ResolutionManager
{
    private Vector2 Pointer
    {
        get
        {
            var input = PlatformInput.Of(World);
            return input.FingerCount > 0 ? input.Finger(0).Position : input.MousePosition;
        }
    }

    /// <summary>One finger grabs a piece under it, drags it, and lets it go.</summary>
    private void TouchStep()
    {
        var touch = InputManager.Instance;
        if (touch.IsTouchleftDown() && rayCamera is not null)
        {
            ray = rayCamera.RayAtScreen(Pointer);
            if (Physics.CastRay(World, ray, out hit) && hit.Object.Tag == PuzzleTag)
            {
                curDragSplit = hit.Object.GetComponent<DragSplit>();
                curDragSplit?.OnMouseDown1();
            }
        }
        // Runs in the same step as the grab too, so the piece follows from the first frame;
        // curDragSplit keeps the hold even when the pointer leaves the piece.
        if (touch.IsTouch() && curDragSplit is not null)
            curDragSplit.OnMouseDrag1();
        if (touch.IsTouchleftUp())
        {
            curDragSplit?.OnEndDrag?.Invoke();
            curDragSplit = null;
        }
    }

    /// <summary>The piece tagged for the puzzle under a screen point, if any.</summary>
    private SceneObject? PieceAt(Vector2 point)
    {
        if (CameraController.Instance.MainCamera is not { } camera)
            return null;
        ray = camera.RayAtScreen(point);
        return Physics.CastRay(World, ray, out hit) && hit.Object.Tag == PuzzleTag ? hit.Object : null;
    }

    public void OnBeginDrag(Vector3 point)
    {
        // Set before the _isActive test, and OnDragEnd likewise clears it before its own early
        // return, so the flag is reset even when no piece was held.
        ModelController.Instance.CanUICoverCameraMove = true;
        if (!_isActive)
            return;
        selectModel = PieceAt(new Vector2(point.X, point.Y));
        BeginHold();
    }

    /// <summary>As a drag's begin, but only among the tray's pieces and leaving the camera alone.</summary>
    public void OnMouseDown(Vector3 point)
    {
        if (!_isActive)
            return;
        // The membership test keeps out tagged pieces that are not in the tray.
        selectModel = PieceAt(new Vector2(point.X, point.Y)) is { } p && moves.Contains(p) ? p : null;
        BeginHold();
    }

    private void BeginHold()
    {
        if (selectModel is null)
            return;
        // OnDragEnd puts the piece back here after a miss, so it has to be stored before the first
        // drag moves it.
        StartPos = selectModel.Transform.LocalPosition;
        if (power == ResolutionDifficultyPower.Simpleness && models.TryGetValue(selectModel, out var target))
            target.CollectHintShow();
        SetAlpha(selectModel, 0.4f);
    }

    public void OnDragEnd()
    {
        ModelController.Instance.CanUICoverCameraMove = false;
        // A release with no known piece held counts neither as placed nor as an error.
        if (selectModel is not { } piece || !models.TryGetValue(piece, out var target))
            return;
        if (IsMoveModelPos(target))
        {
            target.CollectHintColsed(true);
            // The piece leaves the tray list and both maps before it is destroyed, so layout and
            // lookups no longer meet it.
            moves.Remove(piece);
            models.Remove(piece);
            _middles.Remove(piece);
            piece.DestroyNow();
            sureNumber++;
        }
        else
        {
            piece.Transform.LocalPosition = StartPos;
            // Only this level showed the hint in BeginHold, so only here is there one to take
            // back.
            if (power == ResolutionDifficultyPower.Simpleness)
                target.CollectHintColsed(false);
            errNumber++;
            SetAlpha(piece, 1);
        }
        selectModel = null;
        // Needed after a miss as well: it sets isMove again, which LayoutStep clears once the tray
        // has settled.
        LoadSelectModel();
    }

    /// <summary>True when the pointer is on the part itself, or nearer its place on screen than the tolerance.</summary>
    public bool IsMoveModelPos(ModelSplit target)
    {
        if (CameraController.Instance.MainCamera is not { } camera)
            return false;
        var pointer = Pointer;
        // Looks at every hit along the ray, not just the nearest, because the dragged piece or
        // another part may lie in front of the target.
        foreach (var h in Physics.CastRayThroughAll(World, camera.RayAtScreen(pointer)))
            if (h.Object.GetComponent<ModelSplit>() == target)
                return true;
        var place = camera.ToScreen(target.SplitData.Pra.Position);
        return Vector3.Distance(place, new Vector3(pointer, 0)) < disValue;
    }

    /// <summary>
    /// True while no piece is held.
    /// </summary>
    public bool IsMoveModel() => selectModel is null;

    public SceneObject? GetSelectModel() => selectModel;

    /// <summary>
    /// The part that the held piece belongs on, or null when nothing is held or the piece has no
    /// entry.
    /// </summary>
    public ModelSplit? GetModelSplit() => selectModel is { } p ? models.GetValueOrDefault(p) : null;
}
