using MessagePack;

namespace VexaProjectDef;

/// <summary>The GVEMonRefresh table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class GVEMonRefreshData
{
    [Key(0)]
    public Dictionary<int, GVEMonRefreshDataCell?>? StaticGVEMonRefreshDatas = new();
}
