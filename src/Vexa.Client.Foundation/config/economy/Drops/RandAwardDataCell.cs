using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RandAward table, a random award entry. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RandAwardDataCell
{
    [Key(0)]
    public long ID;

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

    public long GetID() => ID;

    public long GetIndexID() => IndexID;

    public int GetNumMin() => NumMin;

    public int GetNumMax() => NumMax;

    public int GetWeight() => Weight;
}
