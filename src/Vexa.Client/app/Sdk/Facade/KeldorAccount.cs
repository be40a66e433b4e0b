namespace KeldorSDK;

/// <summary>The account operations of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorAccount
{
    public static void Login() => KeldorPlatform.GetInstance().GetPlatform().Login();

    public static void Logout() => KeldorPlatform.GetInstance().GetPlatform().Logout();

    public static void Bind() => KeldorPlatform.GetInstance().GetPlatform().Bind();

    public static void Switch() => KeldorPlatform.GetInstance().GetPlatform().Switch();

    public static void RealNameAuth() => KeldorPlatform.GetInstance().GetPlatform().RealNameAuth();

    public static void GenCitationCode() => KeldorPlatform.GetInstance().GetPlatform().GenCitationCode();

    public static void LoginWithCitationCode() => KeldorPlatform.GetInstance().GetPlatform().LoginWithCitationCode();

    public static void Exit() => KeldorPlatform.GetInstance().GetPlatform().Exit();
}
