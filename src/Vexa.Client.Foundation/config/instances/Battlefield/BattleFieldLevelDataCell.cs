using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BattleFieldLevel table, a battlefield level bracket. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BattleFieldLevelDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int MinLevel;

    [Key(2)]
    public int MaxLevel;

    public int GetID() => ID;

    public int GetMinLevel() => MinLevel;

    public int GetMaxLevel() => MaxLevel;
}
