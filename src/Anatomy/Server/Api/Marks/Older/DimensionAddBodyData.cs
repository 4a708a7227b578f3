using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Marks.Older;

/// <summary>The older flat form of an annotation: points as objects, the two lists as JSON texts.</summary>
public class DimensionAddBodyData
{
    public PositionData? startPointPos;
    public PositionData? endPointPos;
    public PositionData? centerPos;
    public PositionData? modelRotation;
    public PositionData? linePos;
    public PositionData? modelPos;
    public string? dimensionName;
    public string? dimensionDescribe;
    public string? userIdEntity;
    public string? modelDetailName;
    public string? modelDetailInfos;
    public string? lineColor;
    public string? linepointlist;
    public long dimensionId;
    public long drawUserId;
    public long modelDetail;
    public float lineColorSliderValue;
    public DimensionType lintType;
    public DimensionWidthType lineWidth;

    public DimensionAddBodyData() { }

    public DimensionAddBodyData(DimensionData data)
    {
        startPointPos = data.startPointPos;
        endPointPos = data.endPointPos;
        centerPos = data.centerPos;
        modelRotation = data.modelRotation;
        linePos = data.linePos;
        modelPos = data.modelPos;
        dimensionName = data.dimensionName;
        dimensionDescribe = data.dimensionDescribe;
        userIdEntity = data.userIdentity;
        modelDetailName = data.modelDetailName;
        modelDetailInfos = WireJson.Compact(data.modelDetailInfos);
        lineColor = data.lineColor;
        linepointlist = WireJson.Compact(data.linePointList);
        dimensionId = data.dimensionID;
        drawUserId = data.drawUserID;
        modelDetail = data.modelDetail;
        lineColorSliderValue = data.lineColorSliderValue;
        lintType = data.lintType;
        lineWidth = data.lineWidth;
    }

    public DimensionData ToDimensionData() =>
        new()
        {
            startPointPos = startPointPos,
            endPointPos = endPointPos,
            centerPos = centerPos,
            modelRotation = modelRotation,
            linePos = linePos,
            modelPos = modelPos,
            dimensionName = dimensionName,
            dimensionDescribe = dimensionDescribe,
            userIdentity = userIdEntity,
            modelDetailName = modelDetailName,
            modelDetailInfos = WireJson.ReadOrNull<List<ModelDetailInfo>>(modelDetailInfos ?? "null"),
            lineColor = lineColor,
            linePointList = WireJson.ReadOrNull<List<PositionData>>(linepointlist ?? "null"),
            dimensionID = dimensionId,
            drawUserID = drawUserId,
            modelDetail = modelDetail,
            lineColorSliderValue = lineColorSliderValue,
            lintType = lintType,
            lineWidth = lineWidth,
        };
}
