namespace KeldorSDK;

/// <summary>The share operation of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorShare
{
    public static void Share(KeldorShareDetails details) => KeldorPlatform.GetInstance().GetPlatform().Share(details);
}
