using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BattleFieldSession table, a battlefield session. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BattleFieldSessionDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Session;

    [Key(2)]
    public int StageType;

    [Key(3)]
    public long Start;

    [Key(4)]
    public long End;

    public int GetID() => ID;

    public int GetSession() => Session;

    public int GetStageType() => StageType;

    public long GetStart() => Start;

    public long GetEnd() => End;
}
