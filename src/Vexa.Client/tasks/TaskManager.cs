/*
 * Keeps the player's task state and answers queries about it. Init reads the configuration,
 * empties the per-class store and subscribes to network and global events; OnNewReceiveTasks then
 * fills ServerTaskDatas with one ClassifyTask per class, and OnModifyTask passes single changes to
 * them. A query by task id first finds the class through the configuration, so a task without
 * configuration counts as unknown. After a change from the server the handlers refresh the NPC
 * services and markers and tell the script task module. Release undoes the subscriptions.
 */
using System.Globalization;
using MessagePack;
using ProtoMsg;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.World;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tasks;

/// <summary>
/// The store of the player's tasks: the task configuration, the running tasks and finished bits per task class as the
/// server sends them, and the task markers of the current map's NPCs and objects.
/// </summary>
public sealed partial class TaskManager
{
    /// <summary>The authoring form's address; the game reads the binary document only.</summary>
    public const string JsonPath = "Config/Task/TaskConfigs";

    public const string BinaryPath = "Config/Task/TaskConfigsBin";

    /// <summary>The script module that shows a reward tip per item (the chat box's tip line).</summary>
    private const ModuleDef.Name RewardTipsModule = ChatModuleScript.Id;

    /// <summary>The player's task data per task class; shared by every manager.</summary>
    public static Dictionary<int, ClassifyTask>? ServerTaskDatas;

    /// <summary>
    /// Null until Init has read a document or SetConfigs has set one. Init leaves the earlier value
    /// in place when the asset is missing or cannot be read.
    /// </summary>
    public static TaskConfigs? TaskConfigs { get; private set; }

    public readonly TaskNpcManager taskNpcManager = new();
    public int CurrentSelectTaskID;

    /// <summary>
    /// The handlers are made once in the constructor and kept, so that Release passes the same
    /// delegates Init registered. This matters most for _onMainPlayerReady, which is a lambda: one
    /// written again in Release would not be equal to it.
    /// </summary>
    private readonly MessageHandle _onNewReceiveTasks;
    private readonly MessageHandle _onReceiveTasks;
    private readonly MessageHandle _onModifyTask;
    private readonly MessageHandle _onTaskRewardNtf;
    private readonly Action<int> _onTaskSelect;
    private readonly Action<int> _onSceneMapLoadComplete;
    private readonly Action<object?> _onRoleCreateComplete;
    private readonly Action<object?> _onMainPlayerReady;

    public TaskManager()
    {
        _onNewReceiveTasks = OnNewReceiveTasks;
        _onReceiveTasks = OnReceiveTasks;
        _onModifyTask = OnModifyTask;
        _onTaskRewardNtf = OnTaskRewardNtf;
        _onTaskSelect = OnTaskSelect;
        _onSceneMapLoadComplete = OnSceneMapLoadComplete;
        _onRoleCreateComplete = OnRoleCreateComplete;
        _onMainPlayerReady = _ => DoCacheFindPath();
    }

    public void Init()
    {
        if (ResourceFormalManager.Instance.LoadTxtAssetSync(BinaryPath) is { } asset)
        {
            try
            {
                var configs = MessagePackSerializer.Deserialize<TaskConfigs>(asset.Bytes, ConfigMessagePack.Options);
                if (configs is not null)
                {
                    IncompleteTasks.Drop(configs);
                }
                // Set only after IncompleteTasks.Drop has gone over the document. A read that
                // throws skips this line and so leaves the previous document in use.
                TaskConfigs = configs;
            }
            catch (MessagePackSerializationException e)
            {
                // Logged and not rethrown, so Init goes on to its subscriptions even without a
                // readable configuration.
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[TaskManager] task configuration of {0} bytes unreadable: {1}", asset.Bytes.Length, e.GetType().Name));
            }
            // Reached after a failed read too, and only once nothing here needs asset.Bytes any
            // more.
            ResourceFormalManager.Instance.ReleaseTextAssetCache(BinaryPath);
        }
        taskNpcManager.Init();
        // The dictionary is static and may already exist, so it is made once and then emptied of
        // whatever an earlier manager left.
        ServerTaskDatas ??= [];
        ServerTaskDatas.Clear();
        // Subscribed after the store is emptied; the other way round, a record arriving in between
        // would be wiped.
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.TaskMDID, _onNewReceiveTasks, null);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.TasksID, _onReceiveTasks, null);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.NoticeTasksID, _onModifyTask, null);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.TaskRewardNtfID, _onTaskRewardNtf, null);
        GlobalEvent.SelectTaskItem.AddListener(_onTaskSelect);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(_onSceneMapLoadComplete);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreateComplete);
        // The world raises this at the end of the main player's full data sync, after which a waiting walk resumes.
        GlobalEvent.OnMainPlayerIsReady.AddListener(_onMainPlayerReady);
        TaskHudMarks.Plug();
        TaskMiniMapMarkers.Plug();
    }

    public void Release()
    {
        taskNpcManager.Release();
        ServerTaskDatas?.Clear();
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.TaskMDID, _onNewReceiveTasks, null);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.TasksID, _onReceiveTasks, null);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.NoticeTasksID, _onModifyTask, null);
        NetworkManager.Instance.OffDirectMessage(MsgIDEnum.TaskRewardNtfID, _onTaskRewardNtf, null);
        GlobalEvent.SelectTaskItem.RemoveListener(_onTaskSelect);
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(_onSceneMapLoadComplete);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreateComplete);
        GlobalEvent.OnMainPlayerIsReady.RemoveListener(_onMainPlayerReady);
        // Ends the wait for a refused map change, whose subscription is made when a transfer
        // starts and not in Init.
        StopAwaitingChange();
        TaskHudMarks.Unplug();
        TaskMiniMapMarkers.Unplug();
    }

    /// <summary>Replaces the configuration document (the loader's result, or a test's own).</summary>
    public static void SetConfigs(TaskConfigs? configs) => TaskConfigs = configs;

    public static TaskConfigInfo? GetConfig(uint taskID) => TaskConfigs?.list?.GetValueOrDefault(taskID);

    public void ClearTask() => ServerTaskDatas?.Clear();

    public TaskConfigInfo? GetTaskConfig(uint taskID) => GetConfig(taskID);

    /// <summary>
    /// Reads the finished bit at the task's ChainID and UIndex in its class's data. False also
    /// covers a task without configuration and a class whose record has not come; TaskFinishState
    /// answers null for those two.
    /// </summary>
    public bool IsTaskFinsh(uint taskID) =>
        Finished(taskID) is var (classify, info) && classify?.ContainKey(info.ChainID, (int)info.UIndex) == true;

    /// <summary>Whether the task is finished; null until the server's record of the task's class has come.</summary>
    public bool? TaskFinishState(uint taskID) =>
        Finished(taskID) is ({ } classify, var info) ? classify.ContainKey(info.ChainID, (int)info.UIndex) : null;

    public bool IsFinishTaskEvent(uint taskID, int eventID)
    {
        if (Finished(taskID) is not var (classify, info) || classify is null)
        {
            return false;
        }
        // The finished bit is asked as well, so that the steps of a finished task count as reached
        // even when no running record answers for them.
        return classify.IsFinishTaskEvent(taskID, eventID) || classify.ContainKey(info.ChainID, (int)info.UIndex);
    }

    public bool ContainTask(uint taskID) => Classify(taskID)?.ContainTask(taskID) == true;

    public TaskInfo? GetRunningTask(uint taskID) => Classify(taskID)?.GetTask(taskID);

    public TaskStateEnum? GetRunningTaskState(uint taskID) => Classify(taskID)?.GetTaskState(taskID);

    public bool TaskIsCommit(uint taskID) => Classify(taskID)?.TaskIsCommit(taskID) == true;

    public TaskTarget? GetTaskTarget(uint taskID) => GetRunningTask(taskID)?.GetTaskTarget();

    public int GetTaskRunningEventID(uint taskID) => GetTaskTarget(taskID)?.TaskEventID ?? 0;

    public void RemovekRunningTask(uint taskID) => Classify(taskID)?.RemovekRunningTask(taskID);

    /// <summary>
    /// Hands the value on for the same ChainID and UIndex place that IsTaskFinsh reads. Without
    /// configuration or class data the call does nothing.
    /// </summary>
    public void UpData(uint taskID, byte val)
    {
        if (GetConfig(taskID)?.Base is { } info)
        {
            Classify(taskID)?.UpData(info.ChainID, (int)info.UIndex, val);
        }
    }

    /// <summary>Every running record of every class but Other (6), ready hand-ins first, then by class, chapter and id.</summary>
    public List<TaskInfo> GetAllTask()
    {
        var all = new List<TaskInfo>();
        foreach (var (type, classify) in ServerTaskDatas ?? [])
        {
            if (type != 6)
            {
                all.AddRange(classify.RunningData.Values);
            }
        }
        // Sorts the list made here, which leaves the order of the store itself alone.
        all.Sort(SortTask);
        return all;
    }

    /// <summary>
    /// A record is ready when it is finished and has ClickFinish; a finished one without it sorts
    /// like a running one. A ready task of class 4 therefore comes before a running one of class 1.
    /// The id decides last, so records with different ids never tie, which matters because
    /// List.Sort does not keep the order of equal items.
    /// </summary>
    public static int SortTask(TaskInfo task1, TaskInfo task2)
    {
        bool ready1 = task1.TaskState == TaskStateEnum.TaskStageFinished && task1.ClickFinish;
        bool ready2 = task2.TaskState == TaskStateEnum.TaskStageFinished && task2.ClickFinish;
        if (ready1 != ready2)
        {
            return ready1 ? -1 : 1;
        }
        int order = task1.TaskType.CompareTo(task2.TaskType);
        if (order == 0)
        {
            order = task1.Chapter.CompareTo(task2.Chapter);
        }
        return order != 0 ? order : task1.TaskID.CompareTo(task2.TaskID);
    }

    public string GetTaskTypeIcon(int taskType) => TaskConfigs?.typelist?.GetValueOrDefault((uint)taskType)?.IconPath ?? string.Empty;

    /// <summary>
    /// Type takes bits 28 to 31, chap bits 16 to 27 and id bits 0 to 15: type 1, chap 2, id 3 give
    /// 0x10020003. Nothing is masked, so chap must stay below 4096 and id below 65536 or they spill
    /// into the part above; a type over 15 loses its high bits.
    /// </summary>
    public static uint PackIndex(uint type, uint chap, uint id) => (chap << 16) | (type << 28) | id;

    /// <summary>
    /// Reverses PackIndex: 0x10020003 gives 1, 2 and 3. The type needs no mask, because shifting a
    /// uint right fills with zeros.
    /// </summary>
    public static (uint Type, uint Chap, uint Id) UnPackIndex(uint taskID) => (taskID >> 28, (taskID >> 16) & 0xFFF, taskID & 0xFFFF);

    /// <summary>
    /// Replaces the class's data whole and merges nothing, so a task absent from the new lists is
    /// gone. Makes the dictionary itself if Init has not run yet.
    /// </summary>
    public void ResolveTask(int taskType, TaskingModel? runlist, TaskBinary? finishes)
    {
        ServerTaskDatas ??= [];
        ServerTaskDatas[taskType] = new ClassifyTask(runlist, finishes);
    }

    public void OnTaskSelect(int taskID) => CurrentSelectTaskID = taskID;

    public void OnNewReceiveTasks(MessageHandleData data)
    {
        if (data.data is not TaskMD record)
        {
            return;
        }
        // These numbers are the keys under which a configured TaskType is looked up later, so each
        // pair of lists has to keep its number.
        ResolveTask(1, record.MainRunList, record.MainEndList);
        ResolveTask(2, record.SubRunList, record.SubEndList);
        ResolveTask(3, record.BioRunList, record.BioEndList);
        ResolveTask(4, record.DayRunList, record.DayEndList);
        ResolveTask(5, record.GuideRunList, record.GuideEndList);
        ResolveTask(6, record.OtherRunList, record.OtherEndList);
        ResolveTask(7, record.NPCChallengeRunList, record.NPCChallengeEndList);
        // Waits until all seven classes are replaced, so that the refreshes and the list sent
        // below do not mix old and new data.
        taskNpcManager.UpdataAll();
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.UpdateTaskData, [GetAllTask()]);
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.FreshTask, null);
        GameManager.Instance.UpdateAllNpcServiceState();
    }

    /// <summary>
    /// The server's task list by class. It is taken and left unread: the tasks are built from the task record and
    /// changed only by its notices, so a list that disagrees with them cannot undo a change already shown.
    /// </summary>
    public void OnReceiveTasks(MessageHandleData data)
    {
    }

    public void OnModifyTask(MessageHandleData data)
    {
        if (data.data is not NoticeTasks notice)
        {
            return;
        }
        // An index loop: the message's list hands out a new enumerator per loop.
        for (int i = 0; i < notice.Data.Count; i++)
        {
            var propgress = notice.Data[i];
            if (GetConfig((uint)propgress.TaskID)?.Base is not { } info)
            {
                // Without configuration the class is unknown, so the entry is passed over and the
                // rest of the notice still applies.
                continue;
            }
            if (ServerTaskDatas?.GetValueOrDefault((int)info.TaskType) is { } classify)
            {
                classify.ModifyTask(propgress);
            }
            else
            {
                // The class is known but has no data yet, as when a notice comes before the task
                // record; the entry is dropped.
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "not find task type  {0}", (int)info.TaskType));
            }
        }
        // Sent once for the whole notice and not per entry, even if each entry was skipped.
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.FreshTask, null);
        GameManager.Instance.UpdateAllNpcServiceState();
        taskNpcManager.UpdataAll();
    }

    /// <summary>Shows the rewards of a handed-in task: a tip per item, the pop-up of the visible ones, drops for the hidden ones.</summary>
    public void OnTaskRewardNtf(MessageHandleData data)
    {
        if (data.data is not TaskRewardNtf notice)
        {
            return;
        }
        var shown = new List<ItemMD>();
        foreach (var reward in notice.Reward)
        {
            shown.Add(new ItemMD { BaseID = reward.Index, Num = reward.Count });
            ModuleManager.Instance.SendMessage(RewardTipsModule, ChatModuleScript.ShowRewardTips, [reward.Index, reward.Count]);
        }
        foreach (var hidden in notice.HideReward)
        {
            ModuleManager.Instance.SendMessage(RewardTipsModule, ChatModuleScript.ShowRewardTips, [hidden.Index, hidden.Count]);
        }
        // A notice with hidden rewards alone opens no pop-up; those appear only as tips and drops.
        if (shown.Count > 0)
        {
            ModuleManager.Instance.SendMessage(RewardsPopModuleScript.Id, RewardsPopModuleScript.OnOpenRewardsPop, [shown]);
        }
        // A second pass over the hidden rewards, so that the tips and the pop-up are sent before
        // the first drop.
        foreach (var hidden in notice.HideReward)
        {
            ModuleManager.Instance.SendMessage(DropInfoListModuleScript.Id, DropInfoListModuleScript.OnAddDrop, [new ItemMD { BaseID = hidden.Index, Num = hidden.Count }]);
        }
    }

    /// <summary>The records of one class over every class's list, unsorted.</summary>
    public List<TaskInfo> GetTasks(int taskType)
    {
        // A new list on each call, which callers such as GetWindowByType may sort in place.
        var tasks = new List<TaskInfo>();
        foreach (var classify in (ServerTaskDatas ?? []).Values)
        {
            tasks.AddRange(classify.GetTasks(taskType));
        }
        return tasks;
    }

    public void OnRoleCreateComplete(object? _)
    {
        GameManager.Instance.UpdateAllNpcServiceState();
        taskNpcManager.UpdataAll();
    }

    public bool QueryNpcTaskState(int npcID) => taskNpcManager.QueryNpcTaskState(npcID);

    public TaskNpc.StateEnum QueryNpcTaskEnum(int npcID, ref uint taskID) => taskNpcManager.QueryNpcTaskEnum(npcID, ref taskID);

    public TaskNpc.StateEnum QueryInterTaskEnum(int configID, ref uint taskID) => taskNpcManager.QueryInterTaskEnum(configID, ref taskID);

    public Dictionary<long, List<TaskNpc>> GetCanReceiveNpcTask() => taskNpcManager.GetCanReceiveNpcTask();

    public Dictionary<long, List<TaskNpc>> GetCanReceiveInterTask() => taskNpcManager.GetCanReceiveInterTask();

    public List<TaskNpc>? GetTaskNpcs(int npcID) => taskNpcManager.GetNpcTasks(npcID);

    public List<TaskNpc>? GetInterTasks(int npcID) => taskNpcManager.GetInterTasks(npcID);

    /// <summary>
    /// Null both for a task without configuration and for a class with no data yet. Unlike Finished
    /// it logs nothing.
    /// </summary>
    private static ClassifyTask? Classify(uint taskID) =>
        GetConfig(taskID)?.Base is { } info ? ServerTaskDatas?.GetValueOrDefault((int)info.TaskType) : null;

    // The class's data and the place of the task's finished bit; a task without configuration is logged.
    private static (ClassifyTask? Classify, TaskBaseInfo Info)? Finished(uint taskID)
    {
        if (GetConfig(taskID)?.Base is not { } info)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "不存在 taskID={0} 的配置 err!!! 但是被引用到了", taskID));
            return null;
        }
        // The result has two levels of null: the whole is null without configuration, while
        // Classify alone is null when the class's data has not come. Callers have to allow for
        // both.
        return (ServerTaskDatas?.GetValueOrDefault((int)info.TaskType), info);
    }
}
