/*
 * Drives VexaScenesManager on a headless host whose time moves when a test calls Advance, so that
 * waits, fades and locks can be checked at chosen moments. A plain load locks the network
 * messages, waits 0.2 seconds under its cover, loads the scene and then lifts the cover.
 * SetPreLoadScene starts a scene early, and a later LoadScene of the same name joins it. A
 * preloader can hold the end of a load open until its completion callback runs. Further tests
 * cover the inner world and the resource caches.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.World.Module;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. These tests need that, because they
/// change singletons, the static asset loader and the network lock.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaScenesManagerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly List<string> _announced = [];
    /// <summary>
    /// Kept in a field because removing the listener takes the same delegate that was added.
    /// </summary>
    private readonly Action<string, bool> _onLoaded;

    public VexaScenesManagerTests()
    {
        // The network manager is not recreated between tests, so its lock is cleared here and
        // again in Dispose.
        NetworkManager.Instance.LockMessage(false);
        Singletons.Forget<VexaScenesManager>();
        _onLoaded = (scene, _) => _announced.Add(scene);
        GlobalEvent.onSceneLoaded.AddListener(_onLoaded);
    }

    private static VexaScenesManager Service => VexaScenesManager.Instance;

    /// <summary>The UI root with its loading view, kept across the loads, as the game's scenes hold it.</summary>
    private static Vexa.Client.App.LoadingView LoadingView()
    {
        // Dropped before the tree is built, so the UI does not meet a game manager left by an
        // earlier test.
        Singletons.Forget<GameManager>();
        var root = Vexa.Client.Tests.UI.Framework.UIRootTree.Build();
        return root.Transform.Find("LoadingView")!.SceneObject.GetComponent<Vexa.Client.App.LoadingView>()!;
    }

    public void Dispose()
    {
        GlobalEvent.onSceneLoaded.RemoveListener(_onLoaded);
        NetworkManager.Instance.LockMessage(false);
        Singletons.Forget<VexaScenesManager>();
        Singletons.Forget<GameManager>();
        _host.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_message_lock_is_set_at_load_start_and_cleared_once_the_scene_is_in_or_a_second_after_a_failed_load(bool fails)
    {
        if (fails)
        {
            // The exception takes the place of a scene that cannot load. It is thrown when the
            // loader is called after the wait, not from LoadScene itself.
            Service.Loader = _ => throw new InvalidOperationException("no scene");
        }

        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        Assert.True(NetworkManager.Instance.IsMessageLock);

        // At 0.5 seconds a good load is 0.3 seconds past its wait and has released the lock. A
        // failed one holds it for a second after the failure, to about 1.2, so the next check at
        // 1.7 finds it open.
        _host.Advance(0.5f);
        Assert.Equal(fails, NetworkManager.Instance.IsMessageLock);
        Assert.Equal(fails ? "" : "Map_Town", Scenes.ActiveSceneName);

        _host.Advance(1.2f);
        Assert.False(NetworkManager.Instance.IsMessageLock);
    }

    [Theory]
    [InlineData(SpaceType.SpaceDefault, true)]
    [InlineData(SpaceType.SpaceScene, false)]
    public void A_load_after_a_login_fades_to_black_only_for_the_default_space_and_uses_the_mark_up(SpaceType space, bool black)
    {
        var loading = LoadingView();
        // Marks the load as the one that follows a login. The load uses the mark up, so a later
        // load is treated as a plain one.
        Service.CreateRoleLoadMap = true;

        Service.LoadScene("MainTown", space);
        // Read right after the call, because the black has been lifted again by the time the clock
        // has moved 2.5 seconds.
        var blackWhileLoading = loading.IsToBlack;
        _host.Advance(2.5f);

        Assert.Equal(black, blackWhileLoading);
        Assert.False(loading.IsToBlack);
        Assert.False(Service.CreateRoleLoadMap);
        Assert.False(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_plain_load_waits_a_fifth_of_a_second_under_its_cover_before_the_scene_loads()
    {
        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        // The two readings are at 0.15 and 0.25 seconds, on either side of the 0.2 second wait.
        _host.Advance(0.15f);
        var early = Scenes.ActiveSceneName;
        _host.Advance(0.1f);

        Assert.Equal(("", "Map_Town"), (early, Scenes.ActiveSceneName));
    }

    [Theory]
    [InlineData(LoadSceneType.PreLoadFadeWhite, false, true, "播放闪白  结束")]
    [InlineData(LoadSceneType.PreLoadFadeBlack, true, false, "播放闪黑  结束")]
    [InlineData(LoadSceneType.PreLoadPV, true, false, null)]
    public void A_preload_covers_the_switch_with_its_fade_and_lifts_it_when_the_scene_is_in(LoadSceneType type, bool black, bool white, string? warning)
    {
        var loading = LoadingView();

        Service.SetPreLoadScene("Map_Town", type);
        // The cover is up as soon as the call returns, before any host time passes. The PV preload
        // uses the black one, like the black fade.
        var covered = (loading.IsToBlack, loading.IsToWhite);
        _host.Advance(2.5f);

        Assert.Equal((black, white), covered);
        Assert.Equal((false, false), (loading.IsToBlack, loading.IsToWhite));
        Assert.Equal(warning is not null, _log.Lines.Any(line => warning is not null && line.Text.Contains(warning, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_plain_load_shows_the_loading_screen_until_a_second_after_the_scene_is_in()
    {
        var loading = LoadingView();

        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        // The scene is in at about 0.2 seconds and the screen stays a second longer, to about 1.2.
        // At 0.5 it is still up, and at 3.0 it is gone.
        _host.Advance(0.5f);
        var shownDuringLoad = loading.SceneObject.ActiveSelf;
        _host.Advance(2.5f);

        Assert.True(shownDuringLoad);
        Assert.False(loading.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preloading_load_ends_only_when_the_preloading_completes(bool preloads)
    {
        var loading = LoadingView();
        var preloader = new HeldPreloader(preloads);
        Service.Preloader = preloader;

        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        // Three seconds is well past the 1.2 or so at which a plain load has closed its screen, so
        // a screen still showing is held by the preloader.
        _host.Advance(3f);
        var shownBeforeCompletion = loading.SceneObject.ActiveSelf;
        // Null when the preloader declined: CanPreLoad was asked once, Loading was not called, and
        // the load ended by itself.
        preloader.Complete?.Invoke();
        _host.Advance(3f);

        Assert.Equal(1, preloader.Asked);
        Assert.Equal(preloads, preloader.Complete is not null);
        // Nothing shows how far the preloading got: the load hands it no progress callback.
        Assert.Null(preloader.Progress);
        Assert.Equal(preloads, shownBeforeCompletion);
        Assert.False(loading.SceneObject.ActiveSelf);
        Assert.False(NetworkManager.Instance.IsMessageLock);
    }

    /// <summary>A preloader that answers as told and holds its callbacks until the test runs them.</summary>
    [Fact]
    public void A_map_load_raises_the_quality_asks_the_preloader_under_the_cover_and_preloads_once_the_scene_is_in()
    {
        LoadingView();
        var moments = new List<string>();
        // The quality hook is static, so the finally block clears it even when an assertion fails.
        Vexa.Client.App.LoadingView.Quality = new MomentQuality(moments);
        try
        {
            var preloader = new MomentPreloader(moments);
            Service.Preloader = preloader;

            Service.LoadScene("Map_Town", SpaceType.SpaceScene);
            _host.Advance(3f);
            preloader.Complete?.Invoke();
            _host.Advance(3f);

            // The preloader is asked while no scene is active and the messages are locked, and
            // starts its work once Map_Town is in. Quality is raised before both and restored
            // after them.
            Assert.Equal(["raise", "asked in '' locked", "preloads in 'Map_Town'", "restore"], moments);
        }
        finally
        {
            Vexa.Client.App.LoadingView.Quality = null;
        }
    }

    /// <summary>
    /// Writes to the same list as MomentPreloader, so quality changes and preloader calls can be
    /// compared as one sequence.
    /// </summary>
    private sealed class MomentQuality(List<string> moments) : Vexa.Client.App.ILoadingQuality
    {
        public void LoadingQualitySetting() => moments.Add("raise");

        public void RefQualitySetting() => moments.Add("restore");
    }

    private sealed class MomentPreloader(List<string> moments) : ISceneLoadPreloader
    {
        public Action? Complete { get; private set; }

        public bool CanPreLoad()
        {
            // The scene name and the lock are read at the time of the call, which makes the entry
            // show when in the load the question came.
            moments.Add("asked in '" + Scenes.ActiveSceneName + "'" + (NetworkManager.Instance.IsMessageLock ? " locked" : ""));
            return true;
        }

        public void Loading(Action<string, float>? progress, Action? complete)
        {
            moments.Add("preloads in '" + Scenes.ActiveSceneName + "'");
            Complete = complete;
        }
    }

    /// <summary>
    /// Answers CanPreLoad with the given value and stores the callbacks without running them. A
    /// load that accepts preloading therefore stays open until the test invokes Complete.
    /// </summary>
    private sealed class HeldPreloader(bool preloads) : ISceneLoadPreloader
    {
        public int Asked { get; private set; }

        public Action<string, float>? Progress { get; private set; }

        public Action? Complete { get; private set; }

        public bool CanPreLoad()
        {
            Asked++;
            return preloads;
        }

        public void Loading(Action<string, float>? progress, Action? complete)
        {
            Progress = progress;
            Complete = complete;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_preload_and_the_load_of_its_scene_announce_it_once_in_either_order(bool preloadFinishesFirst)
    {
        Service.SetPreLoadScene("Map_Town", LoadSceneType.PreLoadFadeWhite);
        if (preloadFinishesFirst)
        {
            // A tenth of a second is enough for the preload to finish, so this load joins a scene
            // that is already in. In the other branch the load is requested while the preload is
            // still under way.
            _host.Advance(0.1f);
            Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        }
        else
        {
            Service.LoadScene("Map_Town", SpaceType.SpaceScene);
            _host.Advance(0.1f);
        }

        _host.Advance(1.5f);

        // Both calls concern the same scene, so listeners must hear of it once. Two announcements
        // would make them set up the scene twice.
        Assert.Equal(["Map_Town"], _announced);
        Assert.Equal(LoadSceneType.Default, Service.loadSceneType);
        Assert.False(NetworkManager.Instance.IsMessageLock);
    }

    [Fact]
    public void A_load_that_preloads_the_roles_ends_when_the_preloading_completes_releasing_the_lock_with_its_own_warning_alone()
    {
        // A preload of another scene stays recorded until the load that runs its end is done.
        Service.SetPreLoadScene("Map_Other", LoadSceneType.PreLoadPV);
        _host.Advance(0.1f);
        var preloader = new HeldPreloader(true);
        Service.Preloader = preloader;
        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        _host.Advance(2f);
        // The scene came in long ago, but the preloader has not reported back, so the lock is
        // still on and the other preload's name is still recorded.
        Assert.True(NetworkManager.Instance.IsMessageLock);
        Assert.Equal("Map_Other", Service.preLoadMapName);

        preloader.Complete!.Invoke();
        // No host time passes between the callback and this check, so the release happens inside
        // the callback and not after a delay.
        Assert.False(NetworkManager.Instance.IsMessageLock);
        Assert.Equal("", Service.preLoadMapName);
        // Leaves time for a delayed second release. One would log another line with the release
        // mark, and the Single below would fail.
        _host.Advance(1.5f);

        Assert.False(NetworkManager.Instance.IsMessageLock);
        Assert.Single(_log.Lines, line => line.Text.Contains("【解开】", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, line => line.Text.Contains("初始登录 切地图 锁住消息 首次加载主角资源 -----------------------【解开】", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_that_joins_a_finished_preload_with_roles_to_preload_ends_when_the_preloading_completes()
    {
        Service.SetPreLoadScene("Map_Town", LoadSceneType.PreLoadFadeWhite);
        _host.Advance(0.1f);
        var preloader = new HeldPreloader(true);
        Service.Preloader = preloader;

        // The scene is already in from the preload, so what remains of this load is the preloading
        // of the roles.
        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        _host.Advance(2f);
        var lockedWhilePreloading = NetworkManager.Instance.IsMessageLock;
        var announcedWhilePreloading = _announced.Count;
        preloader.Complete!.Invoke();
        _host.Advance(1.5f);

        // While the preloading runs the messages stay locked and the scene is not announced, even
        // though it has been in for two seconds.
        Assert.Equal((true, 0), (lockedWhilePreloading, announcedWhilePreloading));
        Assert.Equal(["Map_Town"], _announced);
        Assert.False(NetworkManager.Instance.IsMessageLock);
        Assert.Equal("", Service.preLoadMapName);
        Assert.Single(_log.Lines, line => line.Text.Contains("【解开】", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, line => line.Text.Contains("初始登录 切地图 锁住消息 首次加载主角资源 -----------------------【解开】", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_without_a_scene_name_covers_the_switch_and_fails_like_any_scene_that_cannot_load()
    {
        Service.LoadScene("", SpaceType.SpaceScene);
        var lockedAtStart = NetworkManager.Instance.IsMessageLock;
        // The failure comes after the 0.2 second wait and the lock lasts a second more, so 1.5
        // seconds covers both.
        _host.Advance(1.5f);

        Assert.True(lockedAtStart);
        Assert.Contains(_log.Lines, line => line.Text.Contains("初始登录 切地图 锁住消息 ++++++++++++++++++++++++【锁住】", StringComparison.Ordinal));
        Assert.False(NetworkManager.Instance.IsMessageLock);
    }

    [Theory]
    [InlineData(true, "初始登录 预加载切地图 锁住消息 -----------------------【解开】")]
    [InlineData(false, "初始登录 切地图 锁住消息 -----------------------【解开】")]
    public void The_lock_is_released_with_the_warning_of_the_way_the_scene_came(bool preloaded, string warning)
    {
        if (preloaded)
        {
            Service.SetPreLoadScene("Map_Town", LoadSceneType.PreLoadFadeWhite);
            _host.Advance(0.1f);
        }

        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        _host.Advance(0.5f);
        // A joined preload keeps the lock a second; a scene loaded here releases it as soon as it is in.
        Assert.Equal(!preloaded, _log.Lines.Any(line => line.Text.Contains("【解开】", StringComparison.Ordinal)));
        // Brings the total after the load to 1.5 seconds, past the second for which a joined
        // preload keeps the lock.
        _host.Advance(1f);

        Assert.False(NetworkManager.Instance.IsMessageLock);
        // One release line in total, so the two ways of ending a load cannot both have run.
        Assert.Single(_log.Lines, line => line.Text.Contains("【解开】", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, line => line.Text.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_of_another_scene_loads_normally_while_a_preload_is_recorded()
    {
        Service.SetPreLoadScene("Map_Town", LoadSceneType.PreLoadPV);
        _host.Advance(0.1f);
        // The name differs from the recorded preload, so this load does not join it and goes
        // through its own wait, over by 0.5 seconds.
        Service.LoadScene("Map_Field", SpaceType.SpaceScene);
        _host.Advance(0.5f);

        Assert.Equal("Map_Field", Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_inner_world_is_entered_only_when_the_loaded_maps_inner_scene_is_loaded_beside_it(bool innerLoaded, bool inner)
    {
        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        _host.Advance(0.3f);
        // Sets the name of the inner scene from the map, giving Map_Town_Inner. The name is set
        // whether or not that scene is ever recorded as loaded.
        Service.LoadingInnerScene("Map_Town");
        if (innerLoaded)
        {
            Service.RecordLoadedScene("Map_Town_Inner", additive: true);
        }
        // Another map's inner scene is loaded in both cases and must not count as this map's.
        Service.RecordLoadedScene("Map_Other_Inner", additive: true);

        Service.SwitchInnerOuterWorld();
        var entered = Service.CurrentInnerTag;
        // A second switch leads back out, so the tag ends false in both cases: after entering, or
        // after a first switch that did nothing.
        Service.SwitchInnerOuterWorld();

        Assert.Equal("Map_Town_Inner", Service.InnerSceneName);
        Assert.Equal((inner, false), (entered, Service.CurrentInnerTag));
    }

    [Fact]
    public void A_map_load_alone_names_no_inner_world()
    {
        Service.LoadScene("Map_Town", SpaceType.SpaceScene);
        _host.Advance(0.3f);

        // The name stays empty until LoadingInnerScene is called; loading the map does not set it.
        Assert.Equal("", Service.InnerSceneName);
    }

    [Fact]
    public void The_inner_world_loads_hidden_beside_its_map_and_switching_shows_one_world_at_a_time()
    {
        var previous = AssetLoaders.Current;
        var loader = new ManualAssetLoader();
        // Scene content is looked up under the lower-case scene name, so Map_Town finds
        // scenes/map_town/root. The names Outer and Inner tell the two roots apart.
        loader.Add("scenes/map_town/root", new Template("scenes/map_town/root", new TemplateNode { Name = "Outer" }));
        loader.Add("scenes/map_town_inner/root", new Template("scenes/map_town_inner/root", new TemplateNode { Name = "Inner" }));
        AssetLoaders.Current = loader;
        try
        {
            Service.Init();
            Service.LoadScene("Map_Town", SpaceType.SpaceScene);
            _host.Advance(0.3f);
            Service.LoadingInnerScene("Map_Town");
            // Both roots are fetched before the first switch, and the same two objects are then
            // checked through both switches.
            var outer = SceneObject.Find("Outer")!;
            var inner = Service.InnerSceneName;
            var innerRoot = Scenes.RootsOf(inner).Single();
            // The inner root must be inactive straight after loading, or both worlds would show at
            // once.
            var hiddenAtLoad = innerRoot.ActiveSelf;

            Service.SwitchInnerOuterWorld();
            // Captured as values between the switches, because the second switch reverses all
            // three.
            var inside = (Scenes.ActiveSceneName, outer.ActiveSelf, innerRoot.ActiveSelf);
            Service.SwitchInnerOuterWorld();

            Assert.False(hiddenAtLoad);
            Assert.Equal(("Map_Town_Inner", false, true), inside);
            Assert.Equal(("Map_Town", true, false), (Scenes.ActiveSceneName, outer.ActiveSelf, innerRoot.ActiveSelf));
        }
        finally
        {
            AssetLoaders.Current = previous;
        }
    }

    // The login's middle-priority assets go on the way from the login to a map, and every change to a map trims the
    // low cache (661 idle entries: the trim leaves 600); a scene that is no map leaves the caches alone.
    [Theory]
    [InlineData("Map_Town", true, false, 600)]
    [InlineData("Map_Town", false, true, 600)]
    [InlineData("MainTown", true, true, 661)]
    public void A_map_load_drops_the_logins_cached_assets_after_a_login_and_trims_the_low_cache(string scene, bool afterLogin, bool loginKept, int lowLeft)
    {
        var previous = AssetLoaders.Current;
        var loader = new ManualAssetLoader();
        AssetLoaders.Current = loader;
        // Forgotten once the new loader is in place, so the caches filled below belong to a new
        // manager.
        Singletons.Forget<ResourceFormalManager>();
        // The low cache holds its entries weakly: the test keeps them alive for the trim to find.
        var kept = new List<SharedResource>();
        SharedResource Entry(string address, float lastAccess, ResourcePriority priority)
        {
            var entry = new SharedResource(loader, new TextAsset(address, address), lastAccess, priority, priority == ResourcePriority.Low ? address : "");
            kept.Add(entry);
            return entry;
        }

        try
        {
            var caches = ResourceFormalManager.Instance.Caches;
            caches.s_MiddleResourceCache["ui/login/loginpanel"] = Entry("ui/login/loginpanel", GameTime.Time, ResourcePriority.Middle);
            // This panel is no part of the login. It has to survive in each case, which shows that
            // the middle cache is not simply emptied.
            caches.s_MiddleResourceCache["ui/bag/bagpanel"] = Entry("ui/bag/bagpanel", GameTime.Time, ResourcePriority.Middle);
            for (int i = 0; i < 661; i++)
            {
                // The last access lies far before the current game time, so the entries count as
                // idle. Trimming 661 down to 600 removes 61 of them.
                caches.AddLow($"effects/fx_{i}", Entry($"effects/fx_{i}", -1000f, ResourcePriority.Low));
            }

            // Stands for coming from a login. In the MainTown case it is set as well, yet nothing
            // is dropped, because the target scene is no map.
            Service.CreateRoleLoadMap = afterLogin;
            Service.LoadScene(scene, SpaceType.SpaceScene);
            _host.Advance(2.5f);

            Assert.Equal(loginKept, caches.s_MiddleResourceCache.ContainsKey("ui/login/loginpanel"));
            Assert.True(caches.s_MiddleResourceCache.ContainsKey("ui/bag/bagpanel"));
            Assert.Equal(lowLeft, caches.s_LowResourceCache.Count);
        }
        finally
        {
            // The manager is dropped before the loader is restored, so its test entries do not
            // reach later tests.
            Singletons.Forget<ResourceFormalManager>();
            AssetLoaders.Current = previous;
        }
    }
}
