using System.Globalization;
using ProtoMsg;
using SGF;
using Frame;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;

namespace Vexa.Client.Tasks;

/// <summary>The player's tasks of one class: the running records by id and the bits of the tasks finished for good.</summary>
public sealed class ClassifyTask
{
    private const string CompletedSound = "UI_System_Task_Completed_01";
    private const int OtherClass = 6;
    private const int SystemTip = 2;
    private const string AcceptRingTask = "OnAcceptRingTask";

    public ClassifyTask(TaskingModel? singleTask, TaskBinary? finishedData)
    {
        FinishedData = finishedData;
        foreach (var propgress in singleTask?.Tasks.Values ?? [])
        {
            CreateTask(propgress);
        }
    }

    private Dictionary<uint, TaskInfo> _running = [];

    /// <summary>The running records by id. Whoever reads the map may keep its records, so each counts as handed out.</summary>
    public Dictionary<uint, TaskInfo> RunningData
    {
        get
        {
            foreach (var task in _running.Values)
            {
                task.HandedOut = true;
            }
            return _running;
        }
        set => _running = value;
    }

    public TaskBinary? FinishedData;

    // The steps' progress of a record before a change notice updates a record nobody holds in place, standing for
    // the old record in the progress tips; reused by each notice, which must not allocate.
    private readonly TaskInfo _before = new();
    private readonly List<TaskTarget> _beforeSteps = [];

    public void CreateTask(TaskPropgress propgress) => _running[(uint)propgress.TaskID] = new TaskInfo(propgress);

    /// <summary>The record of the task, handed out: a later notice leaves it as it is and files a new record.</summary>
    public TaskInfo? GetTask(uint taskID)
    {
        var task = _running.GetValueOrDefault(taskID);
        if (task is not null)
        {
            task.HandedOut = true;
        }
        return task;
    }

    // The record for a question answered here, which does not leave the class.
    private TaskInfo? Find(uint taskID) => _running.GetValueOrDefault(taskID);

    /// <summary>The state of the task's record, null without one; the record itself stays here.</summary>
    public TaskStateEnum? GetTaskState(uint taskID) => Find(taskID)?.TaskState;

    public bool ContainTask(uint taskID) => Running(taskID) is not null;

    // A closed record stays here until it is removed, but no longer counts as running.
    private TaskInfo? Running(uint taskID) =>
        Find(taskID) is { TaskState: not (TaskStateEnum.TaskStateGetReward or TaskStateEnum.TaskStateBeDeleted) } task ? task : null;

    public bool TaskIsCommit(uint taskID) => Find(taskID)?.TaskState == TaskStateEnum.TaskStageFinished;

    public bool IsFinishTaskEvent(uint taskID, int eventID) => Find(taskID)?.IsFinishTaskEvent(eventID) == true;

    /// <summary>Bit (index mod 64) of word chainID of the finished list.</summary>
    public bool ContainKey(int chainID, int index)
    {
        if (FinishedData is { } finished && chainID >= 0 && chainID < finished.Data.Count)
        {
            return (finished.Data[chainID] & (1UL << (index & 63))) != 0;
        }
        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "任务错误 chainID={0} 大于了数组长度 err!!!", chainID));
        return false;
    }

    public void UpData(int chainID, int index, byte val)
    {
        if (FinishedData is not { } finished || chainID < 0 || chainID >= finished.Data.Count)
        {
            return;
        }
        ulong mask = 1UL << (index & 63);
        finished.Data[chainID] = val == 1 ? finished.Data[chainID] | mask : finished.Data[chainID] & ~mask;
    }

    /// <summary>Applies one entry of a change notice: a task closes, changes or is added, and the task events follow.</summary>
    public void ModifyTask(TaskPropgress propgress)
    {
        uint id = (uint)propgress.TaskID;
        var config = TaskManager.GetConfig(id)?.Base;
        Trace("TaskID={0} State={1} delete={2}", id, propgress.State, propgress.IsClosed);
        if (propgress.IsClosed)
        {
            if (config is not null)
            {
                UpData(config.ChainID, (int)config.UIndex, 1);
            }
            if (Find(id) is { } closed)
            {
                closed.TaskState = propgress.State;
            }
            GlobalEvent.TaskStageChange.Invoke(3, propgress.TaskID);
            TrrigerNpcFresh(id);
            SoundManager.Instance.PlayEventName(CompletedSound, null, null, 1f, null, 0);
            return;
        }
        // A report of a closed task in another state adds it anew, like one never seen: updating the closed record in
        // place would leave a task taken again marked finished while it runs.
        if (Running(id) is { } previous)
        {
            Replace(previous, propgress);
            Trace("更新 TaskID={0} State={1} ", id, propgress.State, false);
            if (propgress.State is TaskStateEnum.TaskStateFailure or TaskStateEnum.TaskStageFinished)
            {
                GlobalEvent.TaskStageChange.Invoke(2, propgress.TaskID);
                TrrigerNpcFresh(id);
            }
            else
            {
                GlobalEvent.TaskStageChange.Invoke(4, propgress.TaskID);
            }
            return;
        }
        Trace("新增 TaskID={0} State={1} ", id, propgress.State, false);
        _running[id] = new TaskInfo(propgress);
        if (config is not null && ContainKey(config.ChainID, (int)config.UIndex))
        {
            UpData(config.ChainID, (int)config.UIndex, 0);
        }
        GlobalEvent.TaskStageChange.Invoke(1, propgress.TaskID);
        TrrigerNpcFresh(id);
        if (BusinessManager.Instance.GetAllRingTaskIDs() is [var ringFirst, ..] && (uint)ringFirst == id)
        {
            ModuleManager.Instance.SendMessage(ModuleDef.Name.RingTaskModule, AcceptRingTask, [0]);
        }
    }

    // A record someone was given stays as it was: the notice files a new one. A record nobody was given is updated
    // in place, its old progress kept aside for the tips, so that the usual notice makes no new record.
    private void Replace(TaskInfo previous, TaskPropgress propgress)
    {
        if (previous.HandedOut)
        {
            var next = new TaskInfo(propgress);
            CheckTaskProcessChanged(next, previous);
            _running[next.TaskID] = next;
            return;
        }
        KeepProgress(previous);
        previous.UpdateTask(propgress);
        previous.ReadReward();
        CheckTaskProcessChanged(previous, _before);
    }

    // Information lines are off in the game: the line is only made while they are on.
    private static void Trace(string format, uint id, TaskStateEnum state, bool closed)
    {
        if (Debuger.EnableLog)
        {
            VexaDebug.Log(VexaDebug.Orange, string.Format(CultureInfo.InvariantCulture, format, id, state, closed));
        }
    }

    /// <summary>Shows a system tip for each step whose progress grew, for a running task or one to hand in at an NPC.</summary>
    public static void CheckTaskProcessChanged(TaskInfo? taskInfo, TaskInfo? preTaskInfo)
    {
        if (taskInfo is null || preTaskInfo is null || taskInfo.TaskType == OtherClass || !taskInfo.ShowProcess
            || taskInfo.TaskState is not (TaskStateEnum.TaskStageRunning or TaskStateEnum.TaskStageFinished))
        {
            return;
        }
        bool tipped = taskInfo.TaskState == TaskStateEnum.TaskStageRunning
            || (!taskInfo.AutoFinish && taskInfo.FinishSpawner.Count != 0);
        if (!tipped)
        {
            return;
        }
        foreach (var step in taskInfo.TaskTarget)
        {
            if (FirstStep(preTaskInfo, step.TaskEventID) is not { } was || was.CurProgress >= step.CurProgress)
            {
                continue;
            }
            string tip = taskInfo.IsSpecialDesc() ? taskInfo.SpecTaskDesc + taskInfo.GetTotalProcessDesc().Text : step.TaskDesc;
            Util.ShowMessage(tip, SystemTip);
        }
    }

    // A record has a handful of steps, so the old one is found by a walk rather than an index.
    private static TaskTarget? FirstStep(TaskInfo task, int eventId)
    {
        foreach (var step in task.TaskTarget)
        {
            if (step.TaskEventID == eventId)
            {
                return step;
            }
        }
        return null;
    }

    // Copies the id and progress of each step, the only parts of the old record the tips compare, into the kept
    // record and its steps, reused from one update to the next.
    private void KeepProgress(TaskInfo task)
    {
        var copy = _before;
        copy.TaskTarget.Clear();
        for (int i = 0; i < task.TaskTarget.Count; i++)
        {
            if (i == _beforeSteps.Count)
            {
                _beforeSteps.Add(new TaskTarget());
            }
            var step = _beforeSteps[i];
            step.TaskEventID = task.TaskTarget[i].TaskEventID;
            step.CurProgress = task.TaskTarget[i].CurProgress;
            copy.TaskTarget.Add(step);
        }
    }

    public TaskTarget? GetTaskTarget(uint taskID) => GetTask(taskID)?.GetTaskTarget();

    public int GetTaskRunningEventID(uint taskID) => Find(taskID)?.GetTaskRunningEventID() ?? 0;

    /// <summary>The records of that class, in running order, in a new list.</summary>
    public List<TaskInfo> GetTasks(int taskType)
    {
        var tasks = new List<TaskInfo>();
        foreach (var task in _running.Values)
        {
            if (task.TaskType == taskType)
            {
                task.HandedOut = true;
                tasks.Add(task);
            }
        }
        return tasks;
    }

    /// <summary>Re-evaluates the NPC and object services that the task names: hand-in, pick-up and step targets.</summary>
    public static void TrrigerNpcFresh(uint taskID)
    {
        var npcs = new List<uint>();
        var inters = new List<uint>();
        if (TaskManager.GetConfig(taskID) is { } config)
        {
            npcs.Add((uint)(config.TaskFinishInfo?.FinishTaskNPC ?? 0));
            npcs.Add((uint)(config.Condition?.PickTaskNPC ?? 0));
            foreach (var target in config.TaskFinishInfo?.Targets ?? [])
            {
                switch (target?.Target)
                {
                    case { TargetType: Task.EffectTargetType.NPC } npc:
                        npcs.Add((uint)npc.TargetID);
                        break;
                    case { TargetType: Task.EffectTargetType.InterAction } inter:
                        inters.Add((uint)inter.TargetID);
                        break;
                }
            }
        }
        GameManager.Instance.UpdateNpcServiceState(ServerServiceType.NPC, npcs);
        GameManager.Instance.UpdateNpcServiceState(ServerServiceType.InterAction, inters);
    }

    public void RemovekRunningTask(uint taskID)
    {
        if (Find(taskID) is { TaskState: TaskStateEnum.TaskStateGetReward or TaskStateEnum.TaskStateBeDeleted })
        {
            _running.Remove(taskID);
            ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskHelper.FRESHTASK, null);
            TrrigerNpcFresh(taskID);
        }
    }
}
