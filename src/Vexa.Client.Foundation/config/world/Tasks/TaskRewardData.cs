using MessagePack;

namespace VexaProjectDef;

/// <summary>The TaskReward table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TaskRewardData
{
    [Key(0)]
    public Dictionary<int, TaskRewardDataCell?>? StaticTaskRewardDatas = new();
}
