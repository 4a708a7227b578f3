/*
 * Moves a piece with the pointer in the plane where it was grabbed and reports the drag through
 * callbacks. OnMouseDown1 must run first, since it stores the depth and offset that OnMouseDrag1
 * uses on each later call. ResolutionManager drives these methods and supplies the begin and end
 * callbacks.
 */
using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Camera;
using PlatformInput = Anatomy.Platform.Input.Input;

namespace Anatomy.Learning.Puzzle.Resolution;

/// <summary>A piece follows the finger at the depth it was grabbed at, keeping the grab offset.</summary>
public sealed class DragSplit : Component
{
    public Action? OnEndDrag;
    public Action<Vector3>? OnBeginDrag;
    public Action<Vector3>? OnDrag;
    public Vector3 offset;

    /// <summary>The piece's depth along the camera's forward axis.</summary>
    public float z;

    /// <summary>
    /// Disabling drops the callbacks, so they must be assigned after the piece is activated, as
    /// LoadSelectModel does.
    /// </summary>
    protected override void OnDisable()
    {
        OnEndDrag = null;
        OnBeginDrag = null;
        OnDrag = null;
    }

    public void OnMouseDown1()
    {
        if (CameraController.Instance.MainCamera is not { } camera)
            return;
        var eye = camera.Transform;
        // Projects the eye-to-piece vector on the view direction: with the eye at the origin
        // looking along +Z, a piece at (1, 2, 5) has depth 5.
        z = Vector3.Dot(Transform.Position - eye.Position, eye.Forward);
        var p = Pointer;
        offset = Transform.Position - camera.FromScreen(new Vector3(p, z));
        // Passes a screen point with depth, whereas OnDrag passes a world position.
        OnBeginDrag?.Invoke(new Vector3(p, z));
    }

    public void OnMouseDrag1()
    {
        if (CameraController.Instance.MainCamera is not { } camera)
            return;
        var at = camera.FromScreen(new Vector3(Pointer, z)) + offset;
        Transform.Position = at;
        OnDrag?.Invoke(at);
    }

    public void OnMouseUp1() => OnEndDrag?.Invoke();

    private Vector2 Pointer
    {
        get
        {
            var input = PlatformInput.Of(World);
            return input.FingerCount > 0 ? input.Finger(0).Position : input.MousePosition;
        }
    }
}
