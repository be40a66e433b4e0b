using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartUpperLimit table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartUpperLimitData
{
    [Key(0)]
    public Dictionary<int, PartUpperLimitDataCell?>? StaticPartUpperLimitDatas = new();
}
