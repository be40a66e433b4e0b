using MessagePack;

namespace VexaProjectDef;

/// <summary>The Monster table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class MonsterData
{
    [Key(0)]
    public Dictionary<long, MonsterDataCell?>? StaticMonsterDatas = new();
}
