using System.Globalization;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Marks;

/// <summary>The server form of a model annotation: texts, several of them holding compact JSON.</summary>
public class ServerDimensionData
{
    public string startPointPos = "";
    public string endPointPos = "";
    public string centerPos = "";
    public string modelRotation = "";
    public string linePos = "";
    public string modelPos = "";
    public string dimensionName = "";
    public string dimensionDescribe = "";
    public string modelDetailName = "";
    public string modelDetailInfos = "";
    public string lineColor = "";
    public string linePointList = "";
    public string dimensionID = "";
    public string modelDetail = "";
    public string lineColorSliderValue = "";
    public string lintType = "";
    public string lineWidth = "";
    public int range;
    public int targetDistance;

    public void InitData(DimensionData data)
    {
        var c = CultureInfo.InvariantCulture;
        startPointPos = WireJson.Compact(data.startPointPos);
        endPointPos = WireJson.Compact(data.endPointPos);
        centerPos = WireJson.Compact(data.centerPos);
        modelRotation = WireJson.Compact(data.modelRotation);
        linePos = WireJson.Compact(data.linePos);
        modelPos = WireJson.Compact(data.modelPos);
        dimensionName = data.dimensionName ?? "";
        dimensionDescribe = data.dimensionDescribe ?? "";
        modelDetailName = data.modelDetailName ?? "";
        modelDetailInfos = WireJson.Compact(data.modelDetailInfos);
        lineColor = data.lineColor ?? "";
        linePointList = WireJson.Compact(data.linePointList);
        dimensionID = data.dimensionID.ToString(c);
        modelDetail = data.modelDetail.ToString(c);
        // The general form of a float: up to seven significant digits, no point for a whole number.
        lineColorSliderValue = data.lineColorSliderValue.ToString("G7", c);
        lintType = ((int)data.lintType).ToString(c);
        lineWidth = ((int)data.lineWidth).ToString(c);
        range = 2;
        targetDistance = data.targetDistance;
        World.Current.Log.Info(WireJson.Compact(this));
    }

    public DimensionData ToDimensionData()
    {
        var c = CultureInfo.InvariantCulture;
        return new DimensionData
        {
            startPointPos = WireJson.ReadOrNull<PositionData>(startPointPos),
            endPointPos = WireJson.ReadOrNull<PositionData>(endPointPos),
            centerPos = WireJson.ReadOrNull<PositionData>(centerPos),
            modelRotation = WireJson.ReadOrNull<PositionData>(modelRotation),
            linePos = WireJson.ReadOrNull<PositionData>(linePos),
            modelPos = WireJson.ReadOrNull<PositionData>(modelPos),
            dimensionName = dimensionName,
            dimensionDescribe = dimensionDescribe,
            modelDetailName = modelDetailName,
            modelDetailInfos = WireJson.ReadOrNull<List<ModelDetailInfo>>(modelDetailInfos),
            lineColor = lineColor,
            linePointList = WireJson.ReadOrNull<List<PositionData>>(linePointList),
            dimensionID = long.Parse(dimensionID, c),
            modelDetail = long.Parse(modelDetail, c),
            lineColorSliderValue = float.Parse(lineColorSliderValue, c),
            lintType = (DimensionType)int.Parse(lintType, c),
            lineWidth = (DimensionWidthType)int.Parse(lineWidth, c),
            targetDistance = targetDistance,
        };
    }
}
