using System.Globalization;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.SDK;

namespace Vexa.Client.App;

/// <summary>
/// JSON requests over HTTP: a body sent by POST (or GET), the reply read into a reply type and handed to a
/// callback on the main thread: the reply and true for a readable reply of any status (the login service names its
/// refusals in the body of an error status), null and false when the request got no reply (a time-out). A transport
/// error or a body that does not read as the reply type is logged and calls nobody back. Bodies and replies are
/// never logged.
/// </summary>
public static class HttpUtils
{
    public const int RETRY_COUNT = 2;
    public const float DefaultTimeout = 20f;

    public enum HTTPMethods
    {
        Post = 0,
        Get = 1,
    }

    public static readonly IReadOnlyDictionary<string, string> HEADER_DEFAULT = new Dictionary<string, string>
    {
        ["Content-Type"] = "application/json",
        ["Accept"] = "application/json",
    };

    /// <summary>The login headers; one shared map, refilled by every <see cref="GetLoginHeaders"/>.</summary>
    public static readonly Dictionary<string, string> Header_Login = [];

    /// <summary>The longest reply body read; a longer one ends the exchange as a transport error, so no server can fill the memory.</summary>
    public const int MostReplyBytes = 8 * 1024 * 1024;

    // Redirects are followed by HttpRedirects, which keeps them to the place the request was sent to.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(DefaultTimeout / 2), AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MostReplyBytes,
    };

    public static void SendHttp<T, R>(string url, HTTPMethods method, T? body, Action<R?, bool>? callback, IReadOnlyDictionary<string, string>? headers, float timeout = DefaultTimeout)
        where R : class
    {
        if (method is not (HTTPMethods.Post or HTTPMethods.Get))
        {
            throw new ArgumentOutOfRangeException(nameof(method), method, "only POST and GET are sent");
        }

        var request = new HttpRequestMessage(method == HTTPMethods.Get ? HttpMethod.Get : HttpMethod.Post, url);
        var contentType = CopyHeaders(request, headers ?? HEADER_DEFAULT);
        var messageBytes = body is IMessage message ? Encoding.UTF8.GetBytes(HttpJson.Write(message)) : null;
        Debuger.LogWarning("[HttpUtils] SendHttp url: " + url + " method: " + method + " body: " + (body is null ? "none" : "yes"));
        // A reply that arrives after its game loop ended is dropped, not handed to the next one.
        var loop = MainThread.CurrentLoop;
        // The request leaves once the calling step has finished, and a plain record is written only then: what the
        // caller still sets on it in that step goes out with it.
        MainThread.Post(loop, () =>
        {
            request.Content = Content(body, messageBytes, contentType);
            _ = Exchange(request, TimeSpan.FromSeconds(timeout), reply => MainThread.Post(loop, () => Complete(url, method, reply, callback)));
        });
    }

    public static void SendGetHttp<T, R>(string url, T? body, Action<R?>? callback, IReadOnlyDictionary<string, string>? headers = null)
        where R : class => SendHttp<T, R>(url, HTTPMethods.Get, body, callback is null ? null : (reply, _) => callback(reply), headers);

    public static void SendGetHttp<T, R>(string url, T? body, Action<R?, bool>? callback, IReadOnlyDictionary<string, string>? headers = null)
        where R : class => SendHttp(url, HTTPMethods.Get, body, callback, headers);

    public static void SendPostHttp<T>(string url, T? body, Action<bool>? callback, IReadOnlyDictionary<string, string>? headers = null) =>
        SendHttp<T, System.Text.Json.Nodes.JsonNode>(url, HTTPMethods.Post, body, callback is null ? null : (_, success) => callback(success), headers);

    public static void SendPostHttp<T, R>(string url, T? body, Action<R?>? callback, IReadOnlyDictionary<string, string>? headers = null)
        where R : class => SendHttp<T, R>(url, HTTPMethods.Post, body, callback is null ? null : (reply, _) => callback(reply), headers);

    public static void SendPostHttp<T, R>(string url, T? body, Action<R?, bool>? callback, IReadOnlyDictionary<string, string>? headers = null)
        where R : class => SendHttp(url, HTTPMethods.Post, body, callback, headers);

    public static void SendPostHttp<T, R, C>(string url, T? body, Action<R?, C>? callback, C value, IReadOnlyDictionary<string, string>? headers = null)
        where R : class => SendHttp<T, R>(url, HTTPMethods.Post, body, callback is null ? null : (reply, _) => callback(reply, value), headers);

    public static void SendLoginHeaderHttpReq<T, R>(string url, T? body, Action<R?>? callback)
        where R : class => SendPostHttp(url, body, callback, GetLoginHeaders());

    public static void SendLoginHeaderHttpReq<T, R, C>(string url, T? body, Action<R?, C>? callback, C value)
        where R : class => SendPostHttp(url, body, callback, value, GetLoginHeaders());

    public static void SendHttpReq<T, R>(string serverAddress, string path, T? body, Action<R?, bool>? callback, IReadOnlyDictionary<string, string>? headers, HTTPMethods method = HTTPMethods.Post, float timeout = DefaultTimeout)
        where R : class
    {
        var url = serverAddress + path;
        Debuger.LogWarning("[HttpUtils] SendHttpReq mgsId=" + path + " url: " + url);
        SendHttp(url, method, body, callback, headers, timeout);
    }

    /// <summary>
    /// Sends until an attempt succeeds or the attempts run out: a negative count means <see cref="RETRY_COUNT"/>,
    /// so by default three attempts; the first with the caller's time-out, later ones with 20 s.
    /// </summary>
    public static void SendRetryHttpReq<T, R>(string serverAddress, string path, T? body, Action<R?, bool>? callback, IReadOnlyDictionary<string, string>? headers, int retryCount = -1, HTTPMethods method = HTTPMethods.Post, float timeout = DefaultTimeout)
        where R : class
    {
        var limit = retryCount < 0 ? RETRY_COUNT : retryCount;
        var attempt = 0;

        void Next()
        {
            if (attempt > limit)
            {
                callback?.Invoke(null, false);
                return;
            }

            var attemptTimeout = attempt == 0 ? timeout : DefaultTimeout;
            attempt++;
            SendHttpReq<T, R>(serverAddress, path, body, (reply, success) =>
            {
                if (success)
                {
                    callback?.Invoke(reply, true);
                }
                else
                {
                    Next();
                }
            }, headers, method, attemptTimeout);
        }

        Next();
    }

    public static void SendRetryHttpPostReq<T, R>(string serverAddress, string path, T? body, Action<R?, bool>? callback, IReadOnlyDictionary<string, string>? headers, int retryCount = -1, float timeout = DefaultTimeout)
        where R : class => SendRetryHttpReq(serverAddress, path, body, callback, headers, retryCount, HTTPMethods.Post, timeout);

    public static void SendRetryLoginHeaderHttpReq<T, R>(string serverAddress, string path, T? body, Action<R?, bool>? callback, int retryCount = -1, float timeout = DefaultTimeout)
        where R : class => SendRetryHttpReq(serverAddress, path, body, callback, GetLoginHeaders(), retryCount, HTTPMethods.Post, timeout);

    /// <summary>
    /// The reply read into R whatever its status; null and false when there is no reply. A body that does not read as
    /// R throws the JSON reader's error.
    /// </summary>
    public static R? DeserializeResponse<R>(HttpReply? reply, out bool success)
        where R : class
    {
        success = false;
        if (reply is not { HasReply: true })
        {
            Debuger.Log("[HttpUtils] DeserializeResponse " + typeof(R).Name + " 返回 null");
            return null;
        }

        var parsed = HttpJson.Read<R>(Encoding.UTF8.GetString(reply.Body ?? []));
        success = true;
        return parsed;
    }

    /// <summary>The login headers of the current login. Needs the login reply and the login request.</summary>
    public static Dictionary<string, string> GetLoginHeaders()
    {
        var reply = GameLoginInfo.M_UserLoginNAck;
        var age = SDKManager.Instance.sdkLoginResult?.userAge ?? 18;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[sdk] 设置 userAge {0} ", age));
        Header_Login.Clear();
        Header_Login["isadult"] = (reply?.IsAdult ?? false) ? "True" : "False";
        Header_Login["token"] = reply?.AccessToken ?? string.Empty;
        Header_Login["uid"] = (reply?.UID ?? 0).ToString(CultureInfo.InvariantCulture);
        Header_Login["channel"] = GameLoginInfo.M_UserLoginReq.Channel ?? string.Empty;
        Header_Login["userAge"] = age.ToString(CultureInfo.InvariantCulture);
        Header_Login["ts"] = reply?.TS ?? string.Empty;
        Header_Login["Content-Type"] = "application/json";
        Header_Login["Accept"] = "application/json";
        return Header_Login;
    }

    /// <summary>Copies the headers into the request, so a later refill of a shared map leaves it alone; answers the content type.</summary>
    private static string? CopyHeaders(HttpRequestMessage request, IReadOnlyDictionary<string, string> headers)
    {
        string? contentType = null;
        foreach (var (name, value) in headers)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                contentType = value;
            }
            else
            {
                request.Headers.Remove(name);
                request.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return contentType;
    }

    private static ByteArrayContent? Content<T>(T? body, byte[]? messageBytes, string? contentType)
    {
        if (body is null)
        {
            // No body goes, but the header map's content type still does, as every other header of the map.
            return contentType is null ? null : Typed(new ByteArrayContent([]), contentType);
        }

        // A plain record's body names its charset; a protocol message keeps the type of the header map.
        return messageBytes is not null
            ? Typed(new ByteArrayContent(messageBytes), contentType)
            : Typed(new ByteArrayContent(Encoding.UTF8.GetBytes(HttpJson.Write(body))), "application/json; charset=utf-8");
    }

    private static ByteArrayContent Typed(ByteArrayContent content, string? contentType)
    {
        if (contentType is not null)
        {
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        return content;
    }

    private static async Task Exchange(HttpRequestMessage request, TimeSpan timeout, Action<HttpReply> done)
    {
        HttpReply reply;
        var sent = new List<HttpRequestMessage> { request };
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            var response = await Client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            while (sent.Count <= HttpRedirects.Most && HttpRedirects.Next(sent[^1], response) is { } next)
            {
                response.Dispose();
                sent.Add(next);
                response = await Client.SendAsync(next, cancel.Token).ConfigureAwait(false);
            }

            using (response)
            {
                var body = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
                reply = new HttpReply(response.StatusCode, body, null);
            }
        }
        catch (OperationCanceledException)
        {
            // A time-out is no transport error: the exchange ends without a reply.
            reply = new HttpReply(null, null, null);
        }
        catch (HttpRequestException e)
        {
            reply = new HttpReply(null, null, "transport error: " + (e.HttpRequestError.ToString()));
        }
        catch (InvalidOperationException e)
        {
            // An address that is no absolute URL (an empty login address, say) fails like any other transport error.
            reply = new HttpReply(null, null, "request refused: " + e.GetType().Name);
        }
        finally
        {
            foreach (var each in sent)
            {
                each.Dispose();
            }
        }

        done(reply);
    }

    private static void Complete<R>(string url, HTTPMethods method, HttpReply reply, Action<R?, bool>? callback)
        where R : class
    {
        if (reply.Error is not null)
        {
            Debuger.LogError("[HttpUtils] SendHttp url: " + url + " error: " + reply.Error);
            return;
        }

        Debuger.LogWarning("[HttpUtils] SendHttp url: " + url + " method: " + method + " done");
        R? parsed;
        bool success;
        try
        {
            parsed = DeserializeResponse<R>(reply, out success);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // The reader's error ends the exchange: the caller is not called back.
            Debuger.LogError("[HttpUtils] DeserializeResponse " + typeof(R).Name + " unreadable body of " + (reply.Body?.Length ?? 0) + " bytes: " + e.GetType().Name);
            return;
        }

        callback?.Invoke(parsed, success);
    }
}
