using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Vexa.Client.Net;

/// <summary>The device's own address of a family, read from its network interfaces.</summary>
public static class IPManager
{
    /// <summary>The last unicast address of the family over all interfaces; empty text when there is none, null for IPv6 without support.</summary>
    public static string? GetIP(ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
        {
            return null;
        }

        var wanted = family == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        var found = "";
        foreach (var networkInterface in NetworkInterface.GetAllNetworkInterfaces())
        {
            foreach (var address in networkInterface.GetIPProperties().UnicastAddresses)
            {
                if (address.Address.AddressFamily == wanted)
                {
                    found = address.Address.ToString();
                }
            }
        }

        return found;
    }
}
