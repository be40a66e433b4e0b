/*
 * Cuts a URL apart by plain string searches without validating it, so a missing part comes back as
 * an empty string.
 */
namespace SGF;

/// <summary>Splits a URL into head (scheme and "://"), host, port and path.</summary>
public static class UrlUtils
{
    public const string TAG = "UrlUtils";
    public static readonly string[] UrlHeadDefine = ["http://", "https://"];

    public static void SplitUrl(string url, out string head, out string host, out string port, out string path)
    {
        var schemeEnd = url.IndexOf("://", StringComparison.Ordinal);
        head = schemeEnd >= 0 ? url[..(schemeEnd + 3)] : "";
        var rest = url[head.Length..];
        // A rest of "host:80/x?y=1" gives the path "/x?y=1", with its slash and query kept.
        var slash = rest.IndexOf('/');
        host = slash >= 0 ? rest[..slash] : rest;
        path = slash >= 0 ? rest[slash..] : "";
        // Searched only after the path is cut off, so a colon in the path cannot pass for the
        // port's.
        var colon = host.LastIndexOf(':');
        port = colon >= 0 ? host[(colon + 1)..] : "";
        host = colon >= 0 ? host[..colon] : host;
        Debuger.Log("URLUtils", "SplitUrl() head=" + head + ", host=" + host + ", port=" + port + ", path=" + path);
    }
}
