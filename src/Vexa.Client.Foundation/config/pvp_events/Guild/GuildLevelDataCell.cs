using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GuildLevel table, a guild level: its experience cost and member limits. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GuildLevelDataCell
{
    [Key(0)]
    public int GuildLevel;

    [Key(1)]
    public int ExpCost;

    [Key(2)]
    public int GuildNum;

    [Key(3)]
    public int ViceLeaderNum;

    [Key(4)]
    public int EliteLeaderNum;

    public int GetGuildLevel() => GuildLevel;

    public int GetExpCost() => ExpCost;

    public int GetGuildNum() => GuildNum;

    public int GetViceLeaderNum() => ViceLeaderNum;

    public int GetEliteLeaderNum() => EliteLeaderNum;
}
