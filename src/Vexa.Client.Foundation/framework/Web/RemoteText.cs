using System.Text;
using SGF;
using Vexa.Engine;

namespace Frame;

/// <summary>
/// Fetches whole texts for the script helpers. Addresses come from scripts, so only http and https
/// addresses of the hosts that the configuration names (<see cref="RemoteHosts"/>) are fetched; the
/// request runs off the main thread and its answer is handed back on it as text only (nothing in it
/// is ever run).
/// </summary>
internal static class RemoteText
{
    public const string NetworkErrorPrefix = "网络错误(Network error)：";
    public const string SchemeRefused = "only http and https addresses can be fetched";
    public const string HostRefused = "only the hosts that the configuration names can be reached";

    /// <summary>Largest body taken in; a larger answer fails instead of filling memory.</summary>
    public const int MaxBodyBytes = 16 * 1024 * 1024;

    // Redirects are followed here, not by the client, so that each one is held to the same hosts.
    private const int MostRedirects = 5;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    /// <summary>Calls <paramref name="onDone"/> on the main thread with the trimmed body and no error, or empty text and the error.</summary>
    public static void Load(string url, Action<string, string?> onDone)
    {
        Fetch(url, body => onDone(body.Trim(), null), error =>
        {
            Debuger.Internal_LogError("LoadText:" + LoggedAddress(url) + ", error:" + error);
            onDone(string.Empty, error);
        });
    }

    /// <summary>Calls <paramref name="onDone"/> on the main thread with the body, or the network-error text.</summary>
    public static void GetHtml(string url, Action<string> onDone)
        => Fetch(url, onDone, error => onDone(NetworkErrorPrefix + error));

    // A query or user part may carry a token or password, so the log shows the address without them.
    private static string LoggedAddress(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && !address.IsFile)
        {
            return address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        }

        int query = url.IndexOfAny(['?', '#']);
        return query < 0 ? url : url[..query];
    }

    private static void Fetch(string url, Action<string> onBody, Action<string> onError)
    {
        string? refusal = Uri.TryCreate(url, UriKind.Absolute, out Uri? address) ? Refusal(address) : SchemeRefused;
        if (refusal is not null)
        {
            MainThread.Post(() => onError(refusal));
            return;
        }

        int loop = MainThread.CurrentLoop;
        _ = Task.Run(async () =>
        {
            try
            {
                string text = await FetchText(address!).ConfigureAwait(false);
                MainThread.Post(loop, () => onBody(text));
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                MainThread.Post(loop, () => onError(e.Message));
            }
        });
    }

    private static async Task<string> FetchText(Uri address)
    {
        for (int redirects = 0; ; redirects++)
        {
            using HttpResponseMessage response = await Client.GetAsync(address).ConfigureAwait(false);
            if (response.StatusCode is >= System.Net.HttpStatusCode.MultipleChoices and < System.Net.HttpStatusCode.BadRequest
                && response.Headers.Location is { } location)
            {
                address = new Uri(address, location);
                string? refusal = redirects == MostRedirects ? "too many redirects" : Refusal(address);
                if (refusal is not null)
                {
                    throw new HttpRequestException("redirect not followed: " + refusal);
                }

                continue;
            }
            response.EnsureSuccessStatusCode();
            byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return Encoding.UTF8.GetString(body);
        }
    }

    // Why the address is not fetched, or null when it may be.
    private static string? Refusal(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            return SchemeRefused;
        }

        return RemoteHosts.IsAllowed(address) ? null : HostRefused;
    }
}
