/*
 * Replaces most of the base operations with bodies that skip the base call, so the base line is
 * not written for them. One group writes a notice through Obsolete that points to the JSON call
 * interface; a second group does nothing or returns an empty value without logging. GetDeviceInfo
 * and GetChannelInfo go through CallString. The JSON calls themselves, Init(string) and
 * RegistNaviteCompletionHandler are not overridden, so they keep the behaviour of
 * KeldorPlatformAdapter. No state is held, and no operation depends on an earlier one.
 */
namespace KeldorSDK;

/// <summary>
/// The iOS counterpart of the Android adapter. It reaches no native code: the single-purpose operations are
/// obsolete there (one line each) or answer empty values, since iOS goes through the JSON call interface.
/// </summary>
public class KeldoriOSAdapter : KeldorPlatformAdapter
{
    public delegate void NativeStringHandler(int code, int methodCode, string value);

    public delegate void NativeBoolHandler(bool value);

    /// <summary>
    /// Has the same parameters as KeldoriOS.OnNativeCallback, which passes a native result on to
    /// the installed handler.
    /// </summary>
    public delegate void KeldorNativeiOSCallback(string moduleName, string funcName, string result);

    /// <summary>
    /// Obsolete("Login") writes "Login is Obsolete, use `Call(string, string, string)`". The name
    /// carries an extra " :" after GameTag, so a log filter on the exact tag "&lt;KeldorGame&gt;"
    /// misses these lines.
    /// </summary>
    private static void Obsolete(string operation) =>
        KeldorLogger.Log(KeldorLogger.GameTag + " :", operation + " is Obsolete, use `Call(string, string, string)`");

    /// <summary>
    /// Drops its arguments and does not invoke KeldorPlatform.GlobalCompletion; a handler installed
    /// there hears nothing from this method.
    /// </summary>
    public static void OnGlobalCompleted(int code, int method, string value) => Obsolete(nameof(OnGlobalCompleted));

    public void ConsentAgreement(string languageISO) => Obsolete(nameof(ConsentAgreement));

    /// <summary>
    /// An overload, not an override: ShowAgreement with a language writes the notice, while the
    /// parameterless one further down is silent.
    /// </summary>
    public void ShowAgreement(string languageISO) => Obsolete(nameof(ShowAgreement));

    /// <summary>
    /// Covers the run-mode overload alone; Init(string) still writes the base line.
    /// </summary>
    public override void Init(KeldorRunMode mode) => Obsolete(nameof(Init));

    /// <summary>
    /// The text getters down to GetIDFV write the notice and return an empty string, so callers
    /// need no null check but must accept an empty value.
    /// </summary>
    public override string GetSDKVersion()
    {
        Obsolete(nameof(GetSDKVersion));
        return string.Empty;
    }

    public override string GetAppID()
    {
        Obsolete(nameof(GetAppID));
        return string.Empty;
    }

    public override string GetAppCode()
    {
        Obsolete(nameof(GetAppCode));
        return string.Empty;
    }

    public override string GetChannelID()
    {
        Obsolete(nameof(GetChannelID));
        return string.Empty;
    }

    public override string GetPackageID()
    {
        Obsolete(nameof(GetPackageID));
        return string.Empty;
    }

    public override string GetAppVersion()
    {
        Obsolete(nameof(GetAppVersion));
        return string.Empty;
    }

    public override string GetInstallTimestamp()
    {
        Obsolete(nameof(GetInstallTimestamp));
        return string.Empty;
    }

    public override string GetDeviceID()
    {
        Obsolete(nameof(GetDeviceID));
        return string.Empty;
    }

    public override string GetIDFA()
    {
        Obsolete(nameof(GetIDFA));
        return string.Empty;
    }

    public override string GetIDFV()
    {
        Obsolete(nameof(GetIDFV));
        return string.Empty;
    }

    public override void RegistGlobalCompletionHandler() => Obsolete(nameof(RegistGlobalCompletionHandler));

    public override void Login() => Obsolete(nameof(Login));

    public override void Logout() => Obsolete(nameof(Logout));

    public override void Bind() => Obsolete(nameof(Bind));

    public override void Switch() => Obsolete(nameof(Switch));

    public override void RealNameAuth() => Obsolete(nameof(RealNameAuth));

    public override void GenCitationCode() => Obsolete(nameof(GenCitationCode));

    public override void LoginWithCitationCode() => Obsolete(nameof(LoginWithCitationCode));

    public override void OpenCenter() => Obsolete(nameof(OpenCenter));

    public override void OpenService() => Obsolete(nameof(OpenService));

    public override void UpdateRoleInfo(KeldorRole role) => Obsolete(nameof(UpdateRoleInfo));

    /// <summary>
    /// The event number, which the base would log, does not appear in the notice.
    /// </summary>
    public override void EventWithName(KeldorEvent eventName) => Obsolete(nameof(EventWithName));

    public override void EventCustom(string eventKey, Dictionary<string, object?> parameters) => Obsolete(nameof(EventCustom));

    public override void InitCenter(string token) => Obsolete(nameof(InitCenter));

    public override void Translate(string sourceText, string source, string target) => Obsolete(nameof(Translate));

    public override void SetInfo(string userId, string appVersion, string tag) => Obsolete(nameof(SetInfo));

    public override void SetUserValue(string key, string value) => Obsolete(nameof(SetUserValue));

    public override void PrintLog(KeldorTrelvoLogLevel trelvoLogLevel, string tag, string log) => Obsolete(nameof(PrintLog));

    public override void ReportException(int category, string name, string reason, List<string>? callStack, Dictionary<string, object?>? extraInfo) =>
        Obsolete(nameof(ReportException));

    /// <summary>
    /// From here on the overrides are silent: no notice and no base line, so a call to them leaves
    /// no trace in the log.
    /// </summary>
    public override string GetAndroidID() => string.Empty;

    public override string GetGAID() => string.Empty;

    public override string GetDRMID() => string.Empty;

    public override string getModel() => string.Empty;

    public override string getOsVersion() => string.Empty;

    public override string getLanguageString() => string.Empty;

    public override string getOsType() => string.Empty;

    /// <summary>
    /// The empty body has an effect: without this override the base would write its line. The same
    /// holds for the empty overrides below.
    /// </summary>
    public override void Exit()
    {
    }

    public override void OpenAgreement()
    {
    }

    public override void ShowAgreement()
    {
    }

    public override void SetAgreementDefault()
    {
    }

    public override void openSettingPermission()
    {
    }

    public override void LoadLastServer()
    {
    }

    public override void LoadDefaultServer()
    {
    }

    public override void LoadRecommendServerList()
    {
    }

    public override void LoadServerGroup()
    {
    }

    public override void Share(KeldorShareDetails shareDetails)
    {
    }

    public override void requestPermissions(string[] permissions)
    {
    }

    public override void loadRewardVedio(string itemName, int itemCount)
    {
    }

    public override void showRewardVedio(string itemName, int itemCount)
    {
    }

    public override void LoadServers(int groupId, int pageId, int pageMaxCount)
    {
    }

    public override bool GetAgreementState() => false;

    /// <summary>
    /// Answers true for any name, null included, and does not log the name as the base does.
    /// </summary>
    public override bool IsSupportMethod(string method) => true;

    /// <summary>
    /// CallString is virtual, so an override in a derived class would supply the answer. With the
    /// base version the log shows a CallString line for "tool" and "getDeviceInfo", and the result
    /// is empty.
    /// </summary>
    public override string GetDeviceInfo() => CallString("tool", "getDeviceInfo", string.Empty);

    public override string GetChannelInfo() => CallString("tool", "getChannelInfo", string.Empty);
}
