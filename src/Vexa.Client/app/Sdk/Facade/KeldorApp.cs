namespace KeldorSDK;

/// <summary>The application queries of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorApp
{
    public static string GetAppID() => KeldorPlatform.GetInstance().GetPlatform().GetAppID();

    public static string GetAppCode() => KeldorPlatform.GetInstance().GetPlatform().GetAppCode();

    public static string GetChannelID() => KeldorPlatform.GetInstance().GetPlatform().GetChannelID();

    public static string GetPackageID() => KeldorPlatform.GetInstance().GetPlatform().GetPackageID();

    public static string GetAppVersion() => KeldorPlatform.GetInstance().GetPlatform().GetAppVersion();

    public static string GetInstallTimestamp() => KeldorPlatform.GetInstance().GetPlatform().GetInstallTimestamp();
}
