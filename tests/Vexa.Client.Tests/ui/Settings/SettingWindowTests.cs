/*
 * Opens the settings window from the sample layout over a test world and drives its pages through
 * their toggles, sliders and handlers. A page acts on the game at once, while saving and sending
 * wait until the window closes or the language change is confirmed; tests therefore look at live
 * services first and at saved keys or queued network records afterwards. Server settings travel
 * the other way too: pushed player records and batch answers change what the privacy page shows at
 * its next opening. The managers are singletons, so the constructor and Dispose reset them around
 * each test, and saves go into a folder scope that is disposed last.
 */
using ProtoMsg;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.Language;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.UI.Settings;

/// <summary>The settings window of the sample layout: its pages act at once and save on closing only what changed.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SettingWindowTests : IDisposable
{
    /// <summary>
    /// The order carries meaning, because tests take slices: the first six belong to the graphics
    /// page, the seventh holds the sound settings and the eighth the language. A new key must go
    /// where Keys[..6] and Keys[..8] still mean the same.
    /// </summary>
    private static readonly string[] Keys =
    [
        "SettingGraph", "SettingSGSR", "SettingSGSREdgeSharpness", "SettingFx", "SettingGraphKey", "SettingGraphKeyLevel", "SettingKey",
        "SettingLanguage", "SettingBattle_0",
    ];

    /// <summary>
    /// Created before the manager bed and disposed after it, so the data folder is there for as
    /// long as the managers are in use.
    /// </summary>
    private readonly DataFolderScope _folder = new();
    private readonly ManagerBed _bed = new();
    private readonly MachineQualityLevel _machine = GameConfig.MachineQualityLevel;
    private readonly (bool, float) _sharpening = (GameConfig.UseSGSR, GameConfig.SGSR_EdgeSharpness);

    public SettingWindowTests()
    {
        // The UI manager is forgotten before and after a test, so that windows and state held by
        // one instance don't carry over into the next test.
        Singletons.Forget<UIManager>();
        SaveManager.Instance.Init("Vexas/");
        _bed.Base.PutSampleTables();
        // Sound settings are also held in memory by the manager; left there, volumes from an
        // earlier test would become the starting values of this one.
        SoundManager.Instance.MusicSettingSaveDic.Clear();
    }

    public void Dispose()
    {
        GameConfig.MachineQualityLevel = _machine;
        (GameConfig.UseSGSR, GameConfig.SGSR_EdgeSharpness) = _sharpening;
        // Puts back the budget that goes with outlines switched on, since several tests leave it
        // at 0.
        DynamicRenderQueueManager.Instance.MAT_OVER_SCORE = 80;
        BattleManager.Instance.ForbidSkillPoss.Clear();
        UserManager.Instance.Clear();
        _bed.Dispose();
        UIManager.Instance.Release();
        Singletons.Forget<UIManager>();
        _folder.Dispose();
    }

    /// <summary>
    /// Creates the map and steps the host once before the window is loaded. OnOpen is called
    /// directly and not through the UI manager, so a test must also call OnClose itself when it
    /// wants the saving to happen.
    /// </summary>
    private SettingWindow Open(int mapId = 10001)
    {
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = mapId } });
        _bed.Base.Host.Step(0.1f);
        // The path is lowered before loading because the loader is asked for assets by their
        // lower-case names.
        var template = (Template)new ContentAssetLoader(ContentFolder.Path)
            .Load(("UI/" + SettingWindow.WindowPath).ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        var window = template.Instantiate().GetComponent<SettingWindow>()!;
        window.OnOpen(null);
        return window;
    }

    /// <summary>
    /// Single throws unless the window holds exactly one page of this type, so a missing or doubled
    /// page fails here and not in a later assertion.
    /// </summary>
    private static P Page<P>(SettingWindow window) where P : SettingBaseParam => window.SettingBaseParams.OfType<P>().Single();

    private static Toggle ToggleNamed(IEnumerable<Toggle> toggles, string name) => toggles.First(toggle => toggle.SceneObject.Name == name);

    /// <summary>
    /// Lists the saved keys in the order of Keys, not in the order of saving, which lets tests
    /// compare the result with a slice of that array.
    /// </summary>
    private static string[] SavedKeys() =>
        [.. Keys.Where(key => SaveManager.Instance.KeyExists(key, SettingBaseParam.SaveFolder, SettingBaseParam.SaveFile))];

    /// <summary>
    /// Counts records still queued on the game socket, so nothing has to be received by a server.
    /// </summary>
    private static int Sent(MsgIDEnum command) => NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == (int)command);

    [Fact]
    public void Before_the_platform_service_runs_the_account_buttons_do_nothing_and_once_it_runs_they_answer_through_it()
    {
        // These calls are static and plugged in from outside. They are kept here and restored in
        // the finally block, so a failed assertion doesn't leave the test's own in place.
        var (bind, logOut) = (SettingWindow.BindAccount, SettingWindow.LogOutAccount);
        try
        {
            (SettingWindow.BindAccount, SettingWindow.LogOutAccount) = (null, null);
            var window = Open();
            // Emptied after opening, so that a tip found below could only come from the two
            // clicks.
            Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
            window.BindIDBtn!.OnClick.Invoke();
            window.LoginOutBtn!.OnClick.Invoke();
            Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);

            // The same window answers once the service has plugged its calls in; the logout's own road, back to
            // the login page, is the window tests' to press.
            int binds = 0;
            (SettingWindow.BindAccount, SettingWindow.LogOutAccount) = (() => binds++, () => { });
            window.BindIDBtn.OnClick.Invoke();
            Assert.Equal(1, binds);
        }
        finally
        {
            (SettingWindow.BindAccount, SettingWindow.LogOutAccount) = (bind, logOut);
            Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        }
    }

    [Theory]
    [InlineData(10001)]
    [InlineData(10004)]
    public void Opening_shows_page_0_alone(int mapId)
    {
        var window = Open(mapId);

        Assert.Equal(5, window.SettingBaseParams.Count);
        // Visibility is read from the alpha of the canvas groups: the first page has 1 and the
        // other four have 0.
        Assert.Equal([1f, 0f, 0f, 0f, 0f], window.SettingBaseParams.Select(page => page.canvasGroup!.Alpha));
        Assert.True(window.SettingBaseParams[0].canvasGroup!.Interactable);
    }

    [Fact]
    public void Closing_an_untouched_window_writes_no_key_and_sends_nothing()
    {
        var window = Open();

        // Opening fills toggles and sliders with their values; if that counted as a change, keys
        // would be written or a batch sent here.
        window.OnClose(null);

        Assert.Empty(SavedKeys());
        Assert.Equal(0, Sent(MsgIDEnum.UserSettingBatchReqID));
    }

    [Fact]
    public void With_nothing_saved_a_machine_level_of_1_opens_the_graphics_page_at_middle_with_outlines_and_their_budget()
    {
        // Must be set before the window opens, because the graphics page picks its level from it
        // when nothing is saved.
        GameConfig.MachineQualityLevel = MachineQualityLevel.MiddleLevel;

        var graph = Page<SettingGraphParam>(Open());

        Assert.Equal(GraphLevelEnum.Middle, graph.curLevel);
        Assert.True(graph.setting.msaa);
        Assert.Equal(ModelQualityLevel.Middle, graph.setting.modelType);
        Assert.True(graph.setting.outline);
        Assert.Equal(80, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE);
        // The toggles are indexed by level: 2 is Middle here, and 4 is Custom in the next test.
        Assert.True(graph.toggles[2].IsOn);
    }

    [Fact]
    public void At_high_switching_outlines_off_turns_the_level_custom_with_the_true_level_high_and_no_outline_budget()
    {
        GameConfig.MachineQualityLevel = MachineQualityLevel.TopLevel;
        var graph = Page<SettingGraphParam>(Open());

        // Setting IsOn runs the toggle's listeners, as a press would. The level becomes custom,
        // but the tier stays that of the true level, so the machine quality doesn't move.
        ToggleNamed(graph.OutlineToggles, "Close").IsOn = true;

        Assert.Equal(GraphLevelEnum.Custom, graph.setting.level);
        Assert.Equal(GraphLevelEnum.High, graph.setting.TrueLevel);
        Assert.Equal(MachineQualityLevel.TopLevel, GameConfig.MachineQualityLevel);
        Assert.Equal(0, DynamicRenderQueueManager.Instance.MAT_OVER_SCORE);
        Assert.True(graph.toggles[4].IsOn);
        Assert.True(graph.isChanage);
    }

    [Fact]
    public void Moving_only_the_sharpening_slider_saves_all_six_graphics_keys()
    {
        var window = Open();
        var graph = Page<SettingGraphParam>(window);

        // The new value reaches GameConfig and the label at once. Closing then writes the whole
        // graphics group, although one value changed, so the other five keys get their current
        // values.
        graph.sliderSGSR!.Value = 1.5f;
        window.OnClose(null);

        Assert.Equal(1.5f, GameConfig.SGSR_EdgeSharpness);
        Assert.Equal("1.5", graph.texSGSR!.Value);
        Assert.Equal(Keys[..6], SavedKeys());
    }

    [Fact]
    public void The_saved_own_effects_choice_is_what_the_effects_service_holds_at_closing()
    {
        var window = Open();
        var graph = Page<SettingGraphParam>(window);
        try
        {
            // The toggle turns the filter on and the next step turns it off behind the page's
            // back. The saved value is false, so closing reads the service and not the toggle.
            graph.toggleFx!.IsOn = true;
            // Another caller of the effects service lets other players' effects through again before the window closes.
            VexaProject.Service.LocalDynamic.LocalFxManager.Instance.ForbidOtherPlayerFX = false;
            window.OnClose(null);

            Assert.False(SaveManager.Instance.Load<bool>(SettingGraphParam.FxKey, "Setting", "data"));
        }
        finally
        {
            VexaProject.Service.LocalDynamic.LocalFxManager.Instance.ForbidOtherPlayerFX = false;
        }
    }

    [Fact]
    public void A_saved_own_effects_choice_is_in_force_from_the_first_opening_and_survives_another_change()
    {
        SaveManager.Instance.Save(SettingGraphParam.FxKey, true, "Setting", "data");
        var effects = VexaProject.Service.LocalDynamic.LocalFxManager.Instance;
        try
        {
            var window = Open();
            var graph = Page<SettingGraphParam>(window);
            // Taken before the slider moves, to show that opening alone puts the saved choice into
            // force. The slider then makes closing rewrite the graphics keys, the effects choice
            // among them, which must still be true.
            var inForce = effects.ForbidOtherPlayerFX;
            graph.sliderSGSR!.Value = 1.5f;
            window.OnClose(null);

            Assert.True(graph.toggleFx!.IsOn);
            Assert.True(inForce);
            Assert.True(SaveManager.Instance.Load<bool>(SettingGraphParam.FxKey, "Setting", "data"));
        }
        finally
        {
            effects.ForbidOtherPlayerFX = false;
        }
    }

    [Fact]
    public void Lowering_the_master_lowers_the_channels_at_or_above_it_and_leaves_the_one_below()
    {
        var window = Open();
        var sound = Page<SettingMusicParam>(window);
        // Puts one channel below the coming master value. Lowering the master to 6 then pulls the
        // others down to 6 and leaves this one at 4.
        sound.SliderSysteamMusic!.Value = 4f;

        sound.SliderAllMusic!.Value = 6f;

        Assert.Equal([6f, 6f, 4f, 6f], sound.Channels.Select(channel => channel.Save.volume));
        // The audio parameter is the volume times ten: 6 gives 60, and 4 gives 40.
        Assert.Equal(60f, AudioEvents.GetParameter("Bus_volume"));
        Assert.Equal(60f, AudioEvents.GetParameter("Music_volume"));
        Assert.Equal(40f, AudioEvents.GetParameter("UI_volume"));
        Assert.Equal("6", sound.MusicNumBackground!.Value);
        window.OnClose(null);
        Assert.Equal(["SettingKey"], SavedKeys());
        var saved = SaveManager.Instance.Load<Dictionary<string, SettingSave>>("SettingKey", "Setting", "data");
        Assert.Equal(6f, saved["SettingAllMusic"].volume);
    }

    // Each channel answers to its own named volume, mute and master-clamp operations and keeps its own save.
    [Theory]
    [InlineData("Music_volume")]
    [InlineData("UI_volume")]
    [InlineData("Amb_volume")]
    public void Each_channel_has_its_own_volume_mute_and_master_clamp_operations(string parameter)
    {
        var sound = Page<SettingMusicParam>(Open());
        // Picks the three operations and the save of one channel by its parameter name; the
        // discard arm serves "Amb_volume". The save is fetched through a function, so each check
        // reads the page's current object.
        var (volume, mute, clamp, save) = parameter switch
        {
            "Music_volume" => ((Action<float>)sound.OnBackgroundValueChanged, (Action)sound.OnJbtnBackgroundMusic, (Action)sound.ComparisonBackgroundMusic, (Func<SettingSave>)(() => sound.SaveBackgroundMusic)),
            "UI_volume" => (sound.OnSysteamValueChanged, sound.OnJbtnSysteamMusic, sound.ComparisonSysteamMusic, () => sound.SaveSysteamMusic),
            _ => (sound.OnSurroundingsValueChanged, sound.OnJbtnSurroundingsMusic, sound.ComparisonSurroundingsMusic, () => sound.SaveSurroundingsMusic),
        };

        volume(8f);
        Assert.Equal((8f, 80f), (save().volume, AudioEvents.GetParameter(parameter)));
        // Written straight into the save and not through the slider, so the master's own handler
        // doesn't run and the clamp below is what lowers 8 to 5, and the parameter from 80 to 50.
        sound.SaveAllMusic.volume = 5f;
        clamp();
        Assert.Equal((5f, 50f), (save().volume, AudioEvents.GetParameter(parameter)));
        mute();
        Assert.Equal((true, "OFF"), (save().isMute, AudioStates.GetState(parameter)));
    }

    [Fact]
    public void Muting_the_master_zeroes_every_channel_and_unmuting_gives_only_the_master_back_its_10()
    {
        var sound = Page<SettingMusicParam>(Open());

        sound.JbtnAllMusic!.OnClick.Invoke();
        // ToArray copies the volumes now. A lazy query would be evaluated in the assertions, after
        // the second click has already raised the master to 10.
        var muted = sound.Channels.Select(channel => channel.Save.volume).ToArray();
        var state = AudioStates.GetState("Bus_volume");
        var offShown = sound.JbtnAllMusic!.Transform.Find("Off")!.SceneObject.ActiveSelf;
        sound.JbtnAllMusic.OnClick.Invoke();

        Assert.Equal([0f, 0f, 0f, 0f], muted);
        Assert.Equal("OFF", state);
        Assert.True(offShown);
        // The channels stay at 0 because muting overwrote their volumes and unmuting doesn't bring
        // them back.
        Assert.Equal([10f, 0f, 0f, 0f], sound.Channels.Select(channel => channel.Save.volume));
        Assert.Equal("ON", AudioStates.GetState("Bus_volume"));
        Assert.Equal(100f, AudioEvents.GetParameter("Bus_volume"));
    }

    [Fact]
    public void The_battle_page_lists_the_conventional_and_ultimate_slots_and_reuses_their_rows_on_reopening()
    {
        var hero = (NPCEntityBase)_bed.MainPlayer(1, System.Numerics.Vector3.Zero).M_Curr!;
        var slots = hero.GetSkillContainerDic()!;
        // Four filled slots are put in, out of order, before the window opens. Of these, 3 and 7
        // get a row, and 1 and 2 are left out.
        foreach (var position in new[] { 2, 3, 7, 1 })
        {
            var slot = new SkillContainer { SlotID = position, IsPadding = true };
            slot.SetSkill(new SkillInfo { skillId = 1000 + position, cfg = new SkillEditor.SkillConfig { ID = 1000 + position } });
            slots[position] = slot;
        }

        var window = Open();
        var battle = Page<SettingBattleParam>(window);
        // The copy keeps the rows of the first opening, so the later comparison shows that the
        // same items come back and that the list stays at two.
        var first = battle.SkillItemList.Where(item => item.SceneObject.ActiveSelf).ToArray();
        window.OnClose(null);
        window.OnOpen(null);

        Assert.Equal(["3", "7"], first.Select(item => item.SceneObject.Name));
        Assert.Equal([3, 7], first.Select(item => item.m_posID));
        Assert.Equal(first, battle.SkillItemList.Where(item => item.SceneObject.ActiveSelf));
        Assert.Equal(2, battle.SkillItemList.Count);
    }

    [Fact]
    public void A_skill_slot_switched_off_and_on_again_still_saves_the_roles_list_without_it()
    {
        // Role id 0 goes with the key "SettingBattle_0", the battle key listed in Keys.
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 0 });
        var window = Open();
        var battle = Page<SettingBattleParam>(window);
        BattleManager.Instance.ForbidSkillPoss.Clear();
        // Slot 4 is forbidden from the start, so the saved list can be told from an empty one.
        BattleManager.Instance.ForbidSkillPoss.Add(4);

        // Switching off adds 3 behind 4, and switching on takes it out again. The list ends as it
        // began, yet closing still writes it.
        battle.OnToggleSkillItem(false, 3);
        var forbiddenWhileOff = BattleManager.Instance.ForbidSkillPoss.ToArray();
        battle.OnToggleSkillItem(true, 3);
        window.OnClose(null);

        Assert.Equal([4, 3], forbiddenWhileOff);
        Assert.Equal(["SettingBattle_0"], SavedKeys());
        Assert.Equal([4], SaveManager.Instance.Load<List<int>>("SettingBattle_0", "Setting", "data"));
    }

    [Fact]
    public void The_partner_block_shows_only_while_auto_battle_is_open_and_its_opening_shows_it_at_once()
    {
        // Opened systems are held by a singleton, so the starting state is set by hand before the
        // window is built.
        SystemOpenManager.Instance.openedSystems.Remove(SystemOpenType.AutoFight);
        var battle = Page<SettingBattleParam>(Open());
        var partner = battle.PartnerRoot!;
        // Switching the page off and on makes it decide again whether the partner block is shown,
        // now with auto battle closed.
        battle.SceneObject.SetActive(false);
        battle.SceneObject.SetActive(true);
        Assert.False(partner.ActiveSelf);

        // The opening of another system must leave the block hidden; the event carries the system
        // type, and the page has to look at it.
        GlobalEvent.OnSystemOpen.Invoke(SystemOpenType.Guild, true);
        Assert.False(partner.ActiveSelf);

        GlobalEvent.OnSystemOpen.Invoke(SystemOpenType.AutoFight, true);
        Assert.True(partner.ActiveSelf);
    }

    [Fact]
    public void The_partner_choice_goes_to_the_local_caches_and_the_battle_service_at_once()
    {
        // Stands in for the local caches; a missing key reads as null. The delegates are static,
        // so the finally block gives the earlier ones back.
        var cached = new Dictionary<string, object?>();
        var (get, set) = (LocalCacheSources.Get, LocalCacheSources.Set);
        (LocalCacheSources.Get, LocalCacheSources.Set) = (key => cached.GetValueOrDefault(key), (key, value) => cached[key] = value);
        try
        {
            var battle = Page<SettingBattleParam>(Open());

            battle.PartnerToggle!.IsOn = true;

            Assert.Equal(true, cached[BattleManager.PartnerAutoBattleKey]);
            Assert.True(BattleManager.Instance.isPartnerAutoBattleOpen);
        }
        finally
        {
            (LocalCacheSources.Get, LocalCacheSources.Set) = (get, set);
        }
    }

    [Fact]
    public void Switching_private_chat_on_and_off_sends_one_close_entry_to_the_lobby_on_closing()
    {
        var window = Open();
        var privacy = Page<SettingGameParam>(window);

        privacy.ToggleForbiddeMsg!.IsOn = true;
        // Ends where it started, but the setting was touched, so one entry with the last state is
        // sent: Close, and not Open followed by Close.
        privacy.ToggleForbiddeMsg.IsOn = false;
        window.OnClose(null);

        var (server, entries) = SentBatch();
        Assert.Equal((byte)ServerType.ServerTypeLobby, server);
        var entry = Assert.Single(entries);
        Assert.Equal((UserSettingEnum.SettingRefusePrivateChat, UserSettingReq.Types.SetType.Close), (entry.SetID, entry.SetTy));
    }

    [Fact]
    public void The_servers_answer_is_written_into_the_players_setting_values_and_shown_at_the_next_opening()
    {
        // One bit per setting in a one-byte array, with all bits clear, so the answer has room to
        // be written.
        var bits = new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = Google.Protobuf.ByteString.CopyFrom(0) };
        _bed.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Whole("usersundry:1", new UserSundryMD { PID = 5, UserSetting = bits }));
        var window = Open();
        var privacy = Page<SettingGameParam>(window);

        var answer = new UserSettingBatchRet();
        answer.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefuseTeamInvite, SetTy = UserSettingReq.Types.SetType.Open });
        // The answer changes the stored bits. The toggles are checked after closing and reopening,
        // when the page reads those bits again.
        privacy.OnUserSettingBatchRet(new MessageHandleData { data = answer });
        window.OnClose(null);
        window.OnOpen(null);

        Assert.True(privacy.ToggleForbiddeTeam!.IsOn);
        Assert.False(privacy.ToggleForbiddeMsg!.IsOn);
        // Setting the toggles from the record must not count as the player's change, or the next
        // closing would send it back to the server.
        Assert.Empty(privacy.ChanageServerSettingDic);
    }

    // The player-data facade keeps the first sundry record it read; a page reading the settings from it would show
    // the states of a record the server has since replaced whole.
    [Fact]
    public void A_sundry_record_pushed_whole_again_shows_its_own_settings_at_the_next_opening()
    {
        PushSettings(0x00);
        // This read matters although its value is dropped: it makes the facade take the first
        // record, so the second push leaves it holding an outdated one.
        _ = BusinessManager.Instance.M_UserSundryMD;
        PushSettings(0x08);

        var privacy = Page<SettingGameParam>(Open());

        Assert.True(privacy.ToggleForbiddeMsg!.IsOn);
    }

    // After the return to the login page the role played before may file its record again; until the next role's own
    // record arrives his privacy page shows nothing of the other's, and the server's answer does not land in it.
    [Fact]
    public void Another_roles_sundry_record_left_after_a_relogin_is_neither_shown_nor_written_on_the_next_roles_page()
    {
        var other = new UserSundryMD
        {
            PID = 3,
            UserSetting = new BaseBinary { OneDataBitNum = 1, ArrayLen = 1, Data = Google.Protobuf.ByteString.CopyFrom(0x08) },
        };
        // The record is filed for role 3 and the main user becomes role 1 before the window opens,
        // so a page that took whatever record is there would show private chat refused, from bit 3
        // of 0x08.
        _bed.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Whole("usersundry:3", other));
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 1 });
        var privacy = Page<SettingGameParam>(Open());

        var answer = new UserSettingBatchRet();
        answer.BatchSet.Add(new UserSettingReq { SetID = UserSettingEnum.SettingRefuseTeamInvite, SetTy = UserSettingReq.Types.SetType.Open });
        privacy.OnUserSettingBatchRet(new MessageHandleData { data = answer });

        Assert.False(privacy.ToggleForbiddeMsg!.IsOn);
        // The other role's record is fetched by its own id to check that the team invite bit is
        // still 0, so the answer wasn't written into it.
        var held = ((UserSundryMDMgr)FixMessageManager.Instance.FindMDMgr("usersundry")!).GetUserSundryMDByPid(3)!;
        Assert.Equal(0, ProtoUtils.BaseBinaryContainKey(held.UserSetting, (int)UserSettingEnum.SettingRefuseTeamInvite));
    }

    /// <summary>
    /// Bit n of the byte is setting n, counted from the lowest bit: 0x08 sets setting 3, private
    /// chat. Call this before Open for the page to show it, since the toggles are filled on
    /// opening.
    /// </summary>
    private void PushSettings(byte bits, int length = 1) =>
        _bed.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Whole("usersundry:1", new UserSundryMD
        {
            PID = 5,
            UserSetting = new BaseBinary { OneDataBitNum = 1, ArrayLen = length, Data = Google.Protobuf.ByteString.CopyFrom(bits) },
        }));

    // The one settings batch queued for the game connection: the server it is addressed to and its entries.
    private static (byte Server, UserSettingReq[] Entries) SentBatch()
    {
        // Fails unless exactly one batch is queued, so the callers also check that closing doesn't
        // send twice. The recorded bytes are then parsed back through the server's frame reader.
        var record = Assert.Single(NetworkManager.Instance.gameSocket.QueuedRecords(), r => r.messageCmd == (int)MsgIDEnum.UserSettingBatchReqID);
        var rpc = new Vexa.Client.Tests.Net.Loopback.ServerFrame(record.cmd, 0, record.bytes).ReadRpc();
        return (rpc.ServerType, [.. UserSettingBatchReq.Parser.ParseFrom(rpc.Message).BatchSet]);
    }

    /// <summary>
    /// Sends the answer through the message queue and not straight to the page's handler, so it
    /// also checks that the page is subscribed to the command. The queue is unlocked first, and
    /// OnMyUpdate then handles the message before this method returns.
    /// </summary>
    private static void DeliverSettingAnswer(params UserSettingReq[] entries)
    {
        var answer = new UserSettingBatchRet();
        answer.BatchSet.Add(entries);
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData
        {
            messageCmd = (int)MsgIDEnum.UserSettingBatchRetID, data = answer, messageName = nameof(MsgIDEnum.UserSettingBatchRetID),
        });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// 0x28 is binary 101000, so bits 3 and 5 refuse private chat and team invites. 0x10 is bit 4,
    /// friend invites. 0x07 sets bits 0 to 2, which belong to none of these toggles.
    /// </summary>
    [Theory]
    [InlineData(0x28, true, false, true)]
    [InlineData(0x10, false, true, false)]
    [InlineData(0x00, false, false, false)]
    [InlineData(0x07, false, false, false)]
    public void The_refusal_toggles_show_settings_3_to_5_of_the_players_record(byte bits, bool chat, bool friend, bool team)
    {
        PushSettings(bits);

        var privacy = Page<SettingGameParam>(Open());

        Assert.Equal((chat, friend, team), (privacy.ToggleForbiddeMsg!.IsOn, privacy.ToggleForbiddeFriend!.IsOn, privacy.ToggleForbiddeTeam!.IsOn));
        Assert.Empty(privacy.ChanageServerSettingDic);
    }

    [Fact]
    public void Switching_friend_invites_on_off_and_on_sends_one_open_entry()
    {
        var window = Open();
        var privacy = Page<SettingGameParam>(window);

        privacy.ToggleForbiddeFriend!.IsOn = true;
        privacy.ToggleForbiddeFriend.IsOn = false;
        privacy.ToggleForbiddeFriend.IsOn = true;
        window.OnClose(null);

        // Three changes of one setting leave one entry with the last state.
        var entry = Assert.Single(SentBatch().Entries);
        Assert.Equal((UserSettingEnum.SettingRefuseFriendInvite, UserSettingReq.Types.SetType.Open), (entry.SetID, entry.SetTy));
    }

    [Fact]
    public void The_batch_lists_the_settings_in_the_order_they_were_first_changed()
    {
        var window = Open();
        var privacy = Page<SettingGameParam>(window);

        privacy.ToggleForbiddeTeam!.IsOn = true;
        privacy.ToggleForbiddeMsg!.IsOn = true;
        // The second change of the team setting updates its entry in place: it is sent as Close
        // but stays ahead of private chat.
        privacy.ToggleForbiddeTeam.IsOn = false;
        window.OnClose(null);

        Assert.Equal(
            [
                (UserSettingEnum.SettingRefuseTeamInvite, UserSettingReq.Types.SetType.Close),
                (UserSettingEnum.SettingRefusePrivateChat, UserSettingReq.Types.SetType.Open),
            ],
            SentBatch().Entries.Select(entry => (entry.SetID, entry.SetTy)));
    }

    [Fact]
    public void An_answer_arriving_on_its_command_writes_the_setting_and_one_beyond_the_array_writes_nothing()
    {
        PushSettings(0x00);
        var window = Open();
        var privacy = Page<SettingGameParam>(window);

        // One byte holds settings 0 to 7, so setting 8 lies just past the end. Exactly one byte,
        // 0x08, must be left: the first entry is written, and the second neither grows the array
        // nor spoils it.
        DeliverSettingAnswer(
            new UserSettingReq { SetID = UserSettingEnum.SettingRefusePrivateChat, SetTy = UserSettingReq.Types.SetType.Open },
            new UserSettingReq { SetID = (UserSettingEnum)8, SetTy = UserSettingReq.Types.SetType.Open });
        window.OnOpen(null);

        Assert.Equal([0x08], privacy.baseBinary!.Data.ToByteArray());
        Assert.True(privacy.ToggleForbiddeMsg!.IsOn);
    }

    [Fact]
    public void Choosing_english_and_then_chinese_again_hides_the_language_confirmation()
    {
        var other = Page<SettingOtherParam>(Open());
        var sure = other.JBtnSureChangeLanguage!.SceneObject;

        ToggleNamed(other.toggles, "ToggleEN").IsOn = true;
        // Read before the language is switched back, because the same button is hidden again by
        // the next line.
        var shownForEnglish = sure.ActiveSelf;
        ToggleNamed(other.toggles, "ToggleCN").IsOn = true;

        Assert.Equal(LanguageType.Chinese, other.CurLanguageType);
        Assert.True(shownForEnglish);
        Assert.False(sure.ActiveSelf);
    }

    [Theory]
    [InlineData("CANCEL", false)]
    [InlineData("SURE", true)]
    public void Only_confirming_the_language_box_saves_the_choice_and_quits(string answer, bool changes)
    {
        var other = Page<SettingOtherParam>(Open());
        ToggleNamed(other.toggles, "ToggleEN").IsOn = true;

        // Gives the box's answer directly, so no message box has to be opened and pressed.
        // Choosing a language in the list has saved nothing up to this point.
        other.OnLanguageAnswer(answer);

        Assert.Equal(changes, QuitRequest.IsAccepted);
        Assert.Equal(changes ? ["SettingLanguage"] : [], SavedKeys());
    }

    // The language change quits at once: what was changed on the other pages in the same visit is saved with it, not lost.
    [Theory]
    [InlineData("CANCEL", 0)]
    [InlineData("SURE", 8)]
    public void Confirming_the_language_saves_the_other_pages_changes_before_quitting(string answer, int savedKeys)
    {
        var window = Open();
        // Changes two other pages besides the language. On "SURE" their groups are written in
        // full: six graphics keys, the sound key and the language key make the 8. On "CANCEL" the
        // slice is empty, as the window is still open and nothing has been saved.
        Page<SettingGraphParam>(window).sliderSGSR!.Value = 1.5f;
        Page<SettingMusicParam>(window).SliderBackgroundMusic!.Value = 4f;
        var other = Page<SettingOtherParam>(window);
        ToggleNamed(other.toggles, "ToggleEN").IsOn = true;

        other.OnLanguageAnswer(answer);

        Assert.Equal(Keys[..savedKeys], SavedKeys());
        if (savedKeys > 0)
        {
            // Checks the values as well as the keys, since a key written with an old value would
            // pass the first assertion.
            Assert.Equal(1.5f, SaveManager.Instance.Load<float>("SettingSGSREdgeSharpness", "Setting", "data"));
            var sound = SaveManager.Instance.Load<Dictionary<string, SettingSave>>("SettingKey", "Setting", "data");
            Assert.Equal(4f, sound["SettingBackgroundMusic"].volume);
        }
    }

    [Theory]
    [InlineData("CANCEL", 0)]
    [InlineData("SURE", 1)]
    public void Only_confirming_the_rescue_box_asks_the_scene_server_for_a_safe_position(string answer, int sent)
    {
        var window = Open();

        // The answer is handed in directly. "SURE" queues one revive request, and "CANCEL" queues
        // none.
        window.OnRestorationAnswer(answer);

        Assert.Equal(sent, Sent(MsgIDEnum.RoleReviveReqID));
    }
}
