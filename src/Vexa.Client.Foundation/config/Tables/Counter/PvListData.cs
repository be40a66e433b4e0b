using MessagePack;

namespace VexaProjectDef;

/// <summary>The PvList table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PvListData
{
    [Key(0)]
    public Dictionary<int, PvListDataCell?>? StaticPvListDatas = new();
}
