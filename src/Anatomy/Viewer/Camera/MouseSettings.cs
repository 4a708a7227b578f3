namespace Anatomy.Viewer.Camera;

/// <summary>How strongly pointer moves and pinches act on the camera.</summary>
public sealed class MouseSettings
{
    public int mouseButtonID;
    public float pointerSensitivity = 10;
    public float wheelSensitivity = 1;
}
