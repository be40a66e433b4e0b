/*
 * The controller is driven directly and its unit is replaced by recorders: the constructor hooks
 * up delegates that write effects to _unit and animations to _anims. A test calls the entry points
 * a cast or buff would use and compares what arrived in those lists with what the controller
 * answered. Running adds an active client cast with id Cast, and tests that leave it out check how
 * the controller behaves without one. xUnit builds a new instance for every test, so the lists
 * start empty.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>What a unit's skill runs ask of it through its controller: effects by kind, animations, and the relays.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillPresentationTests
{
    private const ulong Cast = 200001;
    private readonly VitalSignData _data = new();
    private readonly SkillController _skills;
    private readonly List<string> _unit = [];
    private readonly List<(E_ULayerSubState State, string? Key, bool Continue, string? Chosen)> _anims = [];

    public SkillPresentationTests()
    {
        _data.Create(1, E_EntityType.Player, false);
        _skills = new SkillController(_data);
        // Both effect hooks answer true, so a false from the controller is its own decision and
        // not the unit's.
        _skills.FuncOnPlayClientSkillEffect = (_, effect, _, _, _, _, _, _) => { _unit.Add("client " + effect.SkillEffectType); return true; };
        _skills.FuncOnTryPlayServerSkillEffect = (_, effect, _, _, _) => { _unit.Add("server " + effect.SkillEffectType); return true; };
        // The fields are copied out at the moment of the call, so an AnimParam that is sent again
        // with changed values does not alter entries already recorded.
        _skills.ActionOnSkillPlayAnim += (state, anim) => _anims.Add((state, anim?.key, anim?.useLastStateTimeAsStartTime ?? false, anim?.curAnimAndCondition?.Anim));
    }

    /// <summary>
    /// The first three kinds never reach the unit, and the two sides answer differently: the client
    /// reports true, the server path false. AddMagic is the contrast, passed on by both, client
    /// first.
    /// </summary>
    [Theory]
    [InlineData(E_SkillEffect.AddBuff, true, false, "")]
    [InlineData(E_SkillEffect.SetSkillCD, true, false, "")]
    [InlineData(E_SkillEffect.RemoveBuff, true, false, "")]
    [InlineData(E_SkillEffect.AddMagic, true, true, "client AddMagic,server AddMagic")]
    public void A_casts_no_show_kinds_play_nothing_on_the_unit_answering_true_on_the_client_and_false_for_the_server(E_SkillEffect kind, bool client, bool server, string reached)
    {
        Running();
        var effect = new EffectParam { SkillEffectType = kind, OutputKey = "k" };

        Assert.Equal(client, _skills.TryPlayClientEffect(E_StageType.Skill, Cast, effect, new BaseBlackBoard(), true, 0, 0, 0, false));
        Assert.Equal(server, _skills.OnFuncTryPlayServerEffect(E_StageType.Skill, Cast, effect, null, new BaseBlackBoard(), 0));
        Assert.Equal(reached, string.Join(",", _unit));
    }

    [Fact]
    public void Effects_of_runs_the_unit_does_not_hold_answer_false()
    {
        var effect = new EffectParam { SkillEffectType = E_SkillEffect.AddMagic };

        // The same AddMagic effect reaches the unit when its cast is running. Here neither the
        // cast nor buff 5 is held, so the answer is false and the unit is not asked.
        Assert.False(_skills.TryPlayClientEffect(E_StageType.Skill, Cast, effect, new BaseBlackBoard(), true, 0, 0, 0, false));
        Assert.False(_skills.TryPlayClientEffect(E_StageType.Buff, 5, effect, new BaseBlackBoard(), true, 0, 0, 0, false));
        Assert.False(_skills.TryStopEffect(E_StageType.Skill, Cast, effect, new BaseBlackBoard(), 0, 0));
        Assert.Empty(_unit);
    }

    [Fact]
    public void A_server_user_input_waits_until_the_client_met_it_and_its_cast_may_take_over_the_active_one()
    {
        var input = Running();
        CastInputs.Open(input, CastInputs.UserInput(3));
        var effect = new EffectParam { SkillEffectType = E_SkillEffect.UserInput, OutputKey = "aim" };
        var board = new BaseBlackBoard();

        // True means the effect has to wait. The board has no value under the effect's output key
        // yet, so the client has not met the input.
        Assert.True(_skills.CheckIsCacheServerEffect(Cast, effect, board));

        // The key must equal the effect's OutputKey. With a client value under it the effect no
        // longer waits.
        board.Set("aim", 1, E_BlackBoardTag.Client);
        Assert.False(_skills.CheckIsCacheServerEffect(Cast, effect, board));

        // A cast of priority 5 becomes the active one, so the first cast may no longer take over.
        // The effect waits again although its board value is still there.
        var higher = new SkillEntity { RuntimeID = 200002, SkillID = 4999, Priority = 5 };
        _skills.TrySetActiveSkill(higher, 0, true, true);
        Assert.True(_skills.CheckIsCacheServerEffect(Cast, effect, board));
    }

    /// <summary>
    /// The limit is inclusive: a value 500 ms late still turns the unit to 135, while one 501 ms
    /// late turns nothing and leaves one warning in the log.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void A_server_user_input_value_turns_the_unit_unless_it_is_more_than_500_ms_late(int recoverTime, bool applied)
    {
        using var log = new LogCapture();
        var turns = new List<int>();
        _skills.ActionOnSkillUpdateRotate += (rotation, _, _, _, _) => turns.Add(rotation);
        Running();

        _skills.UpdateServerUserInputEffct(Cast, new EffectParam { OutputKey = "aim" }, "aim", new PreUserInputData { Rot = 135, IsExcute = true }, recoverTime);

        Assert.Equal(applied ? [135] : [], turns);
        Assert.Equal(applied ? 0 : 1, log.TextsAt(LogLevel.Warning).Count(line => line.Contains("超时失败", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_rotate_relay_passes_the_server_flag_before_the_client_flag()
    {
        var calls = new List<(bool Server, bool Client)>();
        _skills.ActionOnSkillUpdateRotate += (_, server, client, _, _) => calls.Add((server, client));

        // The call takes the client flag first and the event hands on the server flag first. Both
        // are bool, so a swap would compile. Giving them different values makes the test notice
        // it.
        _skills.OnActionSyncViewRota(90, updateClient: true, updateServer: false, syncView: true, 0);

        Assert.Equal([(false, true)], calls);
    }

    [Fact]
    public void An_effect_whose_name_is_the_empty_text_is_neither_played_nor_stopped_while_a_clip_named_only_by_its_path_is()
    {
        var played = 0;
        _skills.ActionOnSkillPlayFx += _ => played++;
        _skills.ActionOnSkillStopFx += _ => played++;
        var unnamed = new FxParam();
        // Set up from a document entry with a path and no name, which must not be treated like the
        // empty name.
        unnamed.InitWithFxJson(new FXJson { EffectPath = "Fx_Slash" }, 1, 1);

        _skills.OnActionPlayFx(new FxParam { effectName = "" });
        _skills.OnActionStopFx(new FxParam { effectName = "" });
        _skills.OnActionPlayFx(new FxParam { effectName = "Fx_Slash" });
        _skills.OnActionPlayFx(unnamed);
        _skills.OnActionStopFx(unnamed);

        // Of the five calls, the two with an empty name are dropped. The named play and the play
        // and stop of the path-only clip make three.
        Assert.Equal(3, played);
    }

    [Fact]
    public void While_a_cast_is_active_only_its_current_stages_animations_play_and_only_their_own_end_stops_them()
    {
        var current = new SkillStage();
        Running().CurSkillStage = current;

        // This stage is not the cast's current one, so its animation is dropped and never becomes
        // the current animation.
        _skills.OnActionPlayAnim(new SkillStage(), Anim("other"), true);
        _skills.OnActionPlayAnim(current, Anim("swing"), true);
        // The stage is right but the key is not the one playing, so swing goes on and nothing is
        // sent.
        _skills.OnActionPlayAnim(current, Anim("other"), false);
        Assert.Equal([(E_ULayerSubState.Skill_Common, "swing", false, null)], _anims);

        _skills.OnActionPlayAnim(current, Anim("swing"), false);
        // Ending the matching animation sends the idle state without an animation, and the
        // controller forgets the current one.
        Assert.Equal((E_ULayerSubState.BattleIdle, null, false, null), _anims[^1]);
        Assert.Null(_skills.CurAnimParam);
    }

    /// <summary>
    /// No cast is active, so a stage made on the spot may play. The unit is moving and swing_run is
    /// picked. When the move event comes with the flag now false, swing_stand replaces it and
    /// continues from the time already reached.
    /// </summary>
    [Fact]
    public void The_moving_alternative_is_chosen_and_chosen_again_continuing_the_clip_when_the_unit_starts_or_stops()
    {
        var stage = new SkillStage();
        var swing = Anim("swing");
        swing.animatorSp =
        [
            Alternative("swing_stand", isMove: false),
            Alternative("swing_run", isMove: true),
        ];
        _data.M_Is_Moveing = true;

        _skills.OnActionPlayAnim(stage, swing, true);
        Assert.Equal(("swing_run", true), (_anims[^1].Chosen, _anims[^1].Continue));

        // The flag has to change before the event is raised, because the new choice is made from
        // the flag during the event.
        _data.M_Is_Moveing = false;
        _data.TriggerChange("event_on_Move", true);
        Assert.Equal(("swing_stand", true), (_anims[^1].Chosen, _anims[^1].Continue));
    }

    [Fact]
    public void A_plain_animation_after_one_whose_alternative_was_chosen_is_sent_twice_the_second_time_without_a_choice()
    {
        var stage = new SkillStage();
        var swing = Anim("swing");
        swing.animatorSp = [Alternative("swing_run", isMove: true)];
        _data.M_Is_Moveing = true;
        _skills.OnActionPlayAnim(stage, swing, true);
        // Ending swing does not clear the choice of swing_run, and that leftover is what causes
        // the second send below.
        _skills.OnActionPlayAnim(stage, swing, false);
        _anims.Clear();

        _skills.OnActionPlayAnim(stage, Anim("thrust"), true);

        // The first send starts thrust from the beginning. The second comes from the choice
        // changing from swing_run to none, and it continues the clip so that thrust does not
        // restart.
        Assert.Equal([(E_ULayerSubState.Skill_Common, "thrust", false, null), (E_ULayerSubState.Skill_Common, "thrust", true, null)], _anims);
    }

    [Fact]
    public void Moving_without_an_active_cast_ends_the_skill_animation_for_running()
    {
        var states = new List<E_ULayerSubState>();
        _skills.ActionOnSkillAnimation += states.Add;
        _skills.OnActionPlayAnim(new SkillStage(), Anim("buff_pose"), true);

        _skills.OnClientMove();
        // The first move already ended the animation, so the second has nothing to end and adds no
        // state.
        _skills.OnClientMove();

        Assert.Equal([E_ULayerSubState.SingleMoving], states);
    }

    /// <summary>
    /// Starts cast 200001 of skill 1002 and makes it the active one. ClientUseSkill comes before
    /// StartClientSkill, so the cast already has its request when the controller takes it.
    /// </summary>
    private SkillEntity Running()
    {
        var cast = new SkillEntity { RuntimeID = Cast, SkillID = 1002 };
        cast.ClientUseSkill(new SkillUseReq { SkillID = 1002, RuntimeID = Cast }, 0);
        _skills.StartClientSkill(cast);
        return cast;
    }

    private static AnimParam Anim(string key) => new() { key = key, animType = E_StageType.Skill };

    /// <summary>
    /// Builds an alternative with a single Move condition, which is met when the unit's moving flag
    /// equals isMove.
    /// </summary>
    private static AnimAndCondition Alternative(string clip, bool isMove) => new()
    {
        Anim = clip,
        Condition = [new AnimConditionTypeSerialize { AnimConditionType = AnimConditionType.Move, Move = new AnimConditionTypeMove { IsMove = isMove } }],
    };
}
