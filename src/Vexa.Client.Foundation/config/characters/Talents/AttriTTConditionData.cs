using MessagePack;

namespace VexaProjectDef;

/// <summary>The AttriTTCondition table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class AttriTTConditionData
{
    [Key(0)]
    public Dictionary<int, AttriTTConditionDataCell?>? StaticAttriTTConditionDatas = new();
}
