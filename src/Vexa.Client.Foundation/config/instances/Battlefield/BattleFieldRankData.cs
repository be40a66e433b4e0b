using MessagePack;

namespace VexaProjectDef;

/// <summary>The BattleFieldRank table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BattleFieldRankData
{
    [Key(0)]
    public Dictionary<int, BattleFieldRankDataCell?>? StaticBattleFieldRankDatas = new();
}
