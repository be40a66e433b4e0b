namespace Vexa.Client.Net;

/// <summary>Address families of the device's own address.</summary>
public enum ADDRESSFAM
{
    IPv4 = 0,
    IPv6 = 1,
}
