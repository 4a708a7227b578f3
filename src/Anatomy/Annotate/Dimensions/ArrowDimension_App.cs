/*
 * Draws a two-point arrow as two lines that meet at one joint: the shaft ends and the head begins
 * there. UpdateDimension places the joint while the end point moves, and UpdateLineWidth moves it
 * when the width changes, since the head's length depends on the width. StoredPoints and
 * PlaceStoredPoints share one order, shaft then head, so a change to one needs the same change in
 * the other.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Dimensions;

/// <summary>
/// An arrow: the shaft is the shape's own line, the head a second line on the child "Arrow", five line widths long
/// and tapering to its tip.
/// </summary>
public sealed class ArrowDimension_App : DrawDimension_App
{
    public const string HeadName = "Arrow";

    private LineRenderer? _arrowRenderer;

    /// <summary>The head's length in line widths.</summary>
    public static float Dis { get; set; } = 5;

    public override int PointCount => 2;

    public override bool IsLoopLine => false;

    /// <summary>
    /// Made on first use and then kept. An existing child of that name is reused, so a second head
    /// is not added beside it, and the point count is set here because the updates write positions
    /// 0 and 1.
    /// </summary>
    public LineRenderer ArrowRenderer
    {
        get
        {
            if (_arrowRenderer is not null)
                return _arrowRenderer;
            var head = Transform.Find(HeadName)?.Object ?? new SceneObject(World, HeadName, Transform);
            head.Layer = Object.Layer;
            _arrowRenderer = head.GetComponent<LineRenderer>() ?? head.AddComponent<LineRenderer>();
            _arrowRenderer.PointCount = 2;
            return _arrowRenderer;
        }
    }

    public override void UpdateStartPoint(Vector3 point, Vector3 mainCameraPos)
    {
        base.UpdateStartPoint(point, mainCameraPos);
        Line.SetPosition(0, _startPoint);
        ArrowRenderer.InWorldSpace = true;
    }

    public override void UpdateDimension()
    {
        // From (0,0,0) to (10,0,0) with width 0.2 and Dis 5, d is (0.2,0,0) and the joint h is
        // (9,0,0). Equal points give a zero d, as normalizing a zero vector would yield NaN.
        var direction = _endPoint - _startPoint;
        var d = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) * Line.StartWidth : Vector3.Zero;
        var h = _endPoint - d * Dis;
        Line.SetPosition(1, h);
        ArrowRenderer.SetPosition(0, h);
        ArrowRenderer.SetPosition(1, _endPoint);
    }

    public override void UpdateLineWidth(float width)
    {
        base.UpdateLineWidth(width);
        var head = ArrowRenderer;
        head.StartWidth = Dis * width;
        head.EndWidth = 0;
        var tip = head.GetPosition(1);
        var back = tip - head.GetPosition(0);
        // A head without length has no direction to move the joint along, so only the widths
        // change.
        if (back.LengthSquared() == 0)
            return;
        var start = tip - Vector3.Normalize(back) * GetLineWidthByType(_lineWidth) * Dis;
        Line.SetPosition(1, start);
        head.SetPosition(0, start);
    }

    public override void UpdateLineColor(float sliderValue, Color color)
    {
        base.UpdateLineColor(sliderValue, color);
        ArrowRenderer.Color = color;
    }

    protected override IEnumerable<Vector3> StoredPoints() =>
        [.. Line.Positions.ToArray(), .. ArrowRenderer.Positions.ToArray()];

    /// <summary>Shaft start and end, then head start and tip; fewer than four draws nothing.</summary>
    protected override void PlaceStoredPoints(List<PositionData> points)
    {
        var head = ArrowRenderer;
        head.InWorldSpace = false;
        head.Transform.LocalPosition = Vector3.Zero;
        // Nulls are dropped before the count, so four entries with one null draw nothing.
        var p = points.Where(x => x is not null).Select(x => x.GetPosition()).ToArray();
        if (p.Length < 4)
        {
            Line.SetPoints([]);
            head.SetPoints([]);
            return;
        }
        Line.SetPoints([p[0], p[1]]);
        head.SetPoints([p[2], p[3]]);
    }

    public override void UpdateLinePosToLocal()
    {
        base.UpdateLinePosToLocal();
        var head = ArrowRenderer;
        // The world points are read before the renderer switches to local space, where the same
        // numbers would mean other places.
        var world = PointsOf(head);
        head.InWorldSpace = false;
        head.Transform.LocalPosition = Vector3.Zero;
        for (var i = 0; i < world.Length; i++)
            head.SetPosition(i, head.Transform.ToLocalPoint(world[i]));
    }

    /// <summary>The shaft and head points as they stand, for an edit to store.</summary>
    public List<PositionData> CurrentPoints() => [.. StoredPoints().Select(p => new PositionData(p))];
}
