using MessagePack;

namespace VexaProjectDef;

/// <summary>The MonGroup table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class MonGroupData
{
    [Key(0)]
    public Dictionary<int, MonGroupDataCell?>? StaticMonGroupDatas = new();
}
