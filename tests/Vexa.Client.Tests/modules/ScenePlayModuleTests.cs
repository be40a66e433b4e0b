/*
 * Checks which scene play the module chooses, by task, by on/off state and by distance, with the
 * player standing at the origin of map 10001. The constructor builds the map, the spawners, the
 * player and the effect templates first, then creates the module and raises the scene-entry event.
 * Tests send messages or raise events, and Begun works out from the position of the effect line
 * which play is shown. The static ScenePlayModule.States is replaced for each test and put back in
 * Dispose.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The scene-play module: the current play of the map and task, and the nearest play's start.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScenePlayModuleTests : IDisposable
{
    /// <summary>
    /// Plays 1 and 2 are on by default and play 3 is off. Their spawners stand 12, 8 and 1 metres
    /// from the player, so play 3 would win on distance if its off state were ignored. Only play 2
    /// belongs to a task, number 7.
    /// </summary>
    private const string Plays = """
        [
          {"ID": 1, "MapID": 10001, "ScenePlayType": 1, "DefaultOpen": true, "SpawnerID": 12, "EffectCleanTime": 2000, "Duration": 3000, "TaskID": 0},
          {"ID": 2, "MapID": 10001, "ScenePlayType": 1, "DefaultOpen": true, "SpawnerID": 8, "EffectCleanTime": 2000, "Duration": 3000, "TaskID": 7},
          {"ID": 3, "MapID": 10001, "ScenePlayType": 1, "DefaultOpen": false, "SpawnerID": 4, "EffectCleanTime": 2000, "Duration": 3000, "TaskID": 0}
        ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly ScenePlayModule _module;
    /// <summary>
    /// The initializer runs before the constructor body, so it catches the static value before it
    /// is replaced there.
    /// </summary>
    private readonly IScenePlayStates _previousStates = ScenePlayModule.States;

    public ScenePlayModuleTests()
    {
        ScenePlayModule.States = new MemoryScenePlayStates();
        _bed.Base.PutSampleTables();
        _bed.PutTable("TrackPlay", Plays);
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001 } });
        ManagerBed.Scene("""
            { "Spawners": {
                "12": { "SpawnerID": 12, "Position": { "x": 12, "y": 0, "z": 0 } },
                "8": { "SpawnerID": 8, "Position": { "x": 0, "y": 0, "z": 8 } },
                "4": { "SpawnerID": 4, "Position": { "x": 0, "y": 0, "z": -1 } } } }
            """);
        _bed.MainPlayer(1, Vector3.Zero);
        _bed.Base.AddTemplate(PlayMindTracking.EffectPath);
        _bed.Base.AddTemplate(PlayMindTracking.VignettePath);
        _module = new ScenePlayModule();
        _module.Create(null);
        _bed.CompleteLoads();
        // Raised after Create so that the module is there to hear it; the test of the current play
        // on entering the map depends on this call.
        GlobalEvent.OnEntryScene.Invoke(10001);
    }

    public void Dispose()
    {
        // The module is released while the in-memory states are still set, and only then does the
        // static get its earlier value back.
        _module.Release();
        ScenePlayModule.States = _previousStates;
        _bed.Dispose();
    }

    [Fact]
    public void Of_two_switched_on_plays_the_nearer_spawner_begins()
    {
        _module.HandleMessage("OnPlayEffect", [1, 0]);

        // Play 2 at 8 metres beats play 1 at 12; play 3 at 1 metre is off and does not count.
        Assert.Equal([2], Begun());
    }

    [Fact]
    public void A_task_narrows_the_plays_to_its_own()
    {
        _module.HandleMessage("OnPlayEffect", [1, 5]);
        // Read now because Begun looks at the live scene, which the second message changes. No
        // play has task 5, so nothing is shown yet.
        var forOtherTask = Begun();
        _module.HandleMessage("OnPlayEffect", [1, 7]);

        Assert.Empty(forOtherTask);
        Assert.Equal([2], Begun());
    }

    [Fact]
    public void A_play_switched_off_by_default_stays_out_until_switched_on()
    {
        var before = _module.IsOn(3);

        _module.HandleMessage("OnSetPlayState", [3, true]);
        _module.HandleMessage("OnPlayEffect", [1, 0]);

        Assert.False(before);
        Assert.True(ScenePlayModule.States.Get(3, false));
        // Once switched on, play 3 wins at 1 metre against 8 and 12.
        Assert.Equal([3], Begun());
    }

    [Fact]
    public void Entering_the_map_makes_its_first_switched_on_play_current()
    {
        // Play 1 at 12 metres becomes current although play 2 stands at 8, so distance does not
        // decide this choice.
        Assert.Equal((ScenePlayType.MindTracking, 1), (_module.CurrentScenePlayType, _module.CurrentPlayID));
    }

    // A new task clears the current play (announced as 0, 0, 0) and chooses again among the task's own plays.
    [Theory]
    [InlineData(7, 2)]
    [InlineData(5, 0)]
    public void Following_another_task_clears_the_current_play_and_chooses_among_that_tasks_plays(int taskId, int expectedPlay)
    {
        var shown = new List<(int, int, int)>();
        Action<int, int, int> record = (type, id, task) => shown.Add((type, id, task));
        GlobalEvent.OnShowScenePlay.AddListener(record);
        try
        {
            GlobalEvent.OnClickTaskItem.Invoke(taskId);
            // The repeated click on the same task must announce nothing, which is why the expected
            // list holds just two entries.
            GlobalEvent.OnClickTaskItem.Invoke(taskId);
        }
        finally
        {
            GlobalEvent.OnShowScenePlay.RemoveListener(record);
        }

        // The type is 1 when a play was found and 0 otherwise: task 7 gives (1, 2, 7) and task 5
        // gives (0, 0, 5).
        Assert.Equal([(0, 0, 0), (expectedPlay == 0 ? 0 : 1, expectedPlay, taskId)], shown);
    }

    // A wrong argument list is logged and ignored; a name the module does not hold is ignored too.
    [Theory]
    [InlineData("OnSetPlayState", 1, "OnSetPlayStateHandler参数错误")]
    [InlineData("OnSetPlayState", 3, "OnSetPlayStateHandler参数错误")]
    [InlineData("OnPlayEffect", 1, "OnPlayEffectHandler参数错误")]
    [InlineData("OnPlayEffect", 0, "OnPlayEffectHandler参数错误")]
    [InlineData("OnNoSuchMessage", 2, null)]
    public void A_message_with_a_wrong_argument_list_is_logged_and_changes_nothing(string message, int count, string? warning)
    {
        using var log = new LogCapture();

        // The repeated value is 3, the id of the play that is off, so a handler that acted on a
        // bad list could be noticed through IsOn(3) or Begun.
        _module.HandleMessage(message, [.. Enumerable.Repeat<object?>(3, count)]);

        Assert.Empty(Begun());
        Assert.False(_module.IsOn(3));
        // Keeps only the argument warnings, so other warnings in the log do not disturb the count;
        // the unknown message name must yield none.
        var refused = log.TextsAt(LogLevel.Warning).Where(line => line.Contains("参数错误", StringComparison.Ordinal)).ToList();
        Assert.Equal(warning is null ? 0 : 1, refused.Count);
        Assert.All(refused, line => Assert.EndsWith(warning!, line, StringComparison.Ordinal));
    }

    // The mind-tracking line stands two metres from the player's chest towards the spawner of the play it shows.
    private static readonly (int Play, Vector3 Line)[] Lines = [(1, new(2f, 1f, 0f)), (2, new(0f, 1f, 2f)), (3, new(0f, 1f, -2f))];

    // The plays whose line is shown: none before any play began.
    private static int[] Begun() =>
        SceneObject.Find(PlayMindTracking.EffectPath) is { } line
            ? [.. Lines.Where(play => Vector3.Distance(play.Line, line.Transform.Position) < 1e-4f).Select(play => play.Play)]
            : [];
}
