/*
 * A press made while a cast is active is held by the controller, and these tests follow it until
 * it is sent, played, cancelled or confirmed. ActiveCast sets the scene: a predicted cast with a
 * chosen stage, confirmed by the server, and an emptied list of sent requests. The tests then hold
 * a press with CacheUserInput, trigger one event, and read both the requests that went out and
 * what is still held. Time passes only through the host's frames, so the timer cases depend on the
 * frame counts they run.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>Presses held back while a cast owns the unit: parked, sent, played, cancelled by time, by another hold and by the stick.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillHeldInputTests : IDisposable
{
    private const int Active = 4999;
    private const int Pressed = 1002;
    /// <summary>
    /// At 30 frames a second, 13 frames are about 0.433 s and 16 are about 0.533 s, which puts the
    /// half-second limit between them.
    /// </summary>
    private const float Step = 1f / 30f;
    private readonly SkillControllerBed _bed = new();

    private SkillController Skills => _bed.Skills;

    private List<IMessage> Sent => _bed.Sent;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_press_during_a_stage_the_server_has_not_confirmed_waits_until_the_server_cast_reports_a_stage()
    {
        var stage = new SkillStage();
        var cast = ActiveCast(stage);

        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);
        Assert.Empty(Sent);
        Assert.Null(Skills.GetUserInputCache());

        // The flag has to be set before the report: a report for a stage that is still unconfirmed
        // sends nothing and leaves the press parked.
        stage.ServerCreateStage = true;
        Skills.OnActionServerCreateStage(cast, stage);

        var request = Assert.IsType<PreSkillUseReq>(Assert.Single(Sent)).Msg;
        // The press was made without a runtime id, so 200001 is the controller's own number for
        // it. IsUseClientPos goes out as false although the press set it to true.
        Assert.Equal((Pressed, 200001UL, false), (request.SkillID, request.RuntimeID, request.IsUseClientPos));
        Assert.True(Skills.HasRuntimeIDUserInputCache(200001));
    }

    [Fact]
    public void A_parked_press_sent_while_the_active_stage_is_still_unconfirmed_stays_parked_rather_than_lost()
    {
        var stage = new SkillStage();
        var cast = ActiveCast(stage);
        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);

        // This report comes while ServerCreateStage is still false. It must not use up the parked
        // press, or the second report would have nothing left to send.
        Skills.OnActionServerCreateStage(cast, stage);
        Assert.Empty(Sent);
        stage.ServerCreateStage = true;
        Skills.OnActionServerCreateStage(cast, stage);

        Assert.Equal(Pressed, Assert.IsType<PreSkillUseReq>(Assert.Single(Sent)).Msg.SkillID);
    }

    [Fact]
    public void A_stage_report_of_a_cast_other_than_the_last_confirmed_one_sends_nothing()
    {
        var stage = new SkillStage();
        ActiveCast(stage);
        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);

        // ActiveCast had the server confirm runtime id 200050, so a report from cast 77 does not
        // concern the held press.
        Skills.OnActionServerCreateStage(new SkillEntity { RuntimeID = 77 }, stage);

        Assert.Empty(Sent);
    }

    [Fact]
    public void A_held_press_not_used_within_half_a_second_is_cancelled_with_the_server()
    {
        ActiveCast(new SkillStage { ServerCreateStage = true });
        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);

        // After 13 frames (0.433 s) no cancel may have gone out. The three frames that follow
        // bring the total to 0.533 s, past the limit.
        _bed.Host.RunFrames(13, Step);
        Assert.Empty(Sent.OfType<PreSkillUseInputCancelReq>());

        _bed.Host.RunFrames(3, Step);
        var cancel = Assert.Single(Sent.OfType<PreSkillUseInputCancelReq>());
        Assert.Equal((Pressed, 200001UL), (cancel.SkillID, cancel.RuntimeID));
        Assert.Null(Skills.GetUserInputCache());
    }

    [Fact]
    public void A_parked_pre_input_whose_window_closed_meanwhile_is_not_sent_and_stays_held_without_a_timer()
    {
        var stage = new SkillStage();
        var cast = ActiveCast(stage);
        // The request names the active skill itself while a user input is open, so it is held as a
        // pre-input under the cast's own id, 200050, and not under a fresh one.
        CastInputs.Open(cast, CastInputs.UserInput(4));
        Skills.CacheUserInput(new SkillUseReq { SkillID = Active }, E_UseSkillType.UsingSkill);
        CastInputs.Close(cast);

        stage.ServerCreateStage = true;
        Skills.OnActionServerCreateStage(cast, stage);
        Assert.Empty(Sent);
        Assert.True(Skills.HasRuntimeIDUserInputCache(200050));

        // Thirty frames are a full second, twice the limit for a held press, yet nothing is
        // cancelled because no timer runs for a pre-input that was not sent.
        _bed.Host.RunFrames(30, Step);
        Assert.Empty(Sent);
        Assert.True(Skills.HasRuntimeIDUserInputCache(200050));
    }

    [Fact]
    public void Resetting_a_held_press_forgets_the_request_and_keeps_its_use_type()
    {
        var cache = new SkillInputCache();
        cache.UpdateInputCache(new SkillUseReq { SkillID = Pressed, RuntimeID = 9 }, E_UseSkillType.UsingSkill, true);

        cache.Reset();

        // UseSkillType is the one value that outlives the reset, so a reader must look at the
        // request or the ids to tell whether a press is held.
        Assert.Equal((0, 0UL, null, false, E_UseSkillType.UsingSkill), (cache.SkillID, cache.RuntimeID, cache.SkillUseReq, cache.SendUseSkill, cache.UseSkillType));
    }

    [Fact]
    public void A_server_confirmation_empties_the_held_press_and_stops_its_timer()
    {
        ActiveCast(new SkillStage { ServerCreateStage = true });
        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);

        // The confirmation carries the id the held press was given, 200001. The second of frames
        // after it would bring out a cancel if the timer were still running.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = Pressed, RuntimeID = 200001 });
        _bed.Host.RunFrames(30, Step);

        Assert.Empty(Sent.OfType<PreSkillUseInputCancelReq>());
        Assert.Null(Skills.GetUserInputCache());
    }

    [Fact]
    public void Holding_a_press_for_a_second_runtime_id_cancels_the_first_with_the_server()
    {
        ActiveCast(new SkillStage { ServerCreateStage = true });
        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);

        // The second press gets the next id, 200002. There is room for one held press, so the
        // first is cancelled with the server and not silently replaced.
        Skills.CacheUserInput(new SkillUseReq { SkillID = 1003 }, E_UseSkillType.UsingSkill);

        Assert.Equal(200001UL, Assert.Single(Sent.OfType<PreSkillUseInputCancelReq>()).RuntimeID);
        Assert.True(Skills.HasRuntimeIDUserInputCache(200002));
    }

    [Fact]
    public void When_the_active_cast_ends_the_held_press_becomes_a_new_cast_under_its_held_id()
    {
        var cast = ActiveCast(new SkillStage { ServerCreateStage = true });
        var slot = Skills.GetSkillContainer(Pressed)!;
        slot.SetSkill(new SkillInfo { skillId = Pressed, cfg = new SkillConfig { ID = Pressed } });
        Skills.CacheUserInput(Press(), E_UseSkillType.UsingSkill);
        // Emptying the list here means that the single request counted below is the one the cast's
        // exit caused.
        Sent.Clear();

        cast.OnExit(E_SkillExitType.ClientBreakSkill);

        Assert.NotNull(Skills.GetRunningSkillID(Pressed));
        Assert.Equal(200001UL, Assert.IsType<PreSkillUseReq>(Assert.Single(Sent)).Msg.RuntimeID);
        Assert.Null(Skills.GetUserInputCache());
    }

    [Fact]
    public void A_pre_input_answer_is_kept_only_for_the_open_input_it_names()
    {
        var cast = ActiveCast(new SkillStage { ServerCreateStage = true });
        var input = CastInputs.UserInput(7);
        CastInputs.Open(cast, input);

        // Effect id 8 does not match the open input's 7, so this answer is dropped although its
        // runtime id is right. Both ids have to match.
        Skills.OnPreSkillUseInputRet(new PreSkillUseInputRet { RuntimeID = 200050, EffectID = 8 });
        Assert.False(Skills.CheckCanTrigglePreUserInput(200050, input));

        Skills.OnPreSkillUseInputRet(new PreSkillUseInputRet { RuntimeID = 200050, EffectID = 7 });
        Assert.True(Skills.CheckCanTrigglePreUserInput(200050, input));
    }

    /// <summary>
    /// The stick along +X counts as angle 0, so the held rotation gives the turn directly. The
    /// difference is taken round the circle: for 30 it comes to 330, which must count as 30 away
    /// and not cancel. The limit itself still keeps the press.
    /// </summary>
    [Theory]
    [InlineData(-31, true)]  // 31 degrees away
    [InlineData(-30, false)] // 30
    [InlineData(30, false)]  // −30 is 330
    [InlineData(31, true)]   // −31 is 329
    [InlineData(0, false)]
    public void A_stick_turned_more_than_30_degrees_from_the_held_aim_cancels_the_held_press(int heldRot, bool cancelled)
    {
        _bed.Data.myOwnerNttGroup = new PartnerCtrlGroup { M_InputMoveDirection = Vector3.UnitX };
        ActiveCast(new SkillStage { ServerCreateStage = true });
        Skills.CacheUserInput(new SkillUseReq { SkillID = Pressed, Rot = heldRot }, E_UseSkillType.UsingSkill);

        Skills.OnClientJoyStickChange(Vector3.UnitX);

        Assert.Equal(cancelled, Sent.OfType<PreSkillUseInputCancelReq>().Any());
        Assert.Equal(cancelled, Skills.GetUserInputCache() is null);
    }

    [Fact]
    public void Releasing_the_stick_cancels_nothing()
    {
        _bed.Data.myOwnerNttGroup = new PartnerCtrlGroup { M_InputMoveDirection = Vector3.UnitX };
        ActiveCast(new SkillStage { ServerCreateStage = true });
        // A rotation of 180 is far outside the 30 degree limit, so the zero stick vector is what
        // keeps this press from being cancelled.
        Skills.CacheUserInput(new SkillUseReq { SkillID = Pressed, Rot = 180 }, E_UseSkillType.UsingSkill);

        Skills.OnClientJoyStickChange(Vector3.Zero);

        Assert.Empty(Sent.OfType<PreSkillUseInputCancelReq>());
    }

    [Theory]
    [InlineData(9001, true)]
    [InlineData(9002, false)]
    public void Moving_the_stick_asks_the_server_to_end_the_fast_move_buff_only_while_that_buff_runs(long runningBuff, bool asked)
    {
        // The table row names buff 9001 as the fast-move buff. With 9002 running instead, moving
        // the stick has nothing to end and no request with IsOpen false goes out.
        _bed.World.Config.PutSource("System", """[ { "Id": 1001, "Value": 9001, "EnumName": "Task_FastFast" } ]""");
        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 5, BuffID = runningBuff });

        Skills.OnClientJoyStickChange(Vector3.UnitX);

        Assert.Equal(asked, Sent.OfType<GetMoveBuffReq>().Any(request => !request.IsOpen));
    }

    /// <summary>
    /// Makes cast 200050 the active and last confirmed one, in that order: predicted, given its
    /// stage, then confirmed under the same id. Its requests are cleared at the end so that tests
    /// count just their own, and its id stays apart from 200001 and 200002, which the held presses
    /// receive.
    /// </summary>
    private SkillEntity ActiveCast(SkillStage stage)
    {
        var cast = _bed.Predict(200050, Active);
        cast.CurSkillStage = stage;
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = Active, RuntimeID = 200050 });
        Sent.Clear();
        return cast;
    }

    /// <summary>
    /// RuntimeID is left at 0 for the controller to fill in. The first press in a fresh bed gets
    /// 200001.
    /// </summary>
    private static SkillUseReq Press() => new() { SkillID = Pressed, IsUseClientPos = true };
}
