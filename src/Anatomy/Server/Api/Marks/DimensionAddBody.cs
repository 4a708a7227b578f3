namespace Anatomy.Server.Api.Marks;

/// <summary>
/// Where an annotation or slice label is stored: the resource key, the course, type 1 (model annotation) or 2 (slice
/// label), and the range.
/// </summary>
public class DimensionAddBody
{
    public string resourceId = "";
    public long coursewareId;
    public int type;
    public int range = 2;
}

public sealed class DimensionSystemAddBody : DimensionAddBody
{
    public ServerDimensionData jsonObject = new();
}

public sealed class DimensionSystemEditBody : DimensionAddBody
{
    public long dimensionID;
    public ServerDimensionData jsonObject = new();
}

public sealed class DimensionFaultAddBody : DimensionAddBody
{
    public DF_ServerDataBody jsonObject = new();
}

public sealed class DimensionFaultEditBody : DimensionAddBody
{
    public long dimensionID;
    public DF_ServerDataBody jsonObject = new();
}
