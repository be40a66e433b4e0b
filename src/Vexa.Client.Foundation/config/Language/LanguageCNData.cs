using MessagePack;

namespace VexaProjectDef;

/// <summary>The Chinese language table, document "LanguageCN".</summary>
[MessagePackObject]
public class LanguageCNData : LanguageData
{
}
