namespace Frame;

/// <summary>
/// The hosts that the game's configuration names (its login, resource and announcement services):
/// the only ones the text fetches of the script helpers reach. Empty until the configuration is read,
/// so nothing is fetched before. Any thread may ask; the configuration reader adds its hosts at start-up.
/// </summary>
public static class RemoteHosts
{
    private static readonly object Gate = new();
    private static volatile HashSet<string> _allowed = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Allows the host of each address (a whole address or a bare host name); what names no host is ignored.</summary>
    public static void Allow(IEnumerable<string> addresses)
    {
        lock (Gate)
        {
            var allowed = new HashSet<string>(_allowed, StringComparer.OrdinalIgnoreCase);
            foreach (var address in addresses)
            {
                if (HostOf(address) is { } host)
                {
                    allowed.Add(host);
                }
            }
            _allowed = allowed;
        }
    }

    /// <summary>Forgets every allowed host, as when another configuration is read.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            _allowed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        }
    }

    public static bool IsAllowed(Uri address) => _allowed.Contains(address.IdnHost);

    private static string? HostOf(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.IdnHost))
        {
            return uri.IdnHost;
        }

        return Uri.CheckHostName(address.Trim()) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6 ? address.Trim() : null;
    }
}
