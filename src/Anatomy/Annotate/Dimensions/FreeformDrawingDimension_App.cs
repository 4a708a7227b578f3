using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Annotate.Dimensions;

/// <summary>A free-hand stroke that grows by points more than a tenth of a unit apart.</summary>
public sealed class FreeformDrawingDimension_App : DrawDimension_App
{
    public float _minimumInterval = 0.1f;

    public override int PointCount => 0;

    public override bool IsLoopLine => false;

    public override void UpdateDimension()
    {
        var count = Line.PointCount;
        if (count > 0 && Vector3.Distance(Line.GetPosition(count - 1), _endPoint) <= _minimumInterval)
            return;
        Line.PointCount = count + 1;
        Line.SetPosition(count, _endPoint);
    }

    /// <summary>The centre of the world box around the stroke.</summary>
    public override Vector3 GetCenterPosition()
    {
        var line = Object.GetComponentInChildren<LineRenderer>();
        if (line is null || line.PointCount == 0)
            return Transform.Position;
        var points = PointsOf(line);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min + max) / 2;
    }
}
