using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The Chinese language table, document "LanguageCN".</summary>
[MessagePackObject]
public class LanguageCNData : LanguageData
{
}
