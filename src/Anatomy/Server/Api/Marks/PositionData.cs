using System.Numerics;

namespace Anatomy.Server.Api.Marks;

/// <summary>A 3D point as stored with annotations and part snapshots.</summary>
public sealed class PositionData
{
    public float x;
    public float y;
    public float z;

    public PositionData() { }

    public PositionData(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    public PositionData(Vector3 v)
        : this(v.X, v.Y, v.Z) { }

    public Vector3 GetPosition() => new(x, y, z);
}
