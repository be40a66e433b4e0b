using MessagePack;

namespace VexaProjectDef;

/// <summary>The InteractMapList table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class InteractMapListData
{
    [Key(0)]
    public Dictionary<long, InteractMapListDataCell?>? StaticInteractMapListDatas = new();
}
