using System.Globalization;
using System.Text.Json;

namespace VexaProject.Service.SDK;

/// <summary>The account data of an SDK login: read from the result's "data" text, each member only when present.</summary>
public sealed class SDKLoginData
{
    public string? userId;
    public string? userName;
    public string? userNick;
    public int realNameStatus;
    public int isAdult;
    public int isGuest;
    public string? extension;
    public string? sign;
    public string? appId;
    public string? channelId;
    public int userAge;

    public bool IsRealName => realNameStatus == 1;

    public bool IsAdult => isAdult == 1;

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static SDKLoginData Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the login data is not an object");
        }

        return new SDKLoginData
        {
            userId = Text(root, "userId"),
            userName = Text(root, "userName"),
            userNick = Text(root, "userNick"),
            realNameStatus = Number(root, "realNameStatus"),
            isAdult = Number(root, "isAdult"),
            isGuest = Number(root, "isGuest"),
            extension = Text(root, "extension"),
            sign = Text(root, "sign"),
            appId = Text(root, "appId"),
            channelId = Text(root, "channelId"),
            userAge = Number(root, "userAge"),
        };
    }

    private static string? Text(JsonElement root, string key) => root.TryGetProperty(key, out var value)
        ? value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Null => null,
            _ => value.GetRawText(),
        }
        : null;

    private static int Number(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value))
        {
            return 0;
        }

        return value.ValueKind switch
        {
            JsonValueKind.Number => value.GetInt32(),
            JsonValueKind.String => int.Parse(value.GetString()!, NumberStyles.Integer, CultureInfo.InvariantCulture),
            JsonValueKind.True => 1,
            _ => 0,
        };
    }
}
