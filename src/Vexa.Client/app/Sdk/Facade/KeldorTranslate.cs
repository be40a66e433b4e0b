namespace KeldorSDK;

/// <summary>The translation operation of the typed interface. Each call goes to the installed platform object.</summary>
public class KeldorTranslate
{
    public static void Translate(string sourceText, string source, string target) => KeldorPlatform.GetInstance().GetPlatform().Translate(sourceText, source, target);
}
