/*
 * Holds the life that annotation shapes have in common; subclasses supply the point count, the
 * loop flag and the placing of points in UpdateDimension. While drawing, UpdateStartPoint comes
 * first, then UpdateEndPoint for each move, and EndDrawDimension turns the world points into local
 * ones, after which OnSaveData can fill the record. A stored shape goes the other way, through
 * CreatDimension, and is confirmed from the start. Two pairs of points run side by side: the
 * overlay points that are drawn and the model points that are only recorded.
 */
using System.Globalization;
using System.Numerics;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Dimensions;

/// <summary>
/// One annotation shape: a polyline drawn in world space while the finger moves, moved into its own space about its
/// centre once confirmed, and written into (or rebuilt from) its annotation record.
/// </summary>
public class DrawDimension_App : Component
{
    /// <summary>
    /// An end point closer than this to the last one counts as unmoved and is dropped.
    /// </summary>
    private const float SamePoint = 0.00001f;

    /// <summary>
    /// Set once the points are local. The manager cancels the working shape on a change of type
    /// only while this is false.
    /// </summary>
    protected bool _isConfirm;
    protected Vector3 _startPoint;
    protected Vector3 _endPoint;
    protected Vector3 _mainCameraStartPos;
    protected Vector3 _mainCameraEndPos;
    private LineRenderer? _lineRenderer;
    protected DimensionData? _data;
    protected Color _lineColor;
    protected float _lineColorValue;
    protected DimensionWidthType _lineWidth;

    public virtual int PointCount => 0;

    public virtual bool IsLoopLine => false;

    public bool IsConfirm => _isConfirm;

    public LineRenderer Line
    {
        get
        {
            // The first access finds or adds the renderer and sizes it to the shape's fixed count,
            // so subclasses can set points by index at once. Later accesses leave the count alone,
            // which lets a freeform stroke grow from 0.
            if (_lineRenderer is not null)
                return _lineRenderer;
            _lineRenderer = GetComponent<LineRenderer>() ?? Object.AddComponent<LineRenderer>();
            _lineRenderer.PointCount = PointCount;
            _lineRenderer.Loop = IsLoopLine;
            return _lineRenderer;
        }
    }

    public DimensionData? Data
    {
        get => _data;
        set => _data = value;
    }

    public Color LineColor => _lineColor;

    public float LineColorValue => _lineColorValue;

    public DimensionWidthType LineWidthType => _lineWidth;

    /// <summary>The model points under the first and the latest touch.</summary>
    public (Vector3 Start, Vector3 End) ModelPoints => (_mainCameraStartPos, _mainCameraEndPos);

    /// <summary>
    /// A width type other than Medium or Wide falls back to the thin width, so an unknown stored
    /// value still draws.
    /// </summary>
    public static float GetLineWidthByType(DimensionWidthType widthType) =>
        widthType switch
        {
            DimensionWidthType.Medium => 0.05f,
            DimensionWidthType.Wide => 0.08f,
            _ => 0.02f,
        };

    public virtual void UpdateStartPoint(Vector3 point, Vector3 mainCameraPos)
    {
        _mainCameraStartPos = mainCameraPos;
        Line.InWorldSpace = true;
        // Both ends start on the touch, so UpdateDimension has a valid end point before the first
        // move.
        _startPoint = _endPoint = point;
        UpdateDimension();
    }

    public virtual void UpdateEndPoint(Vector3 point, Vector3 mainCameraPos)
    {
        // Returning before either field is written keeps the overlay end and the model end in
        // step.
        if (Vector3.Distance(point, _endPoint) < SamePoint)
            return;
        _mainCameraEndPos = mainCameraPos;
        _endPoint = point;
        UpdateDimension();
    }

    public virtual void EndDrawDimension() => UpdateLinePosToLocal();

    public virtual void UpdateDimension() { }

    public virtual void UpdateLineWidth(float width) => Line.Width = width;

    public virtual void UpdateLineWidth(DimensionWidthType widthType)
    {
        _lineWidth = widthType;
        UpdateLineWidth(GetLineWidthByType(widthType));
    }

    public virtual void UpdateLineColor(float sliderValue, Color color)
    {
        Line.Color = color;
        _lineColor = color;
        _lineColorValue = sliderValue;
    }

    /// <summary>"#RRGGBB" with alpha 1; anything else is transparent black.</summary>
    public virtual void UpdateLineColor(float sliderValue, string? colorStr) =>
        UpdateLineColor(sliderValue, ParseHtml(colorStr));

    public virtual void OnSaveEditorData()
    {
        if (_data is null)
            return;
        _data.lineColor = ToHtml(_lineColor);
        _data.lineColorSliderValue = _lineColorValue;
        _data.lineWidth = _lineWidth;
    }

    /// <summary>
    /// Call this after EndDrawDimension: CreatDimension reads the stored points as local offsets
    /// from linePos, and the renderer holds them that way only once the shape is confirmed.
    /// </summary>
    public virtual void OnSaveData()
    {
        if (_data is null)
            return;
        OnSaveEditorData();
        _data.startPointPos = new PositionData(_mainCameraStartPos);
        _data.endPointPos = new PositionData(_mainCameraEndPos);
        // The drawn centre lies in overlay space, so the manager converts it with the two model
        // points, while linePos keeps the overlay position itself.
        _data.centerPos = new PositionData(
            DimensionManager_App.Instance.ConversionDimensionPointToMainPoint(
                GetCenterPosition(),
                _mainCameraStartPos,
                _mainCameraEndPos
            )
        );
        _data.linePos = new PositionData(Transform.Position);
        _data.linePointList = [.. StoredPoints().Select(p => new PositionData(p))];
    }

    /// <summary>The points a record keeps: the renderer's own, in their order.</summary>
    protected virtual IEnumerable<Vector3> StoredPoints() => Line.Positions.ToArray();

    /// <summary>
    /// Puts back only colour and width, the two things the editing methods change, so unsaved edits
    /// are undone and the points stay as they are.
    /// </summary>
    public virtual void OnRestoreData()
    {
        if (_data is null)
            return;
        UpdateLineColor(_data.lineColorSliderValue, _data.lineColor);
        UpdateLineWidth(_data.lineWidth);
    }

    /// <summary>Rebuilds a stored shape; a record with too few points for its shape draws nothing.</summary>
    public virtual void CreatDimension(DimensionData data)
    {
        _data = data;
        UpdateLineWidth(data.lineWidth);
        UpdateLineColor(data.lineColorSliderValue, data.lineColor);
        Line.InWorldSpace = false;
        Transform.Position = data.linePos?.GetPosition() ?? Vector3.Zero;
        PlaceStoredPoints(data.linePointList ?? []);
        _isConfirm = true;
        _lineWidth = data.lineWidth;
    }

    protected virtual void PlaceStoredPoints(List<PositionData> points)
    {
        // Null entries are dropped before counting: a line record with two entries, one of them
        // null, has 1 point left, below its minimum of 2, and gets an empty polyline.
        var list = points.Where(p => p is not null).Select(p => p.GetPosition()).ToArray();
        Line.SetPoints(list.Length >= MinimumStoredPoints ? list : []);
    }

    /// <summary>The fewest stored points that make this shape.</summary>
    protected virtual int MinimumStoredPoints => Math.Max(1, PointCount);

    public virtual void UpdateLinePosToLocal()
    {
        // The world points are copied before the space flag and the position change, because the
        // loop below converts them against the new position. With ends (0,0,0) and (4,2,0) the
        // object moves to (2,1,0) and, without rotation or scale, the points become (-2,-1,0) and
        // (2,1,0).
        var world = PointsOf(Line);
        Line.InWorldSpace = false;
        Transform.Position = GetCenterPosition();
        for (var i = 0; i < world.Length; i++)
            Line.SetPosition(i, Transform.ToLocalPoint(world[i]));
        _isConfirm = true;
    }

    public virtual Vector3 GetCenterPosition() => (_startPoint + _endPoint) / 2;

    public void InitDimensionData(DimensionData data) => _data = data;

    public void UpdateDimensionDataStartPoint(Vector3 p)
    {
        // Makes a record when there is none yet; a later InitDimensionData replaces it whole.
        _data ??= new DimensionData();
        _data.startPointPos = new PositionData(p);
    }

    public void UpdateDimensionDataEndPoint(Vector3 p)
    {
        _data ??= new DimensionData();
        _data.endPointPos = new PositionData(p);
    }

    /// <summary>The renderer's points in world space, whichever space it keeps them in.</summary>
    protected static Vector3[] PointsOf(LineRenderer line)
    {
        var points = line.Positions.ToArray();
        // Uses the renderer's own transform, so a line on a child object is converted correctly
        // too.
        if (!line.InWorldSpace)
            for (var i = 0; i < points.Length; i++)
                points[i] = line.Transform.ToWorldPoint(points[i]);
        return points;
    }

    public static string ToHtml(Color c)
    {
        // Clamping first keeps each channel within two hex digits: 0.5 gives 127.5, which rounds
        // to 128 and is written 80. Alpha is not written.
        static int Channel(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return string.Format("#{0}", $"{Channel(c.R):X2}{Channel(c.G):X2}{Channel(c.B):X2}");
    }

    public static Color ParseHtml(string? text)
    {
        // Takes exactly a hash and six hex digits: "#FF8000" is read as one number whose bytes
        // give 255, 128 and 0. A form with alpha digits fails the length test.
        if (
            text is { Length: 7 }
            && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)
        )
            return Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return Color.Clear;
    }
}
