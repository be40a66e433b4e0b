/*
 * Checks what a stage handle does with the requests of its stages: which it passes on to its
 * owner's delegates, which it refuses, and which it delays or keeps waiting for the server. Buff
 * makes a pooled handle whose delegates record into one list, and StageOf makes a pooled stage and
 * registers it with that handle. Tests then call the handle's methods directly instead of updating
 * the stage. Delayed effects need the world bed's host, which runs frames until they fall due.
 */
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using static Vexa.Client.Tests.World.Skills.Stages.StageDocs;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>What the stage handles of buffs, bullets and passives make of their stages' requests, at a step of 1/30 s.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StageHandleTests : IDisposable
{
    /// <summary>
    /// In seconds, as the host's frames take it; StageClock.Step is the same length in
    /// milliseconds.
    /// </summary>
    private const float Step = 1f / 30f;

    private readonly WorldBed _bed = new();
    private readonly StageClock _clock = new();
    private readonly List<string> _played = [];

    /// <summary>
    /// Undone in the reverse order of creation: the clock saved the static values as they stood
    /// once the bed was built, so it puts them back before the bed goes.
    /// </summary>
    public void Dispose()
    {
        _clock.Dispose();
        _bed.Dispose();
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void A_starting_animation_is_refused_while_the_stick_moves_the_unit_in_a_stage_that_needs_no_activity(bool active, bool moving, bool started)
    {
        var data = new VitalSignData { M_Is_Moveing = moving };
        var handle = Buff(data);
        // Only a cast's stages can need to be active.
        var stage = StageOf(handle, Normal(1, 0, 1000, active: active), owner: active ? E_StageType.Skill : E_StageType.Buff);
        var clip = new AnimationJson { Start = 0, End = 100, Duration = 100 };

        // A refusal affects only the start. The stop that follows is passed on in all three cases,
        // even for a clip that never started. The 9 in the records is the number given to the
        // handle's Init, not the stage's 7.
        bool answer = handle.OnFuncStageTryPlayAnim(stage, clip, true, 0);
        handle.OnFuncStageTryPlayAnim(stage, clip, false, 0);

        Assert.Equal(started, answer);
        Assert.Equal(started ? ["anim start 9", "anim end 9"] : ["anim end 9"], _played);
    }

    /// <summary>
    /// The three stages are loops 0, 1 and 2 of one stage and share one clip. Without IsFollowLoop
    /// the handle remembers that the clip has played and drops the later two requests.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void An_effect_clip_of_a_loop_stage_plays_in_every_loop_only_when_it_follows_the_loop(bool followLoop, int plays)
    {
        var handle = Buff();
        var clip = new FXJson { EffectName = "Fx_Loop" };
        clip.config.IsFollowLoop = followLoop;
        var loops = Enumerable.Range(0, 3).Select(loop => StageOf(handle, Normal(1, 0, 100, loopCount: 3), loop)).ToList();

        foreach (var stage in loops)
        {
            handle.OnActionStageTryPlayFx(stage, clip, 0);
        }

        Assert.Equal(plays, _played.Count);
        // Reset also clears that memory, so the clip plays once more for the very loop that played
        // it before. The delegates are set again through Init.
        handle.Reset();
        _played.Clear();
        Init(handle);
        handle.OnActionStageTryPlayFx(loops[0], clip, 0);
        Assert.Single(_played);
    }

    [Fact]
    public void A_chained_effect_plays_its_delay_later_under_its_key_and_a_reset_before_cancels_it()
    {
        var handle = Buff();
        var stage = StageOf(handle, Normal(1, 0, 5000).WithEffects(Effect(1, 0, next: [2], nextDelay: 200), Effect(2, 100)));

        handle.PlayStageEffect(stage, stage.GetEffectData(1)!, false, true);
        int steps = _bed.Host.RunUntil(() => _played.Contains("client 2"), 30, Step);

        Assert.Equal(["client 1", "client 2"], _played);
        // Nine steps are 300 ms: the delay of 200 plus the 100 between the times of the two
        // effects. The delay alone would take six steps. The tenth allows one step of slack.
        Assert.InRange(steps, 9, 10);

        _played.Clear();
        handle.PlayStageEffect(stage, stage.GetEffectData(1)!, false, true);
        handle.Reset();
        // Twenty steps are about 667 ms, well past the 300 at which the second effect would have
        // played.
        _bed.Host.RunFrames(20, Step);
        Assert.Equal(["client 1"], _played);
    }

    [Fact]
    public void A_chained_effect_whose_stage_went_back_to_the_pool_and_out_again_meanwhile_does_not_play()
    {
        var handle = Buff();
        var stage = StageOf(handle, Normal(1, 0, 5000).WithEffects(Effect(1, 0, next: [2], nextDelay: 200), Effect(2, 100)));
        handle.PlayStageEffect(stage, stage.GetEffectData(1)!, false, true);

        // ReleaseEntity followed by ClearReleasedObjects makes the object available again, so the
        // next InstanceEntity returns it. The new use has an effect 2 as well, so neither
        // comparing the reference nor looking the effect up by its id would stop the old chain.
        EntityFactory.ReleaseEntity(stage);
        EntityFactory.ClearReleasedObjects();
        var reused = EntityFactory.InstanceEntity<SkillStage>();
        reused.Init(TimeLineStageInfosTests.View(Normal(1, 0, 5000).WithEffects(Effect(2, 0)), E_StageType.Buff), 0, "again", 1, 9, null);
        _bed.Host.RunFrames(20, Step);

        // Guards the premise: with a different object the test would pass without having covered
        // reuse.
        Assert.Same(stage, reused);
        Assert.Equal(["client 1"], _played);
    }

    /// <summary>
    /// Default and Recover stay inside the handle; the other three types are passed on unchanged
    /// through ActionOnExitStage.
    /// </summary>
    [Theory]
    [InlineData(E_SkillStageExitType.Default, false)]
    [InlineData(E_SkillStageExitType.Recover, false)]
    [InlineData(E_SkillStageExitType.Broken, true)]
    [InlineData(E_SkillStageExitType.FailedSetMainSkill, true)]
    [InlineData(E_SkillStageExitType.OverMaxStageTime, true)]
    public void Only_an_exit_that_ends_a_stage_early_reaches_the_owner(E_SkillStageExitType exitType, bool forwarded)
    {
        var handle = Buff();
        var exits = new List<E_SkillStageExitType>();
        handle.ActionOnExitStage = (_, _, type) => exits.Add(type);

        handle.OnActionExitStage(StageOf(handle, Normal(1, 0, 100)), 0, exitType);

        Assert.Equal(forwarded ? [exitType] : [], exits);
    }

    [Fact]
    public void A_recovering_start_frame_runs_the_server_node_already_there_and_nothing_on_the_client()
    {
        var handle = Buff();
        var stage = StageOf(handle, Normal(1, 0, 1000).WithEffects(Effect(1, 0, output: "Hits")));
        // The node must be on the board before the effect is tried. The handle then runs the
        // server part at once, answers true and registers no wait for the key.
        stage.WriteBlackBoard(new BlackBoardNode { Key = "Hits", Int32Value = 3 }, E_BlackBoardTag.Server);

        bool answer = handle.TryPlayEffect(stage, EffectParam.Of(stage.GetEffectData(1)!, 1, 9, E_StageType.Buff, "k", stage), isRecover: true, isFrameStart: true);

        Assert.True(answer);
        Assert.Equal(["server 1"], _played);
        Assert.Empty(EffectRegistrationsOf(stage, "Hits"));
    }

    [Fact]
    public void A_server_node_without_a_waiting_effect_or_whose_run_fails_leaves_the_wait_in_place()
    {
        var handle = Buff();
        var stage = StageOf(handle, Normal(1, 0, 1000).WithEffects(Effect(1, 0, output: "Hits")));
        // Registers the effect as waiting under its output key, Hits. The node Other finds no
        // waiter, and the node Hits finds one whose delegate answers false; both give false, and
        // the wait survives so that a later node can still be matched.
        handle.RegisterServerEffect(stage, stage.GetEffectData(1));
        handle.FuncOnTryPlayServerEffect = (_, _, _, _, _) => false;
        var node = new CustomBlackBoardNode("Hits", 3);

        Assert.False(handle.TryPlayRegistedServerEffect(new CustomBlackBoardNode("Other", 1), stage.StageBlackBoard));
        Assert.False(handle.TryPlayRegistedServerEffect(node, stage.StageBlackBoard));
        Assert.Single(EffectRegistrationsOf(stage, "Hits"));
    }

    [Theory]
    [InlineData(typeof(BuffStageHandle), E_StageType.Buff, false, "[7] [Buff] RuntimeID[9]] effectID[4]")]
    [InlineData(typeof(BulletStageHandle), E_StageType.Bullet, true, "[7] [Bullet] RuntimeID[9] effectID[4]")]
    [InlineData(typeof(PassiveStageHandle), E_StageType.Passive, true, "[7] [Passive] RuntimeID[9] effectID[4]")]
    public void Each_handle_names_its_kind_and_keys_and_answers_a_stage_that_wants_the_main_stage(Type kind, E_StageType stageType, bool acceptsMain, string key)
    {
        var handle = (StageHandle)Activator.CreateInstance(kind)!;
        handle.Init(new BaseBlackBoard(), 9, 1, 7);

        // The stage is passed as null, so the answer here has to come from the kind of handle. In
        // the key, 7 and 9 are the last and second arguments of Init, and 4 is the effect id.
        Assert.Equal((stageType, acceptsMain, key), (handle.PlayStageType, handle.OnActionStageTrySetActiveMain(null!, 0, true, false), handle.FormatEffectKey(4)));
    }

    private BuffStageHandle Buff(VitalSignData? data = null)
    {
        var handle = EntityFactory.InstanceEntity<BuffStageHandle>();
        Init(handle);
        handle.SetVitalSignData(data);
        return handle;
    }

    /// <summary>
    /// Kept apart from Buff so that a test can set the same handle up again after Reset. Both
    /// effect delegates answer true, meaning the effect ran; a test of a failing run replaces one
    /// afterwards.
    /// </summary>
    private void Init(BuffStageHandle handle)
    {
        handle.Init(new BaseBlackBoard(), 9, 1, 7);
        handle.ActionOnPlayAnim = (_, anim, start) => _played.Add((start ? "anim start " : "anim end ") + anim.extraKey);
        handle.ActionOnPlayFx = fx => _played.Add("fx " + fx.extralKey);
        handle.FuncOnTryPlayClientEffect = (_, _, effect, _, _, _, _) =>
        {
            _played.Add("client " + effect.EffectID);
            return true;
        };
        handle.FuncOnTryPlayServerEffect = (_, _, effect, _, _) =>
        {
            _played.Add("server " + effect.EffectID);
            return true;
        };
    }

    /// <summary>
    /// The stage comes from the EntityFactory pool, which the reuse test relies on, and is
    /// registered with the handle but not entered, so nothing plays until a test asks for it.
    /// </summary>
    private static SkillStage StageOf(StageHandle handle, StageJson document, int loop = 0, E_StageType owner = E_StageType.Buff)
    {
        var stage = EntityFactory.InstanceEntity<SkillStage>();
        stage.Init(TimeLineStageInfosTests.View(document, owner), loop, "test", 1, 7, null);
        handle.RegisterStage(stage);
        return stage;
    }

    /// <summary>
    /// A missing entry, or one of another type, counts as no registrations, so callers can use
    /// Assert.Empty and Assert.Single without a null check.
    /// </summary>
    private static List<I_EffectParam> EffectRegistrationsOf(SkillStage stage, string key) =>
        stage.StageBlackBoard.Get(key, E_BlackBoardTag.Reg) as List<I_EffectParam> ?? [];
}
