/*
 * Plain data without logic, carried in the nullable data field of ResourceData; its texts may be
 * null too.
 */
namespace Anatomy.Frame.Utility;

public sealed class ResourceInfo
{
    public int id;
    public int mainOrgId;
    public int orgId;
    public int userId;
    public string? resourceName;
    public string? modelName;
    public string? imageName;
    public string? subjectName;
    public string? resourceUrl;
    public string? iconUrl;
    public int type;
}
