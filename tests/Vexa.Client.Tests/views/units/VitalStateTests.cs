/*
 * Exercises the animation states of a unit through the state machine and animation player of one
 * StateBed. A test gives a state its clip, and where needed a fade, priority or end rule, enters
 * it with TrySetState or ForceSetState, and then moves time on with Run or Evaluate. What it
 * checks is the current state, clip weights and times, and the callbacks and notices collected on
 * the way. Clip, fade and end rule have to be set before the state is entered, because entering is
 * what starts the clip.
 */
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class VitalStateTests : IDisposable
{
    private readonly StateBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The attack clip lasts 2 s. A fade of 100 ms takes 0.1 s; a fade of -1 means none was given
    /// and comes out as 0.3 s; a start at 500 ms cuts in at full weight, whatever the fade says.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0.1f)]
    [InlineData(-1f, 0f, 0.3f)]
    [InlineData(100f, 500f, 0f)]
    public void A_state_fades_in_over_its_fade_the_default_share_of_its_clip_or_cuts_when_it_starts_late(float fadeMs, float startMs, float fadeSeconds)
    {
        // An empty table leaves no enter time to be found, so the row with -1 has to fall back to
        // the default fade.
        _bed.Config.PutSource("AnimancerEnterTime", "[]");
        _bed.Idle.SetClip(StateBed.Clip("idle", 1f, loop: true), 0);
        _bed.StateMachine.TrySetDefaultState();
        _bed.Common1.SetClip(StateBed.Clip("attack", 2f), startMs);
        _bed.Common1.FadeTimeMilSeconds = fadeMs;

        _bed.StateMachine.TrySetState(_bed.Common1);
        var attack = _bed.Common1.CurState!;
        float before = attack.Weight;
        // Half the fade has passed, so a linear fade-in stands at weight 0.5. With a fade of 0 no
        // time passes, and the clip stays where it started: 0.5 s of 2 s is 0.25.
        _bed.AnimationPlayer.Evaluate(fadeSeconds / 2);

        if (fadeSeconds == 0)
        {
            Assert.Equal(1f, before);
            Assert.Equal(0.25f, attack.NormalizedTime, 3);
        }
        else
        {
            Assert.Equal(0f, before);
            Assert.Equal(0.5f, attack.Weight, 3);
        }
    }

    [Fact]
    public void Without_a_given_fade_the_enter_time_table_gives_one_by_the_sub_states_group()
    {
        // The first row's name is in lower case and still has to match BattleIdle, so the lookup
        // must ignore case.
        _bed.Config.PutSource("AnimancerEnterTime", """[{ "ID": 1, "StateName": "battleidle", "StatrEnterTime": 120 }, { "ID": 2, "StateName": "Skill", "StatrEnterTime": 80 }, { "ID": 3, "StateName": "Deading", "StatrEnterTime": 60 }]""");

        Assert.Equal(120f, _bed.Common1.GetStateEnterTime(E_ULayerSubState.BattleIdle));
        // Sub-states are looked up by group: Skill_Common2 takes the Skill row's 80 and KnockDown
        // the Deading row's 60, while Performance has no row and yields -1.
        Assert.Equal(80f, _bed.Common1.GetStateEnterTime(E_ULayerSubState.Skill_Common2));
        Assert.Equal(60f, _bed.Common1.GetStateEnterTime(E_ULayerSubState.KnockDown));
        Assert.Equal(-1f, _bed.Common1.GetStateEnterTime(E_ULayerSubState.Performance));
        // A fade set on the state itself wins over the table: 250 is returned although BattleIdle
        // has a row with 120.
        _bed.Common1.FadeTimeMilSeconds = 250;
        Assert.Equal(250f, _bed.Common1.GetStateEnterTime(E_ULayerSubState.BattleIdle));
    }

    [Fact]
    public void A_clip_played_once_runs_its_end_callback_then_returns_to_idle_whose_entry_is_announced()
    {
        var ends = new List<string>();
        _bed.Idle.SetClip(StateBed.Clip("idle", 1f, loop: true), 0);
        _bed.StateMachine.TrySetDefaultState();
        // Subscribed after the default state was entered, so the list holds just the idle entry
        // that follows the attack.
        _bed.Idle.IdleState += value => ends.Add("idle " + value);
        _bed.Common1.SetClip(StateBed.Clip("attack", 0.5f), 0);
        _bed.Common1.ActionEndState = () => ends.Add("end");
        _bed.StateMachine.TrySetState(_bed.Common1);
        // Entering the two states has left notices already; clearing them here leaves those of the
        // clip's end and the return to idle.
        _bed.Notices.Clear();

        // 0.6 s runs past the 0.5 s clip, so the end callback comes first and the return to idle
        // second, as the order in the list checks.
        _bed.Run(0.6f);

        Assert.Same(_bed.Idle, _bed.StateMachine.CurrentState);
        Assert.Equal(["end", "idle 0"], ends);
        Assert.Equal(["Common_1:End", "Idle:Play"], _bed.Notices);
        Assert.Equal(1f, _bed.Common1.speed);
    }

    /// <summary>
    /// Three separate ways to hold a finished state: the condition StayOnEnd, no permission to go
    /// back to the default, or the forbid flag, which wins even when the other two would allow the
    /// return.
    /// </summary>
    [Theory]
    [InlineData(ChangeStateConditions.StayOnEnd, true, false)]
    [InlineData(ChangeStateConditions.DefToIdle, false, false)]
    [InlineData(ChangeStateConditions.DefToIdle, true, true)]
    public void A_state_that_stays_or_may_not_return_keeps_its_last_frame_after_its_end_callback(ChangeStateConditions cond, bool backtrack, bool forbid)
    {
        int ends = 0;
        _bed.Idle.SetClip(StateBed.Clip("idle", 1f, loop: true), 0);
        _bed.StateMachine.TrySetDefaultState();
        _bed.Common1.SetClip(StateBed.Clip("die", 0.5f), 0);
        _bed.Common1.ChangeCond = cond;
        _bed.Common1.IsBacktrackDefault = backtrack;
        _bed.Common1.ForbidRset2IdleOnEnd = forbid;
        _bed.Common1.ActionEndState = () => ends++;
        _bed.StateMachine.TrySetState(_bed.Common1);

        // Twice the length of the 0.5 s clip, so an end callback that fired again on later frames
        // would show as a count above 1.
        _bed.Run(1f);

        Assert.Same(_bed.Common1, _bed.StateMachine.CurrentState);
        Assert.Equal(1, ends);
        // Leaving the state clears the forbid flag and puts the condition back to DefToIdle, so
        // neither leaks into its next use; the end callback does not run a second time.
        _bed.StateMachine.TrySetState(_bed.Common2);
        Assert.False(_bed.Common1.ForbidRset2IdleOnEnd);
        Assert.Equal(ChangeStateConditions.DefToIdle, _bed.Common1.ChangeCond);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(ChangeStateConditions.DefToIdle, true)]
    [InlineData(ChangeStateConditions.StayOnEnd, false)]
    public void A_state_left_while_its_clip_fades_out_cannot_send_the_one_that_replaced_it_back_to_idle(ChangeStateConditions cond, bool backtrack)
    {
        _bed.Idle.SetClip(StateBed.Clip("idle", 1f, loop: true), 0);
        _bed.StateMachine.TrySetDefaultState();
        _bed.Common1.SetClip(StateBed.Clip("hurt", 0.45f), 0);
        _bed.StateMachine.TrySetState(_bed.Common1);
        // 0.35 s of the 0.45 s hurt clip are played, which leaves 0.1 s, less than the 0.2 s fade
        // that follows.
        _bed.Run(0.35f);
        // The hurt clip ends while it still fades out under the clip that replaced it.
        _bed.Common2.SetClip(StateBed.Clip("die", 1.2f), 0);
        _bed.Common2.FadeTimeMilSeconds = 200;
        _bed.Common2.ChangeCond = cond;
        _bed.Common2.IsBacktrackDefault = backtrack;
        _bed.StateMachine.TrySetState(_bed.Common2);

        // At 0.5 s in all, hurt passed its end 0.05 s ago while the fade is 0.15 s into its 0.2 s.
        // If that late end still counted, the current state would now be idle.
        _bed.Run(0.15f);
        var replacement = _bed.StateMachine.CurrentState;
        // The replacement has now had 1.65 s, more than its own 1.2 s clip, so its own end rule
        // decides: back to idle, or held at full weight.
        _bed.Run(1.5f);

        Assert.Same(_bed.Common2, replacement);
        if (backtrack)
        {
            Assert.Same(_bed.Idle, _bed.StateMachine.CurrentState);
        }
        else
        {
            Assert.Same(_bed.Common2, _bed.StateMachine.CurrentState);
            Assert.Equal(1f, _bed.AnimationPlayer.GetState("die")!.Weight);
        }
    }

    /// <summary>
    /// Equal priority is enough to replace a state, so Low gives way to Low and High to High, while
    /// Medium refuses Low.
    /// </summary>
    [Theory]
    [InlineData(VitalState.Priority.High, VitalState.Priority.Low, false)]
    [InlineData(VitalState.Priority.High, VitalState.Priority.Medium, false)]
    [InlineData(VitalState.Priority.High, VitalState.Priority.High, true)]
    [InlineData(VitalState.Priority.Medium, VitalState.Priority.High, true)]
    [InlineData(VitalState.Priority.Medium, VitalState.Priority.Low, false)]
    [InlineData(VitalState.Priority.Low, VitalState.Priority.Low, true)]
    public void A_state_is_left_by_a_set_request_only_for_one_of_equal_or_higher_priority(VitalState.Priority current, VitalState.Priority next, bool left)
    {
        _bed.Common1._Priority = current;
        _bed.Common2._Priority = next;
        _bed.Common1.SetClip(StateBed.Clip("a", 0.5f), 0);
        _bed.Common2.SetClip(StateBed.Clip("b", 0.5f), 0);
        // Forced, so that the priority rule is put to the test by the TrySetState below and not by
        // this entry.
        _bed.StateMachine.ForceSetState(_bed.Common1);

        Assert.Equal(left, _bed.StateMachine.TrySetState(_bed.Common2));
        Assert.Same(left ? _bed.Common2 : _bed.Common1, _bed.StateMachine.CurrentState);
    }

    /// <summary>
    /// The priority rule turns away set requests for lower states, but it must not trap a High
    /// state: the end of its clip still leads to idle.
    /// </summary>
    [Fact]
    public void A_high_priority_state_still_returns_to_idle_at_the_end_of_its_clip()
    {
        _bed.Idle.SetClip(StateBed.Clip("idle", 1f, loop: true), 0);
        _bed.Common1._Priority = VitalState.Priority.High;
        _bed.Common1.SetClip(StateBed.Clip("skill", 0.5f), 0);
        _bed.StateMachine.ForceSetState(_bed.Common1);

        _bed.Run(0.6f);

        Assert.Same(_bed.Idle, _bed.StateMachine.CurrentState);
    }

    [Fact]
    public void Playing_from_the_start_stops_the_previous_run_of_the_clip_and_restarts_it()
    {
        var clip = StateBed.Clip("skill", 1f);
        _bed.Common1.SetClip(clip, 0);
        _bed.StateMachine.ForceSetState(_bed.Common1);
        _bed.Run(0.5f);

        _bed.Common1.isNeedPlayFromStart = true;
        // The state is already the current one, so it is entered again by a reset. That entry uses
        // up the flag and puts the clip's time from 0.5 s back to 0.
        _bed.StateMachine.TryResetState(_bed.Common1);

        Assert.False(_bed.Common1.isNeedPlayFromStart);
        Assert.Equal(0f, _bed.Common1.CurState!.Time);
    }

    [Fact]
    public void The_state_speed_drives_the_whole_player_while_it_plays_and_returns_to_1_when_it_leaves()
    {
        _bed.Common1.SetClip(StateBed.Clip("run", 1f, loop: true), 0);
        _bed.Common1.speed = 1.5f;
        _bed.StateMachine.ForceSetState(_bed.Common1);
        Assert.Equal(1.5f, _bed.AnimationPlayer.Speed);

        // The second state has no clip; leaving the first is what matters, since that resets its
        // speed from 1.5 to 1.
        _bed.StateMachine.ForceSetState(_bed.Common2);

        Assert.Equal(1f, _bed.Common1.speed);
    }

    [Fact]
    public void A_state_without_a_clip_enters_but_plays_nothing_and_takes_the_templates_clip_when_it_has_one()
    {
        _bed.StateMachine.ForceSetState(_bed.Common1);
        Assert.Null(_bed.Common1.CurState);
        Assert.Same(_bed.Common1, _bed.StateMachine.CurrentState);

        // Without a SetClip call, the clip in _Animation is the fallback that entering the state
        // plays.
        _bed.Common2._Animation = StateBed.Clip("default", 1f);
        _bed.StateMachine.ForceSetState(_bed.Common2);
        Assert.Equal("default", _bed.Common2.CurState!.Clip.Name);
    }

    [Fact]
    public void An_attack_combo_plays_each_attack_in_turn_while_the_last_still_shows_and_then_starts_again()
    {
        var attack = _bed.AddState<AttacState>("Attack");
        // Three attacks against four entries below, so the fourth has to wrap round to attack1.
        attack._AttackAnimations = [.. Enumerable.Range(1, 3).Select(i => new ClipTransition { Clip = StateBed.Clip("attack" + i, 1f), FadeDuration = 0.1f })];
        var played = new List<string>();

        for (int i = 0; i < 4; i++)
        {
            _bed.StateMachine.ForceSetState(attack);
            played.Add(attack.CurState!.Clip.Name);
            // 0.2 s is longer than the 0.1 s fade but far short of the 1 s clip, so the attack is
            // fully in and still showing when the next one is asked for.
            _bed.AnimationPlayer.Evaluate(0.2f);
        }

        Assert.Equal(["attack1", "attack2", "attack3", "attack1"], played);
        // An attack in progress turns down an ordinary set request; the loop above got through
        // because it forces the state.
        Assert.False(_bed.StateMachine.TrySetState(_bed.Common1));
    }

    [Fact]
    public void An_attack_carries_the_model_by_its_clips_root_motion_and_its_end_puts_the_model_back_on_its_carrier()
    {
        var attack = _bed.AddState<AttacState>("Attack");
        var lunge = StateBed.Clip("lunge", 1f);
        lunge.RootMotion = new System.Numerics.Vector3(0f, 0f, 1.5f);
        attack._AttackAnimations = [new ClipTransition { Clip = lunge }];
        // The model needs an Animator, as the attack's root motion is switched on through its
        // ApplyRootMotion flag, which must be off again at the end.
        _bed.Model.AddComponent<Animator>();

        _bed.StateMachine.ForceSetState(attack);
        _bed.Run(0.5f);
        var midway = _bed.Model.Transform.LocalPosition;
        // 1.2 s in all runs past the 1 s clip, so the attack has ended and the model's offset must
        // be back at zero.
        _bed.Run(0.7f);

        // Half the clip's 1.5 m, less what the fade-in of its weight holds back.
        Assert.InRange(midway.Z, 0.5f, 0.76f);
        Assert.NotSame(attack, _bed.StateMachine.CurrentState);
        Assert.Equal(System.Numerics.Vector3.Zero, _bed.Model.Transform.LocalPosition);
        Assert.False(_bed.Model.GetComponent<Animator>()!.ApplyRootMotion);
    }
}
