using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Host;

/// <summary>The host's activity class: its static member names the running activity, none without a host.</summary>
public sealed class HostActivityClass
{
#pragma warning disable IDE1006 // the host's own member name
    public IHostActivity? vexel_activity { get; set; }
#pragma warning restore IDE1006

    public static HostActivityClass Of(World world) => world.Static<HostActivityClass>();
}
