using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>One task: its identity, how it is picked up and how it is finished.</summary>
[MessagePackObject]
public sealed class TaskConfigInfo
{
    [Key(0)]
    public TaskBaseInfo? Base = new();

    [Key(1)]
    public TaskConditionInfo? Condition = new();

    [Key(3)]
    public TaskFinishInfo? TaskFinishInfo = new();

    /// <summary>The authoring tool's removal of a task, by class and task id; not stored.</summary>
    [IgnoreMember]
    public Action<int, uint>? DeleteTaskCall;

    /// <summary>The authoring tool's question whether a task id is taken; not stored.</summary>
    [IgnoreMember]
    public HasTaskDelegate? ContinesTask;

    /// <summary>The task was edited since it was saved; not stored.</summary>
    [IgnoreMember]
    public bool IsDirty;

    public void OnDirty()
    {
        IsDirty = true;
        if (Base is { OnFreshItemName: { } fresh } info)
        {
            fresh(info.TaskID);
        }
    }

    public void DeleteTask()
    {
        if (DeleteTaskCall is { } delete && Base is { } info)
        {
            delete((int)info.TaskType, info.TaskID);
        }
    }

    /// <summary>The task id from its class, chain and number, unmasked as the document keeps them in range.</summary>
    public void ModifyTaskID()
    {
        if (Base is { } info)
        {
            info.TaskID = ((uint)info.TaskType << 28) | ((uint)info.ChainID << 16) | info.UIndex;
        }
    }

    /// <summary>The task's title line in the authoring tool: list index, id and name.</summary>
    [IgnoreMember]
    public string TaskTile => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}_{2}", Base?.Index, Base?.TaskID, Base?.TaskName);

    /// <summary>The task's place in the authoring tool's tree: class, chapter with its name, chain; empty for an unknown class.</summary>
    public string GetTaskTypeName()
    {
        string? kind = Base?.TaskType switch
        {
            TaskClassifyType.MainLine => "主线",
            TaskClassifyType.SubbranchLine => "支线",
            TaskClassifyType.Biography => "传记",
            TaskClassifyType.Play => "日常",
            TaskClassifyType.Guide => "引导",
            TaskClassifyType.Other => "其他",
            TaskClassifyType.Challenge => "挑战",
            _ => null,
        };
        return kind is null ? string.Empty
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}/{2}.{3}/{4}", (int)Base!.TaskType, kind, Base.Chapter, Base.ChapterName, Base.ChainID);
    }

    public bool IsModuleEvent() => !string.IsNullOrEmpty(Base?.ModuleName) && !string.IsNullOrEmpty(Base?.EventName);
}
