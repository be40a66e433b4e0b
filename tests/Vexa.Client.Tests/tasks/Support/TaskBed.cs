using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Task;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks.Support;

/// <summary>
/// A running task system over a configuration of the test's own: tasks are added with <see cref="AddTask"/>, the
/// player's task record and notices go in through the manager's handlers, and the scene's NPCs and objects are the
/// ids given to <see cref="PlaceNpc"/>. Everything the bed touched is put back on dispose.
/// </summary>
internal sealed class TaskBed : IDisposable
{
    private readonly Dictionary<long, Vector3> _npcs = [];

    public TaskBed()
    {
        PlugConditions();
        Configs = new TaskConfigs();
        TaskManager.SetConfigs(Configs);
        TaskHelper.Init();
        TaskSceneSources.SceneID = () => SceneID;
        TaskSceneSources.NpcPosition = id => _npcs.TryGetValue(id, out var position) ? position : null;
        TaskSceneSources.MinePosition = _ => null;
    }

    public TaskConfigs Configs { get; }

    public int SceneID { get; set; }

    public TaskManager Manager => TaskHelper.Manager!;

    public static uint Id(uint taskClass, uint chain, uint index) => TaskManager.PackIndex(taskClass, chain, index);

    /// <summary>Adds a task of that class, numbered by its id's chain and index.</summary>
    public TaskConfigInfo AddTask(uint taskID, int taskClass = 1)
    {
        var (_, chain, index) = TaskManager.UnPackIndex(taskID);
        var config = new TaskConfigInfo { Base = new TaskBaseInfo { TaskID = taskID, TaskType = (TaskClassifyType)taskClass, ChainID = (ushort)chain, UIndex = index } };
        Configs.list![taskID] = config;
        return config;
    }

    public void PlaceNpc(long configID, Vector3 position = default) => _npcs[configID] = position;

    public static TaskPropgress Progress(uint taskID, TaskStateEnum state, params (int EventId, long Count)[] steps)
    {
        var progress = new TaskPropgress { TaskID = (int)taskID, State = state };
        foreach (var (eventId, count) in steps)
        {
            progress.Propgress.Add(new TaskProgressData { Condition = eventId, CurProgress = count });
        }
        return progress;
    }

    /// <summary>The player's task record: these running main-line tasks and, per chain, the finished bits.</summary>
    public void Record(IEnumerable<TaskPropgress> running, params ulong[] finishedWords)
    {
        var record = new TaskMD { MainRunList = new TaskingModel(), MainEndList = new TaskBinary() };
        foreach (var task in running)
        {
            record.MainRunList.Tasks[task.TaskID] = task;
        }
        record.MainEndList.Data.Add(finishedWords);
        Manager.OnNewReceiveTasks(new MessageHandleData { data = record });
    }

    public void Notice(params TaskPropgress[] changes)
    {
        var notice = new NoticeTasks();
        notice.Data.Add(changes);
        Manager.OnModifyTask(new MessageHandleData { data = notice });
    }

    public void Dispose()
    {
        TaskHelper.Release();
        TaskManager.SetConfigs(null);
        TaskManager.ServerTaskDatas = null;
        TaskSceneSources.SceneID = () => 0;
        TaskSceneSources.NpcPosition = _ => null;
        TaskSceneSources.MinePosition = _ => null;
        ServerServiceManager.Instance.ClearAllService();
        UnplugConditions();
    }

    /// <summary>The services' conditions are checked by their kinds, as in the game.</summary>
    public static void PlugConditions()
    {
        GlobalFunctionManager.ConditionKinds = ConditionKinds.Instance;
        GlobalFunctionManager.Instance.Init();
    }

    public static void UnplugConditions()
    {
        GlobalFunctionManager.Instance.Release();
        GlobalFunctionManager.ConditionKinds = null;
    }
}
