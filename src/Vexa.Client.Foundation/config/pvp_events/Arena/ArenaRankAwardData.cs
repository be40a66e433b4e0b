using MessagePack;

namespace VexaProjectDef;

/// <summary>The ArenaRankAward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ArenaRankAwardData
{
    [Key(0)]
    public Dictionary<int, ArenaRankAwardDataCell?>? StaticArenaRankAwardDatas = new();
}
