using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks.Task;
using Vexa.Client.UI;

namespace Vexa.Client.Tasks;

/// <summary>
/// The static facade of the task system: it makes the one task manager and passes the questions of the world, the
/// HUD and the scripts on to it. Before <see cref="Init"/> every question gets its default answer.
/// </summary>
public static partial class TaskHelper
{
    private static TaskManager? taskManager;

    // The unlock service lies below the tasks: it learns of finished tasks through this hook. Chat position links
    // walk through the task system's walks.
    static TaskHelper()
    {
        SystemOpenManager.TaskFinished = IsTaskFinsh;
        SystemOpenManager.TaskName = taskId => GetTaskConfig(taskId)?.Base?.TaskName;
        ChatPositionCheck.FindPosition = (mapId, position, range) => FindPostion(mapId, position, range);
    }

    public static TaskManager? Manager => taskManager;

    public const int WANTEDTASKID = 9999321;
    public const string ACCEPTTASKREQ = TaskModuleScript.AcceptTaskReq;
    public const string DROPTASKREQ = TaskModuleScript.DropTaskReq;
    public const string SUBMITTASKREQ = TaskModuleScript.SubmitTaskReq;
    public const string GETTASKREWARDREQ = TaskModuleScript.GetTaskRewardReq;
    public const string PLAYBLACKMOVIE = TaskModuleScript.PlayBlackMovie;
    public const string PLAYPLOT = TaskModuleScript.PlayPlot;
    public const string PLAYIMAGE = TaskModuleScript.PlayImage;
    public const string FRESHTASK = TaskModuleScript.FreshTask;
    public const string UPDATETASKDATA = TaskModuleScript.UpdateTaskData;

    /// <summary>Set by the developer command of the same name.</summary>
    public static bool UseOldPartner = true;

    /// <summary>Starts the task system; the script task module calls it when it is created.</summary>
    public static void Init()
    {
        // A manager made before stops listening, so that one event is not handled twice.
        taskManager?.Release();
        taskManager = new TaskManager();
        ResetClientSteps();
        taskManager.Init();
    }

    public static void Release()
    {
        // The manager stays: it stops hearing messages and events, and its configuration still answers.
        RunnigTaskMap.Clear();
        taskManager?.Release();
    }

    public static void AcceptTaskReq(int taskid) => ToTaskModule(ACCEPTTASKREQ, taskid);

    public static void DropTaskReq(int taskid) => ToTaskModule(DROPTASKREQ, taskid);

    public static void SubmitTaskReq(int taskid) => ToTaskModule(SUBMITTASKREQ, taskid);

    public static void GetTaskRewardReq(int taskid) => ToTaskModule(GETTASKREWARDREQ, taskid);

    public static void PlayBlackMovie(int id, int EffectID) => ToTaskModule(PLAYBLACKMOVIE, id, EffectID);

    public static void PlayPlot(int id, int EffectID, bool Enqueue) => ToTaskModule(PLAYPLOT, id, EffectID, Enqueue);

    public static void PlayImage(int id, int EffectID) => ToTaskModule(PLAYIMAGE, id, EffectID);

    private static void ToTaskModule(string method, params object[] args) =>
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, method, args);

    public static void ClearTask() => taskManager?.ClearTask();

    public static bool ContainTask(uint taskID) => taskManager?.ContainTask(taskID) == true;

    public static TaskInfo? GetRunningTask(uint taskID) => taskManager?.GetRunningTask(taskID);

    /// <summary>The state of the task's running record, null without one; for a question that keeps no record.</summary>
    public static ProtoMsg.TaskStateEnum? GetRunningTaskState(uint taskID) => taskManager?.GetRunningTaskState(taskID);

    public static bool IsFinishTaskEvent(uint taskID, int eventID) => taskManager?.IsFinishTaskEvent(taskID, eventID) == true;

    public static bool IsTaskFinsh(uint taskID) => taskManager?.IsTaskFinsh(taskID) == true;

    /// <summary>Whether the task is finished; null while the player's task record is not known.</summary>
    public static bool? TaskFinishState(uint taskID) => taskManager?.TaskFinishState(taskID);

    public static bool TaskIsCommit(uint taskID) => taskManager?.TaskIsCommit(taskID) == true;

    public static void UpData(uint taskID, byte val) => taskManager?.UpData(taskID, val);

    public static TaskConfigInfo? GetTaskConfig(uint taskID) => TaskManager.GetConfig(taskID);

    public static TaskTarget? GetTaskTarget(uint taskID) => taskManager?.GetTaskTarget(taskID);

    public static int GetTaskRunningEventID(uint taskID) => taskManager?.GetTaskRunningEventID(taskID) ?? 0;

    public static void RemovekRunningTask(uint taskID) => taskManager?.RemovekRunningTask(taskID);

    public static string GetTaskTypeIcon(int type) => taskManager?.GetTaskTypeIcon(type) ?? string.Empty;

    public static List<TaskInfo> GetAllTask() => taskManager?.GetAllTask() ?? [];

    public static Dictionary<int, UITaskData> GetAllWindow(bool isAddWantedTask) => taskManager?.GetAllWindow(isAddWantedTask) ?? [];

    public static List<TaskScrollInfo> GetWindowByType(int taskType) => taskManager?.GetWindowByType(taskType) ?? [];

    public static List<TaskInfo> GetTasks(int taskType) => taskManager?.GetTasks(taskType) ?? [];

    public static int CurrentSelectTaskID => taskManager?.CurrentSelectTaskID ?? 0;

    public static bool QueryNpcTaskState(int npcID) => taskManager?.QueryNpcTaskState(npcID) == true;

    public static TaskNpc.StateEnum QueryNpcTaskEnum(int npcID, ref uint taskID) =>
        taskManager?.QueryNpcTaskEnum(npcID, ref taskID) ?? TaskNpc.StateEnum.None;

    public static TaskNpc.StateEnum QueryInterTaskEnum(int configID, ref uint taskID) =>
        taskManager?.QueryInterTaskEnum(configID, ref taskID) ?? TaskNpc.StateEnum.None;

    public static Dictionary<long, List<TaskNpc>>? GetCanReceiveNpcTask() => taskManager?.GetCanReceiveNpcTask();

    public static Dictionary<long, List<TaskNpc>>? GetCanReceiveInterTask() => taskManager?.GetCanReceiveInterTask();

    public static List<TaskNpc>? GetTaskNpcs(int npcID) => taskManager?.GetTaskNpcs(npcID);

    public static List<TaskNpc>? GetInterTasks(int npcID) => taskManager?.GetInterTasks(npcID);

    /// <summary>The class of a task from its configuration; 1 when the configuration or its base part is missing.</summary>
    public static int TaskClassOf(uint taskID) => (int)(GetTaskConfig(taskID)?.Base?.TaskType ?? TaskClassifyType.MainLine);
}
