namespace VexaProject.Module;

/// <summary>
/// The login service address the flow uses. A loopback address in the configuration means the login service
/// that runs inside this program: once the program has started it, its real address replaces the configured one.
/// </summary>
public static class LoginAddress
{
    /// <summary>The base address of the login service started inside this program; null when none runs.</summary>
    public static string? EmbeddedServiceAddress { get; set; }

    public static string Resolve(string? configured)
    {
        if (EmbeddedServiceAddress is { } embedded && IsLoopback(configured))
        {
            return embedded;
        }

        return configured ?? string.Empty;
    }

    /// <summary>An http(s) address whose host is this machine.</summary>
    public static bool IsLoopback(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.IsLoopback;

    /// <summary>What may be typed as a login address: an absolute http or https address.</summary>
    public static bool IsAcceptable(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
