/*
 * Carries the single-purpose operations to Java objects that the constructor fetches once and
 * keeps. An operation runs its base version first, then goes one of two ways: Post queues a task
 * on the UI thread and logs its failure, while a direct call returns or throws on the caller's
 * thread. Query and PostAfter wrap these two ways for operations without arguments. The role and
 * the account-centre token are shared state, stored by one operation and read later inside posted
 * tasks, so they must be set before the operations that use them.
 */
using System.Text.Json;
using SGF;
using Vexa.Engine;

namespace KeldorSDK;

/// <summary>
/// The single-purpose SDK operations on Android, over the native call bridge. Operations that show or change
/// native UI are posted to the Android UI thread and return at once; queries run on the caller's thread and
/// return what Java answers. Each operation writes its base line first (<see cref="InitCenter"/> excepted).
/// </summary>
public class KeldorAndroidAdapter : KeldorPlatformAdapter
{
    /// <summary>
    /// Goes to Java with the permission request made in requestPermissions.
    /// </summary>
    public const int PermissionRequestCode = 9998;

    /// <summary>
    /// The Java-side names whose support depends on the channel object's answer; IsSupportMethod
    /// reports any name outside this list as supported without asking Java.
    /// </summary>
    private static readonly string[] AccountMethods = ["login", "logout", "genCitationCode", "switchUser", "bindUser", "openAccountCenter", "exit"];

    protected readonly IAndroidJavaBridge Bridge;
    protected readonly IJavaObject KeldorBridgeCore;
    protected readonly IJavaObject KeldorBridgeAccountObject;
    protected readonly IJavaObject KeldorBridgeCustomerObject;
    protected readonly IJavaObject KeldorBridgeAgreementObject;
    protected readonly IJavaObject KeldorBridgeAnalyticsObject;
    protected readonly IJavaObject KeldorBridgeCrashObject;
    protected readonly IJavaObject KeldorBridgeTranslateObject;
    protected readonly IJavaObject KeldorBridgeServerObject;
    protected readonly IJavaObject KeldorBridgeShareObject;
    protected readonly IJavaObject KeldorBridgeCoreObject;
    protected readonly IJavaObject KeldorBridgeAdsObject;
    protected readonly IJavaObject KeldorBridgePermissionObject;
    protected readonly IJavaObject KeldorBridgeGSONObject;

    // Written on the caller's thread and read by the posted tasks, as the native SDK expects.
    private volatile KeldorRole? _sRole;
    /// <summary>
    /// Null until InitCenter is called, and OpenCenter uses that null to choose the Java call
    /// without arguments.
    /// </summary>
    private volatile string? accountCenterToken;

    public KeldorAndroidAdapter()
        : this(AndroidJavaBridges.Require())
    {
    }

    public KeldorAndroidAdapter(IAndroidJavaBridge bridge)
    {
        // The Java objects are resolved here on the constructing thread, and an exception from any
        // lookup leaves no adapter behind.
        Bridge = bridge;
        KeldorBridgeCore = bridge.GetSingleton("com.keldor.sdk.KeldorSDK");
        KeldorBridgeAccountObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorUser");
        KeldorBridgeCustomerObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorCustomer");
        KeldorBridgeAgreementObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorAgreement");
        KeldorBridgeAnalyticsObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorAnalytics");
        KeldorBridgeCrashObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorCrash");
        KeldorBridgeTranslateObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorTranslate");
        KeldorBridgeServerObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorOpenServer");
        KeldorBridgeShareObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorShare");
        KeldorBridgeCoreObject = bridge.GetSingleton("com.keldorsdk.bridge.KeldorCore");
        KeldorBridgeAdsObject = bridge.GetSingleton("com.keldorsdk.bridge.KeldorBridgeAd");
        KeldorBridgePermissionObject = bridge.GetSingleton("com.keldor.sdk.plugin.KeldorPermission");
        KeldorBridgeGSONObject = bridge.NewObject("com.keldor.sdk.utils.GsonUtils");
    }

    /// <summary>The role last given to <see cref="UpdateRoleInfo"/>.</summary>
    public KeldorRole? sRole
    {
        get => _sRole;
        set => _sRole = value;
    }

    /// <summary>The engine's current activity, asked afresh; logs an error when there is none.</summary>
    protected IJavaObject? GetActivity()
    {
        // Asked on each use because the activity can change or disappear, so a stored reference
        // could go stale.
        var activity = Bridge.CurrentActivity();
        if (activity is null)
        {
            Debuger.Internal_LogError("[KeldorAndroidAdapter] no current Android activity");
        }

        return activity;
    }

    /// <summary>Hands the task to the Android UI thread; without an activity nothing is posted. A failing task is logged.</summary>
    protected void Post(Action task)
    {
        // This activity serves only to reach the UI thread. Tasks that hand an activity to Java
        // ask for it again when they run.
        var activity = GetActivity();
        if (activity is null)
        {
            return;
        }

        Bridge.RunOnUiThread(activity, () =>
        {
            // The caller has usually returned by the time the task runs, so it can't catch the
            // exception; without this catch it would escape into the UI thread. The log line is
            // the only sign of the failure.
            try
            {
                task();
            }
            catch (Exception e)
            {
                Debuger.Internal_LogError("[KeldorAndroidAdapter] a posted SDK call failed: " + e.GetType().Name + ": " + e.Message);
            }
        });
    }

    public override void Init(KeldorRunMode mode)
    {
        base.Init(mode);
        // The mode crosses as its integer value, since the bridge passes ints and not C# enums.
        // The activity is looked up inside the task, so Java receives the one current at that
        // time.
        Post(() => KeldorBridgeCore.Call("initSDK", GetActivity(), (int)mode));
    }

    public override void UpdateRoleInfo(KeldorRole role)
    {
        base.UpdateRoleInfo(role);
        // Stored before posting, so an event posted afterwards already finds this role.
        sRole = role;
        // Both the singleton lookup and the serialising happen when the task runs, so the JSON
        // shows the role object as it stands then, and an error in either is caught by Post.
        Post(() => Bridge.GetSingleton("com.keldorsdk.bridge.KeldorBridgeRole").Call("updateRole", JsonSerializer.Serialize(role)));
    }

    /// <summary>
    /// Each query runs its base version for the log line and returns Java's text instead. The Java
    /// names don't always match: GetPackageID calls "getBundleID" and GetAppCode calls "getAdCode".
    /// GetIDFA, GetIDFV and GetDRMID aren't overridden here and keep the base answer.
    /// </summary>
    public override string GetSDKVersion() => Query(base.GetSDKVersion, KeldorBridgeCore, "getKeldorVersion");
    public override string GetAppID() => Query(base.GetAppID, KeldorBridgeCore, "getAppID");
    public override string GetChannelID() => Query(base.GetChannelID, KeldorBridgeCore, "getCurrChannel");
    public override string GetPackageID() => Query(base.GetPackageID, KeldorBridgeCore, "getBundleID");
    public override string GetAppCode() => Query(base.GetAppCode, KeldorBridgeCore, "getAdCode");
    public override string GetAppVersion() => Query(base.GetAppVersion, KeldorBridgeCore, "getAppVersion");
    public override string GetInstallTimestamp() => Query(base.GetInstallTimestamp, KeldorBridgeCore, "getAppInstallTime");
    public override string GetDeviceID() => Query(base.GetDeviceID, KeldorBridgeCore, "getDeviceId");
    public override string GetAndroidID() => Query(base.GetAndroidID, KeldorBridgeCore, "getAndroidID");
    public override string GetGAID() => Query(base.GetGAID, KeldorBridgeCore, "getGaID");
    /// <summary>
    /// These four ask the bridge core object, not the SDK object that the other device queries use.
    /// </summary>
    public override string getModel() => Query(base.getModel, KeldorBridgeCoreObject, "getModel");
    public override string getOsVersion() => Query(base.getOsVersion, KeldorBridgeCoreObject, "getOsVersion");
    public override string getLanguageString() => Query(base.getLanguageString, KeldorBridgeCoreObject, "getLanguageString");
    public override string getOsType() => Query(base.getOsType, KeldorBridgeCoreObject, "getOsType");
    public override string GetDeviceInfo() => Query(base.GetDeviceInfo, KeldorBridgeCore, "getDeviceInfo");
    public override string GetChannelInfo() => Query(base.GetChannelInfo, KeldorBridgeCore, "getChannelInfo");

    public override bool IsSupportMethod(string method)
    {
        base.IsSupportMethod(method);
        // The comparison is case-sensitive and stops early: "login" is in the list and goes to
        // Java, while "share" or "Login" is not and gives true without a Java call.
        return !AccountMethods.Contains(method, StringComparer.Ordinal) || KeldorBridgeAccountObject.Call<bool>("isSupport", method);
    }

    public override void RegistGlobalCompletionHandler()
    {
        base.RegistGlobalCompletionHandler();
        // As with the native handler, the value is captured at registration, so GlobalCompletion
        // must be set before this runs. This listener carries an int code, a method and a result,
        // and is registered apart from the one set by "setAndroidCallback".
        var handler = KeldorPlatform.GetInstance().GlobalCompletion ?? ((_, _, _) => { });
        KeldorBridgeCoreObject.Call("setCallback", new KeldorAndroidCallback(handler));
    }

    /// <summary>
    /// Passing base.Login as a delegate binds to the base version, so it runs the log line and
    /// doesn't call this override again.
    /// </summary>
    public override void Login() => PostAfter(base.Login, KeldorBridgeAccountObject, "login");
    public override void Logout() => PostAfter(base.Logout, KeldorBridgeAccountObject, "logout");
    public override void Bind() => PostAfter(base.Bind, KeldorBridgeAccountObject, "bindUser");
    public override void Switch() => PostAfter(base.Switch, KeldorBridgeAccountObject, "switchUser");
    public override void RealNameAuth() => PostAfter(base.RealNameAuth, KeldorBridgeAccountObject, "realNameRegister");
    public override void Exit() => PostAfter(base.Exit, KeldorBridgeAccountObject, "exit");

    public override void GenCitationCode()
    {
        base.GenCitationCode();
        // Java's method is called with one text argument here, which PostAfter can't pass, so the
        // task is written out.
        Post(() => KeldorBridgeAccountObject.Call("genCitationCode", string.Empty));
    }

    public override void EventWithName(KeldorEvent eventName)
    {
        base.EventWithName(eventName);
        Post(() =>
        {
            // Read once into a local, so the null check and the level below see the same role even
            // if UpdateRoleInfo runs on another thread meanwhile.
            var role = sRole;
            KeldorLogger.Log(KeldorLogger.GameTag + " :", "事件打点 角色信息：" + JsonSerializer.Serialize(role));
            switch (eventName)
            {
                case KeldorEvent.Login:
                    KeldorBridgeAnalyticsObject.Call("login");
                    break;
                case KeldorEvent.Logout:
                    KeldorBridgeAnalyticsObject.Call("logout");
                    break;
                case KeldorEvent.CreateRole:
                    KeldorBridgeAnalyticsObject.Call("create");
                    break;
                case KeldorEvent.ExitGame:
                    KeldorBridgeAnalyticsObject.Call("exitGame");
                    break;
                case KeldorEvent.Levelup:
                    KeldorLogger.Log(KeldorLogger.GameTag + " :", "事件打点 升级事件：" + (role?.roleLevel ?? "null"));
                    // Without a role there is no level to report, so the event is logged but not
                    // sent.
                    if (role is not null)
                    {
                        KeldorBridgeAnalyticsObject.Call("levelUp", role.roleLevel);
                    }
                    break;
                case KeldorEvent.Share:
                case KeldorEvent.SignUp:
                    // The enum member's name becomes the event name, so renaming it changes what
                    // is reported: Share sends "event", "Share" and an empty map.
                    KeldorBridgeAnalyticsObject.Call("event", eventName.ToString(), new Dictionary<string, object?>());
                    break;
            }
        });
    }

    public override void EventCustom(string eventKey, Dictionary<string, object?> parameters)
    {
        base.EventCustom(eventKey, parameters);
        // Serialised before posting, so the caller may change or reuse the dictionary once this
        // returns. It must not be null, since the lookup below would throw.
        var json = JsonSerializer.Serialize(parameters);
        // A missing key or a value that isn't a string gives null, which is passed on as it is.
        var eventId = parameters.TryGetValue("EVENT_ID", out var id) ? id as string : null;
        Post(() =>
        {
            var analytics = Bridge.GetSingleton("com.keldorsdk.bridge.KeldorBridgeAnalytics");
            // Two Java objects are in play: "PreEvent" goes to the plugin's analytics object with
            // only the id, and other keys go to the bridge's analytics singleton with the whole
            // JSON. "PreGameTutorial" is sent under the name "PreGameInvite", while a key such as
            // "Shop" keeps its own name.
            switch (eventKey)
            {
                case "PreGameTutorial":
                    analytics.Call("event", "PreGameInvite", json);
                    break;
                case "PreEvent":
                    KeldorBridgeAnalyticsObject.Call("preEvent", eventId);
                    break;
                default:
                    analytics.Call("event", eventKey, json);
                    break;
            }
        });
    }

    /// <summary>Stores the account-centre token; no log line, the token is a secret.</summary>
    public override void InitCenter(string token) => accountCenterToken = token;

    public override void OpenCenter()
    {
        base.OpenCenter();
        Post(() =>
        {
            // Read when the task runs, so a token stored after OpenCenter returns but before the
            // task starts is still used.
            var token = accountCenterToken;
            if (token is null)
            {
                KeldorBridgeAccountObject.Call("openAccountCenter");
                return;
            }

            // Produces one JSON object with "actionType" set to "openCenter" and the token under
            // "openAccountCenter".
            var request = new Dictionary<string, string> { ["actionType"] = "openCenter", ["openAccountCenter"] = token };
            KeldorBridgeAccountObject.Call("openAccountCenter", JsonSerializer.Serialize(request));
        });
    }

    public override void OpenService() => PostAfter(base.OpenService, KeldorBridgeCustomerObject, "openService");
    public override void OpenAgreement() => PostAfter(base.OpenAgreement, KeldorBridgeAgreementObject, "openAgreement");
    public override void ShowAgreement() => PostAfter(base.ShowAgreement, KeldorBridgeAgreementObject, "showAgreement");
    public override void SetAgreementDefault() => PostAfter(base.SetAgreementDefault, KeldorBridgeAgreementObject, "setAgreementToDefault");

    public override bool GetAgreementState()
    {
        base.GetAgreementState();
        // Needs an immediate answer, so it runs on the caller's thread, and a Java failure reaches
        // the caller.
        return KeldorBridgeAgreementObject.Call<bool>("getAgreementState");
    }

    public override void Translate(string sourceText, string source, string target)
    {
        base.Translate(sourceText, source, target);
        Post(() =>
        {
            // A new parameter object for each request keeps queued translations from overwriting
            // each other's texts.
            var translateParams = Bridge.NewObject("com.keldor.sdk.params.TranslateParams");
            translateParams.Call("setId", "1001");
            // Java methods are found by name at run time, so this spelling must match the Java
            // class; the C# compiler can't check it.
            translateParams.Call("setCurrentLanuage", source);
            translateParams.Call("setTargetLanguage", target);
            translateParams.Call("setSourceText", sourceText);
            KeldorBridgeTranslateObject.Call("translate", translateParams);
        });
    }

    public override void SetInfo(string userId, string appVersion, string tag)
    {
        base.SetInfo(userId, appVersion, tag);
        // Runs directly on the caller's thread, so the values are handed to the crash object
        // before this returns and later reports can rely on them.
        KeldorBridgeCrashObject.Call("setUserId", userId);
        KeldorBridgeCrashObject.Call("setAppVersion", appVersion);
        KeldorBridgeCrashObject.Call("setTag", tag);
    }

    public override void SetUserValue(string key, string value)
    {
        base.SetUserValue(key, value);
        // Also direct, unlike PrintLog and ReportException, which wait in the UI queue.
        KeldorBridgeCrashObject.Call("addValue", key, value);
    }

    public override void PrintLog(KeldorTrelvoLogLevel trelvoLogLevel, string tag, string log)
    {
        base.PrintLog(trelvoLogLevel, tag, log);
        Post(() => KeldorBridgeCrashObject.Call("printLog", (int)trelvoLogLevel, tag, log));
    }

    public override void ReportException(int category, string name, string reason, List<string>? callStack, Dictionary<string, object?>? extraInfo)
    {
        base.ReportException(category, name, reason, callStack, extraInfo);
        // Turned into text now, so later changes to the list don't affect the report. A missing
        // stack stays a null argument and doesn't become the JSON text "null". The extra
        // information goes only to the base version.
        var stack = callStack is null ? null : JsonSerializer.Serialize(callStack);
        Post(() => KeldorBridgeCrashObject.Call("reportException", category, name, reason, stack));
    }

    public override void loadRewardVedio(string itemName, int itemCount)
    {
        base.loadRewardVedio(itemName, itemCount);
        // The C# name and the Java name are spelled differently; only the Java one matters for the
        // lookup.
        Post(() => KeldorBridgeAdsObject.Call("loadRewardVideoAd", itemName, itemCount));
    }

    public override void showRewardVedio(string itemName, int itemCount)
    {
        base.showRewardVedio(itemName, itemCount);
        Post(() => KeldorBridgeAdsObject.Call("showAds", itemName, itemCount));
    }

    public override void requestPermissions(string[] permissions)
    {
        base.requestPermissions(permissions);
        // Copied because the task runs later and the caller could change its array in between. A
        // null array throws here, before anything is posted.
        var copy = permissions.ToArray();
        Post(() => KeldorBridgePermissionObject.Call("requestPermissions", GetActivity(), PermissionRequestCode, copy));
    }

    public override void openSettingPermission()
    {
        base.openSettingPermission();
        Post(() => KeldorBridgePermissionObject.Call("openSettingPermission", GetActivity()));
    }

    /// <summary>
    /// These only start the loading; no server data comes back through the return value.
    /// </summary>
    public override void LoadLastServer() => PostAfter(base.LoadLastServer, KeldorBridgeServerObject, "loadLastServer");
    public override void LoadDefaultServer() => PostAfter(base.LoadDefaultServer, KeldorBridgeServerObject, "loadDefaultServer");
    public override void LoadRecommendServerList() => PostAfter(base.LoadRecommendServerList, KeldorBridgeServerObject, "loadRecommendServerList");
    public override void LoadServerGroup() => PostAfter(base.LoadServerGroup, KeldorBridgeServerObject, "loadServerGroup");

    public override void LoadServers(int groupId, int pageId, int pageMaxCount)
    {
        base.LoadServers(groupId, pageId, pageMaxCount);
        // The numbers are passed on unchanged, with no range check here.
        Post(() => KeldorBridgeServerObject.Call("loadServers", groupId, pageId, pageMaxCount));
    }

    private static string Query(Func<string> baseLine, IJavaObject target, string method)
    {
        // Run for its log line only; its empty answer is dropped. There is no catch around the
        // Java call, so a failure reaches the caller, unlike in a posted task.
        baseLine();
        return target.Call<string>(method);
    }

    private void PostAfter(Action baseLine, IJavaObject target, string method)
    {
        // Runs on the caller's thread before posting, so the log line appears in call order and
        // even when no activity is available.
        baseLine();
        Post(() => target.Call(method));
    }
}
