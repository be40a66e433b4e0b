using MessagePack;

namespace VexaProjectDef;

/// <summary>The CMcondition table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CMconditionData
{
    [Key(0)]
    public Dictionary<int, CMconditionDataCell?>? StaticCMconditionDatas = new();
}
