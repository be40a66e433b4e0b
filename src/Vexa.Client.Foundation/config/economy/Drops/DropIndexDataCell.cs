using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DropIndex table, an index entry of a drop. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DropIndexDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public long IndexID;

    [Key(2)]
    public int NumMin;

    [Key(3)]
    public int NumMax;

    [Key(4)]
    public int Weight;

    [Key(5)]
    public List<long>? ItemIDs = new();

    public int GetID() => ID;

    public long GetIndexID() => IndexID;

    public int GetNumMin() => NumMin;

    public int GetNumMax() => NumMax;

    public int GetWeight() => Weight;
}
