using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using SGF;

namespace Vexa.Client.DevTools;

/// <summary>
/// Posts short notices to the team chat robot: text and link messages, each text starting with a keyword. A post
/// holds the calling thread until the reply is read, and its failures are the caller's: nothing in the game calls it.
/// </summary>
public static class MorvikHelper
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>The client the posts go through; tests hand in one over a handler of their own.</summary>
    public static HttpClient Client { get; set; } = new();

    public static Uri? WEB_HOOK => MorvikSettings.WebHook;

    public static string SendTextMsg(string content, string keyword)
    {
        var message = new MorvikMessage { text = new MorvikContent { content = keyword + ":" + content } };
        return Notify(JsonSerializer.Serialize(message, Compact));
    }

    public static string SendLink(string title, string content, string keyword, string messageUrl)
    {
        var message = new MorvikLinkMessage { link = new MorvikLink { title = title, text = keyword + ":" + content, messageUrl = messageUrl } };
        return Notify(JsonSerializer.Serialize(message, Compact));
    }

    /// <summary>
    /// Posts JSON text to the webhook and answers the reply body. A header named "Content-Type" replaces the
    /// content type; any other is added to the request.
    /// </summary>
    public static string Post(string? json, IReadOnlyDictionary<string, string>? headers = null)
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
        using var reply = Client.Send(request);
        reply.EnsureSuccessStatusCode();
        using var body = new MemoryStream();
        reply.Content.ReadAsStream().CopyTo(body);
        return Encoding.UTF8.GetString(body.ToArray());
    }

    private static string Notify(string json)
    {
        // Written whether or not information logging is on: the notice holds no secret, the token is in the address only.
        Debuger.Internal_Log(json);
        return Post(json);
    }
}
