/*
 * Declares the contract that the typed facade classes call through the installed platform object.
 * KeldorBridge.Init installs that object first, then registers the native handler, then starts the
 * SDK, and facade calls rely on the object being in place. KeldorBridge also casts the same object
 * to IKeldorSDK, so an implementation used there must carry both interfaces.
 */
namespace KeldorSDK;

/// <summary>The native SDK's older single-purpose operations, reached through the typed facade classes.</summary>
public interface IKeldorPlatform
{
    void RegistNaviteCompletionHandler();
    void Init(KeldorRunMode mode);
    void UpdateRoleInfo(KeldorRole role);

    string GetSDKVersion();
    string GetAppID();
    string GetChannelID();
    string GetPackageID();
    string GetAppCode();
    string GetAppVersion();
    string GetInstallTimestamp();
    string GetDeviceID();
    string GetIDFA();
    string GetIDFV();
    string GetAndroidID();
    string GetGAID();
    string GetDRMID();
    string getModel();
    string getOsVersion();
    string getLanguageString();
    string getOsType();
    string GetDeviceInfo();
    string GetChannelInfo();

    /// <summary>
    /// Callers pass the native method name, such as "switchUser", not the name of a member here
    /// such as Switch.
    /// </summary>
    bool IsSupportMethod(string method);
    void RegistGlobalCompletionHandler();

    /// <summary>
    /// These return nothing, so a caller can't tell from the return whether the operation
    /// succeeded.
    /// </summary>
    void Login();
    void Logout();
    void Bind();
    void Switch();
    void RealNameAuth();
    void GenCitationCode();
    void LoginWithCitationCode();
    void Exit();

    void EventWithName(KeldorEvent eventName);
    void EventCustom(string eventKey, Dictionary<string, object?> parameters);

    void InitCenter(string token);
    void OpenCenter();
    void OpenService();
    void OpenAgreement();
    void ShowAgreement();
    void SetAgreementDefault();
    bool GetAgreementState();

    void Translate(string sourceText, string source, string target);
    void Share(KeldorShareDetails shareDetails);

    void SetInfo(string userId, string appVersion, string tag);
    void SetUserValue(string key, string value);
    void PrintLog(KeldorTrelvoLogLevel trelvoLogLevel, string tag, string log);
    /// <summary>
    /// The call stack and the extra information may both be null.
    /// </summary>
    void ReportException(int category, string name, string reason, List<string>? callStack, Dictionary<string, object?>? extraInfo);

    void loadRewardVedio(string itemName, int itemCount);
    void showRewardVedio(string itemName, int itemCount);

    void requestPermissions(string[] permissions);
    void openSettingPermission();

    void LoadLastServer();
    void LoadDefaultServer();
    void LoadRecommendServerList();
    void LoadServerGroup();
    void LoadServers(int groupId, int pageId, int pageMaxCount);
}
