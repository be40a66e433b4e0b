/*
 * Plays mind tracking on a prepared map and checks where its line effect stands and when it hides.
 * The constructor lays out tables, scene and player, registers the two effect templates, and only
 * then makes the PlayMindTracking and completes its loads, so that LineEffect is there for the
 * test. The test begins a play by its id and steps frames to either side of the clean-up time.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>Mind tracking: the line effect towards the play's spawner under the vignette, for the play's clean-up time.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayMindTrackingTests : IDisposable
{
    /// <summary>
    /// The two rows differ just in their spawner: play 1 leads to spawner 4, four metres ahead, and
    /// play 2 to spawner 9, right where the player stands.
    /// </summary>
    private const string Plays = """
        [
          {"ID": 1, "MapID": 10001, "ScenePlayType": 1, "DefaultOpen": true, "SpawnerID": 4, "EffectCleanTime": 2000, "Duration": 3000, "TaskID": 0},
          {"ID": 2, "MapID": 10001, "ScenePlayType": 1, "DefaultOpen": true, "SpawnerID": 9, "EffectCleanTime": 2000, "Duration": 3000, "TaskID": 0}
        ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly PlayMindTracking _play;

    public PlayMindTrackingTests()
    {
        _bed.Base.PutSampleTables();
        _bed.PutTable("TrackPlay", Plays);
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001 } });
        ManagerBed.Scene("""
            { "Spawners": {
                "4": { "SpawnerID": 4, "Position": { "x": 0, "y": 0, "z": 4 } },
                "9": { "SpawnerID": 9, "Position": { "x": 0, "y": 0, "z": 0 } } } }
            """);
        _bed.MainPlayer(1, Vector3.Zero);
        _bed.Base.AddTemplate(PlayMindTracking.EffectPath);
        _bed.Base.AddTemplate(PlayMindTracking.VignettePath);
        _play = new PlayMindTracking();
        _bed.CompleteLoads();
    }

    public void Dispose()
    {
        _play.OnPlayEnd();
        _bed.Dispose();
    }

    // Two metres from the chest towards the spawner's chest height; a spawner at the player's feet gives no direction.
    [Theory]
    [InlineData(1, 0f, 1f, 2f)]
    [InlineData(2, 0f, 1f, 0f)]
    public void The_line_stands_two_metres_towards_the_spawner_and_both_effects_hide_after_the_clean_up_time(int playId, float x, float y, float z)
    {
        var line = _play.LineEffect!;

        _play.OnPlayBegine(playId);
        // Copied at once, because the line is a live object that the following frames hide.
        var shownAt = (line.ActiveSelf, line.Transform.Position);
        // 19 frames of 0.1 s make 1.9 s, just short of the 2000 ms clean-up time; the two frames
        // after that make 2.1 s, just past it.
        _bed.Base.Host.RunFrames(19, 0.1f);
        var stillShown = line.ActiveSelf;
        _bed.Base.Host.RunFrames(2, 0.1f);

        Assert.True(shownAt.ActiveSelf);
        // For play 1 the chest is (0, 1, 0) and the direction (0, 0, 1), which gives (0, 1, 2).
        // For play 2 the line stays at the chest; a NaN from normalizing a zero vector would fail
        // this comparison.
        Assert.True(Vector3.Distance(new Vector3(x, y, z), shownAt.Position) < 1e-4f, $"line at {shownAt.Position}");
        Assert.True(stillShown);
        Assert.False(line.ActiveSelf);
        Assert.False(_play.IsPlaying);
    }
}
