using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TreasureMap table, a treasure map: its level limit, type and map group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TreasureMapDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int LevelLimit;

    [Key(2)]
    public int TreasureType;

    [Key(3)]
    public int MapGroup;

    public int GetID() => ID;

    public int GetLevelLimit() => LevelLimit;

    public int GetTreasureType() => TreasureType;

    public int GetMapGroup() => MapGroup;
}
