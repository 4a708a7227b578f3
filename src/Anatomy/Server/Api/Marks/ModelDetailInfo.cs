namespace Anatomy.Server.Api.Marks;

/// <summary>The state of one shown part in an annotation's snapshot.</summary>
public sealed class ModelDetailInfo
{
    public string modelDetailName = "";
    public long modelDetail;
    public PositionData modelPosition = new();
    public bool isHide;
}
