using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the TaskReward table, the rewards and the tag text of a task. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TaskRewardDataCell
{
    [Key(0)]
    public int TaskID;

    /// <summary>Pairs of item id and count.</summary>
    [Key(1)]
    public List<long>? RewardHid = new();

    [Key(2)]
    public long RewardHid_job;

    /// <summary>Pairs of item id and count.</summary>
    [Key(3)]
    public List<long>? Reward = new();

    /// <summary>Pairs of job base id (0 for every job) and shown item id.</summary>
    [Key(4)]
    public List<int>? RewardMark = new();

    [Key(5)]
    public string? _Tips;

    /// <summary>The text of the language key <see cref="_Tips"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Tips
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Tips);
        set => _Tips = value;
    }

    public int GetTaskID() => TaskID;

    public long GetRewardHid_job() => RewardHid_job;
}
