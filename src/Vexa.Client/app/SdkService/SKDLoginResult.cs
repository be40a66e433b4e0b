using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VexaProject.Service.SDK;

/// <summary>One SDK login result: the envelope's code, message and kind, and its account data.</summary>
public sealed class SKDLoginResult
{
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

    /// <summary>Reads one login result; its strings may be written in double or single quotes.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not a result envelope with a readable "data" member.</exception>
    public static SKDLoginResult Parse(string json)
    {
        var root = LenientJson.ReadObject(json);
        if (root["data"] is not { } data)
        {
            throw new System.Text.Json.JsonException("the login result has no data member");
        }

        var result = new SKDLoginResult
        {
            code = LenientJson.Integer(root["code"]),
            msg = root["msg"] is { Type: JTokenType.String } msg ? msg.Value<string>() : null,
            dataType = LenientJson.Integer(root["dataType"]),
            dataString = data.Type == JTokenType.String ? data.Value<string>() : data.ToString(Formatting.Indented),
        };
        result.data = SDKLoginData.Parse(result.dataString ?? "null");
        return result;
    }
}
