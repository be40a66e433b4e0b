/*
 * Runs the sample Lua task module through the module bridge and checks its effect on the static
 * TaskHelper facade, on the messages sent, on its own Lua tables and on the hero's walk. The
 * constructor prepares tables, task configuration, script file and scene sources, then creates the
 * module, because creating it starts the task system. A test usually puts the player's task data
 * in with Record, calls a script handler by name through SendMessage, and reads the outcome. Much
 * of the state touched is static, so Dispose has to undo it after each test.
 */
using Google.Protobuf;
using NLua;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Engine;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProjectDef;
using Xunit;
using Name = Vexa.Client.Config.ModuleDef.Name;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks;

/// <summary>The sample script task module, run by the real bridge over the sample task configuration.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TaskModuleScriptTests : IDisposable
{
    private const uint ElderTask = 268500993;
    private const uint MonsterTask = 268500994;
    private const int ElderNpc = 20001;
    private const int WolfSpawner = 2;
    private static readonly Vector3 WolvesAt = new(5, 0, -29.5f);
    // The pick services ask the main player's level; the world's own modules give way to the script module.
    private readonly ManagerBed _world = WorldWithoutModules();
    private readonly ConfigBed _config = new();
    /// <summary>
    /// Field initializers run in textual order, so WorldWithoutModules has already released the
    /// world's modules when this scope is built.
    /// </summary>
    private readonly ModuleManagerScope _scope = new();
    /// <summary>
    /// Filled by Sent in sending order, which the request test compares exactly.
    /// </summary>
    private readonly List<IMessage> _sent = [];
    private readonly LuaModule _module;
    private readonly EntityCtrlBase _player;

    public TaskModuleScriptTests()
    {
        _config.PutSampleTables();
        _player = _world.MainPlayer(1, Vector3.Zero, ("PlayerLevel", 99));
        Vexa.Client.Tests.Tasks.Support.TaskBed.PlugConditions();
        // The task configuration is registered under the path the task manager loads it from, so
        // it has to be there before the module is created.
        _config.Put(TaskManager.BinaryPath, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "Task", "TaskConfigsBin.bytes")));
        _scope.WriteScript("TaskModule", File.ReadAllText(Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", "TaskModule.lua")));
        TaskSceneSources.SceneID = () => 10001;
        // Only the Elder and the wolves' spawner have a position; other ids give null, so a walk
        // to a wrong target cannot pass by accident.
        TaskSceneSources.NpcPosition = id => id == ElderNpc ? new Vector3(4, 0, 4) : null;
        TaskSceneSources.SpawnerPosition = id => id == WolfSpawner ? WolvesAt : null;
        MessageMirror.RpcSent += Sent;
        // Comes last because the script starts the task system while it is created. The cast fails
        // the test if something other than the script module answers to this name.
        _module = (LuaModule)_scope.Manager.CreateModule(Name.TaskModule, null)!;
    }

    public void Dispose()
    {
        // Unsubscribing comes first, so messages sent during the rest of the teardown no longer
        // reach _sent.
        MessageMirror.RpcSent -= Sent;
        TaskHelper.Release();
        TaskManager.SetConfigs(null);
        TaskManager.ServerTaskDatas = null;
        // The scene sources go back to fixed empty answers, not to whatever was plugged before
        // this test.
        TaskSceneSources.SceneID = () => 0;
        TaskSceneSources.NpcPosition = _ => null;
        TaskSceneSources.SpawnerPosition = _ => null;
        ServerServiceManager.Instance.ClearAllService();
        _scope.Dispose();
        _config.Dispose();
        Vexa.Client.Tests.Tasks.Support.TaskBed.UnplugConditions();
        _world.Dispose();
    }

    [Fact]
    public void The_module_starts_the_task_system_and_sends_the_requests_the_facade_asks_for()
    {
        Assert.NotNull(TaskHelper.Manager);
        Assert.NotNull(TaskHelper.GetTaskConfig(MonsterTask));

        TaskHelper.AcceptTaskReq((int)MonsterTask);
        TaskHelper.DropTaskReq((int)MonsterTask);
        TaskHelper.SubmitTaskReq((int)ElderTask);
        TaskHelper.GetTaskRewardReq((int)ElderTask);

        // Checks order and count together: one message for each facade call. An unexpected message
        // type shows up as id 0 with its descriptor name, which makes a failure readable.
        Assert.Equal([(MonsterTask, "accept"), (MonsterTask, "drop"), (ElderTask, "submit"), (ElderTask, "reward")], _sent.Select(Request));
    }

    [Fact]
    public void A_running_talk_is_registered_drawn_in_the_tracker_and_reported_when_the_player_talks_to_the_elder()
    {
        Record(TaskBed(ElderTask, TaskStateEnum.TaskStageRunning, 0));

        // The running step is filed under the Dialogue kind, and Single also proves that no second
        // step was registered for it.
        var talk = Assert.Single(TaskHelper.RunnigTaskMap[TaskHelper.Dialogue]);
        Assert.Equal(((int)ElderTask, 1), (talk.TaskID, talk.EventID));
        Assert.Equal(["1", "20001", "1"], talk.Args);
        Assert.Equal(2, Tracker().Count);
        // Progress 0 of the 1 needed is what the tracker's second line ends with.
        Assert.EndsWith("(0/1)", Tracker()[1]);

        _scope.Manager.SendMessage(Name.TaskModule, "OnNpcTalk", [ElderNpc]);

        // Single holds only if recording the task data and drawing the tracker sent nothing
        // themselves.
        var change = Assert.IsType<TaskPropgressChange>(Assert.Single(_sent));
        Assert.Equal(((int)ElderTask, 1), (change.ID, change.Evts));
    }

    [Fact]
    public void The_elder_offers_the_next_task_once_the_first_is_handed_in()
    {
        // Nothing is running and the first task is marked finished, which leaves the monster task
        // free to be offered.
        Record(null, finishedElderTask: true);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(10001);

        _scope.Manager.SendMessage(Name.TaskModule, "OnNpcTalk", [ElderNpc]);

        var offers = (LuaTable)_module.GetLuaTable()!["Offers"];
        // Lua arrays start at 1, so index 1 is the first offer and a null at index 2 proves there
        // is no other.
        var offer = (LuaTable)offers[1];
        Assert.Equal((long)MonsterTask, Convert.ToInt64(offer["task"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Null(offers[2]);
        Assert.Empty(TaskHelper.RunnigTaskMap);
    }

    // A press on the tracker's step (link 0), or beside the steps (-1), leads to where the step is done: the Elder for the
    // talk, the wolves' spawner for the kills; a task whose steps are all done leads back to the Elder.
    [Theory]
    [InlineData(ElderTask, 0, 0)]
    [InlineData(ElderTask, 1, -1)]
    [InlineData(MonsterTask, 0, 0)]
    [InlineData(MonsterTask, 1, -1)]
    [InlineData(MonsterTask, 3, 0)]
    public void A_press_on_the_tracker_walks_the_player_towards_the_task_s_target(uint task, long progress, int link)
    {
        // The talk needs 1 and the hunt 3. MonsterTask with progress 1 is therefore running, with
        // progress 3 finished.
        var state = progress >= (task == ElderTask ? 1 : 3) ? TaskStateEnum.TaskStageFinished : TaskStateEnum.TaskStageRunning;
        Record(TaskBed(task, state, progress), finishedElderTask: task == MonsterTask);
        var hero = (HeroEntityBase)_player.M_Curr!;
        // Movement forbidden: the navigation keeps the asked walk, which shows where it would go.
        _player.Data!.HandleOnStateChange(E_BattleStateType.BattleState_ForbidMove);
        var clicked = new List<int>();
        Action<int> onClick = clicked.Add;
        GlobalEvent.OnClickTaskItem.AddListener(onClick);
        // The event is static, so the listener is removed even when the call throws.
        try
        {
            _scope.Manager.SendMessage(Name.TaskModule, "OnTrackerPressed", [link]);
        }
        finally
        {
            GlobalEvent.OnClickTaskItem.RemoveListener(onClick);
        }

        // MonsterTask at progress 1 leads to the spawner at (5, 0, -29.5); at progress 3, and for
        // ElderTask in either state, the way leads to the Elder at (4, 0, 4).
        var walksTo = task == MonsterTask && progress < 3 ? WolvesAt : new Vector3(4, 0, 4);
        Assert.Equal(walksTo, hero.naveFindPathRecord?.Position);
        Assert.Equal([(int)task], clicked);
    }

    /// <summary>
    /// Releases the modules right after the bed is built, so the task module under test is the
    /// script one.
    /// </summary>
    private static ManagerBed WorldWithoutModules()
    {
        var world = new ManagerBed();
        ModuleManager.Instance.ReleaseAll();
        return world;
    }

    /// <summary>
    /// Task data with the single condition 1 at the given progress. This is a method, not the
    /// support class of the same name, which this class calls by its full name.
    /// </summary>
    private static TaskPropgress TaskBed(uint id, TaskStateEnum state, long progress) =>
        new() { TaskID = (int)id, State = state, Propgress = { new TaskProgressData { Condition = 1, CurProgress = progress } } };

    private void Record(TaskPropgress? running, bool finishedElderTask = false)
    {
        // Finished tasks are kept as bits: bit 1 of the second word stands for the Elder's task.
        // With no running task the running list stays empty.
        var record = new TaskMD { MainRunList = new TaskingModel(), MainEndList = new TaskBinary { Data = { 0, finishedElderTask ? 1UL << 1 : 0 } } };
        if (running is not null)
        {
            record.MainRunList.Tasks[running.TaskID] = running;
        }
        // Hands the data to the manager's own receive handler, so the module must already exist.
        TaskHelper.Manager!.OnNewReceiveTasks(new MessageHandleData { data = record });
    }

    private List<string> Tracker()
    {
        // Reads the table afresh on each call, so a redraw between two calls is seen. The cast
        // throws if a line is not a string.
        var lines = (LuaTable)_module.GetLuaTable()!["Tracker"];
        return [.. lines.Values.Cast<string>()];
    }

    private void Sent(ServerType server, int cmd, IMessage message, bool encrypt, ulong entity, bool changeTarget) => _sent.Add(message);

    private static (uint, string) Request(IMessage message) => message switch
    {
        AcceptTaskReq accept => ((uint)accept.ID, "accept"),
        DropTaskReq drop => ((uint)drop.ID, "drop"),
        SubmitTaskReq submit => ((uint)submit.ID, "submit"),
        GetTaskRewardReq reward => ((uint)reward.ID, "reward"),
        _ => (0, message.Descriptor.Name),
    };
}
