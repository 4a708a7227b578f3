/*
 * Keeps a two-point polyline whose point 0 is set at the first touch while point 1 follows the
 * latest end point.
 */
using System.Numerics;

namespace Anatomy.Annotate.Dimensions;

/// <summary>A straight line from the first touch to the latest.</summary>
public sealed class LineDimension_App : DrawDimension_App
{
    public override int PointCount => 2;

    public override bool IsLoopLine => false;

    public override void UpdateStartPoint(Vector3 point, Vector3 mainCameraPos)
    {
        // Must run first, as it sets the _startPoint read below.
        base.UpdateStartPoint(point, mainCameraPos);
        Line.SetPosition(0, _startPoint);
    }

    public override void UpdateDimension() => Line.SetPosition(1, _endPoint);
}
