using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// A task's identity and presentation; the task id packs its class, chain and number in the chain. The display texts
/// are stored beside their language keys, and each text property resolves its key anew on every read.
/// </summary>
[MessagePackObject]
public sealed class TaskBaseInfo
{
    [Key(0)]
    public uint UIndex;

    [Key(1)]
    public uint TaskID;

    [Key(2)]
    public ushort ChainID;

    [Key(3)]
    public int Chapter;

    [IgnoreMember]
    public string? chapterName;

    [Key(4)]
    public string? ChapterName { get => TaskLanguage.Text(ChapterName_Key); set => chapterName = value; }

    [Key(5)]
    public string? ChapterName_Key;

    /// <summary>The task class (main line 1 … challenge 7).</summary>
    [Key(6)]
    public TaskClassifyType TaskType;

    [Key(7)]
    public TaskPeriod TaskCycle;

    [IgnoreMember]
    public string? taskName;

    [Key(8)]
    public string? TaskName { get => TaskLanguage.Text(TaskName_Key); set => taskName = value; }

    [Key(9)]
    public string? TaskName_Key;

    [Key(10)]
    public int GroupID;

    [Key(11)]
    public int LimtTime;

    [Key(12)]
    public bool ShowProcess = true;

    [IgnoreMember]
    public string? specTaskDesc;

    [Key(13)]
    public string? SpecTaskDesc { get => TaskLanguage.Text(SpecTaskDesc_Key); set => specTaskDesc = value; }

    [Key(14)]
    public string? SpecTaskDesc_Key;

    [Key(17)]
    public bool HasPre = true;

    [Key(18)]
    public uint PreTaskID;

    [Key(19)]
    public bool HasNext = true;

    [Key(20)]
    public uint NextTaskID;

    [IgnoreMember]
    public string? desc;

    [Key(21)]
    public string? Desc { get => TaskLanguage.Text(Desc_Key); set => desc = value; }

    [Key(22)]
    public string? Desc_Key;

    [Key(23)]
    public bool CanCustomTypeConfig;

    [Key(24)]
    public bool CanDelete;

    [Key(25)]
    public bool CanAgain;

    [Key(26)]
    public bool GetTips;

    [Key(27)]
    public bool FinishTips = true;

    [Key(37)]
    public int AwardID;

    [Key(38)]
    public string? AwardTag;

    [Key(39)]
    public int TempAward;

    [Key(40)]
    public int ShowAward;

    [Key(41)]
    public int DropShow;

    [Key(42)]
    public string? ModuleName;

    [Key(43)]
    public string? EventName;

    [Key(44)]
    public int Index;

    /// <summary>The authoring tool's refresh of the task's entry, by task id; not stored.</summary>
    [IgnoreMember]
    public Action<uint>? OnFreshItemName;

    /// <summary>The authoring tool's move of the task in its list, by class and task id; not stored.</summary>
    [IgnoreMember]
    public Action<int, uint>? ModifyIndexAction;

    public void TaskNameChange() => OnFreshItemName?.Invoke(TaskID);

    public void ModfiyIndex() => ModifyIndexAction?.Invoke((int)TaskType, TaskID);

    public bool IsShowCustomTypeConfig() => CanCustomTypeConfig;

    /// <summary>Only chapter 13 and challenges name a next task.</summary>
    public bool OnShowIfHasNext() => Chapter == 13 || TaskType == TaskClassifyType.Challenge;

    /// <summary>A task without a previous one names none.</summary>
    public void OnHasPre()
    {
        if (!HasPre)
        {
            PreTaskID = 0;
        }
    }

    public static IReadOnlyList<TaskEnumOption<TaskClassifyType>> GetClassifytypes() => TaskEnumUtils._taskclassifytypes;

    public static IReadOnlyList<TaskEnumOption<TaskPeriod>> GetTaskperiods() => TaskEnumUtils._taskperiods;

    public static IReadOnlyList<string> GetTaskTag() => TaskEnumUtils._tasktag;
}
