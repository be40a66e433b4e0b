/*
 * Exercises how a unit's view turns sub-state requests into clips on its model: choosing the clip
 * name, waiting for the load, entering the state on the next step and returning to idle. Most
 * tests follow the bed's order of Enter, then a request, Arrive for its clip and Step to apply it.
 * Others call the animator directly, to control request stamps or to read a clip name without
 * loading anything. The last test covers a material effect on the same view.
 */
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class UnitAnimationTests : IDisposable
{
    private readonly UnitViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_monster_idles_runs_casts_and_idles_again_on_its_model()
    {
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.AddClip(UnitViewBed.Clip("Run", 0.8f, loop: true));
        _bed.AddClip(UnitViewBed.Clip("Slash", 0.5f));
        _bed.Enter();
        _bed.Arrive("Idle");
        _bed.Step();
        var view = _bed.View<ViewVitalMonsterAnim>();
        Assert.Equal("Idle", view.AnimationPlayer!.CurrentState!.Clip.Name);

        // The request names no clip, so the name comes from the unit's animation row, which gives
        // Run for this sub state.
        _bed.Unit.SetSubState(E_ULayerSubState.SingleMoving, AnimParam.Create(null, 1), null);
        _bed.Arrive("Run");
        // An arrived clip is only pending: the model keeps playing Idle until the next step enters
        // the new state.
        Assert.Equal("Idle", view.AnimationPlayer.CurrentState!.Clip.Name);
        _bed.Step();
        Assert.Equal(("Run", E_ULayerSubState.SingleMoving), (view.AnimationPlayer.CurrentState!.Clip.Name, view.StateMachine.CurrentState!.AnimState));

        _bed.Unit.SetSubState(E_ULayerSubState.Skill_Common1, AnimParam.Create("Slash", 1), null);
        _bed.Arrive("Slash");
        _bed.Step();
        Assert.Equal(("Slash", E_ULayerSubState.Skill_Common1), (view.AnimationPlayer.CurrentState!.Clip.Name, view.StateMachine.CurrentState!.AnimState));

        // 0.6 s outlasts the 0.5 s Slash. The state machine and the unit's sub state are back at
        // idle at once, while the idle clip still needs its load and a step, which is why it is
        // checked last.
        _bed.Run(0.6f);
        Assert.Same(view.VitalAnim.Stage_Idle, view.StateMachine.CurrentState);
        Assert.Equal(E_ULayerSubState.Idle, _bed.Unit.M_eSubState);
        _bed.Arrive("Idle");
        _bed.Step();
        Assert.Equal("Idle", view.AnimationPlayer.CurrentState!.Clip.Name);
    }

    [Theory]
    [InlineData(1000, 1001, "B")]
    [InlineData(1001, 1001, "A")]
    public void Of_two_requests_whose_clips_arrive_out_of_order_the_older_is_dropped_and_one_stamped_alike_applies(long timeA, long timeB, string shown)
    {
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.Enter();
        var view = _bed.View<ViewVitalMonsterAnim>();
        var anim = view.VitalAnim;
        var ended = new List<string>();

        // Calling the load callback directly fixes the order of arrival, B before A, whatever
        // their stamps say. With A stamped 1000 against B's 1001, A is older and is dropped; with
        // both at 1001 the later arrival takes over.
        anim.AsyncLoadAnimCallBack(timeB, E_ULayerSubState.Hurt, anim.GetFreeVitalState(null), UnitViewBed.Clip("B", 0.4f), null, () => ended.Add("B"), false, "B");
        anim.AsyncLoadAnimCallBack(timeA, E_ULayerSubState.SingleMoving, anim.GetFreeVitalState(null), UnitViewBed.Clip("A", 0.8f, loop: true), null, () => ended.Add("A"), false, "A");
        _bed.Step();

        Assert.Equal(shown, view.AnimationPlayer!.CurrentState!.Clip.Name);
        // The end callback of a dropped request never runs. When both apply, B's runs before A's.
        Assert.Equal(shown == "B" ? ["B"] : ["B", "A"], ended);
    }

    [Fact]
    public void A_sub_state_the_view_does_not_play_ends_at_once_and_changes_nothing()
    {
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.Enter();
        var view = _bed.View<ViewVitalMonsterAnim>();
        int ended = 0;

        // The callback must run inside this call, since no step or frame follows before the count
        // is checked.
        view.PlayAnim(E_ULayerSubState.WeaponRetractionIdle, AnimParam.Create(null, 1), () => ended++);

        Assert.Equal(1, ended);
        Assert.Equal(E_ULayerSubState.Idle, view.CurrentState);
        Assert.DoesNotContain(_bed.PendingClips, address => address.Contains("WeaponRetraction", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(E_ULayerSubState.Idle, false, "Idle")]
    [InlineData(E_ULayerSubState.Idle, true, "Idle_Angry")]
    [InlineData(E_ULayerSubState.Default, true, "Idle_Angry")]
    [InlineData(E_ULayerSubState.BattleIdle, true, "BattleIdle")]
    [InlineData(E_ULayerSubState.SingleMoving, false, "Run")]
    [InlineData(E_ULayerSubState.SingleMoving, true, "Run_Angry")]
    [InlineData(E_ULayerSubState.BattleMoving, true, "Run")]
    [InlineData(E_ULayerSubState.Deading, true, "Die")]
    [InlineData(E_ULayerSubState.WanderMoving, false, "")]
    [InlineData(E_ULayerSubState.KnockDown, true, "")]
    [InlineData(E_ULayerSubState.Skill_Common2, false, "Slash")]
    [InlineData(E_ULayerSubState.Performance, false, "")]
    public void The_clip_of_a_sub_state_is_the_active_overrides_else_the_rows_and_a_skills_comes_from_its_request(E_ULayerSubState subState, bool overridden, string clip)
    {
        // The overrides cover only Idle and SingleMoving, so BattleIdle falls back to the row even
        // when they are active, while Default resolves like Idle. WanderMoving and KnockDown have
        // no clip in the row and give an empty name. Performance stays empty too, although the
        // request names Slash: that name is used for the skill state.
        _bed.Enter();
        var anim = _bed.View<ViewVitalMonsterAnim>().VitalAnim;
        var overrides = new ChangeAnimsData();
        overrides.Init("42", [new ChangeAnim { AnimState = AnimState.Idle, Anim = "Idle_Angry" }, new ChangeAnim { AnimState = AnimState.SingleMoving, Anim = "Run_Angry" }]);
        anim.OnRefreshCurChangeAnims(overridden ? overrides : null);

        Assert.Equal(clip, anim.GetAnimNameByState(subState, AnimParam.Create("Slash", 1)));
    }

    [Fact]
    public void Removing_the_overrides_reloads_the_rows_clip_for_the_current_state()
    {
        _bed.AddClip(UnitViewBed.Clip("Idle", 1f, loop: true));
        _bed.AddClip(UnitViewBed.Clip("Idle_Angry", 1f, loop: true));
        _bed.Enter();
        var anim = _bed.View<ViewVitalMonsterAnim>().VitalAnim;
        var overrides = new ChangeAnimsData();
        overrides.Init("42", [new ChangeAnim { AnimState = AnimState.Idle, Anim = "Idle_Angry" }]);

        // The overrides come in through the player data's action rather than the animator, so the
        // path from data to view is tested as well.
        _bed.Unit.m_playerData!.ActionRefreshCurChangeAnims?.Invoke(overrides);
        _bed.Arrive("Idle_Angry");
        _bed.Step();
        Assert.Equal("Idle_Angry", anim.Stage_Idle!.Clip!.Name);
        _bed.Unit.m_playerData!.ActionRefreshCurChangeAnims?.Invoke(null);
        _bed.Arrive("Idle");
        _bed.Step();

        Assert.Equal("Idle", anim.Stage_Idle.Clip!.Name);
        // The clip is swapped within the same idle state object; the machine does not move to
        // another state to show it.
        Assert.Same(anim.Stage_Idle, _bed.View<ViewVitalMonsterAnim>().StateMachine.CurrentState);
    }

    [Fact]
    public void A_translucency_show_puts_the_toon_model_in_the_translucent_queue_at_its_alpha_and_its_end_restores_it()
    {
        _bed.Enter();
        var view = _bed.View<ViewVitalMonsterAnim>();
        // The material is fetched once and kept, so the queue is compared on the same object
        // before, during and after the show.
        var material = view.m_SkinMeshRender.Single().materials[0];
        int opaqueQueue = material.renderQueue;
        var config = new GlobalShowSerialize { GlobalShowType = GlobalShowType.BUFF_TransChange };
        config.BUFF_TransChange.StartTrans = 100;
        config.BUFF_TransChange.EndTrans = 50;
        var show = (TranslucentEffect)TypeEffectFactory.Create(config)!;

        show.OnEnter(_bed.Unit.EntityId, 5001);
        // Both values are copied before OnExit, which puts the queue back. No frame runs after
        // OnEnter, so the end value of 50 must already show as an alpha of 0.5.
        var shown = (material.renderQueue, material.GetFloat("_Alpha"));
        show.OnExit();

        Assert.Equal((3200, 0.5f), shown);
        Assert.Equal(opaqueQueue, material.renderQueue);
    }
}
