using MessagePack;

namespace VexaProjectDef;

/// <summary>The BattleFieldScore table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BattleFieldScoreData
{
    [Key(0)]
    public Dictionary<int, BattleFieldScoreDataCell?>? StaticBattleFieldScoreDatas = new();
}
