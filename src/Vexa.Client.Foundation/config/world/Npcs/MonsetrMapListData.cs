using MessagePack;

namespace VexaProjectDef;

/// <summary>The MonsetrMapList table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class MonsetrMapListData
{
    [Key(0)]
    public Dictionary<long, MonsetrMapListDataCell?>? StaticMonsetrMapListDatas = new();
}
