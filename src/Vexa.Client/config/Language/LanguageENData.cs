using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The English language table, document "LanguageEN".</summary>
[MessagePackObject]
public class LanguageENData : LanguageData
{
}
