namespace Anatomy.Server.Content;

/// <summary>The content servers (scheme, host and port, then the folder) and transfer limits; one per world.</summary>
public sealed class ContentSettings
{
    public string ServerIP { get; set; } = "https://content.anatomy.invalid/anatomyNew";
    public string TestIP { get; set; } = "https://content.anatomy.invalid/anatomytest1";

    /// <summary>A content transfer that receives nothing for this long fails.</summary>
    public TimeSpan Stall { get; set; } = TimeSpan.FromSeconds(30);
}
