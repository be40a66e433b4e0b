using System.Net;

namespace Vexa.Client.DevTools;

/// <summary>
/// Where the QA tool listens. The address is read from the environment variable <see cref="AddressVariable"/>
/// (dotted IPv4) when that is set, else this machine; the port is the tool's fixed one. Tests point both at a
/// listener of their own.
/// </summary>
public static class QAToolSettings
{
    public const string AddressVariable = "VEXA_QA_TOOL_ADDRESS";
    public const int DefaultPort = 31470;

    public static IPAddress Address { get; set; } = ReadAddress(Environment.GetEnvironmentVariable(AddressVariable));

    public static int Port { get; set; } = DefaultPort;

    internal static IPAddress ReadAddress(string? text) =>
        IPAddress.TryParse(text, out var address) && address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork
            ? address
            : IPAddress.Loopback;
}
