using MessagePack;

namespace VexaProjectDef;

/// <summary>The ArenaRival table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ArenaRivalData
{
    [Key(0)]
    public Dictionary<int, ArenaRivalDataCell?>? StaticArenaRivalDatas = new();
}
