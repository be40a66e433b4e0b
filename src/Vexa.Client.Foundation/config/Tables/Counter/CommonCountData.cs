using MessagePack;

namespace VexaProjectDef;

/// <summary>The CommonCount table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CommonCountData
{
    [Key(0)]
    public Dictionary<int, CommonCountDataCell?>? StaticCommonCountDatas = new();
}
