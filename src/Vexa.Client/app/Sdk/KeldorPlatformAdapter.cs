/*
 * Supplies default bodies for the operations of a platform object, so a derived class overrides
 * just what its platform can do. Control goes from an operation to Trace, which hands the line to
 * KeldorLogger, and then back to the caller with the default result. Named builds the plain lines,
 * while the four JSON calls build theirs in CallText, which passes the parameters through
 * SdkLogText first. The class has no fields, so its operations share nothing and need no order
 * among themselves. Implementing both interfaces lets KeldorHandler cast what
 * KeldorPlatform.GetPlatform returns to IKeldorSDK.
 */
using System.Globalization;

namespace KeldorSDK;

/// <summary>
/// Base of the platform objects: every operation of both SDK interfaces writes one bridge log line and answers
/// the empty value of its result (true for <see cref="IsSupportMethod"/>). Platform objects override what their
/// platform can do and call the base first for its line.
/// </summary>
public class KeldorPlatformAdapter : IKeldorSDK, IKeldorPlatform
{
    /// <summary>
    /// KeldorLogger.Log checks no switch, unlike Verbose, so each call writes a line. Whatever is
    /// put into the text ends up in the platform log.
    /// </summary>
    protected static void Trace(string text) => KeldorLogger.Log(KeldorLogger.GameTag, text);

    /// <summary>
    /// Named(nameof(Login)) gives "KeldorSDK 触发 Login()". Passing nameof keeps the line in step
    /// when a method is renamed; arguments are not part of the text.
    /// </summary>
    protected static string Named(string operation) => "KeldorSDK 触发 " + operation + "()";

    public virtual void RegistNaviteCompletionHandler() => Trace("KeldorSDK 触发RegistNaviteCompletionHandler");

    /// <summary>
    /// The two Init overloads spell out their parameter type, because Named would print the same
    /// "Init()" for both. The mode itself is not logged.
    /// </summary>
    public virtual void Init(KeldorRunMode mode) => Trace("KeldorSDK 触发 Init(KeldorRunMode)");

    public virtual void Init(string data) => Trace("KeldorSDK 触发 Init(string)");

    public virtual void UpdateRoleInfo(KeldorRole role) => Trace(Named(nameof(UpdateRoleInfo)));

    /// <summary>
    /// The text getters from here to GetChannelInfo share one pattern: log, then return an empty
    /// string rather than null. An override that calls the base for its line must ignore that
    /// result and return its own value.
    /// </summary>
    public virtual string GetSDKVersion()
    {
        Trace(Named(nameof(GetSDKVersion)));
        return string.Empty;
    }

    public virtual string GetAppID()
    {
        Trace(Named(nameof(GetAppID)));
        return string.Empty;
    }

    public virtual string GetChannelID()
    {
        Trace(Named(nameof(GetChannelID)));
        return string.Empty;
    }

    public virtual string GetPackageID()
    {
        Trace(Named(nameof(GetPackageID)));
        return string.Empty;
    }

    public virtual string GetAppCode()
    {
        Trace(Named(nameof(GetAppCode)));
        return string.Empty;
    }

    public virtual string GetAppVersion()
    {
        Trace(Named(nameof(GetAppVersion)));
        return string.Empty;
    }

    public virtual string GetInstallTimestamp()
    {
        Trace(Named(nameof(GetInstallTimestamp)));
        return string.Empty;
    }

    public virtual string GetDeviceID()
    {
        Trace(Named(nameof(GetDeviceID)));
        return string.Empty;
    }

    public virtual string GetIDFA()
    {
        Trace(Named(nameof(GetIDFA)));
        return string.Empty;
    }

    public virtual string GetIDFV()
    {
        Trace(Named(nameof(GetIDFV)));
        return string.Empty;
    }

    public virtual string GetAndroidID()
    {
        Trace(Named(nameof(GetAndroidID)));
        return string.Empty;
    }

    public virtual string GetGAID()
    {
        Trace(Named(nameof(GetGAID)));
        return string.Empty;
    }

    public virtual string GetDRMID()
    {
        Trace(Named(nameof(GetDRMID)));
        return string.Empty;
    }

    public virtual string getModel()
    {
        Trace(Named(nameof(getModel)));
        return string.Empty;
    }

    public virtual string getOsVersion()
    {
        Trace(Named(nameof(getOsVersion)));
        return string.Empty;
    }

    public virtual string getLanguageString()
    {
        Trace(Named(nameof(getLanguageString)));
        return string.Empty;
    }

    public virtual string getOsType()
    {
        Trace(Named(nameof(getOsType)));
        return string.Empty;
    }

    /// <summary>
    /// An override may answer through the JSON interface instead: KeldoriOSAdapter turns this into
    /// CallString with "tool" and "getDeviceInfo".
    /// </summary>
    public virtual string GetDeviceInfo()
    {
        Trace(Named(nameof(GetDeviceInfo)));
        return string.Empty;
    }

    public virtual string GetChannelInfo()
    {
        Trace(Named(nameof(GetChannelInfo)));
        return string.Empty;
    }

    /// <summary>
    /// The default is true, so a platform object that lacks an operation must override this to say
    /// so. A null name is logged as nothing between the brackets, since concatenation treats null
    /// as empty text.
    /// </summary>
    public virtual bool IsSupportMethod(string method)
    {
        Trace("KeldorSDK 触发 IsSupportMethod(" + method + ")");
        return true;
    }

    public virtual void Login() => Trace(Named(nameof(Login)));

    public virtual void Logout() => Trace(Named(nameof(Logout)));

    public virtual void Bind() => Trace(Named(nameof(Bind)));

    public virtual void Switch() => Trace(Named(nameof(Switch)));

    public virtual void RealNameAuth() => Trace(Named(nameof(RealNameAuth)));

    public virtual void GenCitationCode() => Trace(Named(nameof(GenCitationCode)));

    public virtual void LoginWithCitationCode() => Trace(Named(nameof(LoginWithCitationCode)));

    public virtual void Exit() => Trace(Named(nameof(Exit)));

    public virtual void OpenCenter() => Trace(Named(nameof(OpenCenter)));

    public virtual void OpenService() => Trace(Named(nameof(OpenService)));

    public virtual void OpenAgreement() => Trace(Named(nameof(OpenAgreement)));

    public virtual void ShowAgreement() => Trace(Named(nameof(ShowAgreement)));

    public virtual void SetAgreementDefault() => Trace(Named(nameof(SetAgreementDefault)));

    public virtual void RegistGlobalCompletionHandler() => Trace(Named(nameof(RegistGlobalCompletionHandler)));

    public virtual void openSettingPermission() => Trace(Named(nameof(openSettingPermission)));

    public virtual void LoadLastServer() => Trace(Named(nameof(LoadLastServer)));

    public virtual void LoadDefaultServer() => Trace(Named(nameof(LoadDefaultServer)));

    public virtual void LoadRecommendServerList() => Trace(Named(nameof(LoadRecommendServerList)));

    public virtual void LoadServerGroup() => Trace(Named(nameof(LoadServerGroup)));

    /// <summary>
    /// Logs the number, not the name: KeldorEvent.Levelup gives "EventWithName( 4 )". The cast also
    /// prints a value that the enum does not declare.
    /// </summary>
    public virtual void EventWithName(KeldorEvent eventName) =>
        Trace("KeldorSDK 触发 EventWithName( " + ((int)eventName).ToString(CultureInfo.InvariantCulture) + " ) ");

    /// <summary>
    /// Neither the key nor the map is read here, so null passes and no event data reaches the log.
    /// An override has to make its own null checks.
    /// </summary>
    public virtual void EventCustom(string eventKey, Dictionary<string, object?> parameters) => Trace(Named(nameof(EventCustom)));

    /// <summary>
    /// The word "token" in the line is literal text; the value stays out of the log.
    /// </summary>
    public virtual void InitCenter(string token) => Trace("KeldorSDK 触发 InitCenter(token)");

    /// <summary>
    /// A caller cannot tell this default false from a real one given by an override.
    /// </summary>
    public virtual bool GetAgreementState()
    {
        Trace(Named(nameof(GetAgreementState)));
        return false;
    }

    public virtual void Translate(string sourceText, string source, string target) => Trace(Named(nameof(Translate)));

    public virtual void Share(KeldorShareDetails shareDetails) => Trace(Named(nameof(Share)));

    /// <summary>
    /// Logs the operation name alone, which keeps the user id out of the line.
    /// </summary>
    public virtual void SetInfo(string userId, string appVersion, string tag) => Trace(Named(nameof(SetInfo)));

    public virtual void SetUserValue(string key, string value) => Trace(Named(nameof(SetUserValue)));

    public virtual void PrintLog(KeldorTrelvoLogLevel trelvoLogLevel, string tag, string log) => Trace(Named(nameof(PrintLog)));

    /// <summary>
    /// The stack and the extra map may be null, as neither is read here.
    /// KeldorHandler.ReportException does not come this way: it sends its record through Call with
    /// "crash" and "reportException".
    /// </summary>
    public virtual void ReportException(int category, string name, string reason, List<string>? callStack, Dictionary<string, object?>? extraInfo) =>
        Trace(Named(nameof(ReportException)));

    public virtual void loadRewardVedio(string itemName, int itemCount) => Trace(Named(nameof(loadRewardVedio)));

    public virtual void showRewardVedio(string itemName, int itemCount) => Trace(Named(nameof(showRewardVedio)));

    public virtual void requestPermissions(string[] permissions) => Trace(Named(nameof(requestPermissions)));

    public virtual void LoadServers(int groupId, int pageId, int pageMaxCount) => Trace(Named(nameof(LoadServers)));

    /// <summary>
    /// Returns nothing, so a result has to come back by another route, such as
    /// KeldorPlatform.keldorNativeCallback. Parameters are expected as JSON text: {"uid":"7"} is
    /// logged as {"uid":"***"}, and text that does not parse is logged by its length.
    /// </summary>
    public virtual void Call(string module, string func, string parameters) => Trace(CallText("Call", module, func, parameters));

    public virtual bool CallBool(string module, string func, string parameters)
    {
        Trace(CallText("CallBool", module, func, parameters));
        return false;
    }

    public virtual string CallString(string module, string func, string parameters)
    {
        Trace(CallText("CallString", module, func, parameters));
        return string.Empty;
    }

    /// <summary>
    /// Zero stands for "no answer" as well as for a real zero, so the number means something only
    /// when an override supplies it.
    /// </summary>
    public virtual int CallInt(string module, string func, string parameters)
    {
        Trace(CallText("CallInt", module, func, parameters));
        return 0;
    }

    /// <summary>The call line names the parameters' shape only: they may carry the player's ids.</summary>
    private static string CallText(string operation, string module, string func, string parameters) =>
        "KeldorSDK 触发 " + operation + "(module: " + module + ",func: " + func + ",parameters: " + SdkLogText.Redact(parameters);
}
