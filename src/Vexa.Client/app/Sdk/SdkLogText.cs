/*
 * Makes SDK texts fit for a log line. Redact parses the text, Scrub walks the tree and changes it
 * in place, and the tree is written back as JSON. A string member that itself holds an object goes
 * through Redact again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KeldorSDK;

/// <summary>
/// What an SDK text may show in a log line: a JSON text with the values of its identifying members
/// (user ids, tokens, signs, device ids and the like) replaced, at any depth; any other text only by its length.
/// </summary>
public static class SdkLogText
{
    private const string Hidden = "***";

    /// <summary>
    /// Case is ignored, so "UserID" matches "userId"; other spellings need their own entry.
    /// </summary>
    private static readonly HashSet<string> SecretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "userId", "user_id", "uid", "userName", "userNick", "sign", "token", "accessToken", "extension",
        "device_id", "deviceId", "androidId", "android_id", "idfa", "idfv", "gaid", "drmid", "soneid", "one_id",
        "coneid", "brannik_id", "cpsid", "appKey", "openid", "loginData", "data_string",
    };

    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? "null";
        }

        try
        {
            var node = JsonNode.Parse(text);
            // The JSON literal null parses to a null node, which Scrub could not take.
            if (node is null)
            {
                return "null";
            }

            Scrub(node);
            return node.ToJsonString();
        }
        catch (JsonException)
        {
            return "(" + text.Length + " chars)";
        }
    }

    private static void Scrub(JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                // The keys are copied first, because assigning to obj[key] while enumerating the
                // object would break the enumeration.
                foreach (var key in obj.Select(pair => pair.Key).ToList())
                {
                    // A matching member is replaced whole, even an object or a number; a null
                    // value stays null.
                    if (SecretKeys.Contains(key) && obj[key] is not null)
                    {
                        obj[key] = Hidden;
                    }
                    else if (obj[key] is JsonValue value && value.TryGetValue(out string? nested) && LooksLikeJson(nested))
                    {
                        // {"data":"{\"token\":\"a\"}"} keeps its outer shape while the inner token
                        // becomes "***". Inner text that does not parse becomes its length.
                        obj[key] = Redact(nested);
                    }
                    else if (obj[key] is { } child)
                    {
                        Scrub(child);
                    }
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    if (item is not null)
                    {
                        Scrub(item);
                    }
                }
                break;
        }
    }

    private static bool LooksLikeJson(string? text) => text is not null && text.TrimStart().StartsWith('{');
}
