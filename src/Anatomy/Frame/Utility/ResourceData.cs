namespace Anatomy.Frame.Utility;

/// <summary>The answer of a resource upload.</summary>
public sealed class ResourceData
{
    public int flag;
    public string? message;
    public ResourceInfo? data;
}
