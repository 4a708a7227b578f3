/*
 * Draws a closed ellipse from two opposite corners. UpdateEndPoint turns them into a centre and
 * half-extents, and UpdateDimension lays the points from those fields, so the fields must be set
 * first.
 */
using System.Numerics;

namespace Anatomy.Annotate.Dimensions;

/// <summary>An ellipse of fifty points inscribed in the box the two touches span.</summary>
public sealed class CircleDimension_App : DrawDimension_App
{
    public const int Segments = 50;

    private Vector3 _circleCenter;
    public float xRadius;
    public float yRadius;
    public float zRadius;

    public override int PointCount => Segments;

    public override bool IsLoopLine => true;

    /// <summary>Recomputes on every update, also at the same place.</summary>
    public override void UpdateEndPoint(Vector3 point, Vector3 mainCameraPos)
    {
        _endPoint = point;
        _mainCameraEndPos = mainCameraPos;
        var half = Vector3.Abs(_startPoint - _endPoint) / 2;
        (xRadius, yRadius, zRadius) = (half.X, half.Y, half.Z);
        _circleCenter = (_startPoint + _endPoint) / 2;
        UpdateDimension();
    }

    public override void UpdateDimension()
    {
        // The step is 7.2 degrees. Corners (0,0,0) and (4,2,0) give centre (2,1,0) and radii 2, 1,
        // 0: point 0 is (2,2,0) and point 25 is (2,0,0). The start is not repeated at 360 degrees,
        // since the line is a loop.
        var step = 360f / Segments;
        var angle = 0f;
        for (var i = 0; i < Segments; i++)
        {
            var a = angle * MathF.PI / 180;
            Line.SetPosition(
                i,
                new Vector3(
                    _circleCenter.X + MathF.Sin(a) * xRadius,
                    _circleCenter.Y + MathF.Cos(a) * yRadius,
                    _circleCenter.Z + MathF.Cos(a) * zRadius
                )
            );
            angle += step;
        }
    }
}
