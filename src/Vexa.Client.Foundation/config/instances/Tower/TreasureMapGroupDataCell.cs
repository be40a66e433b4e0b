using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TreasureMapGroup table, a map of a treasure map group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TreasureMapGroupDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int MapID;

    [Key(2)]
    public int MapGroupID;

    [Key(3)]
    public int TreasureMapGroupLevel;

    [Key(4)]
    public List<int>? Interact = new();

    public int GetID() => ID;

    public int GetMapID() => MapID;

    public int GetMapGroupID() => MapGroupID;

    public int GetTreasureMapGroupLevel() => TreasureMapGroupLevel;
}
