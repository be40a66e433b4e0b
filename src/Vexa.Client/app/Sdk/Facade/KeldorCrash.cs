namespace KeldorSDK;

/// <summary>The crash-report operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorCrash
{
    public static void SetInfo(string userId, string appVersion, string tag) => KeldorPlatform.GetInstance().GetPlatform().SetInfo(userId, appVersion, tag);

    public static void SetUserValue(string key, string value) => KeldorPlatform.GetInstance().GetPlatform().SetUserValue(key, value);

    public static void PrintLog(int level, string tag, string log) => KeldorPlatform.GetInstance().GetPlatform().PrintLog((KeldorTrelvoLogLevel)level, tag, log);

    public static void ReportException(int category, string name, string reason, List<string>? callStack, Dictionary<string, object?>? extraInfo) => KeldorPlatform.GetInstance().GetPlatform().ReportException(category, name, reason, callStack, extraInfo);
}
