namespace KeldorSDK;

/// <summary>The module operations of the typed interface: role report, version, support checks and the two native handlers.</summary>
public class KeldorModule
{
    public static void UpdateRoleInfo(KeldorRole role) => KeldorPlatform.GetInstance().GetPlatform().UpdateRoleInfo(role);

    public static string GetSDKVersion() => KeldorPlatform.GetInstance().GetPlatform().GetSDKVersion();

    public static bool IsSupported(string method) => KeldorPlatform.GetInstance().GetPlatform().IsSupportMethod(method);

    public static void RegistGlobalCompletionHandler(Action<int, string, string> handler)
    {
        KeldorPlatform.GetInstance().GlobalCompletion = handler;
        KeldorPlatform.GetInstance().GetPlatform().RegistGlobalCompletionHandler();
    }

    public static void RegistNaviteCompletionHandler(Action<string, string, string> handler)
    {
        KeldorPlatform.GetInstance().keldorNativeCallback = handler;
        KeldorPlatform.GetInstance().GetPlatform().RegistNaviteCompletionHandler();
    }
}
