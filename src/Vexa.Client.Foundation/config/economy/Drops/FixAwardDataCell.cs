using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the FixAward table, a fixed award entry. Column i is element i of the row array.</summary>
[MessagePackObject]
public class FixAwardDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    public long AwardID;

    [Key(2)]
    public int Count;

    [Key(3)]
    public List<long>? ItemIDs = new();

    public long GetID() => ID;

    public long GetAwardID() => AwardID;

    public int GetCount() => Count;
}
