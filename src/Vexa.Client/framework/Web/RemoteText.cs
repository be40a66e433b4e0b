using System.Text;
using Vexa.Engine;

namespace Frame;

/// <summary>
/// Fetches whole texts for the script helpers. Addresses come from scripts, so only http and https
/// are fetched; the request runs off the main thread and its answer is handed back on it as text
/// only (nothing in it is ever run).
/// </summary>
internal static class RemoteText
{
    public const string NetworkErrorPrefix = "网络错误(Network error)：";
    public const string SchemeRefused = "only http and https addresses can be fetched";

    /// <summary>Largest body taken in; a larger answer fails instead of filling memory.</summary>
    public const int MaxBodyBytes = 16 * 1024 * 1024;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = MaxBodyBytes };

    /// <summary>Calls <paramref name="onDone"/> on the main thread with the trimmed body and no error, or empty text and the error.</summary>
    public static void Load(string url, Action<string, string?> onDone)
    {
        Fetch(url, body => onDone(body.Trim(), null), error =>
        {
            PlatformLog.Error("LoadText:" + LoggedAddress(url) + ", error:" + error);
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
            return address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        int query = url.IndexOfAny(['?', '#']);
        return query < 0 ? url : url[..query];
    }

    private static void Fetch(string url, Action<string> onBody, Action<string> onError)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            MainThread.Post(() => onError(SchemeRefused));
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                using HttpResponseMessage response = await Client.GetAsync(address).ConfigureAwait(false);
                response.EnsureSuccessStatusCode();
                byte[] body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                string text = Encoding.UTF8.GetString(body);
                MainThread.Post(() => onBody(text));
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                MainThread.Post(() => onError(e.Message));
            }
        });
    }
}
