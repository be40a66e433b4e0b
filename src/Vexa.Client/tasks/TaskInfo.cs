using ProtoMsg;
using SGF;
using Vexa.Client.Tasks.Task;

namespace Vexa.Client.Tasks;

/// <summary>One task the server reports as running, finished, failed or being removed, joined with its configuration.</summary>
public sealed class TaskInfo
{
    public uint TaskID;
    public TaskStateEnum TaskState;
    public long TaskOverdueTime;

    /// <summary>Progress per step id, in the order the server first named each step.</summary>
    public Dictionary<int, long> TaskTargetProcess = [];

    /// <summary>The task's class; 0 without configuration.</summary>
    public int TaskType;
    public int Chapter;
    public List<TaskTarget> TaskTarget = [];
    public bool AutoFinish;
    public bool ClickFinish;

    public TaskInfo(TaskPropgress propgress)
    {
        UpdateTask(propgress);
        if (TaskManager.GetConfig(TaskID) is not { Base: { } baseInfo } config)
        {
            Debuger.LogError($"任务配置找不到 id={TaskID}");
            return;
        }
        TaskType = baseInfo.TaskType;
        Chapter = baseInfo.Chapter;
        AutoFinish = config.TaskFinishInfo?.AutoFinish ?? true;
        ClickFinish = config.TaskFinishInfo?.ClickFinish ?? false;
    }

    /// <summary>Takes over the server's state and progress and rebuilds the steps the configuration knows.</summary>
    public void UpdateTask(TaskPropgress propgress)
    {
        TaskID = (uint)propgress.TaskID;
        TaskState = propgress.State;
        TaskOverdueTime = propgress.OverdueTime;
        TaskTargetProcess.Clear();
        TaskTarget.Clear();
        foreach (var (eventId, progress) in propgress.ProgressByTarget())
        {
            TaskTargetProcess[eventId] = progress;
        }
        if (TaskManager.GetConfig(TaskID)?.TaskFinishInfo is not { } finish)
        {
            return;
        }
        foreach (var (eventId, progress) in TaskTargetProcess)
        {
            if (finish.GetTaskTarget(eventId) is not { } target)
            {
                continue;
            }
            TaskTarget.Add(new TaskTarget
            {
                MapID = target.MapID,
                TaskEventID = target.ID,
                CurProgress = progress,
                MaxCount = target.MaxNum,
                FindPath = target.FindPath,
                TargetID = target.TargetID,
                taskType = target.TaskType?.TaskType ?? 0,
                Pramas = target.TaskType?.Pramas,
                ShowProcess = target.ShowProcess,
            });
        }
    }

    /// <summary>The first step, in list order, that is not yet reached; null when none.</summary>
    public TaskTarget? GetTaskTarget() => TaskTarget.Find(target => !target.IsFinish());

    /// <summary>The first step with that id is reached; false when no step has it.</summary>
    public bool IsFinishTaskEvent(int eventID) => TaskTarget.Find(target => target.TaskEventID == eventID)?.IsFinish() == true;
}
