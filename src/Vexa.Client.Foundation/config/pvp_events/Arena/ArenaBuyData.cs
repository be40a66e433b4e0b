using MessagePack;

namespace VexaProjectDef;

/// <summary>The ArenaBuy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ArenaBuyData
{
    [Key(0)]
    public Dictionary<int, ArenaBuyDataCell?>? StaticArenaBuyDatas = new();
}
