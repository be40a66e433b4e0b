namespace Vexa.Client.App;

/// <summary>
/// Which redirects a JSON request follows: only to the place it was sent to (the same scheme, host and port, or the
/// same host over https), for the login headers carry the login token and must reach no other server. A redirect
/// elsewhere is not followed: its reply is the request's reply.
/// </summary>
internal static class HttpRedirects
{
    public const int Most = 5;

    /// <summary>The request that follows the reply's redirect, or null when there is none to follow.</summary>
    public static HttpRequestMessage? Next(HttpRequestMessage sent, HttpResponseMessage reply)
    {
        int status = (int)reply.StatusCode;
        if (status is not (301 or 302 or 303 or 307 or 308) || reply.Headers.Location is not { } location || sent.RequestUri is not { } from)
        {
            return null;
        }

        if (!Uri.TryCreate(from, location, out var to) || !SamePlace(from, to))
        {
            return null;
        }

        // As browsers do: a 303, or a 301 or 302 after a POST, asks again by GET without the body; 307 and 308 repeat the request.
        bool asGet = status == 303 || (status is 301 or 302 && sent.Method == HttpMethod.Post);
        var next = new HttpRequestMessage(asGet ? HttpMethod.Get : sent.Method, to) { Content = asGet ? null : sent.Content };
        foreach (var (name, values) in sent.Headers)
        {
            next.Headers.TryAddWithoutValidation(name, values);
        }

        return next;
    }

    private static bool SamePlace(Uri from, Uri to) =>
        string.Equals(from.Host, to.Host, StringComparison.OrdinalIgnoreCase)
        && (to.Scheme == from.Scheme && to.Port == from.Port
            || from.Scheme == Uri.UriSchemeHttp && to.Scheme == Uri.UriSchemeHttps && to.IsDefaultPort && from.IsDefaultPort);
}
