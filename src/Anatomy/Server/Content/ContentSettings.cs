namespace Anatomy.Server.Content;

/// <summary>The content servers (scheme, host and port, then the folder) and transfer limits; one per world.</summary>
public sealed class ContentSettings
{
    public string ServerIP { get; set; } = "https://content.anatomy.invalid/anatomyNew";
    public string TestIP { get; set; } = "https://content.anatomy.invalid/anatomytest1";

    /// <summary>A content transfer that receives nothing for this long fails.</summary>
    public TimeSpan Stall { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The comparison file's bound: some 80,000 records, a hundred times a real content tree's. A file the
    /// comparison file lists is bound by its own listed size; one it does not list, by <see cref="MaxUnlistedBytes"/>.
    /// </summary>
    public long MaxCompareFileBytes { get; set; } = 4 << 20;

    public long MaxUnlistedBytes { get; set; } = 256L << 20;

    /// <summary>What every transfer may take before its bytes: a connection and a first answer.</summary>
    public TimeSpan StartAllowance { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The slowest line still served, in bytes a second: a transfer may take its size at this rate, no longer.</summary>
    public long SlowestRate { get; set; } = 128 << 10;

    /// <summary>The time the transfer bounds are measured in; a test moves its own by hand.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The whole time a transfer of this many bytes may take, however steadily they trickle.</summary>
    public TimeSpan TimeFor(long bytes) => StartAllowance + TimeSpan.FromSeconds((double)bytes / SlowestRate);

    /// <summary>
    /// The slice bundles' cipher key and initialisation vector, 8 characters each, as the bundles were packed with;
    /// taken from the environment the packer reads, so no key is built in.
    /// </summary>
    public string SliceKey { get; set; } = Environment.GetEnvironmentVariable("ANATOMY_SLICE_KEY") ?? "";

    public string SliceIv { get; set; } = Environment.GetEnvironmentVariable("ANATOMY_SLICE_IV") ?? "";
}
