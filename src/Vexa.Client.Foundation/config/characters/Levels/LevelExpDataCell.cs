using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the LevelExp table, a player level with its experience and combat power. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LevelExpDataCell
{
    /// <summary>Player level.</summary>
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Exp;

    [Key(2)]
    public long Power;

    public int GetId() => Id;

    public int GetExp() => Exp;

    public long GetPower() => Power;
}
