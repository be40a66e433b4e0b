using System.Net.NetworkInformation;

namespace Vexa.Client.Framework;

/// <summary>What the platform reports about network reachability.</summary>
public static class NetCheck
{
    /// <summary>Reachable through a local-area connection (Wi-Fi or cable).</summary>
    public static bool IsWifi() =>
        NetworkInterface.GetIsNetworkAvailable() && UpInterfaces().Any(n =>
            n.NetworkInterfaceType is NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.Ethernet or NetworkInterfaceType.GigabitEthernet);

    /// <summary>Any reachable network.</summary>
    public static bool IsAvailable() => NetworkInterface.GetIsNetworkAvailable() && UpInterfaces().Any();

    private static IEnumerable<NetworkInterface> UpInterfaces() =>
        NetworkInterface.GetAllNetworkInterfaces().Where(n =>
            n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
}
