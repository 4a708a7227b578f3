namespace Anatomy.Viewer.Camera;

/// <summary>Limits of one camera value.</summary>
public readonly record struct Range(float min, float max)
{
    public float Clamp(float v) => Math.Clamp(v, min, max);
}
