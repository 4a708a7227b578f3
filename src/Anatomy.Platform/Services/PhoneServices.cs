using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Services;

/// <summary>
/// The services a phone gives the module, per world. Each starts with its desktop meaning; a host may replace any.
/// </summary>
public sealed class PhoneServices
{
    private PhoneServices(World world) => MediaScanner = new DesktopMediaScanner(world.Log);

    /// <summary>The application identifier, as in screenshot file names.</summary>
    public string AppIdentifier { get; set; } = "org.anatomy.viewer";

    public IStatusBar StatusBar { get; set; } = new DesktopStatusBar();

    public ISoftKeyboard Keyboard { get; set; } = new DesktopKeyboard();

    public IMediaScanner MediaScanner { get; set; }

    public IEngineUnloader EngineUnloader { get; set; } = new DesktopEngineUnloader();

    public DeviceInfo Device { get; set; } = new();

    public static PhoneServices Of(World world) => world.Static(() => new PhoneServices(world));
}
