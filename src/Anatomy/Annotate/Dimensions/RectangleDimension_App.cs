using System.Numerics;

namespace Anatomy.Annotate.Dimensions;

/// <summary>A closed rectangle whose corners are taken per world axis from the two touches.</summary>
public sealed class RectangleDimension_App : DrawDimension_App
{
    public override int PointCount => 4;

    public override bool IsLoopLine => true;

    public override void UpdateDimension()
    {
        Line.SetPosition(0, _startPoint);
        Line.SetPosition(1, new Vector3(_startPoint.X, _endPoint.Y, _endPoint.Z));
        Line.SetPosition(2, _endPoint);
        Line.SetPosition(3, new Vector3(_endPoint.X, _startPoint.Y, _startPoint.Z));
    }
}
