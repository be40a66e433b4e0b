namespace Vexa.Client.DevTools;

/// <summary>
/// Where the chat robot listens: its host from <see cref="HostVariable"/> and its access token from
/// <see cref="TokenVariable"/>. The token is a secret: it is only ever put in the webhook address, never logged.
/// Without both nothing is posted.
/// </summary>
public static class MorvikSettings
{
    public const string HostVariable = "VEXA_ROBOT_HOST";
    public const string TokenVariable = "VEXA_ROBOT_TOKEN";
    public const int Port = 6543;
    public const string Path = "/robot/webhook/v2";

    public static string? Host { get; set; } = ReadHost(Environment.GetEnvironmentVariable(HostVariable));

    public static string? Token { get; set; } = ReadToken(Environment.GetEnvironmentVariable(TokenVariable));

    /// <summary>The webhook address, or null while the host or the token is missing.</summary>
    public static Uri? WebHook =>
        Host is { } host && Token is { } token
            ? new UriBuilder(Uri.UriSchemeHttps, host, Port, Path) { Query = "access_token=" + Uri.EscapeDataString(token) }.Uri
            : null;

    internal static string? ReadHost(string? text)
    {
        var host = text?.Trim();
        return !string.IsNullOrEmpty(host) && Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 ? host : null;
    }

    internal static string? ReadToken(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
