using MessagePack;

namespace VexaProjectDef;

/// <summary>The Assist table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AssistData
{
    [Key(0)]
    public Dictionary<int, AssistDataCell?>? StaticAssistDatas = new();
}
