using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RingTaskGroup table, a group of ring tasks. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RingTaskGroupDataCell
{
    [Key(0)]
    public int CopyGroupID;

    [Key(1)]
    public int UnlockLevl;

    [Key(2)]
    public long ExtraAwardsID;

    [Key(3)]
    public List<int>? AwardsDisplay = new();

    [Key(4)]
    public List<int>? AwardsDisplayNum = new();

    public int GetCopyGroupID() => CopyGroupID;

    public int GetUnlockLevl() => UnlockLevl;

    public long GetExtraAwardsID() => ExtraAwardsID;
}
