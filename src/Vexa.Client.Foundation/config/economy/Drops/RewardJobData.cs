using MessagePack;

namespace VexaProjectDef;

/// <summary>The RewardJob table: its rows by long key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class RewardJobData
{
    [Key(0)]
    public Dictionary<long, RewardJobDataCell?>? StaticRewardJobDatas = new();
}
