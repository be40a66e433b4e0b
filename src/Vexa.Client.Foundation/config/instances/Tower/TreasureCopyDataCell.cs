using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TreasureCopy table, a treasure copy. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TreasureCopyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int LevelID;

    [Key(2)]
    public int MapID;

    [Key(3)]
    public int CopyGroup;

    public int GetID() => ID;

    public int GetLevelID() => LevelID;

    public int GetMapID() => MapID;

    public int GetCopyGroup() => CopyGroup;
}
