namespace KeldorSDK;

/// <summary>The device queries of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorDevice
{
    public static string GetDeviceID() => KeldorPlatform.GetInstance().GetPlatform().GetDeviceID();

    public static string GetIDFA() => KeldorPlatform.GetInstance().GetPlatform().GetIDFA();

    public static string GetIDFV() => KeldorPlatform.GetInstance().GetPlatform().GetIDFV();

    public static string GetAndroidID() => KeldorPlatform.GetInstance().GetPlatform().GetAndroidID();

    public static string GetGAID() => KeldorPlatform.GetInstance().GetPlatform().GetGAID();

    public static string GetDRMID() => KeldorPlatform.GetInstance().GetPlatform().GetDRMID();

    public static string GetDeviceInfo() => KeldorPlatform.GetInstance().GetPlatform().GetDeviceInfo();

    public static string GetChannelInfo() => KeldorPlatform.GetInstance().GetPlatform().GetChannelInfo();

    public static string GetModel() => KeldorPlatform.GetInstance().GetPlatform().getModel();

    public static string GetOSVersion() => KeldorPlatform.GetInstance().GetPlatform().getOsVersion();

    public static string GetOSType() => KeldorPlatform.GetInstance().GetPlatform().getOsType();

    public static string GetLanguage() => KeldorPlatform.GetInstance().GetPlatform().getLanguageString();
}
