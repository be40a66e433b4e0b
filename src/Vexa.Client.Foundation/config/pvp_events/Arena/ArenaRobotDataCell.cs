using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ArenaRobot table, the level and power windows of the arena robots of a rank. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ArenaRobotDataCell
{
    [Key(0)]
    public int Rank;

    [Key(1)]
    public int LevelUpLimit;

    [Key(2)]
    public int LevelLowerLimit;

    [Key(3)]
    public int PowerUpperLimit;

    [Key(4)]
    public int PowerLowerLimit;

    public int GetRank() => Rank;

    public int GetLevelUpLimit() => LevelUpLimit;

    public int GetLevelLowerLimit() => LevelLowerLimit;

    public int GetPowerUpperLimit() => PowerUpperLimit;

    public int GetPowerLowerLimit() => PowerLowerLimit;
}
