using MessagePack;

namespace VexaProjectDef;

/// <summary>The BattleFieldSession table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BattleFieldSessionData
{
    [Key(0)]
    public Dictionary<int, BattleFieldSessionDataCell?>? StaticBattleFieldSessionDatas = new();
}
