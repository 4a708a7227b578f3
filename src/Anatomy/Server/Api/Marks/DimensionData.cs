namespace Anatomy.Server.Api.Marks;

/// <summary>One 3D annotation with the camera pose and the state of every shown part.</summary>
public class DimensionData
{
    public PositionData? startPointPos;
    public PositionData? endPointPos;
    public PositionData? centerPos;
    public PositionData? linePos;
    public string? lineColor;
    public float lineColorSliderValue;
    public DimensionType lintType;
    public DimensionWidthType lineWidth;
    public List<PositionData>? linePointList;
    public string? modelDetailName;
    public long modelDetail;
    public PositionData? modelRotation;
    public PositionData? modelPos;
    public int targetDistance;
    public List<ModelDetailInfo>? modelDetailInfos;
    public string? dimensionName;
    public long dimensionID;
    public string? dimensionDescribe;
    public long drawUserID;
    public string? userIdentity;
}
