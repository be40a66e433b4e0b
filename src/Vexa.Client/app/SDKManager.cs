using KeldorSDK;
using SGF;
using VexaProject.Service.Language;
using Vexa.Client.Framework;

namespace Vexa.Client.App;

/// <summary>The game-side service of the platform SDK, created on first access.</summary>
public sealed class SDKManager : ServiceModule<SDKManager>
{
    /// <summary>The device language from the SDK's device information; null until the SDK has been initialised.</summary>
    public string? sdkLanguage;

    private volatile bool isInit;

    // The logger and the language service sit below this service, so it hands them the crash report and the device language.
    static SDKManager()
    {
        CrashRecordSources.Report = record => Instance.ReportTrelvoLog(record);
        LanguageSources.DeviceLanguage = () => Instance.sdkLanguage;
    }

    /// <summary>The SDK answered its initialisation with success; set by the initialisation result.</summary>
    public bool IsInit
    {
        get => isInit;
        internal set => isInit = value;
    }

    /// <summary>Hands a crash record to the SDK's crash report; nothing happens before the SDK is initialised.</summary>
    public void ReportTrelvoLog(IReadOnlyDictionary<string, object> logInfo)
    {
        if (IsInit)
        {
            KeldorBridge.Call("crash", "reportException", logInfo);
        }
    }
}
