namespace Vexa.Client.DevTools;

/// <summary>
/// The file browser starts only with an access token in <see cref="TokenVariable"/> (and the GM switch on); the
/// tool's first message must carry it. It listens on 127.0.0.1 at <see cref="Port"/>.
/// </summary>
public static class RemoteFileBrowserSettings
{
    public const string TokenVariable = "VEXA_REMOTE_FS_TOKEN";
    public const int DefaultPort = 31480;

    public static string? Token { get; set; } = string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(TokenVariable))
        ? null
        : Environment.GetEnvironmentVariable(TokenVariable)!.Trim();

    public static int Port { get; set; } = DefaultPort;
}
