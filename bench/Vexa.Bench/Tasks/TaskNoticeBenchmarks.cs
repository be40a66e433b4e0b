/*
 * Measures what one task progress notice costs once it is applied to a live task manager. Setup
 * builds the configs, modules and scene sources, gives the manager one running task and serializes
 * a notice for it. Both benchmarks parse those same bytes, so the difference between them is the
 * cost of applying the notice. The manager keeps its state between calls, so each call sends a
 * higher progress than the last.
 */
using BenchmarkDotNet.Attributes;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Bench.Tasks.ScriptModules;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Task;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Bench.Tasks;

/// <summary>
/// A task change notice (5423) for one running task on a map whose 50 NPCs carry task markers, from its parsed
/// message through the records, the service re-evaluation and the marker refresh (the task scripts stand in silent), beside the bare parse of the same
/// bytes. The allocated column is what the notice costs beyond the message itself.
/// </summary>
[MemoryDiagnoser]
public class TaskNoticeBenchmarks
{
    private const int Npcs = 50;
    private const int Map = 10001;
    /// <summary>
    /// Equals the id that Setup gives the first task (i = 1), so the notice always names a
    /// configured task.
    /// </summary>
    private const uint Watched = 0x1000_0000 | 1;

    /// <summary>
    /// One envelope is reused for all calls, so it adds nothing to the allocated column.
    /// </summary>
    private readonly MessageHandleData _record = new();
    private byte[] _payload = [];
    private TaskManager _manager = null!;
    private long _progress;

    /// <summary>
    /// The order matters: configs and modules are in place before TaskHelper.Init, and the manager
    /// that Init provides then receives the tasks before the map load is reported.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        var configs = new TaskConfigs();
        for (uint i = 1; i <= Npcs; i++)
        {
            uint id = 0x1000_0000 | i;
            var task = new TaskConfigInfo { Base = new TaskBaseInfo { TaskID = id, UIndex = i, TaskType = (TaskClassifyType)1 } };
            task.Condition!.AutoPick = false;
            task.Condition.PickTaskMapID = Map;
            // Gives the NPCs ids 20001 to 20050, the same range that NpcPosition answers for
            // below.
            task.Condition.PickTaskNPC = 20000 + i;
            task.Condition.PickEffects = [new EffectJsonData()];
            // With the target at int.MaxValue, the rising progress does not complete the task
            // during a run.
            task.TaskFinishInfo!.Targets = [new TaskTargetBase { Target = new Vexa.Client.Tasks.Task.TaskTarget { ID = 1, MaxNum = int.MaxValue, FindPath = new TaskFindPath() } }];
            configs.list![id] = task;
        }
        TaskManager.SetConfigs(configs);
        ModuleDef.Init();
        NativeModuleRegistry.Register<TaskModule>();
        NativeModuleRegistry.Register<ObjectInteractiveModule>();
        ModuleManager.Instance.Init(typeof(TaskModule).Namespace!);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.TaskModule, null);
        ModuleManager.Instance.CreateModule(ModuleDef.Name.ObjectInteractiveModule, null);
        TaskSceneSources.SceneID = () => Map;
        TaskSceneSources.NpcPosition = id => id is > 20000 and <= 20000 + Npcs ? Vector3.Zero : null;
        TaskHelper.Init();
        _manager = TaskHelper.Manager!;
        var record = new TaskMD { MainRunList = new TaskingModel(), MainEndList = new TaskBinary { Data = { 0 } } };
        // The running task starts at progress 0, so the first measured notice, with progress 1, is
        // already a change.
        record.MainRunList.Tasks[(int)Watched] = Notice(0).Data[0];
        _manager.OnNewReceiveTasks(new MessageHandleData { data = record });
        _manager.OnSceneMapLoadComplete(Map);
        _payload = Notice(1).ToByteArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        TaskHelper.Release();
        ServerServiceManager.Instance.ClearAllService();
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.TaskModule, null);
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.ObjectInteractiveModule, null);
    }

    [Benchmark(Baseline = true)]
    public IMessage BareParse() => NoticeTasks.Parser.ParseFrom(_payload);

    /// <summary>
    /// Raises the progress after parsing, so the payload stays the same while the manager sees a
    /// new value each time.
    /// </summary>
    [Benchmark]
    public object? ParseAndApply()
    {
        var notice = NoticeTasks.Parser.ParseFrom(_payload);
        notice.Data[0].Propgress[0].CurProgress = ++_progress;
        _record.data = notice;
        _manager.OnModifyTask(_record);
        return _record.data;
    }

    /// <summary>
    /// Builds a notice with one running task and one condition; Setup uses it for the starting
    /// record and for the payload.
    /// </summary>
    private static NoticeTasks Notice(long progress)
    {
        var notice = new NoticeTasks();
        notice.Data.Add(new TaskPropgress { TaskID = (int)Watched, State = TaskStateEnum.TaskStageRunning, Propgress = { new TaskProgressData { Condition = 1, CurProgress = progress } } });
        return notice;
    }
}
