namespace Vexa.Client.App;

/// <summary>Fetches a configuration document by HTTP GET on a worker thread and answers on the main thread.</summary>
public static class ConfigFetch
{
    /// <summary>The largest document a fetch takes in; a bigger reply is a failed fetch, not memory without bound.</summary>
    public const int MaxDocumentBytes = 1 << 20;

    // The caller's time-out is the only one: the client's own default would cut a fetch short.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxDocumentBytes };

    /// <summary>
    /// Calls back on the main thread with the body, or with null and the reason; the last argument is the HTTP
    /// status code, 0 when no reply came.
    /// </summary>
    public static void Get(string url, TimeSpan timeout, Action<string?, string?, int> done)
    {
        var loop = Vexa.Engine.MainThread.CurrentLoop;
        _ = Task.Run(async () =>
        {
            string? body = null;
            string? error = null;
            int status = 0;
            try
            {
                using var cancel = new CancellationTokenSource(timeout);
                using var reply = await Client.GetAsync(url, cancel.Token).ConfigureAwait(false);
                status = (int)reply.StatusCode;
                if (reply.IsSuccessStatusCode)
                {
                    body = await reply.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
                }
                else
                {
                    error = "HTTP " + status;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                error = e.GetType().Name;
            }

            Vexa.Engine.MainThread.Post(loop, () => done(body, error, status));
        });
    }
}
