using MessagePack;

namespace VexaProjectDef;

/// <summary>The English language table, document "LanguageEN".</summary>
[MessagePackObject]
public class LanguageENData : LanguageData
{
}
