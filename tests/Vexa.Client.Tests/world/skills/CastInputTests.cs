/*
 * Drives a client cast through its input windows and charges, then checks what is sent to the
 * server, what state the cast keeps and what its slot reports. xUnit builds a new instance for
 * each test case, so the bed, clock, slot and reports start fresh. A typical test takes a started
 * cast from Cast, opens an input through CastInputs, presses through the controller and then lets
 * time pass. Time moves on separate paths: the clock sets a window's elapsed time, OnEnergyUpdate
 * counts the charge, and the bed's host runs frames for delayed work.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Skills.Stages;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>A cast's input windows and charge, as the player's presses, the server and the clock decide them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CastInputTests : IDisposable
{
    private const int SkillId = 4999;
    /// <summary>
    /// Cast gives this id to the entity, and messages and server answers must carry it to match
    /// that cast. A test needing a second cast has to pick another id.
    /// </summary>
    private const ulong RuntimeId = 200050;
    /// <summary>
    /// Frame length in seconds, about 33.3 ms, for the host. StageClock.Step, used for the charge
    /// totals below, is compared with milliseconds instead.
    /// </summary>
    private const float Step = 1f / 30f;
    private readonly SkillControllerBed _bed = new();
    private readonly StageClock _clock = new();
    private readonly List<(bool Open, int Total, int Current)> _reports = [];
    private readonly SkillContainer _slot = new();

    /// <summary>
    /// Records the slot's reports in the order they are raised, so a test can compare the whole
    /// sequence or just the last one.
    /// </summary>
    public CastInputTests() => _slot.ActionOnRefreshWaitInterval += (_, open, total, current) => _reports.Add((open, total, current));

    private SkillController Skills => _bed.Skills;

    private List<IMessage> Sent => _bed.Sent;

    public void Dispose()
    {
        _clock.Dispose();
        _bed.Dispose();
    }

    [Theory]
    [InlineData(1, 1)]   // 1 ms short under a 33.3 ms step waits 1 + 33 ms: not played within one step
    [InlineData(150, 4)] // 150 ms: not within four steps (133 ms), within five
    public void A_charge_let_go_before_its_least_time_is_played_and_sent_once_it_reaches_it(int shortBy, int stepsWaited)
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.Charge(1, minTime: 500));
        // Sets the charge directly instead of counting up to it: 500 - 150 leaves 350 ms, so the
        // press comes 150 ms too early.
        cast.energyTotalTime = 500 - shortBy;

        Assert.Equal(E_UseSkillResult.Succeed, Skills.PrePlayUserInput(cast, Press(), SkillController.NoArgument));

        // Played on the client at once: the unit keeps its facing and nothing goes out yet.
        Assert.True(_bed.Data.Is___ForbidDir);
        // The early press has already used up the input, even though its message is still held
        // back.
        Assert.False(cast.IsUserInputValid());
        Charge(cast, stepsWaited);
        Assert.Empty(Sent.OfType<PreSkillUseInputReq>());
        Assert.True(cast.Flag_StartEnergy);

        // One more step crosses the least time. With 150 ms missing, four steps give about 133 ms
        // and the fifth about 167 ms.
        Charge(cast, 1);
        var sent = Single<PreSkillUseInputReq>();
        Assert.Equal((RuntimeId, 1), (sent.RuntimeID, sent.EffectID));
        Assert.False(cast.Flag_StartEnergy);
        Assert.False(_bed.Data.Is___ForbidDir);
    }

    [Fact]
    public void Auto_battle_letting_go_early_waits_for_the_full_charge()
    {
        // Auto battle is switched on in a singleton that outlives this test, so the finally block
        // must stop it even when an assertion throws.
        BattleManager.Instance.Start();
        try
        {
            var cast = Cast();
            CastInputs.Open(cast, CastInputs.Charge(1, minTime: 500, segments: [500, 1000, 1500]));
            cast.energyTotalTime = 300;

            Skills.PrePlayUserInput(cast, Press(), 2);

            Charge(cast, 30); // 1 s: past the least charge, short of the full one
            Assert.Empty(Sent.OfType<PreSkillUseInputReq>());
            // From 300 ms, 30 steps reach about 1300 ms, past the least 500 but below the full
            // 1500. Eight more reach about 1567 ms, still under the default MaxTime of 2000.
            Charge(cast, 8);
            Assert.Single(Sent.OfType<PreSkillUseInputReq>());
        }
        finally
        {
            BattleManager.Instance.Stop();
        }
    }

    [Fact]
    public void A_charge_let_go_after_its_least_time_is_played_and_sent_at_once()
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.Charge(1, minTime: 500));
        // Exactly the least time counts as enough, so no wait is started and the message goes out
        // during the press itself.
        cast.energyTotalTime = 500;

        Skills.PrePlayUserInput(cast, Press(), SkillController.NoArgument);

        Assert.Single(Sent.OfType<PreSkillUseInputReq>());
        Assert.False(cast.Flag_StartEnergy);
        Assert.Null(cast.GetUserInput());
    }

    [Fact]
    public void The_facing_hold_of_a_waiting_charge_is_given_back_once_however_often_it_is_cancelled()
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.Charge(1, minTime: 500));
        // Puts a separate hold on the facing before the press adds its own. If cancelling gave
        // back more than the press took, this hold would be lost and the last check on
        // Is___ForbidDir would fail.
        _bed.Data.HandleClientBattleStates([E_BattleStateType.BattleState_ForbidDir], true);
        Skills.PrePlayUserInput(cast, Press(), SkillController.NoArgument);

        // Two cancelling calls in a row reach the same waiting charge; the second must find
        // nothing left to give back.
        cast.OnBreakStage();
        cast.SetBreakActiveTag();
        // Twenty frames are about 667 ms, longer than the 500 ms least time, so a wait that
        // survived the cancelling would have sent its message by now.
        _bed.Host.RunFrames(20, Step);

        Assert.True(_bed.Data.Is___ForbidDir);
        Assert.Empty(Sent.OfType<PreSkillUseInputReq>());
    }

    [Fact]
    public void Layers_granted_from_the_start_count_before_any_step_unless_they_are_left_out()
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.Charge(1, layerTime: 500, minLayer: 2));

        // Two granted layers of 500 ms each read as 1000 ms before any step has run. Passing true
        // leaves the granted part out, and both values drop to zero.
        Assert.Equal((2, 1000.0), (cast.GetCurEnergyCount(false), cast.GetCurEnergyTime(false)));
        Assert.Equal((0, 0.0), (cast.GetCurEnergyCount(true), cast.GetCurEnergyTime(true)));
    }

    [Fact]
    public void Layers_stop_at_the_most_and_a_full_charge_is_told_on_every_step()
    {
        var cast = Cast();
        var counts = new List<int>();
        int full = 0;
        cast.ActionOnEnergyCountChange = (count, _) => counts.Add(count);
        cast.ActionOnEnergyFull = _ => full++;
        // Two layers of 100 ms fill at 200 ms, while the last segment puts the full charge at 250
        // ms. The layer cap and the full charge are therefore reached on different steps.
        CastInputs.Open(cast, CastInputs.Charge(1, layerTime: 100, maxLayer: 2, segments: [100, 250]));

        for (int step = 0; step < 12; step++)
        {
            cast.OnEnergyUpdate();
        }

        Assert.Equal([1, 2], counts);
        Assert.Equal(12 * StageClock.Step, cast.energyTotalTime, 3);
        // The total keeps counting through all 12 steps, but the time for the UI stops after six,
        // about 200 ms, where the second layer is complete.
        Assert.Equal(6 * StageClock.Step, cast.energyUITotalTime, 3);
        Assert.Equal(12 - 7, full); // steps 8 to 12 are at or past 250 ms
    }

    [Fact]
    public void A_charge_whose_layers_take_no_time_never_counts_a_layer()
    {
        var cast = Cast();
        // A layer time of zero must not act as a divisor or fill layers at once; the count stays
        // at zero through 30 steps, about a second.
        CastInputs.Open(cast, CastInputs.Charge(1, layerTime: 0, maxLayer: 3));

        for (int step = 0; step < 30; step++)
        {
            cast.OnEnergyUpdate();
        }

        Assert.Equal(0, cast.GetCurEnergyCount(true));
    }

    [Theory]
    [InlineData(800, false)] // 200 ms left: no longer inside
    [InlineData(799, true)]  // 201 ms
    public void A_window_stops_taking_presses_at_its_stop_before_the_end(long elapsed, bool inside)
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.UserInput(1, windowMs: 1000, stopInputBeforeEnd: 200));

        // The limit itself is outside: with 1000 ms and a stop of 200, a press needs more than 200
        // ms left, so 799 passes and 800 does not.
        _clock.SetElapsed(elapsed);

        Assert.Equal(inside, cast.CheckIsInNetSafeAreaUserInput());
    }

    [Fact]
    public void The_servers_decision_overrides_the_result_and_the_state_the_client_gives()
    {
        var cast = Cast();
        var input = CastInputs.UserInput(1);
        CastInputs.Open(cast, input);
        // The decision must be on the board before the window closes, because closing is when the
        // client's result is settled against it.
        CastInputs.Decide(cast, input, execute: true);

        CastInputs.Close(cast);

        // Close asks for a result of false with the state ClientClosed. The client entry shows
        // true and ServerUsed instead, both taken from the server's node.
        var entry = (CustomBlackBoardNode)cast.SkillBlackBoard!.Get(BaseBlackBoard.KEY_USER_INPUT, E_BlackBoardTag.Client)!;
        Assert.Equal((E_BlackBoardNodeState.ServerUsed, true), (entry.state, entry.OutputResult));
    }

    [Theory]
    [InlineData(InputType.Immediately, false, E_UseSkillResult.Succeed, false)]
    [InlineData(InputType.Prepare, false, E_UseSkillResult.Server_Not_Ret_Input_Result, true)]
    [InlineData(InputType.Prepare, true, E_UseSkillResult.Succeed, false)]
    public void A_press_into_an_open_window_is_sent_and_played_on_the_client_when_the_cast_may_take_it(InputType kind, bool serverSaidYes,
        E_UseSkillResult answer, bool stillOpen)
    {
        var cast = Cast();
        var uses = new List<SyncSkillUseType>();
        cast.ActionOnSyncSkillUse = uses.Add;
        var input = CastInputs.UserInput(1, type: kind);
        CastInputs.Open(cast, input);
        if (serverSaidYes)
        {
            // The answer names the cast and effect 1, the id of the open input. It arrives before
            // the press, which lets a Prepare input play at once.
            Skills.OnPreSkillUseInputRet(new PreSkillUseInputRet { RuntimeID = RuntimeId, EffectID = 1 });
        }

        Assert.Equal(answer, Skills.PrePlayUserInput(cast, Press(), SkillController.NoArgument));

        Assert.Single(Sent.OfType<PreSkillUseInputReq>());
        Assert.Equal(stillOpen, cast.GetUserInput() is not null);
        // A Prepare press without the server's answer is still sent, but the window stays open and
        // no use is reported. In the other two cases the client plays it and reports one use.
        Assert.Equal(stillOpen ? [] : [SyncSkillUseType.ClientPreUserInput], uses);
    }

    [Fact]
    public void A_press_while_the_unit_may_not_attack_is_refused()
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.UserInput(1));
        _bed.Data.HandleClientBattleStates([E_BattleStateType.BattleState_ForbidAttack], true);

        Assert.Equal(E_UseSkillResult.ForbidAttack, Skills.PrePlayUserInput(cast, Press(), SkillController.NoArgument));
        // A refusal leaves the window open, so the input is not used up by a press that could not
        // count.
        Assert.NotNull(cast.GetUserInput());
    }

    [Fact]
    public void The_end_of_an_undecided_window_closes_it_a_tenth_of_a_second_later()
    {
        var cast = Cast();
        var input = CastInputs.UserInput(1);
        CastInputs.Open(cast, input);

        // Signals the end of the input's frame while neither side has decided. The close is
        // delayed, so the host has to run frames before it shows.
        cast.OnClientUserInputEffect(input, cast.SkillBlackBoard, isFrameStart: false, findAll: false);
        _bed.Host.RunFrames(2, Step);
        Assert.NotNull(cast.GetUserInput());

        // Two frames are about 67 ms and leave the window open; four are about 133 ms, past the
        // tenth of a second.
        _bed.Host.RunFrames(2, Step);
        Assert.Null(cast.GetUserInput());
        Assert.Equal((false, 0, 0), _reports[^1]);
    }

    [Fact]
    public void The_button_is_told_the_window_it_may_press_into_and_its_time()
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.UserInput(1, windowMs: 3000, stopInputBeforeEnd: 500));
        _clock.SetElapsed(700);
        // Marking the input executed reports a closed window; clearing that mark reports it open
        // again, now with the time that has passed.
        cast.MarkUserInputExecuted();
        cast.SetUserInputState(E_UserInputInvalidState.MarkPreExecute, isSet: false, forceSet: false);

        // The total is 3000 - 500 = 2500, the part that still takes presses. The current time is 0
        // at opening and 700 after the clock was set.
        Assert.Equal([(true, 2500, 0), (false, 0, 0), (true, 2500, 700)], _reports);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Holding_the_stick_marks_inputs_invalid_only_where_their_effect_allows_it(bool canMarkInvalid, bool stillOpen)
    {
        _bed.Data.myOwnerNttGroup = new PartnerCtrlGroup { M_InputMoveDirection = Vector3.UnitX };
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.UserInput(1, canMarkInvalid: canMarkInvalid));

        Skills.OnClientJoyStickChange(Vector3.UnitX);
        Assert.Equal(stillOpen, cast.CheckIsOpenUserInput());

        // Letting go of the stick lifts the mark again, so an input that was marked invalid is
        // suspended and not closed for good.
        Skills.OnClientJoyStickChange(Vector3.Zero);
        Assert.True(cast.CheckIsOpenUserInput());
    }

    [Fact]
    public void A_held_press_is_withdrawn_when_the_stick_marks_its_casts_input_invalid()
    {
        _bed.Data.myOwnerNttGroup = new PartnerCtrlGroup { M_InputMoveDirection = Vector3.UnitX };
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.UserInput(1, canMarkInvalid: true));
        // The request carries no runtime id, yet the cache is found under the cast's id, so
        // caching ties the press to the cast with the open window.
        Skills.CacheUserInput(new SkillUseReq { SkillID = SkillId }, E_UseSkillType.UsingSkill);
        Assert.True(Skills.HasRuntimeIDUserInputCache(RuntimeId));

        Skills.OnClientJoyStickChange(Vector3.UnitX);

        Assert.Equal(RuntimeId, Single<PreSkillUseInputCancelReq>().RuntimeID);
        Assert.Null(Skills.GetUserInputCache());
    }

    [Fact]
    public void Opening_a_window_closes_the_window_of_another_cast_of_the_same_slot()
    {
        var first = Cast();
        CastInputs.Open(first, CastInputs.UserInput(1));
        // Built by hand because Cast would repeat the first runtime id. Sharing the slot is what
        // makes the two windows compete.
        var second = new SkillEntity { RuntimeID = 200051, SkillID = SkillId, skillContainer = _slot };
        Skills.SetRunningSkill(second);

        // Clears what the first opening recorded, so the check below also shows that closing the
        // first window adds no event of its own.
        _bed.World.Events.Clear();
        CastInputs.Open(second, CastInputs.UserInput(2));

        Assert.False(first.CheckIsOpenUserInput());
        Assert.True(second.CheckIsOpenUserInput());
        Assert.Equal([nameof(TriggerEventType.StartUserInput) + ":"], _bed.World.Events);
    }

    [Fact]
    public void A_server_input_for_the_active_casts_prepare_window_waits_and_plays_once_no_cast_is_active()
    {
        var cast = Cast();
        var input = CastInputs.UserInput(1, type: InputType.Prepare);
        CastInputs.Open(cast, input);
        var server = new CustomBlackBoardNode(input.OutputKey, new PreUserInputData { IsExcute = true }) { OutputResult = true };

        // While the cast is active, its Prepare window does not take the server's input at once.
        // The input goes into serverInputCache and the window stays open.
        Skills.OnFuncTryPlayServerEffect(E_StageType.Skill, RuntimeId, input, server, cast.SkillBlackBoard!, 0);
        Assert.Equal(RuntimeId, Skills.serverInputCache.RuntimeID);
        Assert.NotNull(cast.GetUserInput());

        Skills.TrySetActiveSkill(cast, 0, isActive: false, force: false);

        Assert.Null(cast.GetUserInput());
        // A runtime id of zero marks the cache as empty, so the same input cannot be played a
        // second time.
        Assert.Equal(0UL, Skills.serverInputCache.RuntimeID);
    }

    [Theory]
    [InlineData(false)] // differs from the client's: the client's entry takes it
    [InlineData(true)]  // agrees
    public void A_server_value_for_an_input_the_client_played_is_taken_as_the_result(bool serverResult)
    {
        var cast = Cast();
        var input = CastInputs.UserInput(1);
        CastInputs.Open(cast, input);
        Skills.PrePlayUserInput(cast, Press(), SkillController.NoArgument);
        var server = new CustomBlackBoardNode(input.OutputKey, new PreUserInputData { IsExcute = serverResult }) { OutputResult = serverResult };

        Assert.True(Skills.OnFuncTryPlayServerEffect(E_StageType.Skill, RuntimeId, input, server, cast.SkillBlackBoard!, 0));

        var entry = (CustomBlackBoardNode)cast.SkillBlackBoard!.Get(input.OutputKey, E_BlackBoardTag.Client)!;
        // The entry keeps ClientUsed because the client played first; just the result follows the
        // server, here false in one case and true in the other.
        Assert.Equal((E_BlackBoardNodeState.ClientUsed, serverResult), (entry.state, entry.OutputResult));
    }

    [Fact]
    public void A_released_cast_answers_that_it_has_no_effect_left()
    {
        var cast = Cast();
        CastInputs.Open(cast, CastInputs.UserInput(1));

        cast.Release();

        // Asks to execute with a positive result, so the answer comes from the release and not
        // from a refused press.
        Assert.Equal(E_UseSkillResult.No_Skill_Effect, cast.ExecuteUserInput(true, E_BlackBoardNodeState.ClientUsed, null, SkillController.NoArgument));
    }

    /// <summary>
    /// Gives a cast that the client has used and started, in that order. Messages sent on the way
    /// are cleared, so later counts hold what the test itself causes.
    /// </summary>
    private SkillEntity Cast()
    {
        var cast = new SkillEntity { RuntimeID = RuntimeId, SkillID = SkillId, skillContainer = _slot };
        cast.ClientUseSkill(new SkillUseReq { SkillID = SkillId, RuntimeID = RuntimeId }, 0);
        Skills.StartClientSkill(cast);
        Sent.Clear();
        return cast;
    }

    // Logic steps in which the charge goes on counting.
    private void Charge(SkillEntity cast, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // The charge counts first and the host's frame follows, so delayed work run in that
            // frame sees the new total.
            cast.OnEnergyUpdate();
            _bed.Host.RunFrames(1, Step);
        }
    }

    /// <summary>
    /// Leaves RuntimeID unset; the id in the sent message comes from the cast that is pressed.
    /// </summary>
    private static SkillUseReq Press() => new() { SkillID = SkillId, Rot = 90 };

    /// <summary>
    /// Fails on no message as well as on several, so it also proves that nothing was sent twice.
    /// </summary>
    private T Single<T>() => Assert.Single(Sent.OfType<T>());
}
