/*
 * Exercises the battle service through an AutoBattleBed, which places the hero at the origin and
 * records announced states, pressed keys and saved values. A typical test gives the hero slots,
 * puts an enemy at a distance, starts auto battle and runs fixed steps by hand, then reads which
 * key was pressed and which enemy was taken. Slot reaches are in centimetres and positions in
 * metres, so a reach of 500 covers an enemy at 3. The managers are shared, so tests that change
 * something the bed does not put back undo it in a finally block.
 */
using Vexa.Client.Tests.Support;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Battle;

[Collection(SharedStateCollection.Name)]
public sealed class AutoBattleTests : IDisposable
{
    private readonly AutoBattleBed _bed = new();

    private BattleManager Battle => _bed.Battle;

    public void Dispose() => _bed.Dispose();

    // Only the main player's own client battle tag counts: another unit leaving battle leaves the player in it.
    [Fact]
    public void The_player_is_in_battle_while_his_own_client_tag_says_so_whatever_other_units_do()
    {
        var other = (NPCEntityBase)_bed.Enemy(77, new Vector3(3, 0, 0)).M_Curr!;

        _bed.Hero.M_clientTag = E_ClentMainPlayerState.Battle;
        other.M_clientTag = E_ClentMainPlayerState.Battle;
        other.M_clientTag = E_ClentMainPlayerState.Normal;
        // Read while the hero's own tag still says Battle and the other unit has already left; the
        // next line ends the hero's battle.
        var inBattle = _bed.Battle.IsPlayerInBattle;
        _bed.Hero.M_clientTag = E_ClentMainPlayerState.Normal;

        Assert.True(inBattle);
        Assert.False(_bed.Battle.IsPlayerInBattle);
    }

    [Fact]
    public void Switching_while_forbidden_does_nothing_and_a_start_there_runs_once_the_map_allows_it()
    {
        Battle.SetForbid(true);
        Battle.SwitchAutoBattle();
        Assert.False(Battle.IsOpenAutoBattle);

        Battle.Start();
        Assert.True(Battle.IsOpenAutoBattle && !Battle.IsAutoBattling);
        Battle.SetForbid(false);

        Assert.True(Battle.IsAutoBattling);
        // The refused switch leaves no entry: the three are the forbid, the start under it, and
        // the lifting of it.
        Assert.Equal([AutoBattleState.Forbid, AutoBattleState.Forbid | AutoBattleState.Open, AutoBattleState.Open], _bed.States);
    }

    [Fact]
    public void A_stop_keeps_the_forbid_bit_saves_false_and_a_forced_unchanged_update_still_announces_itself()
    {
        Battle.Start();
        Battle.SetForbid(true);
        Battle.Stop();
        // The saved choice follows the stop, while the forbid belongs to the map and stays in the
        // state.
        Assert.Equal(false, _bed.Saved[BattleManager.AUTOBATTLE_OPEN]);

        // Drops what the start, the forbid and the stop announced, so only the two updates below
        // are counted. The state is already Forbid, so neither changes it, and the single entry
        // comes from the forced one.
        _bed.States.Clear();
        Battle.UpdateBateState(AutoBattleState.Forbid, setState: true, forceSetState: true, saveCache: false);
        Battle.UpdateBateState(AutoBattleState.Forbid, setState: true, forceSetState: false, saveCache: false);
        Assert.Equal([AutoBattleState.Forbid], _bed.States);
    }

    [Fact]
    public void The_step_where_the_pause_runs_out_only_marks_the_rethink_and_the_next_step_fights()
    {
        _bed.Slot(3, 500);
        _bed.Enemy(21, new Vector3(3, 0, 0));
        Battle.Start();
        // The cast rounds down, so the pause is never longer than two steps and the second step is
        // sure to use it up.
        Battle.CoolDown((int)(AutoBattleBed.StepMs * 2));

        // The second step ends the pause and sets AutoSkillsDirty but presses nothing, although
        // the enemy is already within reach; the third step acts on the mark.
        _bed.Steps(2);
        Assert.Empty(_bed.Keys);
        Assert.True(Battle.AutoSkillsDirty);

        _bed.Steps(1);
        Assert.Equal(["E"], _bed.Keys);
        Assert.Equal(21ul, Battle.curAutoBattleAtkEntity);
    }

    [Fact]
    public void An_idle_service_rethinks_on_every_twentieth_step()
    {
        Battle.Start();
        // The first step after a start uses up the pending rethink, so the counting below begins
        // from a clean mark.
        _bed.Steps(1);
        Assert.False(Battle.AutoSkillsDirty);

        // One step short of the full count the mark is still off; the next step,
        // THINKING_FREQUENCY steps after the first, sets it.
        _bed.Steps(BattleManager.THINKING_FREQUENCY - 1);
        Assert.False(Battle.AutoSkillsDirty);
        _bed.Steps(1);
        Assert.True(Battle.AutoSkillsDirty);
    }

    [Theory]
    [InlineData("", "R")]
    [InlineData("7", "E")]
    [InlineData("7,3,4,5,6", "Q")]
    public void Slots_are_pressed_in_the_order_7_3_4_5_6_2_skipping_excluded_ones(string excluded, string pressed)
    {
        // Every slot reaches the enemy, so the order and the exclusions alone decide the key. One
        // step presses one key: R for slot 7, E for slot 3 once 7 is excluded, and Q for slot 2,
        // which is left when the other five are out.
        foreach (int position in new[] { 2, 3, 4, 5, 6, 7 })
        {
            _bed.Slot(position, 500);
        }

        foreach (var position in excluded.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Battle.ForbidSkillPos(int.Parse(position, System.Globalization.CultureInfo.InvariantCulture), true);
        }

        _bed.Enemy(21, new Vector3(3, 0, 0));
        Battle.Start();
        _bed.Steps(1);

        Assert.Equal([pressed], _bed.Keys);
    }

    // A slot's key is the key-code name its row gives, letter for letter: a name in other letter case names no key.
    [Theory]
    [InlineData("E", "E")]
    [InlineData("e", null)]
    public void A_slot_is_pressed_only_by_the_key_its_row_names_exactly(string keyCode, string? pressed)
    {
        // The rows live in a shared manager, so the shipped ones are kept and put back in the
        // finally block. The replacement has a row for slot 3 only.
        var rows = VexaProject.Service.LocalData.LocalDataManager.Instance;
        var shipped = rows.M_SkillPosSetData;
        rows.M_SkillPosSetData = new VexaProjectDef.SkillPosSetData { StaticSkillPosSetDatas = new() { [3] = new() { ID = 3, KeyCode = keyCode } } };
        try
        {
            // The bed has already initialised the service with the shipped rows; it is released
            // and initialised again so that it works from the replaced ones.
            Battle.Release();
            Battle.Init();
            _bed.Slot(3, 500);
            _bed.Enemy(21, new Vector3(3, 0, 0));

            Battle.Start();
            _bed.Steps(1);

            Assert.Equal(pressed is null ? [] : [pressed], _bed.Keys);
        }
        finally
        {
            rows.M_SkillPosSetData = shipped;
        }
    }

    // The slot's key is pressed by force, past the checks that hold a player's touches back during a cutscene.
    [Fact]
    public void Auto_battle_presses_its_key_by_force_while_a_cutscene_admits_no_touch()
    {
        _bed.Slot(3, 500);
        _bed.Enemy(21, new Vector3(3, 0, 0));
        Battle.Start();
        TimelineManager.Instance.IsPlayTimeLine = true;
        try
        {
            // Makes sure the cutscene really holds touches back; without that, the key press below
            // would prove nothing.
            Assert.True(InputManager.Instance.IsForbidInpitTouch(true));
            _bed.Steps(1);
            Assert.Equal(["E"], _bed.Keys);
        }
        finally
        {
            TimelineManager.Instance.IsPlayTimeLine = false;
        }

        Assert.False(InputManager.Instance.IsForbidInpitTouch(true));
    }

    [Fact]
    public void The_partner_skill_is_tried_at_once_then_only_more_than_5000_ms_after_the_last_try()
    {
        // The partner manager is shared and not started by the bed, so the test initialises it
        // here and releases it at the end.
        PartnerManager.Instance.Init();
        var sent = new List<long>();
        // Keeps only the partner requests, by their Index, so that other messages sent during the
        // steps do not disturb the count.
        Action<Vexa.Client.Net.ServerType, int, Google.Protobuf.IMessage, bool, ulong, bool> onSent = (_, _, message, _, _, _) =>
        {
            if (message is ProtoMsg.PartnerConcretizeReq request)
            {
                sent.Add(request.Index);
            }
        };
        Vexa.Client.Net.MessageMirror.RpcSent += onSent;
        try
        {
            _bed.Manager.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Whole("partner:5",
                new ProtoMsg.PartnerMD { ID = 5, Index = 70001, State = ProtoMsg.PartnerState.InBattle, CurStar = 1, CurHp = 100 }));
            // Puts the player in the battle state without any enemy, so the requests come from the
            // partner logic alone.
            _bed.Player.Data!.HandleOnStateChange(Vexa.Client.World.E_BattleStateType.BattleState_BattleState);
            Battle.SwitchPartnerAutoBattle(true);
            Battle.Start();
            // The first step sends the request and the second, with the clock unmoved, must not
            // repeat it.
            _bed.Steps(2);
            Assert.Equal([70001L], sent);

            // Exactly PARTNER_THINKING_TIME after the last try is still too early; the one
            // millisecond added below tips it over, so the limit itself is excluded.
            _bed.Manager.Clock.UtcNow += TimeSpan.FromMilliseconds(BattleManager.PARTNER_THINKING_TIME);
            _bed.Steps(1);
            Assert.Single(sent);

            _bed.Manager.Clock.UtcNow += TimeSpan.FromMilliseconds(1);
            _bed.Steps(1);
            Assert.Equal([70001L, 70001L], sent);
        }
        finally
        {
            Vexa.Client.Net.MessageMirror.RpcSent -= onSent;
            // The pushed-record caches outlive the bed: the partner goes, so later tests start without it.
            _bed.Manager.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Delete("partner:5"));
            Battle.SwitchPartnerAutoBattle(false);
            PartnerManager.Instance.Release();
        }
    }

    [Theory]
    [InlineData(false, 70001L)]
    [InlineData(true, null)]
    public void A_partner_whose_own_unit_fights_in_the_world_is_not_chosen(bool unitFights, long? chosen)
    {
        PartnerManager.Instance.Init();
        try
        {
            _bed.Manager.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Whole("partner:5",
                new ProtoMsg.PartnerMD { ID = 5, Index = 70001, State = ProtoMsg.PartnerState.InBattle, CurStar = 1, CurHp = 100 }));
            // The unit carries the partner's own ID, 5, and is spawned in both rows, so its battle
            // state is the only difference between them.
            var unit = _bed.Manager.Spawn(5, "Partner", ("Position", new Vector3(50, 0, 0)))!;
            if (unitFights)
            {
                unit.Data!.HandleOnStateChange(Vexa.Client.World.E_BattleStateType.BattleState_BattleState);
            }

            _bed.Player.Data!.HandleOnStateChange(Vexa.Client.World.E_BattleStateType.BattleState_BattleState);

            // No partner to use gives null through the ?. operator, which is what the second row
            // expects.
            Assert.Equal(chosen, Battle.GetCanUsePartner()?.Index);
        }
        finally
        {
            _bed.Manager.PushRecords(new Vexa.Client.Tests.Net.UserData.Push().Delete("partner:5"));
            PartnerManager.Instance.Release();
        }
    }

    [Fact]
    public void A_first_slot_that_does_not_reach_the_enemy_ends_the_loop_though_a_later_one_would()
    {
        // Slot 7 is tried first and reaches 1 m, short of the enemy at 3 m. Slot 3 would reach 5 m
        // but is not tried, and the enemy is still taken as the target.
        _bed.Slot(7, 100);
        _bed.Slot(3, 500);
        _bed.Enemy(21, new Vector3(3, 0, 0));
        Battle.Start();

        _bed.Steps(1);

        Assert.Empty(_bed.Keys);
        Assert.Equal(21ul, Battle.curAutoBattleAtkEntity);
    }

    [Fact]
    public void An_enemy_beyond_ten_metres_of_the_anchor_is_not_taken()
    {
        // A reach of 50 m rules the slot out as the reason: the enemy at 12 m is refused for its
        // distance from the anchor at the origin, and the target stays 0.
        _bed.Slot(3, 5000);
        _bed.Enemy(21, new Vector3(12, 0, 0));
        Battle.Start();

        _bed.Steps(1);

        Assert.Empty(_bed.Keys);
        Assert.Equal(0ul, Battle.curAutoBattleAtkEntity);
    }

    [Fact]
    public void Twenty_metres_from_the_anchor_re_anchors_where_the_player_stands_and_within_half_a_metre_nothing_walks()
    {
        Battle.Start();
        // Moves the hero 20 m from where auto battle started. The anchor then follows him, and no
        // walk back to the old one begins.
        _bed.Hero.SetCurrentPos(new Vector3(20, 0, 0));
        Battle.GotoTargetPos();
        Assert.Equal(new Vector3(20, 0, 0), Battle.recordStartPos);
        Assert.Equal(Vector3.Zero, Battle.MovingToTargetPos);

        _bed.Hero.SetCurrentPos(new Vector3(20.4f, 0, 0));
        bool called = false;
        // The hero stands 0.4 m from the goal, inside the half metre although the last argument is
        // only 0.1. The callback is not called at all, unlike for a refused walk, which reports
        // false.
        Battle.TryGoToTargetPos(_ => called = true, Vexa.Client.World.E_FindPathType.AutoBattle, new Vector3(20, 0, 0), 0.1f);
        Assert.False(called);
        Assert.Equal(Vector3.Zero, Battle.MovingToTargetPos);
    }

    // A walk of auto battle's own does not pause it; the travel walks of the other auto-battle kinds do, for their length.
    [Fact]
    public void A_travel_walk_that_cannot_start_reports_false_to_its_caller_once()
    {
        // The bed's scene has no navigation, so the player's walk is refused.
        var results = new List<bool>();

        _bed.Battle.TryGoToTargetPos(results.Add, E_FindPathType.AutoBattle, new Vector3(8, 0, 0), 0.1f);

        Assert.Equal([false], results);
        Assert.Equal(Vector3.Zero, _bed.Battle.MovingToTargetPos);
    }

    [Theory]
    [InlineData(E_FindPathType.AutoBattle, false)]
    [InlineData(E_FindPathType.AutoBattle_Spawner, true)]
    [InlineData(E_FindPathType.AutoBattle_MonsterPoint, true)]
    [InlineData(E_FindPathType.AutoBattle_Move2Pos, true)]
    public void A_walk_pauses_auto_battle_unless_it_is_its_own_fight_walk(E_FindPathType walk, bool pauses)
    {
        Battle.Start();
        // Set before the event, because the event carries only its name and a flag; the kind of
        // walk has to be read from the player.
        _bed.Player.cur_FindPathType = walk;

        GlobalEvent.AutoBattleEvent.Invoke("FindingPath", true);
        // Read between the two events, since the end of the walk clears the state again.
        bool pausedDuringWalk = Battle.CheckHasState(AutoBattleState.OtherFindingPath);
        GlobalEvent.AutoBattleEvent.Invoke("FindingPath", false);

        Assert.Equal(pauses, pausedDuringWalk);
        Assert.False(Battle.CheckHasState(AutoBattleState.OtherFindingPath));
    }

    [Fact]
    public void Releasing_the_world_closes_auto_battle_without_touching_the_saved_choice()
    {
        Battle.Start();
        Assert.Equal(true, _bed.Saved[BattleManager.AUTOBATTLE_OPEN]);

        Battle.ReleaseGame();

        Assert.Equal(AutoBattleState.Close, Battle.State);
        // Still true, where a Stop would have saved false: leaving the world closes auto battle
        // but keeps the player's choice.
        Assert.Equal(true, _bed.Saved[BattleManager.AUTOBATTLE_OPEN]);
    }

    // A listener of the state change that fails inside the handler's own update: the failure stops there, unlogged.
    [Fact]
    public void A_failure_inside_an_auto_battle_event_handler_is_swallowed_without_a_log_line()
    {
        // Started before the failing listener joins, because a start announces a state as well and
        // would run into it.
        Battle.Start();
        Action<string, object?> failing = (name, _) =>
        {
            if (name == BattleManager.AUTOBATTLEKEY)
            {
                throw new InvalidOperationException("listener failed");
            }
        };
        GlobalEvent.AutoBattleEvent.AddListener(failing);
        using var log = new LogCapture();
        try
        {
            // The handler of "AvgStart" updates the state, and that update announces AUTOBATTLEKEY
            // on the same event, so the listener throws inside the handler. If the exception
            // escaped, this call would fail the test.
            GlobalEvent.AutoBattleEvent.Invoke("AvgStart", true);
        }
        finally
        {
            GlobalEvent.AutoBattleEvent.RemoveListener(failing);
        }

        // The new state is in place although its announcement failed.
        Assert.True(Battle.CheckHasState(AutoBattleState.HoldOn_AVG));
        Assert.Empty(log.Lines);
    }
}
