using System.Security.Cryptography;
using System.Text.Json;
using Vexa.Engine;

namespace KeldorSDK;

/// <summary>
/// The platform object off the mobile platforms: it answers the calls the game makes as the native SDK would,
/// from <see cref="DesktopSdkSettings"/>. Asynchronous answers come from a worker thread after the configured
/// delay and reach the game through the main-thread dispatcher, like a native listener's.
/// </summary>
public sealed class KeldorDesktop : KeldorPlatformAdapter
{
    private DesktopSdkSettings _settings = DesktopSdkSettings.Load();
    private readonly string _deviceId = "desktop-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLowerInvariant();
    private Action<string, string, string>? _handler;

    public override void RegistNaviteCompletionHandler()
    {
        base.RegistNaviteCompletionHandler();
        _handler = KeldorPlatform.GetInstance().keldorNativeCallback;
    }

    /// <summary>Each start reads the data folder's settings as they are now, as a native SDK reads its own on starting.</summary>
    public override void Init(string data)
    {
        _settings = DesktopSdkSettings.Load();
        base.Init(data);
        Answer("platform", "init", _settings.FailInit ? Envelope(KeldorBridgeConstants.ResultCode.Failure, "init failed") : Envelope(0, "success"));
    }

    public override void Call(string module, string func, string parameters)
    {
        base.Call(module, func, parameters);
        switch (module, func)
        {
            case ("platform", "login"):
                Answer(module, func, _settings.FailLogin ? Envelope(KeldorBridgeConstants.ResultCode.Failure, "login failed") : LoginResult());
                break;
            case ("platform", "switchAccount"):
                // The desktop logs in its one configured account: there is no other to switch to, and a success
                // would tell the player of a switch that never happened.
                Answer(module, func, Envelope(KeldorBridgeConstants.ResultCode.Failure, "the desktop has one account"));
                break;
            case ("platform", "bindAccount"):
                // Nothing on the desktop takes the player's details to bind the account to, so it is never bound.
                Answer(module, func, Envelope(KeldorBridgeConstants.ResultCode.Failure, "the desktop has no account to bind to"));
                break;
            case ("platform", "logout" or "exitApp"):
            case ("permission", "request"):
                Answer(module, func, Envelope(0, "success"));
                break;
            case ("web", "openWebView"):
                OpenWebView(parameters);
                break;
        }
    }

    // The desktop's web view is the system browser, reached through the game's one URL opener.
    private static void OpenWebView(string parameters)
    {
        using var document = JsonDocument.Parse(parameters);
        string? url = document.RootElement.TryGetProperty("url", out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        Vexa.Client.UI.UrlOpener.Open(url);
    }

    /// <summary>The desktop grants every permission and has no help centre.</summary>
    public override bool CallBool(string module, string func, string parameters)
    {
        base.CallBool(module, func, parameters);
        return module == "permission" && func == "checkPermission";
    }

    public override string CallString(string module, string func, string parameters)
    {
        base.CallString(module, func, parameters);
        return (module, func) switch
        {
            ("tool", "getDeviceInfo") => DeviceInfo(),
            ("tool", "getChannelInfo") => JsonSerializer.Serialize(new Dictionary<string, string>
            {
                ["appId"] = _settings.AppId,
                ["humeChannel"] = _settings.ChannelId,
                ["appKey"] = string.Empty,
                ["channelId"] = _settings.ChannelId,
            }),
            _ => string.Empty,
        };
    }

    private string DeviceInfo() => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["coneid"] = _deviceId,
        ["isEmulator"] = false,
        ["brannik_id"] = _deviceId,
        ["language"] = _settings.Language,
        ["manufacturer"] = "desktop",
        ["isTablet"] = false,
        ["androidId"] = string.Empty,
        ["soneid"] = _deviceId,
        ["device_id"] = _deviceId,
        ["appName"] = "Vexa",
        ["os_version"] = Environment.OSVersion.VersionString,
        ["appVersionName"] = "0.1.0",
        ["appVersionCode"] = "1",
        ["os_type"] = "desktop",
        ["appPackageName"] = "vexa.desktop",
        ["deviceModel"] = DeviceInfoName(),
        ["net_type"] = "wired",
    });

    private static string DeviceInfoName() => Vexa.Engine.DeviceInfo.Name;

    // The login data carries the SDK's ticket and signature, by which the local login service knows it for the SDK's.
    private string LoginResult()
    {
        int isAdult = _settings.IsAdult ? 1 : 0;
        var (ticket, sign) = DesktopLoginKey.Sign(_settings.UserId, isAdult) ?? (string.Empty, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)));
        var data = new Dictionary<string, object>
        {
            ["userId"] = _settings.UserId,
            ["userName"] = _settings.UserName,
            ["userNick"] = _settings.UserName,
            ["realNameStatus"] = _settings.IsRealName ? 1 : 0,
            ["isAdult"] = isAdult,
            ["isGuest"] = 0,
            ["extension"] = ticket,
            ["sign"] = sign,
            ["appId"] = _settings.AppId,
            ["channelId"] = _settings.ChannelId,
            ["userAge"] = _settings.UserAge,
        };
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["code"] = 0, ["msg"] = "success", ["dataType"] = 0, ["data"] = data });
    }

    private static string Envelope(int code, string msg) =>
        JsonSerializer.Serialize(new Dictionary<string, object> { ["code"] = code, ["msg"] = msg, ["dataType"] = 0, ["data"] = new Dictionary<string, object>() });

    /// <summary>
    /// Answers later from a worker thread, through the dispatcher, as a native listener would. The answer belongs to
    /// the loop that asked: when that loop has ended before the answer is due, the answer goes nowhere.
    /// </summary>
    private void Answer(string module, string func, string result)
    {
        var handler = _handler;
        if (handler is null)
        {
            return;
        }

        var asker = KeldorSDKMainThreadDispatcher.Current;
        var delay = TimeSpan.FromSeconds(Math.Max(0f, _settings.AnswerDelaySeconds));
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            if (asker is { IsDestroyed: true })
            {
                KeldorLogger.Log(KeldorLogger.SdkTag, "the answer to " + module + "." + func + " came after its game loop ended and was dropped");
                return;
            }

            new KeldorAndroidSDKCallback(handler).callback(module, func, result);
        });
    }
}
