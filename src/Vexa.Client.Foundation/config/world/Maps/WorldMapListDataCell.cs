using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the WorldMapList table, a map listed on the world map under a nation. Column i is element i of the row array.</summary>
[MessagePackObject]
public class WorldMapListDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int MapID;

    /// <summary>A MapNationType value.</summary>
    [Key(2)]
    public int FromNation;

    /// <summary>Higher first.</summary>
    [Key(3)]
    public int SortPriority;

    public int GetID() => ID;

    public int GetMapID() => MapID;

    public int GetFromNation() => FromNation;

    public int GetSortPriority() => SortPriority;
}
