using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BattlePropParams table, battle attribute values of a group and level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BattlePropParamsDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int GroupID;

    [Key(2)]
    public int Level;

    [Key(3)]
    public List<int>? PropIDs = new();

    [Key(4)]
    public List<int>? PropValues = new();

    public int GetID() => ID;

    public int GetGroupID() => GroupID;

    public int GetLevel() => Level;
}
