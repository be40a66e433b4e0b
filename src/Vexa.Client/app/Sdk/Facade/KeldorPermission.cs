namespace KeldorSDK;

/// <summary>The permission operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorPermission
{
    public static void RequestPermission(string[] permissions) => KeldorPlatform.GetInstance().GetPlatform().requestPermissions(permissions);

    public static void RequestPermissionSetting() => KeldorPlatform.GetInstance().GetPlatform().openSettingPermission();
}
