/*
 * Checks what the application root sets up when it boots. Adding the AppMain component runs the
 * boot at once, so most tests create a root on the fresh BootBed and then read the process-wide
 * services it has started or connected. The order tests need no boot: they read the lists from
 * AppMain.ServiceSteps and AppMain.BootModules directly. Since the services outlive a test, the
 * bed's disposal undoes the boot, and a test that changes other shared state restores it itself.
 */
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.App.Root;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters here
/// because the boot writes to singletons and static settings.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class AppMainTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case, including each
    /// row of a theory, boots on its own bed.
    /// </summary>
    private readonly BootBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_boot_creates_the_login_module_and_ends_at_the_login_stage()
    {
        var root = new SceneObject("AppMain").AddComponent<AppMain>();

        // The stage can be read on the very next line because the boot ends inside AddComponent,
        // with no frame run in between.
        Assert.Equal(E_SceneType.GameEnter_Login, root.CurrentSceneType);
        Assert.IsType<LoginModule>(ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule));
        Assert.Empty(root.FailedSteps);
        // The root itself serves as the quality source of scene merging and of the graphics
        // settings, so both must hold this same object and not a copy.
        Assert.Same(root, Vexa.Client.World.MutiScenesMergeManager.Quality);
        Assert.Same(root, SettingGraphParam.Tiers);
    }

    [Fact]
    public void The_boot_starts_the_frame_rate_meter_that_the_logs_and_reports_read()
    {
        var root = new SceneObject("AppMain").AddComponent<AppMain>();

        // Forty frames of 1/30 s make about 1.33 s of loop time, a steady rate for which the meter
        // should read close to 30.
        _bed.Host.RunFrames(40, 1f / 30f);

        Assert.True(Vexa.Client.Resources.ShowFps.HasInstance);
        // FPS is text and is parsed with the invariant culture, so a machine whose decimal
        // separator is a comma reads the same number.
        Assert.InRange(double.Parse(Vexa.Client.Resources.ShowFps.FPS, System.Globalization.CultureInfo.InvariantCulture), 29, 31);
        Assert.DoesNotContain("ShowFps", root.FailedSteps);
    }

    [Theory]
    [InlineData(GraphicsDeviceType.Vulkan, "Vulkan API enabled for: True")]
    [InlineData(GraphicsDeviceType.OpenGLCore, "Vulkan API not enabled for: False")]
    public void The_boot_always_logs_whether_the_graphics_device_is_vulkan(GraphicsDeviceType device, string line)
    {
        // Device type and log switch are static; they are kept as one pair so that the finally can
        // restore both in a single assignment.
        var before = (DeviceInfo.GraphicsDeviceType, SGF.Debuger.EnableLog);
        DeviceInfo.GraphicsDeviceType = device;
        // Information lines of the game logger are off in the game: this one is written all the same.
        SGF.Debuger.EnableLog = false;
        try
        {
            // The capture has to be open before the root is added, because the line is written
            // during the boot.
            using var log = new Vexa.Client.Tests.Support.LogCapture();

            new SceneObject("AppMain").AddComponent<AppMain>();

            Assert.Contains(line, log.TextsAt(LogLevel.Info));
        }
        finally
        {
            (DeviceInfo.GraphicsDeviceType, SGF.Debuger.EnableLog) = before;
        }
    }

    [Fact]
    public void A_second_root_boots_nothing_again()
    {
        var first = new SceneObject("AppMain").AddComponent<AppMain>();
        var login = ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule);

        // The second root is a separate component on its own object, but the first stays
        // AppMain.Instance and the login module is not replaced.
        var second = new SceneObject("AppMain 2").AddComponent<AppMain>();

        Assert.Same(first, AppMain.Instance);
        Assert.Same(login, ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule));
        // The second root reports no failed steps either, so skipping the boot does not count as a
        // failure.
        Assert.Empty(second.FailedSteps);
    }

    [Fact]
    public void After_the_boot_a_held_combat_control_holds_back_the_pinch_zoom()
    {
        new SceneObject("AppMain").AddComponent<AppMain>();

        // The touch state is static input state, so the control is let go in the finally; the last
        // assertion then also shows that the condition follows the release.
        Vexa.Client.UI.GameInput.SetTouchState("Attack", true);
        try
        {
            Assert.True(Vexa.Client.Services.InputConditions.Default.IsCombatControlHeld());
        }
        finally
        {
            Vexa.Client.UI.GameInput.SetTouchState("Attack", false);
        }

        Assert.False(Vexa.Client.Services.InputConditions.Default.IsCombatControlHeld());
    }

    [Fact]
    public void The_boot_plugs_the_tip_display_into_the_dispenser_and_creates_the_loot_module()
    {
        new SceneObject("AppMain").AddComponent<AppMain>();

        Assert.Same(VexaProject.UI.Common.SystemTipsShower.Instance, Vexa.Client.Services.DisplayProcessDispenser.Display);
        // Messages to a module that does not exist are held until it is made: without the loot module every monster's
        // loot would be held for good, unseen, one more message per kill.
        Assert.Contains(ModuleDef.Name.LootControllerModule, AppMain.BootModules(isEditorMode: false));
    }

    [Fact]
    public void Editor_mode_leaves_out_only_the_tutorial_and_keeps_the_order()
    {
        var all = AppMain.BootModules(isEditorMode: false);
        var editor = AppMain.BootModules(isEditorMode: true);

        // Sequence equality covers order as well as content: the editor list must be the full list
        // with the tutorial taken out and nothing moved.
        Assert.Equal(all.Where(name => name != ModuleDef.Name.TutorialModule), editor);
        Assert.Equal([ModuleDef.Name.LoginModule, ModuleDef.Name.TutorialModule, ModuleDef.Name.TriggerModule], all.Take(3));
        Assert.Equal(ModuleDef.Name.MindRepairModule, all[^1]);
        Assert.DoesNotContain(ModuleDef.Name.VexaWorldModule, all);
        // Equal counts mean that no module name is listed twice.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Theory]
    [InlineData("RenderManager", "UIQueueManager")]
    [InlineData("SlotManager", "BusinessManager")]
    [InlineData("PartnerManager", "ServerServiceManager")]
    [InlineData("FightPowerManager", "BattleManager")]
    [InlineData("CameraManager", "SlotManager")]
    [InlineData("InputManager", "CameraManager")]
    [InlineData("FindPathManager", "InputManager")]
    [InlineData("SoundManager", "DisplayProcessDispenser")]
    [InlineData("MutiScenesMergeManager", "SystemOpenManager")]
    public void A_game_service_starts_right_after_the_one_before_it_and_the_boot_starts_it_without_failing(string service, string before)
    {
        var names = AppMain.ServiceSteps().Select(step => step.Name).ToList();

        // The service must sit exactly one place after its predecessor. A missing service has
        // index -1 and can't match, since the expected index is at least 0.
        Assert.Equal(names.IndexOf(before) + 1, names.IndexOf(service));
        var root = new SceneObject("AppMain").AddComponent<AppMain>();
        // The position comes from the step list alone; this boot shows that the step also runs
        // without throwing.
        Assert.DoesNotContain(service, root.FailedSteps);
    }

    [Fact]
    public void The_services_start_with_the_module_service_and_the_network_before_the_interface()
    {
        var names = AppMain.ServiceSteps().Select(step => step.Name).ToList();

        Assert.Equal("ModuleManager", names[0]);
        Assert.True(names.IndexOf("NetworkManager") < names.IndexOf("UIManager"));
        Assert.True(names.IndexOf("LuaManager") < names.IndexOf("LocalCache"));
        Assert.True(names.IndexOf("LocalCache") < names.IndexOf("LocalCacheManager"));
        Assert.True(names.IndexOf("RedPointManager") < names.IndexOf("SystemOpenManager"));
        Assert.Equal("LogReport", names[^1]);
    }

    [Fact]
    public void The_trigger_entity_and_client_NPC_services_start_at_their_places()
    {
        var names = AppMain.ServiceSteps().Select(step => step.Name).ToList();

        // Skipping to the first name and taking two pins the pair as direct neighbours, while the
        // index comparisons below only ask for an earlier place.
        Assert.Equal(["TriggerEntityManager", "LocalFxManager"], names.SkipWhile(name => name != "TriggerEntityManager").Take(2));
        Assert.True(names.IndexOf("VexaScenesManager") < names.IndexOf("TriggerEntityManager"));
        Assert.Equal(["ClientNpcManager", "BattleManager"], names.SkipWhile(name => name != "ClientNpcManager").Take(2));
        Assert.True(names.IndexOf("UniRenderPipline") < names.IndexOf("ClientNpcManager"));
    }

    [Fact]
    public void The_boot_gives_the_trigger_entities_the_remote_dynamic_root_and_the_log_service_its_sources()
    {
        new SceneObject("AppMain").AddComponent<AppMain>();

        Assert.Same(Vexa.Client.Resources.EnvironmentRoot.Instance.RemoteDynamicRoot, Vexa.Client.Services.TriggerEntityManager.Instance.FxSceneRoot);
        Assert.IsType<AppLogReportSources>(LogModule.LogReport.Sources);
    }

    [Fact]
    public void The_boot_plugs_the_skill_document_kinds_into_the_text_cache_so_a_buff_document_is_decoded()
    {
        new SceneObject("AppMain").AddComponent<AppMain>();
        var resources = VexaProject.Service.Resource.ResourceFormalManager.Instance;
        const string path = "config/skill/buff_7";

        try
        {
            // An empty JSON object is enough, because the type of the cached document is what is
            // tested: the buff path must give a BuffJson.
            resources.CacheBattleConfig(path, new TextAsset(path, "{}"));

            Assert.IsType<SkillEditor.BuffJson>(resources.TextCache.s_JsonAssetCacheDic[path]);
        }
        finally
        {
            // The text cache belongs to a process-wide manager, so the entry is removed or a later
            // test would find it under the same path.
            resources.TextCache.s_JsonAssetCacheDic.Remove(path);
        }
    }

    [Fact]
    public void The_boot_builds_the_caches_of_the_pushed_player_records_so_a_pushed_item_is_kept()
    {
        new SceneObject("AppMain").AddComponent<AppMain>();
        // A pushed record is a key of table and id, here items:7, with the item itself serialised
        // as protobuf bytes in the content.
        var push = new ProtoMsg.DBUpUserDatasReq();
        push.DBList.Add(new ProtoMsg.DBDataModel
        {
            KeyName = "items:7",
            MsgContent = Google.Protobuf.MessageExtensions.ToByteString(new ProtoMsg.ItemMD { ID = 7, BaseID = 50001, Num = 3, SpaceID = 2 }),
        });

        Vexa.Client.Net.FixMessageManager.Instance.HandleFixMessageCS(push);

        var items = Assert.IsType<Vexa.Client.Net.ItemMDMgr>(Vexa.Client.Net.FixMessageManager.Instance.FindMDMgr(Vexa.Client.Net.FixMessageManager.ItemsTable));
        // The lookup goes by base id 50001 and not by record id 7, and the count of 3 shows that
        // the content was decoded.
        Assert.Equal(3, items.GetItemByItemBaseId(50001)?.Num);
    }

    [Fact]
    public void After_the_boot_a_damage_entry_picks_its_hit_sound_from_the_editors_sound_index()
    {
        new SceneObject("AppMain").AddComponent<AppMain>();
        // The sound index is put into the loader before SkillEditorUtils.Init, so that it is there
        // to be read when the editor's utilities start.
        _bed.Loader.Add("audio/soundbanks/soundbanksinfo_android", new TextAsset("audio/soundbanks/soundbanksinfo_android", """
            <SoundBanksInfo><SoundBanks><SoundBank><IncludedEvents>
              <Event Id="12" Name="Play_Hit" ObjectPath="\Events\Play_Hit" />
            </IncludedEvents></SoundBank></SoundBanks></SoundBanksInfo>
            """));
        SkillEditor.SkillEditorUtils.Init();
        var damage = new SkillEditor.EffectTypeDamage { EventPath = "Events/Play_Hit" };

        damage.GetEventID();

        // The path is matched without the leading backslash and with forward slashes, so
        // \Events\Play_Hit is offered as Events/Play_Hit, after an empty first entry.
        Assert.Equal(["", "Events/Play_Hit"], damage.GetPaths());
        Assert.Equal(((uint)12, "Play_Hit"), (damage.EventID, damage.EventName));
    }
}
