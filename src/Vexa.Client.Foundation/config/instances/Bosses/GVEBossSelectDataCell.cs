using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEBossSelect table, a boss of a guild PvE play and its type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEBossSelectDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id, compared with the play of the guild PvE opening notice.</summary>
    [Key(1)]
    public int PlayMode;

    /// <summary>Monster id of the boss.</summary>
    [Key(2)]
    public long UseBoss;

    /// <summary>0 to 3 choose the boss icon of the mini-map.</summary>
    [Key(3)]
    public int BossType;

    [Key(4)]
    public int Num;

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public long GetUseBoss() => UseBoss;

    public int GetBossType() => BossType;

    public int GetNum() => Num;
}
