using System.Net;
using SGF;

namespace Vexa.Client.Net;

/// <summary>Name look-ups to address texts, and a URL rewritten once per resolved address. Never fails.</summary>
public static class DnsUtils
{
    public const string TAG = "DnsUtils";

    /// <summary>An address text alone, or the texts of every address of a name; empty when it does not resolve.</summary>
    public static string[] GetHostByName(string host)
    {
        if (IPAddress.TryParse(host, out var address))
        {
            return [address.ToString()];
        }

        try
        {
            return Dns.GetHostAddresses(host).Select(a => a.ToString()).ToArray();
        }
        catch (Exception)
        {
            return [];
        }
    }

    public static IPAddress[] GetHostAddresses(string host) =>
        GetHostByName(host).Select(text => IPAddress.TryParse(text, out var a) ? a : null).OfType<IPAddress>().ToArray();

    /// <summary>The URL with its host replaced by each resolved address, or the URL alone when the host does not resolve.</summary>
    public static string[] GetUrlWithIP(string url)
    {
        Debuger.Log(TAG, "GetUrlWithIP() old url=" + url);
        UrlUtils.SplitUrl(url, out var head, out var host, out var port, out var path);
        var addresses = GetHostByName(host);
        if (addresses.Length == 0)
        {
            Debuger.Log(TAG, "GetUrlWithIP() domain cannot be parse! new url=" + url);
            return [url];
        }

        Debuger.Log(TAG, "GetUrlWithIP() Can Parse Total " + addresses.Length + " url!");
        var urls = new string[addresses.Length];
        for (var i = 0; i < addresses.Length; i++)
        {
            urls[i] = port.Length > 0 ? head + addresses[i] + ":" + port + path : head + addresses[i] + path;
            Debuger.Log(TAG, "GetUrlWithIP() new url[" + (i + 1) + "]=" + urls[i]);
        }

        return urls;
    }
}
