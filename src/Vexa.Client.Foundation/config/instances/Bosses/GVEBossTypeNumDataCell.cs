using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEBossTypeNum table, the number of guild PvE bosses of a type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEBossTypeNumDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public int BossType;

    [Key(3)]
    public bool OnlyOnce;

    [Key(4)]
    public int MaxNum;

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public int GetBossType() => BossType;

    public bool GetOnlyOnce() => OnlyOnce;

    public int GetMaxNum() => MaxNum;
}
