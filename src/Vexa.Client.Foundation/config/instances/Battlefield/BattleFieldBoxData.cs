using MessagePack;

namespace VexaProjectDef;

/// <summary>The BattleFieldBox table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BattleFieldBoxData
{
    [Key(0)]
    public Dictionary<int, BattleFieldBoxDataCell?>? StaticBattleFieldBoxDatas = new();
}
