/*
 * Tests scene components that act after a delay, when a zone is entered or left, or when a clip
 * ends, along with the effect list and the speed clip of a cutscene. For zone events, activating
 * the ClientSceneManager's object enters and deactivating it exits. Time passes only as a test
 * steps the host, the Lua timers or the timeline player, so the frames just before and after a
 * deadline can be checked. Hooks, folders and the time scale are static, so each test that changes
 * them has them put back.
 */
using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class SceneTimingComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The hooks are static; leaving a test's lambdas there would keep adding listeners to its
        // list.
        SceneEventHooks.SubscribeVirtualKeys = _ => { };
        SceneEventHooks.UnsubscribeVirtualKeys = _ => { };
        _host.Dispose();
    }

    /// <summary>
    /// Gives an inactive zone with one event registered. The event sits on an active object of its
    /// own, outside the zone's hierarchy, so a test can choose whether to parent it and when to
    /// enter the zone.
    /// </summary>
    private static (ClientSceneManager Manager, T Event) ManagerWith<T>() where T : ClientSceneEvent, new()
    {
        var root = new SceneObject("Zone");
        root.SetActive(false);
        var manager = root.AddComponent<ClientSceneManager>();
        var target = new SceneObject("Banner").AddComponent<T>();
        manager.Events.Add(target);
        return (manager, target);
    }

    [Fact]
    public void A_delayed_hide_under_its_zone_hides_after_its_delay_and_shows_again_on_exit()
    {
        var (manager, hide) = ManagerWith<DelayHide>();
        // Under the inactive zone the object is not active in the hierarchy, so its delay begins
        // only when the zone is switched on.
        hide.Transform.SetParent(manager.Transform);
        hide.DelayTime = 3f;

        manager.SceneObject.SetActive(true);
        // 29 frames make 2.9 s, just short of the delay of 3 s; two more make 3.1 s. Staying clear
        // of exactly 3 s avoids depending on how the float sum rounds.
        _host.RunFrames(29, 0.1f);
        Assert.True(hide.SceneObject.ActiveSelf);
        _host.RunFrames(2, 0.1f);
        Assert.False(hide.SceneObject.ActiveSelf);

        manager.SceneObject.SetActive(false);
        Assert.True(hide.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_hide_whose_object_is_on_before_its_zone_hides_on_its_first_frame()
    {
        // The zone is never switched on here. The event's own object is already active, and its
        // first frame is enough to hide it.
        var (_, hide) = ManagerWith<DelayHide>();

        _host.Step(0.1f);

        Assert.False(hide.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_delayed_destroy_takes_its_object_away_once_its_delay_has_run_out()
    {
        var doomed = new SceneObject("Spark");
        doomed.AddComponent<DelayDestroy>().DelayTime = 1f;

        _host.RunFrames(9, 0.1f);
        // The state after 0.9 s is kept in a variable because the next frames, up to 1.1 s,
        // destroy the object.
        var standing = !doomed.IsDestroyed;
        _host.RunFrames(2, 0.1f);

        Assert.True(standing);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void Any_virtual_key_hides_the_object_and_the_exit_stops_listening_and_shows_it()
    {
        var listeners = new List<Action<int, float>>();
        // The list takes the place of the input source, so the test can see who listens and can
        // send a key itself.
        SceneEventHooks.SubscribeVirtualKeys = listeners.Add;
        SceneEventHooks.UnsubscribeVirtualKeys = l => listeners.Remove(l);
        var (manager, hide) = ManagerWith<HideObjectOnInput>();

        manager.SceneObject.SetActive(true);
        // List.ForEach throws when the list changes during the loop, so a listener may hide its
        // object but must not unsubscribe in the call. Unsubscribing happens when the zone is
        // left.
        listeners.ForEach(l => l(7, 0.5f));
        Assert.False(hide.SceneObject.ActiveSelf);
        manager.SceneObject.SetActive(false);

        Assert.Empty(listeners);
        Assert.True(hide.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_camera_height_event_sets_the_height_and_restores_the_camera_distance()
    {
        var heights = new List<float>();
        Action<float> listener = heights.Add;
        GlobalEvent.OnModifyCameraHeight.AddListener(listener);
        // The distance of 12 differs from the event's height of 6, so the second recorded value
        // can only come from this lookup at the exit.
        SceneEventHooks.PlayerCameraDistance = () => 12f;
        try
        {
            var (manager, modify) = ManagerWith<ModifyCameraHeight>();
            modify.Height = 6f;
            manager.SceneObject.SetActive(true);
            manager.SceneObject.SetActive(false);
        }
        finally
        {
            GlobalEvent.OnModifyCameraHeight.RemoveListener(listener);
            SceneEventHooks.PlayerCameraDistance = () => 10f;
        }

        Assert.Equal([6f, 12f], heights);
    }

    [Fact]
    public void A_fire_delay_shows_its_object_from_half_a_second_to_two_and_a_half_after_play()
    {
        var timers = LuaManager.Instance.Timers;
        timers.Start();
        // Other timers may already exist, so the count is compared with this start value to show
        // that FireDelay leaves none behind.
        int before = timers.Count;
        var fire = new SceneObject("Fire").AddComponent<FireDelay>();
        fire.Delay = 0.5f;
        fire.Duration = 2f;
        // The object is off when Play is called, so the delay has to run on the Lua timers and not
        // on the object's own frames.
        fire.SceneObject.SetActive(false);
        fire.Play();

        var shown = new List<int>();
        for (int ms = 100; ms <= 3000; ms += 100)
        {
            timers.Advance(0.1f);
            if (fire.SceneObject.ActiveSelf)
            {
                shown.Add(ms);
            }
        }

        Assert.Equal(500, shown[0]);
        // The object goes off at 0.5 + 2 = 2.5 s. The sample at 2500 ms already sees it off, which
        // makes 2400 the last one shown.
        Assert.Equal(2400, shown[^1]);
        Assert.Equal(before, timers.Count);
    }

    [Fact]
    public void Playing_a_clip_adds_its_end_event_once_and_calls_the_action_once_at_its_end()
    {
        var anim = new SceneObject("Chest");
        var clip = new AnimationClip { Name = "open", Length = 0.5f };
        anim.AddComponent<ClipAnimation>().Clips.Add(clip);
        var events = anim.AddComponent<VexaAnimEvent>();
        int ended = 0;

        events.Play("open", () => ended++);
        _host.RunFrames(8, 0.1f);
        // The action was used up when the clip ended, so a further end event must not call it
        // again.
        events.OnAnimPlayEndEvent();
        events.Play("open", () => ended++);
        _host.RunFrames(8, 0.1f);

        // One call for each of the two plays. The clip still holds a single end event, because the
        // second Play finds the first one's and adds no other.
        Assert.Equal(2, ended);
        Assert.Single(clip.Events, e => e.Name == VexaAnimEvent.EndEventName);
    }

    [Fact]
    public void A_clip_played_again_before_its_end_calls_only_the_new_action_and_only_at_the_new_end()
    {
        var anim = new SceneObject("Chest");
        anim.AddComponent<ClipAnimation>().Clips.Add(new AnimationClip { Name = "open", Length = 1f });
        var events = anim.AddComponent<VexaAnimEvent>();
        var ended = new List<string>();

        events.Play("open", () => ended.Add("first"));
        _host.RunFrames(5, 0.1f);
        events.Play("open", () => ended.Add("second"));
        // Now 1.2 s have passed since the first play but only 0.7 s since the second. An end timed
        // from the first play would show up here.
        _host.RunFrames(7, 0.1f);
        // A copy is needed, since the same list goes on filling in the frames below.
        var beforeItsEnd = ended.ToList();
        _host.RunFrames(5, 0.1f);

        Assert.Empty(beforeItsEnd);
        Assert.Equal(["second"], ended);
    }

    [Fact]
    public void A_name_without_a_clip_ends_at_the_next_scheduled_call()
    {
        // The object has no ClipAnimation at all. The action is still called, a little later, so
        // callers waiting for the end do not hang.
        var events = new SceneObject("Chest").AddComponent<VexaAnimEvent>();
        bool ended = false;

        events.Play("missing", () => ended = true);
        _host.RunFrames(2, 0.1f);

        Assert.True(ended);
    }

    [Fact]
    public void The_effect_list_of_the_built_in_resources_loads_once()
    {
        // Drops the cached list first, so that the next read really loads it.
        Singletons.ForgetEffectAssets();

        var list = EffectAssetsConfig.Instance;

        Assert.NotNull(list);
        Assert.Contains("Effects/Skill/WarningRing/WarningRing_Sector", list.effects);
        Assert.Same(list, EffectAssetsConfig.Instance);
    }

    [Fact]
    public void An_unreadable_effect_list_is_reported_as_a_failed_load_and_tried_again()
    {
        string previous = BuiltInResources.Folder;
        var folder = Directory.CreateTempSubdirectory("fx-list");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "TestAddress", "FxAssets"));
            File.WriteAllText(Path.Combine(folder.FullName, "TestAddress", "FxAssets", "FxAssets.json"), "{ not json");
            BuiltInResources.Folder = folder.FullName;
            // A list cached by an earlier test would hide the broken file, so it is forgotten
            // after the folder has been redirected.
            Singletons.ForgetEffectAssets();
            using var log = new LogCapture();

            // Read twice on purpose: a failed load is not cached, so each read tries again and
            // logs one error, two in all.
            Assert.Null(EffectAssetsConfig.Instance);
            Assert.Null(EffectAssetsConfig.Instance);

            Assert.Equal(2, log.Lines.Count);
            Assert.All(log.Lines, line => Assert.True(line.Level == LogLevel.Error && line.Text.EndsWith("fxasssets 资源加载失败", StringComparison.Ordinal), line.Text));
        }
        finally
        {
            // The folder is set back before the cache is dropped, so the next reader loads the
            // real list and not from the folder about to be deleted.
            BuiltInResources.Folder = previous;
            Singletons.ForgetEffectAssets();
            folder.Delete(recursive: true);
        }
    }

    // A cutscene file carries the speed clip with its curve; playing the cutscene bends its speed along the curve over
    // the clip's real seconds, and the clip's end puts the speed back.
    [Fact]
    public void A_speed_clip_of_a_cutscene_file_bends_the_cutscene_speed_along_its_curve_and_its_end_puts_it_back()
    {
        // The file names its clip by the kind SpeedPlayableAsset, so the kinds have to be
        // registered before it is loaded.
        TimelineManager.RegisterClipKinds();
        var folder = Directory.CreateTempSubdirectory("speed-clip");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "slowdown.timeline"), """
                { "duration": 10, "tracks": [ { "name": "Speed", "kind": "Bend", "clips": [
                  { "name": "slow", "start": 0, "duration": 4, "kind": "SpeedPlayableAsset", "settings": { "curve": [[0, 1], [1, 0.5]] } } ] } ] }
                """);
            var cutscene = new SceneObject("Cutscene").AddComponent<TimelinePlayer>();
            cutscene.PlayableAsset = (TimelineAsset)new ContentAssetLoader(folder.FullName).Load("slowdown", AssetKind.Any).WaitForCompletion()!;
            cutscene.Play();

            cutscene.Advance(0.1f);
            // Two seconds have now been played, half of the clip's four. The curve falls from 1 to
            // 0.5, so halfway it gives 0.75.
            cutscene.Advance(1.9f);
            var bent = cutscene.Speed;
            // Loops on the cutscene's own time to get past the clip's end at 4 s, since a fixed
            // number of advances may fall short while the speed is lowered.
            while (cutscene.Time < 4.5)
            {
                cutscene.Advance(0.25f);
            }

            Assert.Equal(0.75, bent, 3);
            Assert.Equal(1, cutscene.Speed);
        }
        finally
        {
            folder.Delete(true);
        }
    }

    // The clip plays in real time: at a quarter of game speed the clip has ended, and so has the play, by its end event.
    [Fact]
    public void A_clip_ends_by_its_end_event_when_it_stops_even_while_game_time_runs_slow()
    {
        var anim = new SceneObject("Chest");
        anim.AddComponent<ClipAnimation>().Clips.Add(new AnimationClip { Name = "open", Length = 0.5f });
        var events = anim.AddComponent<VexaAnimEvent>();
        int ended = 0;
        float scale = GameTime.TimeScale;
        GameTime.TimeScale = 0.25f;
        try
        {
            events.Play("open", () => ended++);
            // Seven frames are 0.7 s of real time but only 0.175 s of game time at this scale. The
            // clip lasts 0.5 s, so it can only have ended if it runs on real time.
            _host.RunFrames(7, 0.1f);
        }
        finally
        {
            // The scale is static and would slow down later tests, so it is restored even when the
            // play throws.
            GameTime.TimeScale = scale;
        }

        Assert.False(anim.GetComponent<AnimPlayer>()!.Current!.IsPlaying);
        Assert.Equal(1, ended);
        Assert.True(events.IsInvoked);
    }
}
