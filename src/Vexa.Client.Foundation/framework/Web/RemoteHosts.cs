namespace Frame;

/// <summary>
/// The places that the game's configuration names (its login, resource and announcement services):
/// the only ones the text fetches of the script helpers reach. A place is a scheme, a host and a port: a
/// whole address allows exactly its own, a bare host name its http and https default ports. Hosts are
/// compared in the address parser's normal form, so numeric and short spellings of an address
/// ("2130706433", "0x7f.1") are the address they stand for. Empty until the configuration is read, so
/// nothing is fetched before. Any thread may ask; the configuration reader adds its places at start-up.
/// </summary>
public static class RemoteHosts
{
    private static readonly object Gate = new();
    private static volatile HashSet<string> _allowed = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Allows the place of each address (a whole address or a bare host name); what names no host is ignored.</summary>
    public static void Allow(IEnumerable<string> addresses)
    {
        lock (Gate)
        {
            var allowed = new HashSet<string>(_allowed, StringComparer.OrdinalIgnoreCase);
            foreach (var address in addresses)
            {
                foreach (var place in PlacesOf(address))
                {
                    allowed.Add(Key(place));
                }
            }
            _allowed = allowed;
        }
    }

    /// <summary>Forgets every allowed place, as when another configuration is read.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            _allowed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        }
    }

    public static bool IsAllowed(Uri address) => address.IsAbsoluteUri && _allowed.Contains(Key(address));

    private static string Key(Uri place) => place.Scheme + "://" + place.IdnHost + ":" + place.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<Uri> PlacesOf(string address)
    {
        var trimmed = address.Trim();
        if (trimmed.Contains("://", StringComparison.Ordinal))
        {
            return Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) && !string.IsNullOrEmpty(uri.IdnHost) ? [uri] : [];
        }

        if (Uri.CheckHostName(trimmed) is not (UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6))
        {
            return [];
        }

        var host = trimmed.Contains(':', StringComparison.Ordinal) ? "[" + trimmed.Trim('[', ']') + "]" : trimmed;
        return [new Uri("http://" + host + "/"), new Uri("https://" + host + "/")];
    }
}
