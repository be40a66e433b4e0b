using MessagePack;

namespace VexaProjectDef;

/// <summary>The DailyCopyGroup table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DailyCopyGroupData
{
    [Key(0)]
    public Dictionary<int, DailyCopyGroupDataCell?>? StaticDailyCopyGroupDatas = new();
}
