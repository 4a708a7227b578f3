namespace Anatomy.Server.Api.Marks.PartMarks;

/// <summary>One marked point of a part, with its names and description.</summary>
public sealed class ModelMark
{
    public long id;
    public int markIndex;
    public string? chaneName;
    public string? englishName;
    public string? markDescribe;
    public double posX;
    public double posY;
    public double posZ;
    public long modelDetail;
    public string? modelDetailName;
}
