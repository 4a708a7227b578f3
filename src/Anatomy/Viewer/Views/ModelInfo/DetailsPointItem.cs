/*
 * Keeps a pin over a fixed world point while the camera moves. SetInfo stores the point and
 * activates the pin, OnLateFrame projects the point through the main camera into root, and
 * disabling the pin stops the following until SetInfo is called again.
 */
using System.Globalization;
using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Viewer.Camera;

namespace Anatomy.Viewer.Views.ModelInfo;

/// <summary>The numbered pin that follows a detail point's place on the model.</summary>
public sealed class DetailsPointItem : Component
{
    public RectTransform root = null!;
    public Text _idLabel = null!;
    public Text _nameLabel = null!;
    public RectTransform rect = null!;
    public Vector3 followPos;
    public bool follow;

    protected override void OnCreate() => rect = (RectTransform)Transform;

    public void SetInfo(int id, string name, Vector3 position)
    {
        followPos = position;
        _idLabel.Value = id.ToString(CultureInfo.InvariantCulture);
        _nameLabel.Value = name;
        follow = true;
        Object.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        // The result is local to root, so the pin has to be a child of root for it to land on the
        // point.
        if (follow)
            rect.AnchoredPosition = ConversionMainWorldToUIPoint(root, followPos);
    }

    protected override void OnDisable() => follow = false;

    /// <summary>A world point as a local point of the rectangle, through the main camera.</summary>
    public static Vector2 ConversionMainWorldToUIPoint(RectTransform rectangle, Vector3 world)
    {
        // Without a camera, or when the conversion below fails, the pin goes to the local origin.
        if (CameraController.Instance.MainCamera is not { } camera)
            return Vector2.Zero;
        var p = camera.ToScreen(world);
        return rectangle.ScreenToLocal(new Vector2(p.X, p.Y), out var local) ? local : Vector2.Zero;
    }
}
