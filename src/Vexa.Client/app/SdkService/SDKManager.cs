using System.Globalization;
using System.Text.Json;
using Frame;
using KeldorSDK;
using SGF;
using SGF.Time;
using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalCache;
using VexaProject.Service.Time;
using VexaProject.Service.User;

namespace VexaProject.Service.SDK;

/// <summary>
/// The game's one contact with the native platform SDK: it initialises the SDK and releases the start-up
/// when the SDK is ready; starts login, logout, switch, binding and exit; keeps the last login with its
/// real-name and age state; reads the device and channel records; asks for permissions; reports analytics
/// steps, role reports and crash records. Every SDK answer reaches it on the main thread. Log lines show
/// SDK texts only with their ids and secrets hidden.
/// </summary>
public sealed class SDKManager
{
    private const string Tag = "[sdk]";
    private static readonly string[] StoragePermissions = ["android.permission.READ_EXTERNAL_STORAGE", "android.permission.WRITE_EXTERNAL_STORAGE"];
    private static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = true };

    private static readonly object _lock = new();
    private static SDKManager? _instance;

    // The logger, the language service and the world connection sit below this service, so it hands them the crash report, the device language and the SDK logout.
    static SDKManager()
    {
        CrashRecordSources.Report = record => Instance.ReportTrelvoLog(record);
        LanguageSources.DeviceLanguage = () => Instance.sdkLanguage;
        Vexa.Client.World.VexaWorldSocketMsg.LogoutPlatformAccount = () => Instance.LoginOut();
        Vexa.Client.UI.UrlOpener.WebView = (url, title, animation, bar) => Instance.RequestOpenWebView(url, title, animation, bar);
    }

    private bool isInit;
    private string? loginResult;
    public SKDLoginResult? sdkLoginResult;
    private SDKDeviceInfo? sdkDeviceInfo;
    private SDKChannelInfo? sdkChannelInfo;
    public PostServerSDKData postServerSDKData = new();
    private bool isLogined;
    private bool isRealName;
    private bool isAdult;

    /// <summary>The device language the SDK reported; null until it did.</summary>
    public string? sdkLanguage;

    private bool isMainLand = true;
    private Action? onSdkInitCallBack;
    private readonly Dictionary<string, object?> extra = [];
    private readonly Dictionary<string, object?> info = [];

    /// <summary>The service, made and initialised on first use.</summary>
    public static SDKManager Instance
    {
        get
        {
            if (_instance is not null)
            {
                return _instance;
            }

            lock (_lock)
            {
                if (_instance is null)
                {
                    _instance = new SDKManager();
                    _instance.Init();
                }

                return _instance;
            }
        }
    }

    public bool IsInit
    {
        get => isInit;
        internal set => isInit = value;
    }

    public bool IsLogined => isLogined;

    public bool IsRealName => isRealName;

    public bool IsAdult => isAdult;

    public bool IsMainLand => isMainLand;

    public string? SdkLanguage => sdkLanguage;

    /// <summary>The whole text of the last successful login; empty after a logout. Scripts read and write it too.</summary>
    public string? LoginResult
    {
        get => loginResult;
        set
        {
            // The parse comes first, so a text that does not parse changes neither field.
            sdkLoginResult = string.IsNullOrEmpty(value) ? null : SKDLoginResult.Parse(value);
            loginResult = value;
        }
    }

    public string? SdkUserID => sdkLoginResult is null ? "$_1" : sdkLoginResult.userId;

    public string? SdkSoneId => sdkDeviceInfo is null ? "$_1" : sdkDeviceInfo.soneid;

    public string? GetChannelID() => sdkChannelInfo is null ? "999" : sdkChannelInfo.channelId;

    public E_LoginCfgEnum GetLoginCfgEnum()
    {
        if (sdkChannelInfo is null)
        {
            return E_LoginCfgEnum.Philippines;
        }

        return sdkChannelInfo.channelId switch
        {
            "320184" => E_LoginCfgEnum.Philippines,
            "310221" => E_LoginCfgEnum.Romania,
            _ => E_LoginCfgEnum.Vexa_Dev,
        };
    }

    /// <summary>The device record, asked again; null while the SDK is not initialised.</summary>
    public SDKDeviceInfo? GetDeviceInfo()
    {
        if (!isInit)
        {
            return null;
        }

        InitDeviceInfo();
        return sdkDeviceInfo;
    }

    /// <summary>Hands over the start-up's continuation: run at once when the SDK is ready, else when it reports ready.</summary>
    public void SetOnSdkInit(Action? continuation)
    {
        if (isInit)
        {
            continuation?.Invoke();
            return;
        }

        onSdkInitCallBack = continuation;
    }

    public void Login() => AccountCall("login");

    public void SwitchAccount() => AccountCall("switchAccount");

    public void LoginOut() => AccountCall("logout");

    public void Exit() => AccountCall("exitApp");

    public void BindIDCard() => AccountCall("bindAccount");

    /// <summary>One start-up or login step; dropped before the SDK is initialised.</summary>
    public void EventPreEvent(int stepId, string? extraStr) => SendStep(stepId.ToString(CultureInfo.InvariantCulture), "1");

    public void PostNewPlayerEvent(int stepId) => SendStep(stepId.ToString(CultureInfo.InvariantCulture), "2");

    public void EventPreNewPlayerEvent(string stepId, int typeID) => SendStep(stepId, typeID.ToString(CultureInfo.InvariantCulture));

    /// <summary>One custom event, under the one custom event id; the main role's id is added when the map has none.</summary>
    public void PostEventCustom(string eventKey, Dictionary<string, string>? parameters)
    {
        parameters ??= [];
        if (UserManager.Instance.MainUserData is { playerRoleId: not 0 } user && !parameters.ContainsKey("roleId"))
        {
            parameters["roleId"] = user.playerRoleId.ToString(CultureInfo.InvariantCulture);
        }

        Debuger.Log(Tag, "PostEventCustom " + eventKey + ": " + JsonSerializer.Serialize(parameters));
        if (!isInit)
        {
            return;
        }

        info.Clear();
        info["type"] = "0";
        info["event"] = "100001";
        info["eventName"] = "CLICK_SIGNINWINDOW";
        info["extra"] = parameters;
        Debuger.LogWarning(Tag, "PostEventCustom " + JsonSerializer.Serialize(info));
        KeldorBridge.Call("analytics", "track", info);
    }

    public void ReportSDKEnterGame(string ServerId, string ServerName, string RoleId, string RoleName, string RoleLevel, string CreateTime, string RealServer, string ServerZone) =>
        RoleReport("enterGame", ServerId, ServerName, RoleId, RoleName, RoleLevel, CreateTime, RealServer, ServerZone);

    public void ReportSDKCreateRole(string ServerId, string ServerName, string RoleId, string RoleName, string RoleLevel, string CreateTime, string RealServer, string ServerZone) =>
        RoleReport("createRole", ServerId, ServerName, RoleId, RoleName, RoleLevel, CreateTime, RealServer, ServerZone);

    public void ReportSDKLevelUp(string ServerId, string ServerName, string RoleId, string RoleName, string RoleLevel, string CreateTime, string RealServer, string ServerZone) =>
        RoleReport("levelUp", ServerId, ServerName, RoleId, RoleName, RoleLevel, CreateTime, RealServer, ServerZone);

    public bool CheckPermission(string androidPermissionKey)
    {
        var granted = KeldorBridge.CallBool("permission", "checkPermission", new Dictionary<string, object?> { ["permission_name"] = androidPermissionKey });
        Debuger.Log(Tag, "CheckPermission " + androidPermissionKey + ": " + granted);
        return granted;
    }

    public void RequestPermission(string androidPermissionKey) =>
        KeldorBridge.Call("permission", "request", new Dictionary<string, object?> { ["permission_name"] = androidPermissionKey });

    public void RequestPermissionList(List<Dictionary<string, object?>> permissionList) =>
        KeldorBridge.Call("permission", "request", new Dictionary<string, object?> { ["permissions"] = permissionList });

    public bool HasHelpCenter() => KeldorBridge.CallBool("help", "hasHelpCenter");

    public void RequestOpenWebView(string url, string title, string animation, string navigationBarType) =>
        KeldorBridge.Call("web", "openWebView", new Dictionary<string, object?>
        {
            ["navigationBarType"] = navigationBarType,
            ["url"] = url,
            ["animation"] = animation,
            ["title"] = title,
        });

    public void OpenCustomeService()
    {
        if (!isInit)
        {
            return;
        }

        Debuger.Log(Tag, "OpenCustomeService");
        RequestOpenWebView(string.Empty, string.Empty, "1", "3");
    }

    /// <summary>Hands a crash record to the SDK's crash report; nothing happens before the SDK is initialised.</summary>
    public void ReportTrelvoLog(IReadOnlyDictionary<string, object> logInfo)
    {
        if (isInit)
        {
            KeldorBridge.Call("crash", "reportException", logInfo.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
        }
    }

    /// <summary>
    /// A developer aid, in developer builds only (the GM switch on): installs a sample login result, written with single
    /// quotes as the reader accepts them, and logs its data and channel. The sample's signature is none the desktop SDK
    /// gave, so the login service takes it for no account.
    /// </summary>
    public void Test()
    {
        if (!GMSwitch.IsOn)
        {
            Debuger.LogWarning(Tag, "Test is a developer aid, off in this build");
            return;
        }

        LoginResult = SampleLoginResult;
        RefreshLoginStatus();
        Debuger.LogError(Tag, "Test data: " + SdkLogText.Redact(sdkLoginResult?.dataString));
        Debuger.LogError(Tag, "Test channel: " + sdkLoginResult?.ChannelID);
    }

    private const string SampleLoginResult =
        "{'code':0,'msg':'success','dataType':0,'data':{'userId':'100000001','userName':'sample_player','userNick':'',"
        + "'realNameStatus':1,'isAdult':1,'isGuest':0,'extension':'','sign':'0123456789abcdef0123456789abcdef',"
        + "'appId':1010001,'channelId':1,'userAge':0}}";

    private void Init()
    {
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[sdk] : OpenSDK remoteSetting={0},IsHasOpenSDK={1}", RemoteConfig.OpenSDK, RemoteConfig.IsHasOpenSDK));
        sdkChannelInfo = new SDKChannelInfo();
        sdkDeviceInfo = new SDKDeviceInfo();
        if (RemoteConfig.IsHasOpenSDK && !RemoteConfig.OpenSDK)
        {
            Debuger.Log("[sdk] : OpenSDK 被远程配置关闭了");
            return;
        }

        TryingSdkInit();
    }

    /// <summary>Starts the SDK's initialisation; a bridge that cannot start leaves the SDK uninitialised, as a failed init would.</summary>
    private void TryingSdkInit()
    {
        Debuger.Log("[sdk] 开始 init");
        try
        {
            KeldorBridge.Init(new Dictionary<string, object?>(), CallbackGuard);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            Debuger.LogError("[sdk] init could not start: " + e.Message);
        }
    }

    private void CallbackGuard(string moduleName, string funcName, string result)
    {
        try
        {
            OnKeldorCallback(moduleName, funcName, result);
        }
        catch (Exception e)
        {
            Debuger.LogError(Tag, "callback " + moduleName + "/" + funcName + " failed, result: " + SdkLogText.Redact(result) + ", " + e.Message + "\n" + e.StackTrace);
        }
    }

    private void OnKeldorCallback(string moduleName, string funcName, string result)
    {
        var isLogin = moduleName == "platform" && funcName == "login";
        Debuger.Log(Tag, "OnKeldorCallback " + moduleName + "/" + funcName + (isLogin ? string.Empty : " " + SdkLogText.Redact(result)));
        int code;
        using (var document = JsonDocument.Parse(result))
        {
            code = document.RootElement.GetProperty("code").GetInt32();
        }

        if (moduleName != "platform")
        {
            return;
        }

        switch (funcName)
        {
            case "init":
                OnSDKInitCall(code, result);
                break;
            case "login":
                OnSDKLoginCall(code, result);
                break;
            case "logout":
                OnSDKLoginOutCall(code, result);
                break;
            case "exitApp":
                OnSDKExitAppCall(code);
                break;
            case "bindAccount":
                OnSDKBindCall(code);
                break;
            case "switchAccount":
                OnSDKSwitchCall(code);
                break;
        }
    }

    private void OnSDKInitCall(int code, string result)
    {
        if (code != 0)
        {
            Debuger.LogError("[sdk] init 失败, result: " + SdkLogText.Redact(result));
            // The start-up stops here: its continuation waits for an init that succeeds.
            Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey("SDKErrorTips"), 2);
            return;
        }

        isInit = true;
        // The settings window's account buttons answer through the running service.
        SettingWindow.BindAccount = BindIDCard;
        SettingWindow.LogOutAccount = LoginOut;
        Debuger.Log("[sdk] init 成功.");
        RoadLog.Step(RoadStep.SdkReady, "ok");
        onSdkInitCallBack?.Invoke();
        OnSdkInit();
    }

    private void OnSdkInit()
    {
        EventPreEvent(E_SDK_PreEvent.INIT_SDK, string.Empty);
        KeldorBridge.Call("crash", "enableExceptionHandler");
        InitDeviceInfo();
        InitChannelInfo();
        InitSDKLanguage();
        InitPermission();
    }

    private void InitDeviceInfo()
    {
        var answer = KeldorBridge.CallString("tool", "getDeviceInfo");
        Debuger.Log("[sdk] : InitDeviceInfo: " + SdkLogText.Redact(answer));
        if (!string.IsNullOrEmpty(answer))
        {
            sdkDeviceInfo = JsonSerializer.Deserialize<SDKDeviceInfo>(answer, ReadOptions);
        }
    }

    private void InitChannelInfo()
    {
        var answer = KeldorBridge.CallString("tool", "getChannelInfo");
        Debuger.Log("[sdk] : InitChannelInfo: " + SdkLogText.Redact(answer));
        if (string.IsNullOrEmpty(answer))
        {
            return;
        }

        sdkChannelInfo = JsonSerializer.Deserialize<SDKChannelInfo>(answer, ReadOptions);
        var appId = sdkChannelInfo?.appId ?? throw new JsonException("the channel record has no app id");
        var pair = appId.Substring(1, 2);
        isMainLand = pair == "01";
        Debuger.Log(Tag, "InitChannelInfo appId=" + appId + " pair=" + pair + " isMainLand=" + isMainLand);
    }

    private void InitSDKLanguage()
    {
        sdkLanguage = sdkDeviceInfo is null ? "zh" : sdkDeviceInfo.language;
        Debuger.Log(Tag, "InitSDKLanguage " + sdkLanguage);
    }

    private void InitPermission()
    {
        var missing = new List<Dictionary<string, object?>>();
        foreach (var permission in StoragePermissions)
        {
            if (!CheckPermission(permission))
            {
                missing.Add(new Dictionary<string, object?> { ["permission_name"] = permission });
            }
        }

        if (missing.Count > 0)
        {
            RequestPermissionList(missing);
        }
    }

    private void OnSDKLoginCall(int code, string result)
    {
        if (code != 0)
        {
            isLogined = false;
            GlobalEvent.OnSDKEvent?.Invoke("login", false);
            return;
        }

        Debuger.Log("[sdk] login 成功");
        LoginResult = result;
        InitDeviceInfo();
        postServerSDKData = PostServerSDKData.From(sdkDeviceInfo, sdkChannelInfo);
        Debuger.Log(Tag, "InitPostServerSDKData " + SdkLogText.Redact(JsonSerializer.Serialize(postServerSDKData)));
        RefreshLoginStatus();
        GlobalEvent.OnSDKEvent?.Invoke("login", true);
    }

    private void RefreshLoginStatus()
    {
        if (string.IsNullOrEmpty(loginResult) || sdkLoginResult is null)
        {
            isLogined = false;
            isRealName = false;
            isAdult = false;
        }
        else
        {
            isLogined = true;
            isRealName = sdkLoginResult.IsRealName;
            isAdult = sdkLoginResult.IsAdult;
        }

        Debuger.Log(Tag, "RefreshLoginStatus isRealName=" + isRealName + " isAdult=" + isAdult);
    }

    private void OnSDKLoginOutCall(int code, string result)
    {
        if (code != 0)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[sdk] logout 失败, code: {0}, result: {1}", code, SdkLogText.Redact(result)));
            Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey("SDKErrorTips2"), 2);
            return;
        }

        Debuger.Log("[sdk] logout 成功");
        // The consent mark of the user who logs out is overwritten, so the login page asks that user again; it is
        // written while the user is still the one logged in, under the key the login page reads, and before the
        // listeners may already bring the login page back.
        VoidConsentMark();
        GlobalEvent.OnSDKEvent?.Invoke("loginOut", true);
        isLogined = false;
        LoginResult = string.Empty;
        // A consent given on the login page before this user logged in sits under the no-user key; left there, the
        // next login page would show it ticked until its own login, and a player's tick would untick it.
        VoidConsentMark();
    }

    // The login page's consent mark under the key it reads for the user logged in now, overwritten by a time stamp.
    private static void VoidConsentMark() =>
        LocalCacheManager.Instance.SetAccountValueType(ConsentMarkKey, TimeUtils.ClientNowStampMilli.ToString(CultureInfo.InvariantCulture), CacheType.Normal);

    // The login page's key of the consent mark.
    private const string ConsentMarkKey = "PrivacyCheck";

    private static void OnSDKExitAppCall(int code)
    {
        Debuger.Log("[sdk] exitApp code=" + code.ToString(CultureInfo.InvariantCulture));
        if (code == 0)
        {
            QuitRequest.Request();
        }
    }

    private void OnSDKBindCall(int code)
    {
        Debuger.Log("[sdk] bindAccount code=" + code.ToString(CultureInfo.InvariantCulture));
        EventPreEvent(code != 0 ? E_SDK_PreEvent.REALNAME_VERIFICATION_FAIL : E_SDK_PreEvent.REALNAME_VERIFICATION_SUC, string.Empty);
        Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey(code != 0 ? "SDKBindFailed" : "SDKBindSuccessed"), 2);
    }

    private static void OnSDKSwitchCall(int code)
    {
        Debuger.Log("[sdk] switchAccount code=" + code.ToString(CultureInfo.InvariantCulture));
        Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey(code != 0 ? "SDKSwitchFailed" : "SDKSwitchSuccessed"), 2);
    }

    private void AccountCall(string function)
    {
        if (!isInit)
        {
            return;
        }

        Debuger.Log(Tag, "Call platform/" + function);
        KeldorBridge.Call("platform", function);
    }

    private void SendStep(string stepId, string type)
    {
        if (!isInit)
        {
            return;
        }

        Debuger.Log(Tag, "step " + stepId);
        _ = TimeManager.Instance;
        extra.Clear();
        extra["stepId"] = stepId;
        info.Clear();
        info["FPS"] = DevToolsFps();
        info["ping"] = TimeUtils.AveragePing;
        extra["stepName"] = JsonSerializer.Serialize(info);
        info.Clear();
        info["type"] = type;
        info["extra"] = extra;
        Debuger.LogWarning(Tag, "step " + stepId + " " + JsonSerializer.Serialize(info));
        KeldorBridge.Call("analytics", "track", info);
    }

    private void RoleReport(string function, string serverId, string serverName, string roleId, string roleName, string roleLevel, string createTime, string realServer, string serverZone)
    {
        if (!isInit)
        {
            return;
        }

        var report = new Dictionary<string, object?>
        {
            ["serverId"] = serverId,
            ["serverName"] = serverName,
            ["roleId"] = roleId,
            ["roleName"] = roleName,
            ["roleLevel"] = roleLevel,
            ["createTime"] = createTime,
        };
        if (realServer != string.Empty)
        {
            report["realServer"] = realServer;
        }

        if (serverZone != string.Empty)
        {
            report["serverZone"] = serverZone;
        }

        report["FPS:"] = DevToolsFps();
        report["ping:"] = TimeUtils.AveragePing.ToString(CultureInfo.InvariantCulture) + "ms";
        Debuger.Log(Tag, "role report " + function);
        KeldorBridge.Call("platform", function, report);
    }

    private static string DevToolsFps() => Vexa.Client.Resources.ShowFps.FPS;
}
