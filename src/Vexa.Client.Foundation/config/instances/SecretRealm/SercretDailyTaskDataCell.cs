using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the SercretDailyTask table, a daily task of the secret realm. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SercretDailyTaskDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public long TaskGroup;

    [Key(2)]
    public long Level;

    [Key(3)]
    public string? _TaskDes;

    [Key(4)]
    public int Type;

    [Key(5)]
    public List<string?>? Paramas = new();

    [Key(6)]
    public List<long>? TaskReward = new();

    /// <summary>Counts, by position in TaskReward.</summary>
    [Key(7)]
    public List<long>? TaskRewardNum = new();

    /// <summary>The text of the language key <see cref="_TaskDes"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TaskDes
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TaskDes);
        set => _TaskDes = value;
    }

    public int GetID() => ID;

    public long GetTaskGroup() => TaskGroup;

    public long GetLevel() => Level;

    public new int GetType() => Type;
}
