using MessagePack;

namespace VexaProjectDef;

/// <summary>The NpcMapList table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class NpcMapListData
{
    [Key(0)]
    public Dictionary<long, NpcMapListDataCell?>? StaticNpcMapListDatas = new();
}
