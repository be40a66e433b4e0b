using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RewardJob table, an award entry by job. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RewardJobDataCell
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
