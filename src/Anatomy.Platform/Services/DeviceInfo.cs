using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Anatomy.Platform.Services;

/// <summary>What the module asks of the device: its kind, model, shared pictures folder and network.</summary>
public sealed class DeviceInfo
{
    public DevicePlatform Platform { get; init; } = DevicePlatform.Desktop;

    /// <summary>The device model, as phones report it ("iPhone14,2"); the operating system on the desktop.</summary>
    public string Model { get; init; } = RuntimeInformation.OSDescription;

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    /// <summary>The folder under which saved screenshots go ("Pictures" on a phone's shared storage).</summary>
    public string PicturesFolder { get; init; } = DefaultPictures();

    public bool IsNetworkAvailable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Whether the network is reached over a local-area link rather than a carrier; always so on a desktop.</summary>
    public bool IsLocalAreaNetwork => IsNetworkAvailable;

    private static string DefaultPictures()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length > 0
            ? pictures
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }
}
