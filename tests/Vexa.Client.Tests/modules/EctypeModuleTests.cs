/*
 * Exercises the dungeon module: goal lines built from the target table and server counts, the
 * delayed event for a new goal, the start and end of an instance, the novice cameras and the UI
 * states set by effects. The constructor fills the tables, creates map 14001, creates the module
 * and records each goal event in _shown. Tests feed server messages through Deliver, which handles
 * them before it returns, and move time forward with Wait. Camera tests run the resource queues by
 * hand, so that loading can be held at a chosen stage.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Modules;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The dungeon module: goal lines, the delayed new-goal event, the instance's end and the novice cameras.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EctypeModuleTests : IDisposable
{
    /// <summary>
    /// Goal 5 has two rows in one group, and goal 6 a kill row with Param 0 plus a row of another
    /// type. Goals 7 and 8 hold a grouped and an ungrouped row in opposite order.
    /// </summary>
    private const string Targets = """
        [
          {"Id": 1, "GoalId": 5, "GoalType": 1, "_Title": "Goal_5", "_Desc": "Kill {0}", "Param": 30001, "Spid": 1, "MaxNum": 3, "TargetGroup": 7},
          {"Id": 2, "GoalId": 5, "GoalType": 1, "_Desc": "Kill {0}", "Param": 30002, "Spid": 2, "MaxNum": 2, "TargetGroup": 7},
          {"Id": 3, "GoalId": 6, "GoalType": 1, "_Title": "Goal_6", "_Desc": "Kill {0}", "Param": 0, "Spid": 4, "MaxNum": 0, "TargetGroup": 0},
          {"Id": 4, "GoalId": 6, "GoalType": 9, "_Desc": "Hold on", "Param": 0, "Spid": 5, "MaxNum": 0, "TargetGroup": 0},
          {"Id": 5, "GoalId": 7, "GoalType": 1, "_Title": "Goal_7", "_Desc": "Kill {0}", "Param": 30001, "Spid": 1, "MaxNum": 3, "TargetGroup": 1},
          {"Id": 6, "GoalId": 7, "GoalType": 1, "_Desc": "Kill {0}", "Param": 30002, "Spid": 2, "MaxNum": 2, "TargetGroup": 0},
          {"Id": 7, "GoalId": 8, "GoalType": 1, "_Title": "Goal_8", "_Desc": "Kill {0}", "Param": 30001, "Spid": 1, "MaxNum": 3, "TargetGroup": 0},
          {"Id": 8, "GoalId": 8, "GoalType": 1, "_Desc": "Kill {0}", "Param": 30002, "Spid": 2, "MaxNum": 2, "TargetGroup": 1}
        ]
        """;

    /// <summary>
    /// For the camera rows Args3 is the switch: 1 opens, 0 closes, and the word in 803 is there to
    /// be rejected. In row 901 the same column lists UI states.
    /// </summary>
    private const string Effects = """
        [
          {"ID": 801, "Args1": "NoviceCam", "Args3": "1"},
          {"ID": 802, "Args1": "NoviceCam", "Args3": "0"},
          {"ID": 803, "Args1": "NoviceCam", "Args3": "open"},
          {"ID": 901, "Args3": "-1,12"}
        ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly EctypeModule _ectype = new();
    /// <summary>
    /// The lines are copied into an array when the event is raised, so later changes to the
    /// module's data cannot alter what was recorded.
    /// </summary>
    private readonly List<(int Goal, bool IsNew, string[] Lines)> _shown = [];
    private readonly Action<EctypeData> _onShown;

    public EctypeModuleTests()
    {
        _bed.Base.PutSampleTables();
        _bed.PutTable("EctypeTarget", Targets);
        _bed.PutTable("CMeffect", Effects);
        // Map id 14001 is the one the instance takes on at its start and the one an end message
        // must name.
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 14001, SpaceType = SpaceType.SpaceMirror } });
        _ectype.Create(null);
        _onShown = data => _shown.Add((data.GoalId, data.IsNew, [.. data.Contents.Select(line => line.Content)]));
        GlobalEvent.OnEctypeTargetDataChange.AddListener(_onShown);
    }

    /// <summary>
    /// The listener goes before the module is released, so nothing raised during the release is
    /// recorded.
    /// </summary>
    public void Dispose()
    {
        GlobalEvent.OnEctypeTargetDataChange.RemoveListener(_onShown);
        _ectype.Release();
        _bed.Dispose();
    }

    /// <summary>
    /// Opens the message queue, adds one message under its id and pumps the network manager once.
    /// The handlers have run by the time this returns, so a test can assert straight away.
    /// </summary>
    private static void Deliver(MsgIDEnum id, IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// Files each monster under its own kind, so map key and Index agree. The test that needs them
    /// to differ builds its message itself. Without monsters the message carries only the goal.
    /// </summary>
    private static InstanceDataRet Goal(int goal, params (long Monster, int Dead, int Max)[] monsters)
    {
        var data = new InstanceDataRet { Goal = goal };
        foreach (var (monster, dead, max) in monsters)
        {
            data.Mons[monster] = new InstanceMonData { Index = monster, Dead = dead, Max = max };
        }

        return data;
    }

    private void Wait(float seconds)
    {
        // Steps the host by 0.1 s. The small tolerance absorbs float rounding: a sum that ends
        // just under the wanted time would otherwise add one more step, and the tests that bracket
        // a delay depend on the exact count.
        for (float passed = 0f; passed < seconds - 0.001f; passed += 0.1f)
        {
            _bed.Base.Host.Step(0.1f);
        }
    }

    /// <summary>
    /// The counts come from the server and the limits from the table: 1 + 2 dead against 3 + 2
    /// gives (3/5). The Max of 9 sent by the server must not show up. The joined line takes the
    /// spid of the group's first row.
    /// </summary>
    [Fact]
    public void Two_grouped_targets_make_one_line_with_their_counts_summed()
    {
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(5, (30001, 1, 9), (30002, 2, 9)));

        var line = Assert.Single(_ectype.EctypeTargetData.Contents);
        Assert.EndsWith("(3/5)", line.Content, StringComparison.Ordinal);
        Assert.Equal(1, line.spid);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void A_target_id_beyond_32_bits_names_the_row_of_the_whole_id(int goalType)
    {
        // Larger than 32 bits can hold. Cut down to 32 bits it would become 705052705, which has
        // no row, so the name would be missing from the line.
        const long FarId = 5_000_020_001L;
        // The id is put into both tables, since the two goal types do not look in the same one.
        _bed.PutTable("Npc", $$"""[{"ID": {{FarId}}, "_Name": "Npc_Name_20001"}]""");
        _bed.PutTable("Interact", $$"""[{"ID": {{FarId}}, "_ModelName": "Npc_Name_20001"}]""");
        string name = LanguageManager.Instance.GetLanguageByKey("Npc_Name_20001");

        var line = EctypeModule.GetTargetDesc(new GoalData { GoalType = goalType, Desc = "Find {0}", Param = FarId });

        // Guards the comparison below: with an empty name, a failed lookup could pass as a match.
        Assert.NotEmpty(name);
        Assert.Equal("Find " + name, line.Content);
    }

    [Fact]
    public void A_loaded_ui_effect_sits_at_the_ui_effect_roots_origin_and_goes_back_to_its_pool_after_0_6_s()
    {
        var root = new SceneObject("UIFx");
        var previous = UIFXRoot.Root;
        // The root is static, so the earlier one is kept and put back in the finally block.
        UIFXRoot.Root = root;
        try
        {
            var effect = new SceneObject("Fx");
            var rect = effect.AddComponent<RectTransform>();
            // Position, scale and offset start away from their defaults, so the asserts below can
            // tell a reset from values that were never touched.
            effect.Transform.LocalPosition = new Vector3(5, 5, 0);
            effect.Transform.LocalScale = new Vector3(2, 2, 2);
            rect.OffsetMin = new System.Numerics.Vector2(3, 3);

            _ectype.OnLoadCallBack("ui/fx/ring", effect);

            Assert.Same(root.Transform, effect.Transform.Parent);
            Assert.Equal((Vector3.Zero, Vector3.One, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero),
                (effect.Transform.LocalPosition, effect.Transform.LocalScale, rect.OffsetMin, rect.OffsetMax));
            // The two waits bracket the 0.6 s: still active after 0.5 s, gone after 0.7 s.
            Wait(0.5f);
            Assert.True(effect.ActiveSelf);
            Wait(0.2f);
            // Given back: an object its pool does not know is destroyed.
            Assert.True(effect.IsDestroyed);
        }
        finally
        {
            UIFXRoot.Root = previous;
        }
    }

    /// <summary>
    /// In goal 7 the grouped row comes first, in goal 8 the ungrouped one. Both must give (1/3) and
    /// then (2/2): the lines follow the row order, and neither row's counts run into the other's.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void An_ungrouped_row_and_a_group_each_get_their_own_line_whichever_comes_first(int goal)
    {
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(goal, (30001, 1, 9), (30002, 2, 9)));

        var lines = _ectype.EctypeTargetData.Contents;
        Assert.Equal(2, lines.Count);
        Assert.EndsWith("(1/3)", lines[0].Content, StringComparison.Ordinal);
        Assert.EndsWith("(2/2)", lines[1].Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// The map keys 99 and 98 match no monster kind. Only the Index in each value does, so counting
    /// by key would find nothing for the rows of goal 5.
    /// </summary>
    [Fact]
    public void Kill_counts_are_keyed_by_the_monster_kind_each_value_names_not_by_the_map_key()
    {
        var data = new InstanceDataRet { Goal = 5 };
        data.Mons[99] = new InstanceMonData { Index = 30001, Dead = 1, Max = 9 };
        data.Mons[98] = new InstanceMonData { Index = 30002, Dead = 2, Max = 9 };

        Deliver(MsgIDEnum.InstanceDataRetID, data);

        Assert.Equal([30001L, 30002L], _ectype.EctypeTargetData.list.Keys.Order());
        Assert.EndsWith("(3/5)", Assert.Single(_ectype.EctypeTargetData.Contents).Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// Param 0 stands for all monsters, so the row yields one line per counter, both with its spid
    /// 4. The row's own limit is 0, and the limits shown are the server's 4 and 2. The third line
    /// belongs to the second row, with spid 5.
    /// </summary>
    [Fact]
    public void A_kill_target_of_every_monster_lists_each_counter_and_no_line_of_its_own()
    {
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(6, (30001, 1, 4), (30002, 0, 2)));

        var lines = _ectype.EctypeTargetData.Contents;
        Assert.Equal(3, lines.Count);
        Assert.EndsWith("(1/4)", lines[0].Content, StringComparison.Ordinal);
        Assert.EndsWith("(0/2)", lines[1].Content, StringComparison.Ordinal);
        Assert.Equal([4, 4, 5], lines.Select(line => line.spid));
    }

    /// <summary>
    /// The first goal is shown at once and not as new. The change to 6 comes at 0 s and the one
    /// back to 5 at 0.5 s, so their delays end at 1 s and 1.5 s. At 1.1 s the first delay has
    /// passed without an event because another is pending. At 1.6 s the second raises one event,
    /// for the goal current by then, and the lock is back at 0.
    /// </summary>
    [Fact]
    public void A_goal_change_raises_its_event_a_second_later_and_two_changes_within_it_once()
    {
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(5));
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(6));
        Wait(0.5f);
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(5));
        Wait(0.6f);
        var beforeSecondDelay = _shown.Count;

        Wait(0.5f);

        Assert.Equal(1, beforeSecondDelay);
        Assert.Equal([(5, false), (5, true)], _shown.Select(shown => (shown.Goal, shown.IsNew)));
        Assert.Equal(0, _ectype.LockShowUI);
    }

    /// <summary>
    /// Goal 0 means that the message carries no goal; the current goal stays and no second event is
    /// raised.
    /// </summary>
    [Fact]
    public void Instance_data_without_a_goal_changes_nothing()
    {
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(5));

        Deliver(MsgIDEnum.InstanceDataRetID, Goal(0));

        Assert.Equal(5, _ectype.EctypeTargetData.GoalId);
        Assert.Single(_shown);
    }

    /// <summary>
    /// An end message counts only if its map id is the instance's own. The state is read into a
    /// tuple after the foreign end, because the real end then sets all three values to zero.
    /// </summary>
    [Fact]
    public void The_end_of_another_map_changes_nothing_and_the_own_end_clears_the_instance()
    {
        Deliver(MsgIDEnum.GameStartID, new GameStart { GameEndTime = 5_000_000 });
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(5));

        Deliver(MsgIDEnum.GameEndID, new GameEnd { MapID = 99 });
        var afterOther = (_ectype.MapID, _ectype.EctypeEndTime, _ectype.EctypeTargetData.GoalId);
        Deliver(MsgIDEnum.GameEndID, new GameEnd { MapID = 14001 });

        Assert.Equal((14001, 5_000_000L, 5), afterOther);
        Assert.Equal((0, 0L, 0), (_ectype.MapID, _ectype.EctypeEndTime, _ectype.EctypeTargetData.GoalId));
        Assert.False(_ectype.InEctype());
    }

    /// <summary>
    /// The end is compared with the MapID property and not with the loaded map: once a caller
    /// writes 99, the end of map 99 clears the instance although map 14001 is loaded.
    /// </summary>
    [Fact]
    public void A_map_id_written_by_a_caller_is_the_instance_whose_end_is_taken()
    {
        Deliver(MsgIDEnum.GameStartID, new GameStart { GameEndTime = 5_000_000 });

        _ectype.MapID = 99;
        Deliver(MsgIDEnum.GameEndID, new GameEnd { MapID = 99 });

        Assert.Equal((0, 0L), (_ectype.MapID, _ectype.EctypeEndTime));
    }

    /// <summary>
    /// The change from goal 5 to 6 leaves a show pending, and the instance's end resets the lock
    /// without cancelling that show. When the delay runs out, the show still takes one off the
    /// lock, giving -1, and raises one event marked as new.
    /// </summary>
    [Fact]
    public void A_delayed_show_that_outlives_its_instance_takes_the_lock_below_zero_and_still_raises_the_goal()
    {
        Deliver(MsgIDEnum.GameStartID, new GameStart { GameEndTime = 1 });
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(5));
        Deliver(MsgIDEnum.InstanceDataRetID, Goal(6));
        Deliver(MsgIDEnum.GameEndID, new GameEnd { MapID = 14001 });
        int shownAtEnd = _shown.Count;

        Wait(1.1f);

        Assert.Equal(-1, _ectype.LockShowUI);
        Assert.Equal(shownAtEnd + 1, _shown.Count);
        Assert.True(_shown[^1].IsNew);
    }

    /// <summary>
    /// Effect 801 opens and 802 closes the same camera. The second open finds a load under way and
    /// adds none. The close drops that state, so the next open has to load again, which makes two
    /// loads in all.
    /// </summary>
    [Fact]
    public void A_camera_opened_twice_while_it_loads_loads_once_and_again_after_a_close()
    {
        _ectype.PlayCameraEffect(801);
        _ectype.PlayCameraEffect(801);
        _bed.Base.Config.RunResourceQueues();
        var whileLoading = CameraLoads();
        _ectype.PlayCameraEffect(802);
        _ectype.PlayCameraEffect(801);
        _bed.Base.Config.RunResourceQueues();

        Assert.Equal(1, whileLoading);
        Assert.Equal(2, CameraLoads());
    }

    /// <summary>
    /// After a failed load the state stays InLoaded, so a further open is taken for a repeat and
    /// starts no load. ResetCacheData forgets the state, and the next open loads for the second
    /// time.
    /// </summary>
    [Fact]
    public void A_camera_that_fails_to_load_ignores_later_opens_until_the_space_is_reset()
    {
        string camera = (EctypeModule.VirtualCameraFolder + "NoviceCam").ToLowerInvariant();
        _ectype.PlayCameraEffect(801);
        _bed.Base.Config.RunResourceQueues();
        // Gives the number of loads it failed; the assert on 1 shows that the request had really
        // reached the loader.
        int failed = _bed.Base.Config.Loader.Fail(camera);
        _bed.Base.Config.RunResourceQueues();
        _ectype.PlayCameraEffect(801);
        _bed.Base.Config.RunResourceQueues();
        int beforeReset = CameraLoads();
        var stateBeforeReset = _ectype.CameraStates["NoviceCam"].State;
        _ectype.ResetCacheData();
        _ectype.PlayCameraEffect(801);
        _bed.Base.Config.RunResourceQueues();

        Assert.Equal(1, failed);
        Assert.Equal(1, beforeReset);
        Assert.Equal(Vexa.Client.UI.UIAsyncLoadState.InLoaded, stateBeforeReset);
        Assert.Equal(2, CameraLoads());
    }

    /// <summary>
    /// The switch text is checked before any camera state is made, so neither a load nor an entry
    /// in CameraStates is left behind.
    /// </summary>
    [Fact]
    public void A_camera_switch_whose_switch_is_not_a_number_is_ignored()
    {
        _ectype.PlayCameraEffect(803);
        _bed.Base.Config.RunResourceQueues();

        Assert.Equal(0, CameraLoads());
        Assert.Empty(_ectype.CameraStates);
    }

    /// <summary>
    /// A close sends nothing by itself: its message goes out when the live camera next changes. The
    /// count is taken after two changes, so it equals the number of closes only if the first change
    /// sends them all and the second sends none.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Closes_then_a_change_of_the_live_camera_send_one_show_end_each_and_later_changes_none(int closes)
    {
        var brainObject = new SceneObject("WorldCamera");
        var brain = brainObject.AddComponent<RigBrain>();
        brainObject.AddComponent<GameCamera>();
        var first = new SceneObject("first").AddComponent<RigCamera>();
        // Makes the first camera live, so that the later priority change counts as a switch
        // between cameras.
        brain.ManualUpdate(0.1f);

        for (int i = 0; i < closes; i++)
        {
            _ectype.PlayCameraEffect(802);
        }

        var second = new SceneObject("second").AddComponent<RigCamera>();
        // The higher priority brings the second camera in on the next update; lowering it below
        // the first one afterwards causes the second change.
        second.Priority = first.Priority + 1;
        brain.ManualUpdate(0.1f);
        second.Priority = first.Priority - 1;
        brain.ManualUpdate(0.1f);

        Assert.Equal(closes, NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == (int)MsgIDEnum.CurEffOverReqID));
        // Destroyed by hand, so that no world camera remains for later tests.
        SceneObject.DestroyImmediate(brainObject);
    }

    /// <summary>
    /// Row 901 lists the states -1 and 12, and both must be set after the one call. The counter
    /// adds only events raised with true, so it shows that the entry event came exactly once.
    /// </summary>
    [Fact]
    public void A_ui_show_sets_each_listed_state_and_lets_the_entry_state_show_once()
    {
        int entries = 0;
        Action<bool> onEntry = shown => entries += shown ? 1 : 0;
        GlobalEvent.OnEntityEctype.AddListener(onEntry);
        try
        {
            _ectype.PlayXinSGShowUI(901);
        }
        finally
        {
            GlobalEvent.OnEntityEctype.RemoveListener(onEntry);
        }

        Assert.Equal(1, entries);
        Assert.True(BusinessManager.Instance.GetXinSGStateDic("-1"));
        Assert.True(BusinessManager.Instance.GetXinSGStateDic("12"));
        Assert.True(_ectype.GetXinSGStateIsHave(901));
    }

    // The camera asset may be saved live: it must not take the view before it has the player to follow.
    [Fact]
    public void A_camera_loaded_before_the_main_player_waits_inactive_and_follows_the_player_once_the_role_is_created()
    {
        string address = (EctypeModule.VirtualCameraFolder + "NoviceCam").ToLowerInvariant();
        // Puts a loadable camera at the address, so that here the load succeeds, unlike in the
        // tests above that only count requests.
        _bed.Base.Config.Loader.Add(address, new Template(address, new TemplateNode { Name = "Cam", Components = [TemplateComponent.Of("RigCamera")] }));
        _ectype.PlayCameraEffect(801);
        _bed.Base.Config.RunResourceQueues();
        _bed.CompleteLoads();
        var camera = _ectype.CameraStates["NoviceCam"].CameraGob!;
        bool activeBeforeRole = camera.ActiveSelf;

        _bed.MainPlayer(1, Vector3.Zero);
        // The camera follows a child named ModelOffset under the player's container, not the
        // container itself. The child has to be there before the event is raised, because the
        // camera looks for it then.
        var followPoint = new SceneObject("ModelOffset");
        followPoint.Transform.SetParent(GameManager.Instance.M_MainPlayerCtrlBase!.Container!.Transform, keepWorld: false);
        GlobalEvent.OnRoleCreateComplete.Invoke(null);

        Assert.Equal("NoviceCam", camera.Name);
        Assert.False(activeBeforeRole);
        Assert.True(camera.ActiveSelf);
        Assert.Same(followPoint.Transform, camera.GetComponent<RigCamera>()!.Follow);
    }

    /// <summary>
    /// The address is put in lower case because the loader files its requests that way; with the
    /// mixed-case path the count would miss them.
    /// </summary>
    private int CameraLoads() => _bed.Base.Config.Loader.LoadCount((EctypeModule.VirtualCameraFolder + "NoviceCam").ToLowerInvariant());
}
