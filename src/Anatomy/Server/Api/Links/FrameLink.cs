using Anatomy.Platform.Scene;

namespace Anatomy.Server.Api.Links;

/// <summary>
/// What the server and content code needs of the frame: the session, the host senders, the busy overlay, the toast
/// and the persistent folder. One per world, so each test sets its own.
/// </summary>
public sealed class FrameLink
{
    public static FrameLink Current => World.Current.Static<FrameLink>();

    /// <summary>The session token the host gave; read when a message is built.</summary>
    public Func<string?> Token { get; set; } = () => null;

    /// <summary>The host's debug flag: Info lines are written only while it is on.</summary>
    public Func<bool> Debug { get; set; } = () => true;

    public Action LoginExpired { get; set; } = () => { };

    public Action OpenBusy { get; set; } = () => { };

    public Action CloseBusy { get; set; } = () => { };

    public Action<string> Toast { get; set; } = _ => { };

    /// <summary>The host event "anatomyLog", sent whatever the debug flag.</summary>
    public Action<string> HostLog { get; set; } = _ => { };

    /// <summary>Progress 0..1 relayed to the host.</summary>
    public Action<float> Progress { get; set; } = _ => { };

    /// <summary>Whether content is read from the editor folders instead of bundles; off at run time.</summary>
    public Func<bool> EditorResourceMode { get; set; } = () => false;

    /// <summary>The device's persistent data folder.</summary>
    public string PersistentFolder { get; set; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "anatomy");
}
