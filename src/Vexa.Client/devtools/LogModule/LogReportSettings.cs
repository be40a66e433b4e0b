namespace LogModule;

/// <summary>
/// The log collector's host, read from the environment variable <see cref="HostVariable"/>. Only a plain host name
/// or address is taken, so a setting cannot turn an upload into a request for another path; with none, nothing is
/// uploaded and no collector page opens.
/// </summary>
public static class LogReportSettings
{
    public const string HostVariable = "VEXA_LOG_COLLECTOR_HOST";
    public const int PostPort = 7081;
    public const int PagePort = 9001;
    public const string PanicPath = "/panic";
    public const string ClientPath = "/client";
    public const string PagePath = "/logtail/MyPanic";

    public static string? CollectorHost { get; set; } = ReadHost(Environment.GetEnvironmentVariable(HostVariable));

    /// <summary>The collector address of the path at the port, or null while no host is set.</summary>
    public static string? Url(int port, string path) => CollectorHost is { } host ? "http://" + host + ":" + port + path : null;

    internal static string? ReadHost(string? text)
    {
        var host = text?.Trim();
        return !string.IsNullOrEmpty(host) && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 ? host : null;
    }
}
