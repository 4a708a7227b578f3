namespace Anatomy.Server.Api.Marks;

/// <summary>A label on a sectional slice.</summary>
public class FautLabelData
{
    public string? guid;
    public string? name;
    public string? imageIndex;
    public string? description;
    public double scale;
    public string? width;
    public string? type;
    public bool fontUnderLine;
    public long color;
    public MyRect region;
    public List<Vector>? points;
    public string? Userid;
    public string? UserType;
}
