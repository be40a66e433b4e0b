/*
 * Loads the shipped cutscene through a real content loader and checks it against the sample tables
 * and the map data. The constructor sets up the tables, then the loader, then the timeline
 * manager, and Dispose undoes this in reverse, because the loader and the manager are shared by
 * the whole process. One test reads the table rows, one plays the timeline and records its events,
 * and one projects points of the scene into the view of the cutscene's camera.
 */
using System.Numerics;
using System.Text.Json;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Timeline;

/// <summary>The sample cutscene of the Green Vale as the content folder ships it: its row, its template and its timeline.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleCutsceneTests : IDisposable
{
    private const int Row = 1000101;

    private readonly HeadlessHost _host = new();
    private readonly ConfigBed _config = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the loader that was
    /// current before the test put in its own.
    /// </summary>
    private readonly IAssetLoader _previous = AssetLoaders.Current;

    public SampleCutsceneTests()
    {
        _config.PutSampleTables();
        // Posted actions run at once on the calling thread, so a load needs no running frame loop
        // to finish.
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path, post: action => action());
        TimelineManager.Instance.Init();
    }

    public void Dispose()
    {
        // The manager is released while the test's loader and tables are still in place, and only
        // then are those taken away.
        TimelineManager.Instance.Release();
        AssetLoaders.Current = _previous;
        _config.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_sample_row_names_a_five_second_template_cutscene_that_hides_the_HUD()
    {
        var row = _config.Data.GetTimelineConfigDataCell(Row)!;
        var dialog = _config.Data.GetTimelineDialogDataCell(100101)!;

        // The dialogue row's 2500 is in milliseconds of a different scale from the timeline's
        // seconds, so neither value can be copied to the other unchanged.
        Assert.Equal(("Cutscenes/GreenVale_Intro", 1, true, false), (row.TimelinePath, row.TimelineType, row.HideUI, row.IsCanMove));
        Assert.Equal((1, 2500), (dialog.DialogType, dialog.DialogTime));
    }

    [Fact]
    public void The_sample_cutscene_plays_its_player_track_and_raises_dialogue_sound_prompt_and_light_events_in_time()
    {
        var cutscene = (AssetLoaders.Current.Instantiate("cutscenes/greenvale_intro").WaitForCompletion() as SceneObject)!;
        var player = cutscene.GetComponent<TimelinePlayer>()!;
        var heard = new List<(TimelineEventDefine Kind, float Time, string Arg)>();
        // An event without arguments is recorded with an empty text, so a missing argument shows
        // up as a difference in the list instead of an exception.
        Action<string, TimelinePlayer, TimelineEventData, float> listener = (_, _, data, time) => heard.Add((data.EventType, time, data.EventArgs.FirstOrDefault() ?? ""));
        GlobalEvent.OnTimelineEvent.AddListener(listener);
        try
        {
            Assert.Equal(5, player.Duration);
            Assert.Contains(player.PlayableAsset!.GetOutputTracks(), track => track is TimelineAnimationTrack { Name: BaseTimeline.PlayerTrackName });
            // The hero acts where it stands, over its own shadow, instead of being carried to a spot of the scene's.
            Assert.Null(cutscene.Transform.Find(BaseTimeline.PlayerRootName));
            player.Play();
            while (player.IsPlaying)
            {
                // The steps need not land on the markers: the listener is given the marker's own
                // time, which is why exact values can be compared below.
                player.Advance(0.1f);
            }
        }
        finally
        {
            // The event is global, so a listener left behind would go on recording what later
            // tests play.
            GlobalEvent.OnTimelineEvent.RemoveListener(listener);
        }

        // The whole list is compared, so an extra event, a missing one or a changed order fails as
        // well as a wrong time.
        Assert.Equal(
            [(TimelineEventDefine.Dialogue, 1f, "100101"), (TimelineEventDefine.PlaySound, 2.5f, "Play_Cutscene_Chime"),
             (TimelineEventDefine.QuickTimeEvent, 3f, "3000"), (TimelineEventDefine.CtrMainLight, 4f, "0")],
            heard);
    }
    [Fact]
    public void The_sample_cutscene_takes_the_view_with_its_own_camera_that_sees_the_hero_anywhere_it_may_stand_and_the_whole_of_the_Elders_walk()
    {
        var cutscene = (AssetLoaders.Current.Instantiate("cutscenes/greenvale_intro").WaitForCompletion() as SceneObject)!;
        var camera = cutscene.GetComponentInChildren<RigCamera>(includeInactive: true)!;
        // The scene starts once the hero comes within reach of the Elder's place, from any side.
        var heroSpots = Enumerable.Range(0, 16).Select(i => Vexa.LocalServer.Game.ElderScene.Place
            + Vexa.LocalServer.Game.ElderScene.Reach * new Vector3(MathF.Cos(i * MathF.Tau / 16f), 0f, MathF.Sin(i * MathF.Tau / 16f)));
        using var map = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "MapData", "10001", "data.json")));
        // The query is lazy and reads the document only in the loop below, so map must stay open
        // until the method ends.
        var walk = map.RootElement.GetProperty("Paths").GetProperty("1").GetProperty("WayPoints").EnumerateArray()
            .Select(p => new Vector3(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), p.GetProperty("z").GetSingle()));

        // The camera must outrank the priority of a shown virtual camera, or its view would not be
        // the one on screen.
        Assert.True(camera.Priority > VirtualCamera.ShowPriority, $"priority {camera.Priority}");
        var pose = camera.UpdatePose();
        // Turning the unit axes by the camera's rotation gives its own axes, against which each
        // point is measured.
        var forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
        // The field of view is the full vertical angle in degrees; dividing by 360 instead of 180
        // halves it on the way to radians. At 60 degrees this is tan 30, about 0.577.
        var halfUp = MathF.Tan(pose.FieldOfView * MathF.PI / 360f);
        // Assumes a 16 to 9 picture: 0.577 upwards becomes about 1.026 sideways. A narrower window
        // would show less than is checked here.
        var halfAcross = halfUp * 16f / 9f;
        foreach (var feet in walk.Concat(heroSpots))
        {
            // Checks the ground point and a point two units above it, so a figure standing there
            // is seen from feet to head.
            foreach (var point in new[] { feet, feet + new Vector3(0, 2f, 0) })
            {
                var toPoint = point - pose.Position;
                var depth = Vector3.Dot(toPoint, forward);
                // The depth must be positive first: for a point behind the camera the two
                // quotients could still be small and pass.
                Assert.True(depth > 0 && MathF.Abs(Vector3.Dot(toPoint, up) / depth) < halfUp && MathF.Abs(Vector3.Dot(toPoint, right) / depth) < halfAcross,
                    $"{point} is out of the cutscene's view");
            }
        }
    }
}
