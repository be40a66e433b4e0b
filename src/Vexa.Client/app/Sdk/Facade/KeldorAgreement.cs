namespace KeldorSDK;

/// <summary>The agreement operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorAgreement
{
    public static void OpenAgreement() => KeldorPlatform.GetInstance().GetPlatform().OpenAgreement();

    public static void ShowAgreement() => KeldorPlatform.GetInstance().GetPlatform().ShowAgreement();

    public static void SetAgreementDefault() => KeldorPlatform.GetInstance().GetPlatform().SetAgreementDefault();

    public static bool GetAgreementState() => KeldorPlatform.GetInstance().GetPlatform().GetAgreementState();
}
