using System.Text.Json;

namespace VexaProject.Service.SDK;

/// <summary>One SDK login result: the envelope's code, message and kind, and its account data.</summary>
public sealed class SKDLoginResult
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public int code;
    public string? dataString;
    public SDKLoginData data = new();
    public string? msg;
    public int dataType;

    public string? ChannelID => data.channelId;

    public string? SdkUserName => data.userName;

    public string? userId => data.userId;

    public int userAge => data.userAge;

    public bool IsRealName => data.IsRealName;

    public bool IsAdult => data.IsAdult;

    /// <exception cref="JsonException">The text is not a result envelope with a readable "data" member.</exception>
    public static SKDLoginResult Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("data", out var data))
        {
            throw new JsonException("the login result has no data member");
        }

        var result = new SKDLoginResult
        {
            code = root.TryGetProperty("code", out var code) ? code.GetInt32() : 0,
            msg = root.TryGetProperty("msg", out var msg) && msg.ValueKind == JsonValueKind.String ? msg.GetString() : null,
            dataType = root.TryGetProperty("dataType", out var kind) ? kind.GetInt32() : 0,
            dataString = data.ValueKind == JsonValueKind.String ? data.GetString() : JsonSerializer.Serialize(data, Indented),
        };
        result.data = SDKLoginData.Parse(result.dataString ?? "null");
        return result;
    }
}
