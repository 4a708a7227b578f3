namespace Anatomy.Server.Content;

/// <summary>The content servers (scheme, host and port, then the folder) and transfer limits; one per world.</summary>
public sealed class ContentSettings
{
    public string ServerIP { get; set; } = "https://content.anatomy.invalid/anatomyNew";
    public string TestIP { get; set; } = "https://content.anatomy.invalid/anatomytest1";

    /// <summary>A content transfer that receives nothing for this long fails.</summary>
    public TimeSpan Stall { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The slice bundles' cipher key and initialisation vector, 8 characters each, as the bundles were packed with;
    /// taken from the environment the packer reads, so no key is built in.
    /// </summary>
    public string SliceKey { get; set; } = Environment.GetEnvironmentVariable("ANATOMY_SLICE_KEY") ?? "";

    public string SliceIv { get; set; } = Environment.GetEnvironmentVariable("ANATOMY_SLICE_IV") ?? "";
}
