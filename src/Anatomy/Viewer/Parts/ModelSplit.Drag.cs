/*
 * Moves a part with the finger during a split drag and blinks it as a puzzle hint. Both grab and
 * drag project the pointer into the world through WorldUnderPointer, and DifferenceValue carries
 * the offset between them. The hint is steered by collectHintShow: CollectHintShow raises it and
 * starts Blink, and CollectHintColsed lowers it and repaints the materials.
 */
using System.Collections;
using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Viewer.Camera;

namespace Anatomy.Viewer.Parts;

public sealed partial class ModelSplit
{
    private static readonly Color HintGreen = new(0, 1, 0, 0.6f);
    private static readonly Color HintBlue = new(0, 0, 1, 0.6f);

    /// <summary>Grab: remembers where the part and the finger were.</summary>
    public void OnMouseDownClick()
    {
        StartPos = Transform.Position;
        StartRot = Transform.LocalEulerAngles;
        MousePoint2 = PointerPosition();
        MousePoint = WorldUnderPointer();
        // Dragging subtracts this offset again, so the part keeps its place relative to the finger
        // instead of jumping its origin there.
        DifferenceValue = MousePoint - Transform.Position;
    }

    /// <summary>One step of a split drag: the part moves under the finger at its own depth.</summary>
    public void OnMouseDragClick()
    {
        MousePoint = WorldUnderPointer();
        Transform.Position = MousePoint - DifferenceValue;
    }

    public void CollectHintShow()
    {
        collectHintShow = true;
        StartRoutine(Blink());
    }

    public void StopCollectHintShow() => CollectHintColsed(true);

    /// <summary>
    /// True gives back each material's own mode and load-time colour; false leaves the part
    /// see-through at alpha 0.3.
    /// </summary>
    public void CollectHintColsed(bool iscorrect)
    {
        collectHintShow = false;
        for (var i = 0; i < ThisMat.Count; i++)
        {
            var m = ThisMat[i];
            var mode = iscorrect ? OperationalModelManager.OwnMode(m) : RenderingMode.Transparent;
            OperationalModelManager.SetMaterialRenderingMode(m, mode);
            // Back to the part's own colour: the hint's last blink must not stay behind on the ghost.
            m.Color = iscorrect ? ThisMatColor[i] : ThisMatColor[i].WithAlpha(0.3f);
        }
    }

    private IEnumerator Blink()
    {
        // Even steps are green and odd ones blue, 0.2 seconds each. The flag is read after each
        // wait, so a hint stopped meanwhile ends without painting again.
        for (var step = 0; collectHintShow; step++)
        {
            foreach (var m in ThisMat)
            {
                OperationalModelManager.SetMaterialRenderingMode(m, RenderingMode.Transparent);
                m.Color = step % 2 == 0 ? HintGreen : HintBlue;
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    private Vector2 PointerPosition()
    {
        var input = Platform.Input.Input.Of(World);
        return input.FingerCount > 0 ? input.Finger(0).Position : input.MousePosition;
    }

    private Vector3 WorldUnderPointer()
    {
        // With no camera the part's own position stands in, which makes a grab's offset zero.
        if (CameraController.Instance.MainCamera is not { } camera)
            return Transform.Position;
        // A screen point alone fixes no distance; reusing the part's current depth keeps it from
        // moving nearer or farther.
        var depth = camera.ToScreen(Transform.Position).Z;
        var p = PointerPosition();
        return camera.FromScreen(new Vector3(p, depth));
    }
}
