/*
 * Runs the start-up flow of GameUpdate headlessly, from CheckUpdate with a loading view until
 * isLoadingState drops. The constructor registers the first game scene with the test bed's loader
 * and prepares the UI manager; a test then adds its own labelled texts, attaches the flow to a new
 * scene object and runs frames, completing pending loads by hand. Results are read from the
 * recorded progress steps, the loader's load counts, the active scene and the step ids sent to a
 * recording SDK. Allowed hosts, the login address and the UI manager are static state, so set-up
 * and Dispose clear what the tests change there.
 */
using Frame;
using Vexa.Client.App;
using Vexa.Client.Tests.App.Root;
using Vexa.Engine;
using VexaProject.Module;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.App.Launch;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which these tests need
/// because they write process-wide state.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class GameUpdateFlowTests : IDisposable
{
    private readonly BootBed _bed = new();

    public GameUpdateFlowTests()
    {
        // Starts from an empty host list, so that an allowed address in a test can only come from
        // the flow under test.
        RemoteHosts.Clear();
        // The first game scene of the content, which carries the application root.
        const string initScene = "scenes/init/root";
        // Loads the real template synchronously and registers it under the address the flow will
        // request. Without this entry the bed's loader would have no content scene to hand out.
        _bed.Loader.Add(initScene, new ContentAssetLoader(ContentFolder.Path).Load(initScene, AssetKind.Template).WaitForCompletion()!);
        UIManager.Instance.Init("UI/");
    }

    /// <summary>
    /// Looked up on each use, and valid only after the constructor has run Init on the UI manager.
    /// </summary>
    private LoadingView View => UIManager.Instance.GetLoadingView()!;

    public void Dispose()
    {
        LoginAddress.EmbeddedServiceAddress = null;
        RemoteHosts.Clear();
        _bed.Dispose();
    }

    /// <summary>
    /// Follows a complete start-up with four labelled texts and checks progress, caching, scene
    /// change and host list together, since all of them result from the same single run.
    /// </summary>
    [Fact]
    public void The_flow_moves_the_bar_through_its_stages_allows_the_configured_hosts_and_starts_the_root()
    {
        foreach (var (address, label) in new[] { ("config/a", "config"), ("config/b", "config"), ("luascripts/c.lua", "lua") })
        {
            _bed.Loader.Add(address, new TextAsset(address, "text"), label);
        }

        // A location named the way the asset addressing names it locates the same text as the cache asks for it.
        _bed.Loader.Add("config/d", new TextAsset("config/d", "text"));
        // Registered under a long, mixed-case location while the unlabelled entry above holds the
        // short key. The load count of 1 on "config/d" below shows that the flow turned the
        // location into that key.
        _bed.Loader.Add("Assets/Res/Config/D.json", new TextAsset("config/d", "text"), "config");

        // The configured loopback address stands for the login service the program started on a port of its own.
        LoginAddress.EmbeddedServiceAddress = "http://127.0.0.1:5123/";
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        // Only starts the flow: the loading state is still true right after the call, and the work
        // proceeds while frames run.
        flow.CheckUpdate(View);
        Assert.True(flow.isLoadingState);
        // Completes pending loads on every pass rather than once, because finishing one stage can
        // make the flow request the next.
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return !flow.isLoadingState;
        });

        Assert.False(flow.update);
        var steps = flow.ProgressSteps;
        Assert.Equal([0.2f, 0.3f, 0.8f], steps.Take(3));
        Assert.Equal([0.9f, 1.0f], steps.TakeLast(2).Select(value => MathF.Round(value, 3)));
        // Drops the three opening and two closing steps, leaving one per text. The texts share the
        // stretch from 0.8 to 0.9, so four of them advance it by 0.1 / 4 = 0.025 each: 0.825,
        // 0.85, 0.875, 0.9.
        var texts = steps.Skip(3).SkipLast(2).Select(value => MathF.Round(value, 3));
        Assert.Equal([0.825f, 0.85f, 0.875f, 0.9f], texts);
        Assert.Equal(1, _bed.Loader.LoadCount("config/d")); // the location's key, without root and extension
        // Three locations labelled "config" plus one labelled "lua" make four. The unlabelled
        // "config/d" entry is not counted.
        Assert.Equal((4, 4), (flow.CSConfigIndex, flow.CSConfigCount));
        Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Live!.CurrentSceneType);
        Assert.Equal("Init", Scenes.ActiveSceneName);
        Assert.True(flow.SceneObject.IsDestroyed); // the first game scene replaced the first scene
        // The path may differ from the configured address, but the port may not: the same loopback
        // host on port 22 is refused in the next assertion.
        Assert.True(RemoteHosts.IsAllowed(new Uri("http://127.0.0.1:5123/notice")));
        Assert.False(RemoteHosts.IsAllowed(new Uri("http://127.0.0.1:22/")));
        Assert.False(RemoteHosts.IsAllowed(new Uri("http://elsewhere.example/")));
    }

    /// <summary>
    /// Separates what the flow waits for (configuration and skill texts) from what it merely
    /// requests (UI assets, materials, shader variants), which needs a second wait after loading
    /// has ended.
    /// </summary>
    [Fact]
    public void The_flow_asks_for_the_world_page_assets_and_skill_texts_skips_the_tutorial_flags_and_warms_the_shaders()
    {
        _bed.Loader.Add("config/a", new TextAsset("config/a", "text"), "config");
        _bed.Loader.Add("config/tutorialflagconfig", new TextAsset("config/tutorialflagconfig", "text"), "config");
        _bed.Loader.Add("config/skill/fire", new TextAsset("config/skill/fire", "text"), "skillconfig");
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(View);
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return !flow.isLoadingState;
        });

        // Nobody waits for these: the resource service issues them from its queues over the next frames.
        var preloads = GameUpdate.PreloadedUiAssets.Concat(GameUpdate.PreloadedMaterials)
            .Append(Vexa.Client.Resources.ShaderVariantLoading.Address)
            .Select(path => path.ToLowerInvariant())
            .ToList();
        // Keeps completing loads while waiting, so that the queues can move on to the addresses
        // that are still to be requested.
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return preloads.All(path => _bed.Loader.LoadCount(path) > 0);
        });
        // Repeats the wait's condition per address so that a failure names the missing one.
        Assert.All(preloads, path => Assert.True(_bed.Loader.LoadCount(path) > 0, path + " was not asked for"));

        Assert.Equal(1, _bed.Loader.LoadCount("config/a"));
        // Carries the "config" label like "config/a", yet is never loaded; the flow leaves it out
        // by its address.
        Assert.Equal(0, _bed.Loader.LoadCount("config/tutorialflagconfig"));
        Assert.Equal(1, _bed.Loader.LoadCount("config/skill/fire"));
        // Two steps for three registered texts: the skipped flags are also left out of the
        // divisor, so each remaining text is worth 0.1 / 2 = 0.05.
        Assert.Equal([0.85f, 0.9f], flow.ProgressSteps.Skip(3).SkipLast(2).Select(value => MathF.Round(value, 3)));
    }

    /// <summary>
    /// The edge case of an empty list after filtering: with the flags skipped no text is left to
    /// complete, and the flow must still finish.
    /// </summary>
    [Fact]
    public void A_configuration_set_of_only_the_tutorial_flags_still_reaches_the_root()
    {
        _bed.Loader.Add("config/tutorialflagconfig", new TextAsset("config/tutorialflagconfig", "text"), "config");
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(View);
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return !flow.isLoadingState;
        });

        Assert.Equal(0, _bed.Loader.LoadCount("config/tutorialflagconfig"));
        Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Live!.CurrentSceneType);
    }

    /// <summary>
    /// With texts false the loader is never completed, so loading hangs and the four late step ids
    /// appear in order. With texts true loading ends first, and the same 21 seconds then produce
    /// none of them.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "22", "24", "26", "28" })]
    [InlineData(true, new string[0])]
    public void A_start_up_still_loading_is_reported_at_5_10_15_and_20_seconds_and_a_quick_one_never(bool texts, string[] late)
    {
        using var sdk = new RecordingSdk();
        _bed.Loader.Add("config/a", new TextAsset("config/a", "text"), "config");
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(View);
        if (texts)
        {
            _bed.Host.RunUntil(() =>
            {
                _bed.Loader.CompleteAll();
                return !flow.isLoadingState;
            });
        }

        // 210 frames of 0.1 s give 21 s, one second past the last report at 20 s.
        _bed.Host.RunFrames(21 * 10, 0.1f);

        var steps = sdk.Calls.Where(call => call is ("analytics", "track", _))
            .Select(call => call.Parameters.GetProperty("extra").GetProperty("stepId").GetString()!);
        // Other step ids are filtered out, so only the presence and order of the four late reports
        // matter.
        Assert.Equal(late, steps.Where(step => step is "22" or "24" or "26" or "28"));
        Assert.Equal(!texts, flow.isLoadingState);
    }

    [Fact]
    public void A_build_that_wishes_a_remote_update_still_runs_the_flow_without_one()
    {
        // The switch sits on the shared GameApp instance, so it is reset in the finally block even
        // when an assertion fails.
        try
        {
            GameApp.Instance.IsUseUpdate = true;
            var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

            flow.CheckUpdate(View);
            _bed.Host.RunUntil(() =>
            {
                _bed.Loader.CompleteAll();
                return !flow.isLoadingState;
            });

            // The overload without a view answers true here, while the flow's update flag remains
            // false.
            Assert.True(flow.CheckUpdate());
            Assert.False(flow.update);
            Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Live!.CurrentSceneType);
        }
        finally
        {
            GameApp.Reset();
        }
    }

    /// <summary>
    /// Holds the template load open to prove the order: the reports stop at 105 while it is pending
    /// and go on to 106 and 107 only once it completes.
    /// </summary>
    [Fact]
    public void The_global_module_object_comes_from_its_template_before_the_resource_service_starts()
    {
        using var sdk = new RecordingSdk();
        string template = GameUpdate.GlobalModuleTemplate.ToLowerInvariant();
        // Registered in lower case, the form in which the flow's request shows up among the
        // pending addresses.
        _bed.Loader.Add(template, new ContentAssetLoader(ContentFolder.Path).Load(template, AssetKind.Template).WaitForCompletion()!);
        _bed.Loader.Add("config/a", new TextAsset("config/a", "text"), "config");
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(View);
        Assert.Contains(template, _bed.Loader.PendingAddresses);
        Assert.Equal(["20", "30", "40", "105"], Steps(sdk));

        // Completes this one address and runs no frame, so steps 106 and 107 must follow directly
        // from the completion.
        _bed.Loader.Complete(template);
        Assert.Equal(["20", "30", "40", "105", "106", "107"], Steps(sdk).Take(6));
        // Single also fails on a second object named "Modules", so the template must have been
        // instantiated exactly once.
        var made = SceneObject.FindComponents<Vexa.Client.Resources.GlobalModules>().Single(modules => modules.SceneObject.Name == "Modules");
        Assert.Same(made.Transform.Find("ModuleRoot"), made.ModuleRoot);
        Assert.Equal("GlobalListener", made.GlobalListener!.SceneObject.Tag);
        Assert.NotNull(made.GlobalListener.SceneObject.GetComponent<AudioListener>());
    }

    /// <summary>
    /// Nothing completes the loads, a situation that otherwise yields the late reports. Destroying
    /// the flow's object must therefore be what stops them.
    /// </summary>
    [Fact]
    public void The_loading_reports_end_with_the_first_scene()
    {
        using var sdk = new RecordingSdk();
        _bed.Loader.Add("config/a", new TextAsset("config/a", "text"), "config");
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(View);
        SceneObject.Destroy(flow.SceneObject);
        _bed.Host.RunFrames(21 * 10, 0.1f);

        Assert.DoesNotContain(Steps(sdk), step => step is "22" or "24" or "26" or "28");
    }

    /// <summary>
    /// Waits for step 115 instead of the loading flag, because without a view that flag stays true
    /// and the wait would not end on it.
    /// </summary>
    [Fact]
    public void Without_a_loading_view_the_first_game_scene_still_loads_but_the_start_up_stays_loading()
    {
        using var sdk = new RecordingSdk();
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(null);
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return Steps(sdk).Contains("115");
        });

        Assert.Equal("Init", Scenes.ActiveSceneName);
        Assert.True(flow.isLoadingState);
    }

    /// <summary>
    /// Lists the step ids of the tracked analytics calls in the order they were made, ignoring
    /// other SDK calls.
    /// </summary>
    private static List<string> Steps(RecordingSdk sdk) =>
        sdk.Calls.Where(call => call is ("analytics", "track", _))
            .Select(call => call.Parameters.GetProperty("extra").GetProperty("stepId").GetString()!).ToList();
}
