/*
 * Answers from the state of the machine's network interfaces at each read, without contacting any
 * server.
 */
using System.Net.NetworkInformation;

namespace Anatomy.Frame.Tools;

/// <summary>Network reachability; on a desktop the carrier is a dial-up or mobile-broadband link.</summary>
public static class CheckNetwork
{
    public static bool IsNetworkConnected => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// True for wired Ethernet as well as Wi-Fi; one matching interface that is up is enough.
    /// </summary>
    public static bool IsWifi => UpInterfaces().Any(static n => IsLocalArea(n.NetworkInterfaceType));

    private static IEnumerable<NetworkInterface> UpInterfaces() =>
        NetworkInterface.GetAllNetworkInterfaces().Where(static n => n.OperationalStatus == OperationalStatus.Up);

    /// <summary>
    /// Loopback, tunnel and PPP types give false, so a dial-up link alone does not count.
    /// </summary>
    private static bool IsLocalArea(NetworkInterfaceType type) =>
        type
            is NetworkInterfaceType.Ethernet
                or NetworkInterfaceType.GigabitEthernet
                or NetworkInterfaceType.FastEthernetT
                or NetworkInterfaceType.FastEthernetFx
                or NetworkInterfaceType.Ethernet3Megabit
                or NetworkInterfaceType.Wireless80211;
}
