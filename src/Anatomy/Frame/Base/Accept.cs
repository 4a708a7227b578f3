namespace Anatomy.Frame.Base;

/// <summary>An answer envelope whose flag arrives as text.</summary>
public sealed class Accept
{
    public string? flag;
    public string? message;
    public List<AcceptData1>? data;
}
