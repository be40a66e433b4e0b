/*
 * Runs the task system over the built sample content instead of a configuration made in the test.
 * The constructor fills the tables, the player and the conditions, puts the task document into the
 * config cache and only then starts TaskHelper, which reads it. The tests then look at the loaded
 * configuration, at the offer made when the start map loads, and at the map data behind the kill
 * tasks. Much of the state is static, so Dispose has to reset it for the other tests of the
 * collection.
 */
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Client.Tests.World.Manager;
using Xunit;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Tasks;

/// <summary>The sample task configuration, built from its source before the tests run, gives the sample Elder a task to offer.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleTaskContentTests : IDisposable
{
    private const int ElderNpc = 20001;
    private const int StartMap = 10001;
    /// <summary>
    /// Packed as class, chain and index: 268500993 = (1 &lt;&lt; 28) + (1 &lt;&lt; 16) + 1, so
    /// class 1, chain 1, task 1.
    /// </summary>
    private const uint ElderTask = 268500993;
    // The pick services ask the main player's level.
    private readonly ManagerBed _world = new();
    private readonly ConfigBed _bed = new();

    public SampleTaskContentTests()
    {
        _bed.PutSampleTables();
        _world.MainPlayer(1, Vector3.Zero, ("PlayerLevel", 99));
        Vexa.Client.Tests.Tasks.Support.TaskBed.PlugConditions();
        _bed.Put(TaskManager.BinaryPath, File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Config", "Task", "TaskConfigsBin.bytes")));
        // Only the Elder has a place in the scene; a null position means the NPC is not there, and
        // such an NPC gets no offer.
        TaskSceneSources.NpcPosition = id => id == ElderNpc ? new Vector3(4, 0, 4) : null;
        // Must come last, because Init reads the document that was put in the cache above.
        TaskHelper.Init();
    }

    public void Dispose()
    {
        TaskHelper.Release();
        TaskManager.SetConfigs(null);
        TaskManager.ServerTaskDatas = null;
        TaskSceneSources.NpcPosition = _ => null;
        ServerServiceManager.Instance.ClearAllService();
        _bed.Dispose();
        Vexa.Client.Tests.Tasks.Support.TaskBed.UnplugConditions();
        _world.Dispose();
    }

    [Fact]
    public void The_task_manager_reads_the_document_once_and_gives_the_cached_text_back()
    {
        var config = TaskHelper.GetTaskConfig(ElderTask);

        // The null fallbacks turn a missing configuration into zeros, so the assertion fails with
        // readable values.
        Assert.Equal((1, (ushort)1, 1u), ((int)(config?.Base?.TaskType ?? 0), config?.Base?.ChainID ?? 0, config?.Base?.UIndex ?? 0));
        Assert.False(_bed.IsCached(TaskManager.BinaryPath));
        Assert.Equal("Icon_Task_01", TaskHelper.GetTaskTypeIcon(1));
    }

    [Fact]
    public void A_document_that_does_not_read_keeps_the_configuration_and_the_task_system_runs()
    {
        using var log = new LogCapture();
        _bed.Put(TaskManager.BinaryPath, [0x92, 0xc3]);

        // The constructor has already loaded the good document. This second start meets the
        // unreadable one, logs its length and drops it from the cache, but keeps the earlier
        // configuration.
        TaskHelper.Init();

        Assert.NotNull(TaskHelper.GetTaskConfig(ElderTask));
        Assert.False(_bed.IsCached(TaskManager.BinaryPath));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("[TaskManager] task configuration of 2 bytes unreadable", StringComparison.Ordinal));
        // Sent by the message route, so the record for class 1 appears only if the handlers are
        // attached after the failed read.
        PlainMessages.Deliver(ProtoMsg.MsgIDEnum.TaskMDID, new ProtoMsg.TaskMD { MainRunList = new ProtoMsg.TaskingModel(), MainEndList = new ProtoMsg.TaskBinary { Data = { 0, 0 } } });
        Assert.False(TaskHelper.IsTaskFinsh(ElderTask));
        Assert.NotNull(TaskManager.ServerTaskDatas?.GetValueOrDefault(1));
    }

    [Fact]
    public void On_the_start_map_the_elder_offers_the_task_with_its_mark()
    {
        // Finished bits are stored one word per chain. The Elder's task is in chain 1, so the list
        // needs two words; a shorter one would put the chain past its end.
        TaskHelper.Manager!.ResolveTask(1, new ProtoMsg.TaskingModel(), new ProtoMsg.TaskBinary { Data = { 0, 0 } });

        GlobalEvent.OnSceneMapConfigLoad.Invoke(StartMap);

        var (state, taskID) = HudTaskMarks.NpcMark(ElderNpc);
        Assert.Equal((3, ElderTask), (state, taskID));
        // Mark 3 gives the sprite that a class 1 task has in the Accept state.
        Assert.Equal("Icon_Submit_01", HudTaskMarks.MarkSprite(taskID, state));
        var offer = Assert.Single(ServerServiceManager.Instance.GetServices(ServerServiceType.NPC, ElderNpc));
        Assert.Equal(_bed.Language.GetLanguageByKey("Task_Pick_268500993"), offer.ServiceName);
        // The equality above would also hold if both sides were empty, so this demands a real
        // text.
        Assert.NotEqual(string.Empty, offer.ServiceName);
    }

    // Farther than a monster's sight and chase from where the tracker leads.
    private const float StrongerApart = 10f;

    [Theory]
    [InlineData(268500994u)] // 清理小镇, the wolves of the main road
    [InlineData(1073807361u)] // the ring task's wolves
    public void A_kill_task_leads_to_a_spawner_of_its_monsters_where_no_stronger_monster_stands_near(uint task)
    {
        var town = Vexa.Client.Maps.SceneJsonData.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "MapData", StartMap.ToString(System.Globalization.CultureInfo.InvariantCulture), "data.json")))!;
        var target = TaskHelper.GetTaskConfig(task)!.TaskFinishInfo!.Targets!.Single()!.Target!;
        Assert.Equal((Vexa.Client.Tasks.Task.TaskType.KillMonster, Vexa.Client.Tasks.Task.E_FindPath.Spawer), (target.TaskType!.TaskType, target.FindPath!.FindPathType));

        // The path id of the target is the key of a spawner in the map data, and the spawner's
        // Monsters are in turn keys into the map's monsters.
        var spawner = town.Spawners![(int)target.FindPath.ID];
        var held = spawner.Monsters!.Select(index => town.Monsters![index]).ToList();
        Assert.NotEmpty(held);
        Assert.All(held, point => Assert.Equal(target.TargetID, point.MonsterID));
        // The highest MonsterType in the spawner sets the bar. Only strictly higher types count as
        // stronger, so the spawner's own monsters can never fail the distance check.
        var rank = held.Max(point => point.MonsterType);
        // Distance is measured on the ground plane from x and z; height is left out.
        var at = new System.Numerics.Vector2(spawner.Position!.x, spawner.Position.z);
        foreach (var stronger in town.Monsters!.Values.Where(point => point.MonsterType > rank))
        {
            float apart = System.Numerics.Vector2.Distance(at, new(stronger.Position!.x, stronger.Position.z));
            Assert.True(apart >= StrongerApart, $"task {task} leads to spawner {spawner.SpawnerID}, {apart:F1} m from monster {stronger.MonsterID}");
        }
    }
}
