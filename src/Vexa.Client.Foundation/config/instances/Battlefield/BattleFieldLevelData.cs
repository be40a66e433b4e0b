using MessagePack;

namespace VexaProjectDef;

/// <summary>The BattleFieldLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BattleFieldLevelData
{
    [Key(0)]
    public Dictionary<int, BattleFieldLevelDataCell?>? StaticBattleFieldLevelDatas = new();
}
