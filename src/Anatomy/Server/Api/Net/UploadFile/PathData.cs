namespace Anatomy.Server.Api.Net.UploadFile;

/// <summary>The stored file's path in an older upload's answer.</summary>
public sealed class PathData
{
    public string filePath = "";
}
