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

    /// <summary>Reads the account data; its strings may be written in double or single quotes.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or an integer member is none.</exception>
    public static SDKLoginData Parse(string json)
    {
        var root = LenientJson.ReadObject(json);
        return new SDKLoginData
        {
            userId = LenientJson.Text(root["userId"]),
            userName = LenientJson.Text(root["userName"]),
            userNick = LenientJson.Text(root["userNick"]),
            realNameStatus = LenientJson.Integer(root["realNameStatus"]),
            isAdult = LenientJson.Integer(root["isAdult"]),
            isGuest = LenientJson.Integer(root["isGuest"]),
            extension = LenientJson.Text(root["extension"]),
            sign = LenientJson.Text(root["sign"]),
            appId = LenientJson.Text(root["appId"]),
            channelId = LenientJson.Text(root["channelId"]),
            userAge = LenientJson.Integer(root["userAge"]),
        };
    }
}
