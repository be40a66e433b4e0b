using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using SGF;

namespace Vexa.Client.DevTools;

/// <summary>
/// Posts short notices to the team chat robot: text and link messages, each text starting with a keyword. The
/// posts run off the calling thread with a time-out, so a slow robot never holds the frame loop; a failed notice is
/// logged without the address, whose query carries the access token.
/// </summary>
public static class MorvikHelper
{
    public static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(20);

    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>The client the posts go through; tests hand in one over a handler of their own.</summary>
    public static HttpClient Client { get; set; } = new() { Timeout = PostTimeout };

    public static Uri? WEB_HOOK => MorvikSettings.WebHook;

    public static Task<string?> SendTextMsg(string content, string keyword)
    {
        var message = new MorvikMessage { text = new MorvikContent { content = keyword + ":" + content } };
        return Notify(JsonSerializer.Serialize(message, Compact));
    }

    public static Task<string?> SendLink(string title, string content, string keyword, string messageUrl)
    {
        var message = new MorvikLinkMessage { link = new MorvikLink { title = title, text = keyword + ":" + content, messageUrl = messageUrl } };
        return Notify(JsonSerializer.Serialize(message, Compact));
    }

    /// <summary>
    /// Posts JSON text to the webhook and answers the reply body. A header named "Content-Type" replaces the
    /// content type; any other is added to the request. Failures are the caller's to handle.
    /// </summary>
    public static async Task<string> Post(string? json, IReadOnlyDictionary<string, string>? headers = null)
    {
        var address = WEB_HOOK ?? throw new InvalidOperationException("The chat robot's host or access token is not set.");
        using var request = new HttpRequestMessage(HttpMethod.Post, address);
        request.Content = new ByteArrayContent(string.IsNullOrEmpty(json) ? [] : Encoding.UTF8.GetBytes(json));
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }
        }
        using var reply = await Client.SendAsync(request).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
        return Encoding.UTF8.GetString(await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
    }

    // Logs the notice, then posts it on a worker; the answer is the reply body, or null when the post failed.
    private static Task<string?> Notify(string json)
    {
        Debuger.Log(json);
        return Task.Run(async () =>
        {
            try
            {
                return (string?)await Post(json).ConfigureAwait(false);
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                Debuger.LogWarning("chat robot: the notice of " + json.Length + " characters was not posted (" + error.GetType().Name + ").");
                return null;
            }
        });
    }
}
