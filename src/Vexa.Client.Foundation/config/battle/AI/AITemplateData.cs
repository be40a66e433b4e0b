using MessagePack;

namespace VexaProjectDef;

/// <summary>The AITemplate table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AITemplateData
{
    [Key(0)]
    public Dictionary<int, AITemplateDataCell?>? StaticAITemplateDatas = new();
}
