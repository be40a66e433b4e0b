using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks;

/// <summary>One task the server reports as running, finished, failed or being removed, joined with its configuration and reward row.</summary>
public sealed class TaskInfo
{
    public uint TaskID;
    public TaskStateEnum TaskState;
    public long TaskOverdueTime;

    /// <summary>Progress per step id, in the order the server first named each step.</summary>
    public Dictionary<int, long> TaskTargetProcess = [];

    /// <summary>The task's class; 0 without configuration.</summary>
    public int TaskType;
    public string TaskTitle = string.Empty;
    public string TaskDesc = string.Empty;
    public string TaskTag = string.Empty;
    public int Chapter;
    public int ShowItemID;
    public int DropID;
    public List<TaskTarget> TaskTarget = [];

    /// <summary>Map id and NPC id where the task is taken.</summary>
    public List<long> PickSpawner = [];

    /// <summary>Map id and NPC id where the task is handed in.</summary>
    public List<long> FinishSpawner = [];
    public bool AutoFinish;
    public bool ClickFinish;
    public string? FinishServiceName;
    public string TaskTargetDesc = string.Empty;
    public string ChapterName = string.Empty;
    public bool ShowProcess = true;
    public string SpecTaskDesc = string.Empty;
    public int GroupID;
    public Dictionary<long, long> Awards = [];
    public Dictionary<int, int> RewardMarks = [];

    /// <summary>The record has left its class's list to a reader, who may keep it; it must not change from then on.</summary>
    internal bool HandedOut { get; set; }

    /// <summary>An empty record, for the entries the window lists make themselves.</summary>
    public TaskInfo()
    {
    }

    public TaskInfo(TaskPropgress propgress)
    {
        UpdateTask(propgress);
        if (TaskManager.GetConfig(TaskID) is not { Base: { } baseInfo } config)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "任务配置找不到 id={0}", TaskID));
            TaskTitle = string.Format(CultureInfo.InvariantCulture, "配置不存在{0}", TaskID);
            TaskDesc = "配置不存在";
            return;
        }
        TaskType = (int)baseInfo.TaskType;
        TaskTitle = baseInfo.TaskName ?? string.Empty;
        TaskDesc = baseInfo.Desc ?? string.Empty;
        DropID = baseInfo.AwardID;
        Chapter = baseInfo.Chapter;
        ShowProcess = baseInfo.ShowProcess;
        SpecTaskDesc = baseInfo.SpecTaskDesc ?? string.Empty;
        GroupID = baseInfo.GroupID;
        AutoFinish = config.TaskFinishInfo?.AutoFinish ?? true;
        ClickFinish = config.TaskFinishInfo?.ClickFinish ?? false;
        ReadReward();
        if (!AutoFinish)
        {
            FinishServiceName = TaskTitle;
            if (config.TaskFinishInfo?.FinishEffects is [var first, ..])
            {
                string text = first?.ShowText ?? string.Empty;
                FinishServiceName = text.Length == 0 ? text : TaskHelper.WildCardStr(text, config.TaskFinishInfo.FinishTaskNPC);
            }
        }
        ChapterName = baseInfo.ChapterName ?? string.Empty;
        PickSpawner = [config.Condition?.PickTaskMapID ?? 0, config.Condition?.PickTaskNPC ?? 0];
        FinishSpawner = [config.TaskFinishInfo?.FinishTaskMapID ?? 0, config.TaskFinishInfo?.FinishTaskNPC ?? 0];
        if (ChapterName.Length == 0)
        {
            ChapterName = LanguageManager.Instance.GetLanguageByKey("TaskNameEmpty");
        }
    }

    /// <summary>
    /// Takes over the server's state and progress and rebuilds the steps the configuration knows, reusing this
    /// record's step objects so that a change notice allocates no new records.
    /// </summary>
    public void UpdateTask(TaskPropgress propgress)
    {
        TaskID = (uint)propgress.TaskID;
        TaskState = propgress.State;
        TaskOverdueTime = propgress.OverdueTime;
        TaskTargetProcess.Clear();
        TaskTargetDesc = string.Empty;
        // A later entry for the same step replaces the count and keeps the place of the first. An index loop, as
        // the message's list hands out a new enumerator per loop.
        var entries = propgress.Propgress;
        for (int i = 0; i < entries.Count; i++)
        {
            TaskTargetProcess[entries[i].Condition] = entries[i].CurProgress;
        }
        int used = 0;
        if (TaskManager.GetConfig(TaskID)?.TaskFinishInfo is { } finish)
        {
            foreach (var (eventId, progress) in TaskTargetProcess)
            {
                if (finish.GetTaskTarget(eventId) is { } target)
                {
                    if (used == TaskTarget.Count)
                    {
                        TaskTarget.Add(new TaskTarget());
                    }
                    Fill(TaskTarget[used++], target, progress);
                }
            }
        }
        TaskTarget.RemoveRange(used, TaskTarget.Count - used);
    }

    /// <summary>
    /// Reads the task's reward row again: its tag, the item shown for the player's job as the job is now and the
    /// awards, as a record made anew would hold them.
    /// </summary>
    internal void ReadReward()
    {
        TaskTag = string.Empty;
        ShowItemID = 0;
        RewardMarks.Clear();
        Awards.Clear();
        if (LocalDataManager.Instance.GetTaskRewardDataCell((int)TaskID) is { } reward)
        {
            TaskRewardPairs.Apply(this, reward);
        }
    }

    private static void Fill(TaskTarget step, Task.TaskTarget target, long progress)
    {
        step.MapID = target.MapID;
        step.TaskEventID = target.ID;
        step.CurProgress = progress;
        step.MaxCount = target.MaxNum;
        step.FindPath = target.FindPath;
        step.TargetID = target.TargetID;
        step.taskType = target.TaskType?.TaskType ?? 0;
        step.Pramas = target.TaskType?.Pramas;
        step.ShowProcess = target.ShowProcess;
        step.MapServer = null;
        step.Height = 30;
        string desc = target.Desc ?? string.Empty;
        if (target.ShowProcess)
        {
            long named = desc.Contains(TaskHelper.WILDCARD_MON, StringComparison.Ordinal) ? step.GetID() : (int)target.TargetID;
            step.TaskDesc = string.Format(CultureInfo.InvariantCulture, "{0}({1}/{2})", TaskHelper.WildCardStr(desc, named), step.CurProgress, step.MaxCount);
        }
        else
        {
            step.TaskDesc = TaskHelper.WildCardStr(desc, target.TargetID) ?? string.Empty;
        }
    }

    /// <summary>The item shown as the reward: every job's when the row names job 0, else the player's job's, else none.</summary>
    public void ResetShowItemID() =>
        ShowItemID = RewardMarks.TryGetValue(0, out int every) ? every
            : RewardMarks.TryGetValue(GameManager.Instance.GetPlayJobBaseID(), out int own) ? own : 0;

    /// <summary>The first step, in list order, that is not yet reached; null when none.</summary>
    public TaskTarget? GetTaskTarget() => TaskTarget.Find(target => !target.IsFinish());

    public int GetTaskRunningEventID() => GetTaskTarget()?.TaskEventID ?? 0;

    /// <summary>The first step with that id is reached; false when no step has it.</summary>
    public bool IsFinishTaskEvent(int eventID) => TaskTarget.Find(target => target.TaskEventID == eventID)?.IsFinish() == true;

    public bool IsSpecialDesc() => SpecTaskDesc.Length != 0;

    /// <summary>The progress of the shown steps summed, as "(cur/max)", and whether it is all reached.</summary>
    public (string Text, bool Done) GetTotalProcessDesc()
    {
        if (TaskTarget.Count == 0)
        {
            return (string.Empty, true);
        }
        int cur = 0, max = 0;
        foreach (var step in TaskTarget)
        {
            if (step.ShowProcess)
            {
                cur += (int)step.CurProgress;
                max += step.MaxCount;
            }
        }
        return (string.Format(CultureInfo.InvariantCulture, "({0}/{1})", cur, max), cur >= max);
    }

    public Color32 GetStateColor(bool finish) => TaskColors.Of(finish);

    /// <summary>A special description takes the steps' heights, a tall step with a margin of 10; otherwise one line.</summary>
    public float GetHeight()
    {
        if (!IsSpecialDesc() || TaskTarget.Count == 0)
        {
            return 30;
        }
        float height = 0;
        foreach (var step in TaskTarget)
        {
            height += step.Height > 30 ? step.Height + 10 : step.Height;
        }
        return height;
    }

    public int GetCount() => TaskTarget.Count;

    public string GetStringType() => TaskHelper.GetTaskTypeName(TaskType, ChapterName);

    public string GetTaskTypeNoColor() => TaskHelper.GetTaskTypeNameNoColor(TaskType, ChapterName);

    public string GetTaskProgress() => TaskHelper.GetTaskProgressStr(TaskID, GroupID);

    public string GetTaskTagets() => TaskTargetDesc;
}
