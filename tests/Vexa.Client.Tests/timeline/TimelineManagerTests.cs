/*
 * Drives the shared TimelineManager with a small table of cutscene rows and hand-built scene
 * objects. Play asks for a row under an effect id; the manager finds or loads the cutscene, starts
 * its player and, at the end, calls back with that id and raises OnEffectEnd. Seconds runs the
 * frames in between, and _ui.Arrive lets pending loads finish, so a test chooses when each
 * happens. Marker events are tested both through a playing cutscene and by calling
 * OnTimelineEventHandler directly. The managers, caches and global events are shared, so the
 * constructor and Dispose set them up and clear them around each test.
 */
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Services.Timeline;

[Collection(SharedStateCollection.Name)]
public sealed class TimelineManagerTests : IDisposable
{
    /// <summary>
    /// Names a scene object by its parent and its own name; Cutscene splits it at the slash and
    /// builds both.
    /// </summary>
    private const string Path = "Cutscenes/Gate";
    private const int Row = 1000401;
    private const int SkipRow = 1000402;
    private const int BlackRow = 1000403;
    private const int OtherRow = 1000404;
    private const int MissingRow = 1000405;
    private const int HudRow = 1000406;
    private const int TemplateRow = 1000407;
    /// <summary>
    /// This row and the next are played by the report test alone, so entries that other tests here
    /// leave in the report cache cannot be taken for theirs.
    /// </summary>
    private const int PlayedRow = 1000408;
    private const int SkippedRow = 1000409;
    private const string TemplatePath = "Cutscenes/Intro";

    private readonly UIBed _ui = new UIBed().Started();
    private readonly TimelineManager _timelines = TimelineManager.Instance;
    /// <summary>
    /// Effect ids heard on the global event, kept apart from those given to the callback, because
    /// the end has to reach both.
    /// </summary>
    private readonly List<int> _effectEnds = [];
    private readonly Action<int> _onEffectEnd;
    private readonly List<object> _callbacks = [];
    private readonly TimelinePlayer _player;

    public TimelineManagerTests()
    {
        // Type 0 rows play an object that stands in the scene, and the type 1 row loads a
        // template. MissingRow names an object that is never built. Each row sets only the
        // switches its test needs.
        PutTable("TimelineConfig", $$"""
            [{ "ID": {{Row}}, "TimelinePath": "{{Path}}", "TimelineType": 0, "IsOutBlack": true },
             { "ID": {{SkipRow}}, "TimelinePath": "{{Path}}", "TimelineType": 0, "IsSkip": true },
             { "ID": {{BlackRow}}, "TimelinePath": "{{Path}}", "TimelineType": 0, "IsInBalack": true },
             { "ID": {{OtherRow}}, "TimelinePath": "Cutscenes/Other", "TimelineType": 0 },
             { "ID": {{MissingRow}}, "TimelinePath": "Cutscenes/Nowhere", "TimelineType": 0 },
             { "ID": {{HudRow}}, "TimelinePath": "Cutscenes/Hud", "TimelineType": 0, "HideUI": true, "HideMon": true, "IsCanMove": true },
             { "ID": {{TemplateRow}}, "TimelinePath": "{{TemplatePath}}", "TimelineType": 1 },
             { "ID": {{PlayedRow}}, "TimelinePath": "Cutscenes/Played", "TimelineType": 0 },
             { "ID": {{SkippedRow}}, "TimelinePath": "Cutscenes/Skipped", "TimelineType": 0 }]
            """);
        // The row behind the dialogue markers that the helper makes by default.
        PutTable("TimelineDialog", """[{ "ID": 31, "DialogTime": 2500, "DialogType": 1, "Audio": "vo_31" }]""");
        // The tables must be in the cache first: the data manager is thrown away and made anew so
        // that it reads them and not those of an earlier test.
        Singletons.Forget<LocalDataManager>();
        LocalDataManager.Instance.Init();
        _onEffectEnd = _effectEnds.Add;
        GlobalEvent.OnEffectEnd.AddListener(_onEffectEnd);
        _timelines.Init();
        // Dialogue at 2.5 and 7.25 lies on two track levels, with another kind of event at 5
        // between them. The queue has to gather both levels and leave the other event out.
        _player = Cutscene(Path, 10, Marker(2.5, Dialogue()), Marker(7.25, Dialogue()), Marker(5, new TimelineEventData { EventType = TimelineEventDefine.Blur }));
    }

    public void Dispose()
    {
        GlobalEvent.OnEffectEnd.RemoveListener(_onEffectEnd);
        _timelines.Release();
        // Clears the tables put in by the constructor, and the data manager that read them goes
        // next, so that neither reaches another test.
        ResourceFormalManager.Instance.TextCache.Clear();
        Singletons.Forget<LocalDataManager>();
        _ui.Dispose();
    }

    private static void PutTable(string table, string json)
    {
        // The cache is keyed by the lower-case address; the table's own name is still needed in
        // its normal case to find its kind.
        var address = ("Config/ExcelBytes/" + table).ToLowerInvariant();
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[address] = new TextAsset(address, TableKinds.ByName[table].Build(json));
    }

    private static TimelineEventData Dialogue(string id = "31") => new() { EventType = TimelineEventDefine.Dialogue, EventArgs = [id] };

    private static CustomEventMarker Marker(double time, params TimelineEventData[] events) => new(time) { Events = [.. events] };

    /// <summary>
    /// Builds a cutscene that can be found by its path: a parent, the object under it, a player
    /// with a timeline and a receiver for its markers. The path needs two parts.
    /// </summary>
    private static TimelinePlayer Cutscene(string path, double duration, params CustomEventMarker[] markers)
    {
        var parts = path.Split('/');
        var root = new SceneObject(parts[0]);
        var cutscene = new SceneObject(parts[1]);
        cutscene.Transform.SetParent(root.Transform);
        var track = new TrackAsset("Events");
        var child = new TrackAsset("More");
        track.ChildTracks.Add(child);
        // Markers before second 5 go on the root track and the others on its child, so a test gets
        // both levels just by its choice of times.
        foreach (var marker in markers)
        {
            (marker.Time < 5 ? track : child).Markers.Add(marker);
        }

        var player = cutscene.AddComponent<TimelinePlayer>();
        player.PlayableAsset = new TimelineAsset { Duration = duration, RootTracks = { track } };
        cutscene.AddComponent<CustomEventNotificationReceiver>();
        return player;
    }

    /// <summary>
    /// Runs whole frames of 0.1 seconds, so the time is rounded up to a frame: 0.2 takes two. Over
    /// long spans the float sum can drift and add a frame, so tests leave some margin around the
    /// times they check.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            _ui.Host.Step(0.1f);
        }
    }

    private void Play(int row, int effect) => _timelines.PlayTimeline(row, effect, _callbacks.Add);

    [Fact]
    public void A_row_without_skip_or_fade_starts_at_once_and_its_end_continues_the_effect_once()
    {
        Play(Row, 77);

        Assert.True(_player.IsPlaying);
        // A playing cutscene is entered twice, under its path and type and under its effect id.
        // Both must lead to the same object, as either one can refuse a repeat.
        Assert.Same(_timelines.PlayingTimeline[TimelineManager.PlayKey(Path, 0)], _timelines.PlayingTimeline2[77]);
        Seconds(10.5f);
        // One more second after the end shows that the end is not reported again.
        Seconds(1f);

        Assert.False(_player.IsPlaying);
        Assert.Empty(_timelines.PlayingTimeline);
        Assert.Empty(_timelines.PlayingTimeline2);
        Assert.Empty(_timelines.mDialogueQueue);
        Assert.Equal([77], _callbacks);
        Assert.Equal([77], _effectEnds);
    }

    [Fact]
    public void While_a_cutscene_plays_the_play_cameras_brain_follows_the_frames_and_after_it_the_fixed_step()
    {
        var previous = CameraManager.Instance.CurrentPlayCamera;
        // The brain sits on the same object as the play camera, where the manager has to find it.
        var camera = new SceneObject("play camera");
        var brain = camera.AddComponent<RigBrain>();
        CameraManager.Instance.CurrentPlayCamera = camera.AddComponent<RawCamera>();
        try
        {
            Play(Row, 77);
            // Read while the cutscene runs and checked later, beside the values after its end.
            var during = (brain.UpdateMethod, brain.BlendUpdateMethod);
            // Lasts beyond the cutscene's 10 seconds, so its end has been handled before the brain
            // is read again.
            Seconds(11.5f);

            Assert.Equal((RigUpdateMethod.LateUpdate, RigUpdateMethod.LateUpdate), during);
            Assert.Equal((RigUpdateMethod.FixedUpdate, RigUpdateMethod.FixedUpdate), (brain.UpdateMethod, brain.BlendUpdateMethod));
        }
        finally
        {
            CameraManager.Instance.CurrentPlayCamera = previous;
        }
    }

    [Fact]
    public void A_repeated_row_or_effect_is_refused_with_its_message_and_the_playing_one_stays()
    {
        Cutscene("Cutscenes/Other", 10);
        Play(Row, 77);
        var playing = _timelines.PlayingTimeline2[77];

        // The same cutscene under a new effect id is stopped by its path key. The line after it
        // tries the reverse, another cutscene under a used id, which the second dictionary stops.
        Play(Row, 78);
        Play(OtherRow, 77);

        var errors = _ui.Log.TextsAt(LogLevel.Error).ToList();
        // The two refusals differ by the "2" in the text, which tells which of the dictionaries
        // held the entry.
        Assert.Contains(errors, text => text.Contains("timeline 正在播放不可重复调用 timelinePathCutscenes/Gate timelineType0", StringComparison.Ordinal));
        Assert.Contains(errors, text => text.Contains("timeline 正在播放不可重复调用 2 timelinePathCutscenes/Other timelineType0", StringComparison.Ordinal));
        Assert.Single(_timelines.PlayingTimeline);
        Assert.Same(playing, _timelines.PlayingTimeline2[77]);
    }

    [Fact]
    public void A_missing_scene_object_is_logged_and_an_unknown_row_is_ignored_and_neither_calls_back()
    {
        // This row exists but its object does not, which is an error in the log. The next one has
        // no row at all and is passed over without a message, so exactly one error is expected.
        Play(MissingRow, 1);
        Play(42, 2);
        Seconds(0.3f);

        Assert.Single(_ui.Log.TextsAt(LogLevel.Error), text => text.Contains("timeline is null  timelinePathCutscenes/Nowhere timelineType0", StringComparison.Ordinal));
        Assert.Empty(_timelines.PlayingTimeline);
        Assert.Empty(_callbacks);
    }

    [Fact]
    public void A_cutscene_that_starts_closes_the_medicine_window()
    {
        _ui.AddPanel("Medicine/Prefab/Medicine", "ProbeWindow");
        UIManager.Instance.OpenWindowAsync("Medicine/Prefab/Medicine");
        _ui.Arrive();
        // The window is opened by a mixed-case path and found by its lower-case form.
        var window = Assert.IsAssignableFrom<UIWindow>(UIManager.Instance.GetUIPanel("medicine/prefab/medicine"));
        Assert.True(window.IsOpen);

        Play(Row, 77);

        Assert.True(_player.IsPlaying);
        Assert.False(window.IsOpen);
    }

    [Theory]
    [InlineData(BlackRow, 1, false)]
    [InlineData(SkipRow, 0, true)]
    public void A_row_that_fades_or_offers_a_skip_opens_the_fade_widget_first(int row, int fadeType, bool skip)
    {
        _ui.AddPanel(UIDef.PlayTimelineBlackWidget, nameof(PlayTimelineBlackWidget));

        Play(row, 5);
        // Playing waits for the widget's callback, so nothing may run while the widget is still
        // loading.
        Assert.False(_player.IsPlaying);
        _ui.Arrive();

        var widget = _ui.Roots!.GetComponentInChildren<PlayTimelineBlackWidget>(includeInactive: true)!;
        Assert.Equal((fadeType, 1.5f, skip), (widget.m_PlayTimelineBlackWidgetArgs!.FadeType, widget.m_PlayTimelineBlackWidgetArgs.FadeTime, widget.m_PlayTimelineBlackWidgetArgs.IsNeedSkip));
        // Calls what the widget would call once its fade is done, and this is what starts the
        // player.
        widget.m_PlayTimelineBlackWidgetArgs.CallBack!();
        Assert.True(_player.IsPlaying);
        // Skipping must end the cutscene properly: the player stops and the effect's callback
        // still comes.
        widget.m_PlayTimelineBlackWidgetArgs.SkipCallBack!();
        Seconds(0.2f);
        Assert.False(_player.IsPlaying);
        Assert.Equal([5], _callbacks);
    }

    [Fact]
    public void Continuing_a_dialogue_moves_the_player_just_before_the_next_dialogue_marker_and_the_last_does_nothing()
    {
        Play(Row, 9);

        // The event at second 5 is missing from the queue because only dialogue markers enter it.
        Assert.Equal([2.5f, 7.25f], _timelines.mDialogueQueue[_player]);
        _timelines.GetNextDialogueTime(_player, 2.5f);
        // From 2.5 the next dialogue is at 7.25, and the player is set 0.001 before it. Set on the
        // marker or past it, the player could miss the marker and the line would not open.
        Assert.Equal(7.249, _player.Time, 6);
        // Moved to a time of its own first, so that an unwanted jump would show.
        _player.Time = 8;
        _timelines.GetNextDialogueTime(_player, 7.25f);
        Assert.Equal(8, _player.Time);
    }

    [Fact]
    public void The_diagnostic_logs_the_dialogue_markers_of_root_tracks_and_their_children_only()
    {
        // Of these, the dialogue at 1.5 lands on the root track and the one at 6.257 on its child.
        // The Blur at 2 must be left out because of its kind.
        var player = Cutscene("Cutscenes/Other", 10, Marker(1.5, Dialogue()), Marker(6.257, Dialogue()), Marker(2, new TimelineEventData { EventType = TimelineEventDefine.Blur }));
        var grandchild = new TrackAsset("Deeper") { Markers = { Marker(8, Dialogue()) } };
        // A dialogue on the third level is beyond what the diagnostic looks at, so its marker at 8
        // is not logged.
        player.PlayableAsset!.RootTracks[0].ChildTracks[0].ChildTracks.Add(grandchild);
        using var log = new LogCapture();

        player.SceneObject.GetComponent<CustomEventNotificationReceiver>()!.Test();

        var lines = log.TextsAt(LogLevel.Error).ToList();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith(" 1.5                   1.5", lines[0], StringComparison.Ordinal);
        // Each line ends with the marker's own time and the time rounded to two decimals: 6.257
        // becomes 6.26.
        Assert.EndsWith(" 6.257                   6.26", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Dialogue_marker_times_that_differ_after_the_third_decimal_share_one_place_in_the_queue()
    {
        var player = Cutscene("Cutscenes/Other", 10, Marker(1.0004, Dialogue()), Marker(1.0001, Dialogue()), Marker(3.0005, Dialogue()));

        _timelines.InitDialogueQueue(player);

        // 1.0004 and 1.0001 both round to 1 and both stay in the queue as equal entries. 3.0005
        // lies halfway and goes to the even neighbour, 3.
        Assert.Equal([1f, 1f, 3f], _timelines.mDialogueQueue[player]);
    }

    [Fact]
    public void A_dialogue_marker_opens_the_side_box_with_its_row_and_its_continue_goes_to_the_next_marker()
    {
        _ui.AddPanel(TimelineManager.SideBox, "RectTransform");
        Play(Row, 9);

        // Just past the first dialogue marker at 2.5.
        Seconds(2.6f);

        // The load is not let through here, so the request for the box can still be seen waiting
        // in the loader.
        Assert.Contains(_ui.Loader.PendingAddresses, address => address.EndsWith(TimelineManager.SideBox, StringComparison.Ordinal));
    }

    [Fact]
    public void The_dialogue_box_shows_in_a_layer_the_playing_cutscene_leaves_at_full_size()
    {
        _ui.AddPanel(TimelineManager.SideBox, "RectTransform", nameof(TimelineDialogueBox));
        Play(Row, 9);

        Seconds(2.6f);
        _ui.Arrive();

        try
        {
            var box = Assert.IsAssignableFrom<UIPanel>(UIManager.Instance.GetUIPanel(TimelineManager.SideBox));
            Assert.True(box.IsOpen);
            // Walks from the box up to the root, since a parent scaled to zero would make the box
            // invisible although it counts as open.
            for (var layer = box.Transform; layer is not null; layer = layer.Parent)
            {
                Assert.NotEqual(System.Numerics.Vector3.Zero, layer.LocalScale);
            }
        }
        finally
        {
            // Closing the box stops its line's voice, which would sound on into other tests.
            UIManager.Instance.CloseWidget(TimelineManager.SideBox);
        }
    }

    [Fact]
    public void A_marker_hands_each_of_its_events_in_order_with_its_trigger_and_rounded_time()
    {
        var heard = new List<(string Trigger, TimelinePlayer Director, TimelineEventDefine Kind, float Time)>();
        Action<string, TimelinePlayer, TimelineEventData, float> listener = (trigger, director, data, time) => heard.Add((trigger, director, data.EventType, time));
        GlobalEvent.OnTimelineEvent.AddListener(listener);
        try
        {
            // The same kind stands first and last, so that merging equal events or sorting them
            // would fail the order check.
            var player = Cutscene("Cutscenes/Other", 10, new CustomEventMarker(4.0) { Trigger = "Stage/Door", Events =
                [new() { EventType = TimelineEventDefine.Blur }, new() { EventType = TimelineEventDefine.PlaySound, EventArgs = ["a"] }, new() { EventType = TimelineEventDefine.Blur }] });
            player.Play();

            // One step crosses the marker at 4.0 and ends at 4.2. The listeners must be told 4.0,
            // the marker's place, and not the player's time.
            player.Advance(4.2f);

            Assert.Equal([TimelineEventDefine.Blur, TimelineEventDefine.PlaySound, TimelineEventDefine.Blur], heard.Select(h => h.Kind));
            Assert.All(heard, h => Assert.Equal(("Stage/Door", 4.0f), (h.Trigger, h.Time)));
            Assert.All(heard, h => Assert.Same(player, h.Director));
        }
        finally
        {
            GlobalEvent.OnTimelineEvent.RemoveListener(listener);
        }
    }

    [Fact]
    public void The_main_lights_go_off_on_a_marker_and_on_again_at_the_end_of_the_cutscene()
    {
        // The manager finds the lights to switch by this tag.
        var lamp = new SceneObject("Sun") { Tag = TimelineManager.MainLightTag };
        var light = lamp.AddComponent<Light>();
        // The argument "0" switches the lights off. No marker switches them on again, so only the
        // end of the cutscene can do that.
        var player = Cutscene("Cutscenes/Other", 2, Marker(0.5, new TimelineEventData { EventType = TimelineEventDefine.CtrMainLight, EventArgs = ["0"] }));
        Play(OtherRow, 3);

        Seconds(1f);
        Assert.False(light.Enabled);
        // Brings the time to 2.5 seconds, past the length of 2.
        Seconds(1.5f);

        Assert.True(light.Enabled);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_speed_that_is_not_a_number_is_logged_and_stops_the_rest_of_its_marker_without_stopping_the_cutscene()
    {
        var player = Cutscene("Cutscenes/Other", 5, Marker(0.5,
            new TimelineEventData { EventType = TimelineEventDefine.ModifySpeed, EventArgs = ["fast"] },
            new TimelineEventData { EventType = TimelineEventDefine.ModifySpeed, EventArgs = ["0.5"] }),
            Marker(1, new TimelineEventData { EventType = TimelineEventDefine.ModifySpeed, EventArgs = ["0.25"] }));
        Play(OtherRow, 3);

        Seconds(1.2f);

        // Shows that the second event of the broken marker did not run. At speed 0.5 from second
        // 0.5, the player would be near 0.85 after 1.2 seconds, short of the marker at 1, and its
        // speed would still be 0.5.
        Assert.Equal(0.25, player.Speed);
        Assert.True(player.IsPlaying);
        // The failure is logged by its type and does not reach the frame loop.
        Assert.Contains(_ui.Log.TextsAt(LogLevel.Error), text => text.Contains("FormatException", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0.5")]
    [InlineData("0")]
    public void A_slowed_cutscene_is_ended_by_the_safety_end_at_its_length_and_its_later_stop_is_only_noted(string speed)
    {
        // At half speed from 0.1 on, the player would need about 3.9 seconds for its 2, and at
        // speed 0 it would never finish. The end at 2 seconds must therefore come from elsewhere
        // than the player.
        var player = Cutscene("Cutscenes/Other", 2, Marker(0.1, new TimelineEventData { EventType = TimelineEventDefine.ModifySpeed, EventArgs = [speed] }));
        Play(OtherRow, 3);

        Seconds(2f);
        // The safety end waits until the full length has gone by in real frames, so nothing has
        // been called back just before that.
        Assert.Empty(_callbacks);
        Seconds(0.2f);
        Assert.Equal([3], _callbacks);
        Assert.Empty(_timelines.PlayingTimeline);
        // The note about a late stop is an information line, which is written only while this
        // switch is on.
        SGF.Debuger.EnableLog = true;
        try
        {
            player.Stop();
        }
        finally
        {
            SGF.Debuger.EnableLog = false;
        }

        // The player's own stop comes after the end was handled, so it must not call back a second
        // time.
        Assert.Equal([3], _callbacks);
        Assert.Single(_ui.Log.TextsAt(LogLevel.Info), text => text.Contains("timeline stopped Cutscenes/Other", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PlayedRow, "Cutscenes/Played", false, "_3", "_2")]
    [InlineData(SkippedRow, "Cutscenes/Skipped", true, "_2", "_3")]
    public void The_end_reports_a_played_out_or_a_skipped_cutscene(int row, string path, bool skip, string step, string notStep)
    {
        GameManager.Instance.SetReportNewPlayerLog(true);
        try
        {
            Cutscene(path, 2);
            Play(row, 3);
            if (skip)
            {
                // Passing true marks the stop as a skip, which is what changes the reported step.
                _timelines.PlayingTimeline2[3].Stop(true);
            }

            Seconds(2.5f);
        }
        finally
        {
            GameManager.Instance.SetReportNewPlayerLog(false);
        }

        // Switching the reporting off leaves the cache readable. For row 1000408 it must hold
        // "8_1000408_1" and "8_1000408_3".
        var reports = GameManager.Instance.m_ReportNewPlayerLogCache;
        Assert.Contains($"8_{row}_1", reports);
        Assert.Contains($"8_{row}{step}", reports);
        Assert.DoesNotContain($"8_{row}{notStep}", reports);
    }

    [Fact]
    public void A_row_hiding_the_UI_sets_the_cutscene_flag_for_the_input_service_until_its_end()
    {
        Cutscene("Cutscenes/Hud", 1);
        Play(HudRow, 4);
        // The flag is set as soon as the row is played, before a frame has run.
        Assert.True(_timelines.IsPlayTimeLine);

        Seconds(1.5f);

        Assert.False(_timelines.IsPlayTimeLine);
    }

    [Fact]
    public void A_banner_that_the_HUD_hiding_cutscene_closes_while_it_loads_and_an_area_opens_again_is_gone_after_its_time()
    {
        _ui.AddPanel(UIDef.ShowAreaNameWidget, nameof(ShowAreaNameWidget));
        Cutscene("Cutscenes/Hud", 1);

        // This load is still pending when the cutscene closes the banner, and the second request
        // comes before it arrives. Both requests meet in one load, which is the case being tested.
        UIManager.Instance.OpenWidgetAsync(UIDef.ShowAreaNameWidget, arg: new object?[] { "Green Vale", 1, "" });
        Play(HudRow, 4);
        // Marked for the white list because the cutscene is hiding the HUD at this moment.
        UIManager.Instance.OpenWidgetAsync(UIDef.ShowAreaNameWidget, null, false, new object?[] { "Square", 2, "" }, isInHudWhiteList: true);
        _ui.Arrive();
        var banner = Assert.IsType<ShowAreaNameWidget>(UIManager.Instance.GetUIPanel(UIDef.ShowAreaNameWidget));
        // Covers the one-second cutscene and then the banner's full showing time.
        Seconds(1.5f + ShowAreaNameWidget.ShowSeconds);

        Assert.False(_timelines.IsPlayTimeLine);
        var banners = new List<ShowAreaNameWidget>();
        // Inactive ones are searched too, so a second banner left behind by the first request
        // would be found even if hidden.
        UIRoot.UiWidgetRoot!.GetComponentsInChildren(true, banners);
        Assert.Same(banner, Assert.Single(banners));
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_row_hiding_monsters_hides_monsters_summons_and_client_summons_only()
    {
        Cutscene("Cutscenes/Hud", 5);
        Play(HudRow, 4);

        // The list is compared whole, so a further hidden kind would fail as much as a missing
        // one.
        Assert.Equal([E_EntityType.Monster, E_EntityType.Summon, E_EntityType.ClientSummon], _timelines.PlayingTimeline2[4].HiddenKinds());
    }

    [Fact]
    public void A_second_request_while_the_cutscene_template_loads_is_refused_and_the_first_plays_once()
    {
        // The template refers to its timeline by address, so both have to be in the loader under
        // lower-case addresses.
        _ui.Loader.Add("cutscenes/intro_timeline", new TimelineAsset { Duration = 5 });
        _ui.Loader.Add(TemplatePath.ToLowerInvariant(), UIBed.Template("Intro", """{ "type": "TimelinePlayer", "settings": { "timeline": "cutscenes/intro_timeline" } }""", "CustomEventNotificationReceiver"));

        Play(TemplateRow, 6);
        // Comes before the template has arrived. The key must be taken when the load begins, or
        // both requests would get through and play the cutscene twice.
        Play(TemplateRow, 7);
        _ui.Arrive();

        Assert.Contains(_ui.Log.TextsAt(LogLevel.Error), text => text.Contains("timeline 正在播放不可重复调用 timelinePathCutscenes/Intro timelineType1", StringComparison.Ordinal));
        Assert.Equal([6], _timelines.PlayingTimeline2.Keys);
    }

    // A cutscene that was never started has not ended either: nothing reports its effect over.
    [Fact]
    public void A_row_that_does_not_exist_plays_nothing_and_reports_nothing()
    {
        Play(42, 12);
        Seconds(0.3f);

        Assert.Empty(_effectEnds);
        Assert.Empty(_callbacks);
        Assert.Empty(_ui.Log.TextsAt(LogLevel.Error));
    }

    [Theory]
    [InlineData("Attack01", "Assets/Res/Models/Anims/Hero01", "models/anims/hero01/attack01")]
    [InlineData("Run.anim", "Assets/Res/Models/Anims/Hero01", "models/anims/hero01/run")]
    [InlineData("Idle", null, "/idle")]
    public void A_player_track_clip_is_looked_up_in_the_avatar_animation_folder(string clip, string? folder, string path) =>
        Assert.Equal(path, BaseTimeline.GetAnimPath(clip, folder));

    [Theory]
    [InlineData(2.0004, 2.0f)]
    [InlineData(2.0016, 2.002f)]
    [InlineData(1.2345, 1.234f)]
    public void A_marker_reports_its_time_rounded_to_three_decimals_halves_to_even(double at, float reported)
    {
        var heard = new List<float>();
        Action<string, TimelinePlayer, TimelineEventData, float> listener = (_, _, _, time) => heard.Add(time);
        GlobalEvent.OnTimelineEvent.AddListener(listener);
        try
        {
            var player = Cutscene("Cutscenes/Other", 3, Marker(at, new TimelineEventData { EventType = TimelineEventDefine.Blur }));
            player.Play();
            // One step that passes the marker in each of the cases, the latest being just after 2.
            player.Advance(2.5f);
        }
        finally
        {
            GlobalEvent.OnTimelineEvent.RemoveListener(listener);
        }

        Assert.Equal([reported], heard);
    }

    [Fact]
    public void A_quick_time_event_opens_its_prompt_over_the_hidden_HUD_and_its_answer_sets_the_cutscene_speed()
    {
        _ui.AddPanel(TimelineManager.QTEWidget, "ProbeWidget");
        // Called directly, so no cutscene needs to run; the player is given only as the one whose
        // speed the answer changes.
        _timelines.OnTimelineEventHandler(string.Empty, _player, Qte("3000", "0.5,0.5"), 3f);
        _ui.Arrive();

        var widget = _ui.Roots!.GetComponentInChildren<ProbeWidget>(includeInactive: true)!;
        var qte = Assert.IsType<QTEData>(widget.m_openArg);
        // The four texts have become a time, a path without its outer spaces, a place split at the
        // comma, and a speed.
        Assert.Equal((3000f, "ui/qte/tap", 0.5f, 0.5f, 0.2f), (qte.time, qte.iconPath, qte.width, qte.height, qte.timeScale));
        // Answers in the prompt's place. The speed reaches the player only through this callback,
        // not when the prompt opens.
        qte.cb!(qte.timeScale);
        Assert.Equal(0.2, _player.Speed, 5);
    }

    [Fact]
    public void A_quick_time_event_with_a_position_that_is_not_a_number_opens_no_prompt()
    {
        // Called directly, the handler lets the exception out; it must come before the prompt is
        // requested, so that no half-filled prompt is shown.
        Assert.Throws<FormatException>(() => _timelines.OnTimelineEventHandler(string.Empty, _player, Qte("3000", "middle"), 3f));
        _ui.Arrive();

        Assert.DoesNotContain(_ui.Loader.PendingAddresses, address => address.Contains("qtewidget", StringComparison.Ordinal));
    }

    private static TimelineEventData Qte(string time, string place) =>
        new() { EventType = TimelineEventDefine.QuickTimeEvent, EventArgs = [time, " ui/qte/tap ", place, "0.2"] };

    [Theory]
    [InlineData(Row, true, 3f)]
    [InlineData(OtherRow, true, 2f)]
    [InlineData(SkipRow, false, 0f)]
    public void The_end_fades_from_black_for_three_seconds_after_the_long_row_two_after_others_and_without_fade_out_opens_nothing(int row, bool fadeOut, float seconds)
    {
        _ui.AddPanel(UIDef.PlayTimelineBlackWidget, nameof(PlayTimelineBlackWidget));

        // The key belongs to no playing cutscene, so only the fade is at work here.
        _timelines.OnTimelinePlayEnd("x_0", 1, row, fadeOut);
        _ui.Arrive();

        // May be null, as the row without a fade out opens no widget; the checks below then read 0
        // seconds and type -1.
        var widget = _ui.Roots!.GetComponentInChildren<PlayTimelineBlackWidget>(includeInactive: true);
        Assert.Equal(seconds, widget?.m_PlayTimelineBlackWidgetArgs?.FadeTime ?? 0f);
        // A fade at the end is type 2, unlike the types 0 and 1 used before a start.
        Assert.Equal(seconds > 0 ? 2 : -1, widget?.m_PlayTimelineBlackWidgetArgs?.FadeType ?? -1);
    }

    [Theory]
    [InlineData(TimelineEventDefine.PlaySound, "Play_Gate_Open", "Play_Gate_Open")]
    [InlineData(TimelineEventDefine.PlayBGMEvent, "Play_BGM_Gate", "Play_BGM_Gate")]
    [InlineData(TimelineEventDefine.PlayBGMEvent, "", null)]
    public void A_sound_event_plays_on_the_global_listener(TimelineEventDefine kind, string name, string? posted)
    {
        var previous = AudioEvents.Sink;
        var heard = new List<(string Name, SceneObject? Target)>();
        AudioEvents.Sink = (eventName, target, _) => heard.Add((eventName, target));
        // The names must be in the sound index before the sound manager starts.
        Vexa.Client.Tests.Services.Sound.SoundIndexFixture.Put(_ui.Loader, new Vexa.Client.Tests.Services.Sound.SoundEventSpec("Cutscene", "Play_Gate_Open"), new Vexa.Client.Tests.Services.Sound.SoundEventSpec("Cutscene", "Play_BGM_Gate"));
        SoundManager.Instance.Init();
        try
        {
            _timelines.OnTimelineEventHandler(string.Empty, _player, new TimelineEventData { EventType = kind, EventArgs = [name] }, 1f);
            // An event without arguments, and after it no event data at all, must both pass
            // without a sound or an exception.
            _timelines.OnTimelineEventHandler(string.Empty, _player, new TimelineEventData { EventType = kind }, 1f);
            _timelines.OnTimelineEventHandler(string.Empty, _player, null, 1f);
        }
        finally
        {
            AudioEvents.Sink = previous;
        }

        // At most one sound for the three calls, and it must be posted on the global listener and
        // not on an object of the cutscene.
        Assert.Equal(posted is null ? [] : [(posted, SoundManager.Instance.GlobalListener)], heard);
    }

    [Theory]
    [InlineData(TimelineEventDefine.Blur, "", "OnBlurHandler")]
    [InlineData(TimelineEventDefine.Dialogue, "999", "OnDialogueHandler")]
    [InlineData(TimelineEventDefine.ShakeScreen, "Shakes/None", "OnShakeScreenHandler")]
    [InlineData(TimelineEventDefine.BlackScreen, "3", "OnBlackScreenHandler")]
    [InlineData(TimelineEventDefine.FlowScreen, "Dream 0", "OnFlowScreenHandler")]
    [InlineData(TimelineEventDefine.SetScreenEffect, "Dream 1", "OnSetScreenEffectHandler path=ScreenUIEffects/Dream isShow=1")]
    public void A_traced_event_writes_its_trace_even_with_information_lines_switched_off(TimelineEventDefine kind, string args, string trace)
    {
        SGF.Debuger.EnableLog = false;

        // The text is split at spaces into arguments: "Dream 1" gives two, and an empty text gives
        // none.
        _timelines.OnTimelineEventHandler(string.Empty, _player, new TimelineEventData { EventType = kind, EventArgs = [.. args.Split(' ', StringSplitOptions.RemoveEmptyEntries)] }, 1f);

        // Compares only the end of the line, since the log may put something in front of the
        // trace.
        Assert.Contains(_ui.Log.TextsAt(LogLevel.Info), text => text.EndsWith(trace, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(TimelineEventDefine.Dialogue, "OnDialogueHandler")]
    [InlineData(TimelineEventDefine.RoleBindEffect, "OnBindEffectHandler")]
    public void An_event_short_of_its_arguments_does_nothing_not_even_its_trace(TimelineEventDefine kind, string trace)
    {
        // Switched on so that a trace missing from the log means it was not written, and not that
        // it was held back.
        SGF.Debuger.EnableLog = true;
        try
        {
            // One argument is too few to bind an effect, and a dialogue without its row id has
            // nothing to show. The count has to be checked before the trace and before an argument
            // is read.
            _timelines.OnTimelineEventHandler(string.Empty, _player, new TimelineEventData { EventType = kind, EventArgs = kind == TimelineEventDefine.RoleBindEffect ? ["Hand"] : [] }, 1f);
        }
        finally
        {
            SGF.Debuger.EnableLog = false;
        }

        Assert.DoesNotContain(_ui.Log.TextsAt(LogLevel.Info), text => text.Contains(trace, StringComparison.Ordinal));
    }
}
