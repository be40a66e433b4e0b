namespace KeldorSDK;

/// <summary>The customer-service operation of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorCustom
{
    public static void OpenCustomeService() => KeldorPlatform.GetInstance().GetPlatform().OpenService();
}
