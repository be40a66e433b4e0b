using System.Net;
using System.Net.Sockets;
using SGF;

namespace Vexa.Client.Net;

/// <summary>The device's own address, any-address end points and end points of a host name or address text.</summary>
public static class IPUtils
{
    public const bool IOS_IPv6_First = true;
    public static readonly IPAddress IP_Broadcast = IPAddress.Broadcast;
    public static readonly IPEndPoint IPEP_Any = new(IPAddress.Any, 0);
    public static readonly IPEndPoint IPEP_IPv6Any = new(IPAddress.IPv6Any, 0);

    private static string m_selfIpAddress = "";

    public static string SelfIP => m_selfIpAddress;

    /// <summary>Looks up and keeps the device's own IPv4 address.</summary>
    public static void CheckSelfIPAddress() => m_selfIpAddress = IPManager.GetIP(ADDRESSFAM.IPv4) ?? "";

    public static bool IsBroadcast(IPAddress address) =>
        address.AddressFamily != AddressFamily.InterNetworkV6 && address.Equals(IP_Broadcast);

    /// <summary>Errors after which nothing should be retried.</summary>
    public static bool IsFatalException(Exception? error) =>
        error is OutOfMemoryException or StackOverflowException or ThreadAbortException;

    /// <summary>The any-address end point of the family and port; the shared instance for port 0; none for other families.</summary>
    public static IPEndPoint? GetIPEndPointAny(AddressFamily family, int port) => family switch
    {
        AddressFamily.InterNetworkV6 => port == 0 ? IPEP_IPv6Any : new IPEndPoint(IPAddress.IPv6Any, port),
        AddressFamily.InterNetwork => port == 0 ? IPEP_Any : new IPEndPoint(IPAddress.Any, port),
        _ => null,
    };

    /// <summary>
    /// An end point of an address text, or of the first IPv4 address of a name (else its first address);
    /// none when the name resolves to nothing. A failing look-up reaches the caller.
    /// </summary>
    public static IPEndPoint? GetHostEndPoint(string host, int port)
    {
        if (IPAddress.TryParse(host, out var address))
        {
            return new IPEndPoint(address, port);
        }

        var addresses = Dns.GetHostAddresses(host);
        if (Debuger.EnableLog)
        {
            Debuger.Log("UdpSocket.GetHostEndPoint() Dns GetHostAddresses:");
            for (var i = 0; i < addresses.Length; i++)
            {
                Debuger.Log("[" + i + "] " + addresses[i] + ", " + addresses[i].AddressFamily);
            }
        }

        return PickEndPoint(addresses, port);
    }

    /// <summary>The first IPv4 address, else the first of any family, as an end point; none without addresses.</summary>
    internal static IPEndPoint? PickEndPoint(IPAddress[] addresses, int port)
    {
        var chosen = addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? addresses.FirstOrDefault();
        return chosen is null ? null : new IPEndPoint(chosen, port);
    }
}
