/*
 * Checks how a skill stage turns its entry time, its updates and the server's results into played
 * frames, exits and cooldown starts. Most tests build a stage with the Stage helper, whose
 * delegates write each request into the lists and the counter below, then call OnEnter, OnUpdate,
 * OnExit or a server result method and compare the records. Delegates must be bound before entry,
 * because entering already plays frames. The step length and the current time are static state set
 * by StageClock, so the class sits in the shared-state collection, whose classes xUnit does not
 * run in parallel with one another.
 */
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using static Vexa.Client.Tests.World.Skills.Stages.StageDocs;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>A stage's clock, its frames, its entries and exits and the server's run-stage results, at a step of 1/30 s.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillStageTests : IDisposable
{
    private const long Now = StageClock.Now;
    /// <summary>
    /// xUnit makes a new instance for each test case, so the static step and clock are set before
    /// the test body builds a stage, and the records below start empty.
    /// </summary>
    private readonly StageClock _clock = new();
    /// <summary>
    /// Requests in call order, written as "effect 1 r80", "sound 0", "anim 50" or "anim end", so
    /// one comparison checks which frames played, their order and their lateness.
    /// </summary>
    private readonly List<string> _played = [];
    private readonly List<(double Time, E_SkillStageExitType Type)> _exits = [];
    private int _cooldowns;

    public void Dispose() => _clock.Dispose();

    /// <summary>
    /// The loop is added to 100000, not appended to it: loop 3 of stage 7 gives 7_100003.
    /// </summary>
    [Theory]
    [InlineData(7, 0, "7_100000")]
    [InlineData(7, 3, "7_100003")]
    [InlineData(1201, 2, "1201_100002")]
    public void A_stage_instance_is_named_by_its_id_and_its_loop_past_one_hundred_thousand(int stage, int loop, string text) =>
        Assert.Equal(text, SkillStage.FormatStageIDStr(stage, loop));

    /// <summary>
    /// A step is about 33.3 ms. An entry at 20 leaves the clock where it was for one update, while
    /// entries at 0 and 40 advance at once, so zero lies outside the skipped range.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(0, true)]
    [InlineData(40, true)]
    public void An_entry_within_the_first_step_skips_the_next_update(double at, bool clockRuns)
    {
        var stage = Stage(Normal(1, 0, 1000));
        stage.OnEnter(at, E_SkillStageEnterType.Default, false);

        stage.OnUpdate();

        Assert.Equal(clockRuns, stage.stageTotalRunningTime > at);
    }

    /// <summary>
    /// The sound is over by 80 and the animation began at 30, yet both play with lateness 0: a
    /// default entry does not cut into clips. The effect alone is told the entry time.
    /// </summary>
    [Fact]
    public void A_late_default_entry_plays_what_is_due_from_its_start_and_skips_recover_copies()
    {
        var stage = Stage(FramesAt80());

        stage.OnEnter(80, E_SkillStageEnterType.Default, false);

        Assert.Equal(["effect 1 r80", "sound 0", "anim 0"], _played);
    }

    /// <summary>
    /// The animation gets 80 - 30 = 50 as its lateness, and the sound, over at 50, is dropped.
    /// </summary>
    [Fact]
    public void A_late_recover_entry_plays_every_logic_effect_and_the_clips_that_outlast_it_part_way()
    {
        var stage = Stage(FramesAt80());

        stage.OnEnter(80, E_SkillStageEnterType.Recover, false);

        Assert.Equal(["effect 1 r80", "anim 50"], _played);
    }

    /// <summary>
    /// The sound from 0 to 100 tells the two modes apart: at 100 it plays from its start as in an
    /// ordinary entry, at 101 the entry recovers and the sound is already over.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void A_recover_entry_into_the_current_stage_recovers_only_beyond_100_ms(double at, bool recovers)
    {
        var stage = Stage(Normal(1, 0, 1000).WithSound(0, 100));

        stage.OnEnter(at, E_SkillStageEnterType.RecoverCurStage, false);

        Assert.Equal(recovers ? [] : ["sound 0"], _played);
    }

    /// <summary>
    /// The effect is handed the entry time of 1000, not the 500 that have passed since its own
    /// time. The exit comes from OnEnter itself, with no update, and reports a time of 0.
    /// </summary>
    [Fact]
    public void An_entry_at_or_after_its_end_plays_as_recovering_and_exits_as_recovered_without_a_cooldown()
    {
        var stage = Stage(Normal(1, 0, 1000).WithEffects(Effect(1, 500)));

        stage.OnEnter(1000, E_SkillStageEnterType.Default, false);

        Assert.Equal(["effect 1 r1000"], _played);
        Assert.Equal([(0d, E_SkillStageExitType.Recover)], _exits);
        Assert.Equal(0, _cooldowns);
    }

    [Fact]
    public void An_entry_on_time_starts_the_cooldown_and_the_stage_exits_once_its_time_is_over()
    {
        var stage = Stage(Normal(1, 0, 100));
        stage.OnEnter(0, E_SkillStageEnterType.Default, false);

        // Three steps come to about 100 ms, right at the stage's length, so a fourth takes the
        // clock clearly past it. The single recorded exit also shows that the exit is not
        // repeated.
        for (int step = 0; step < 4; step++)
        {
            stage.OnUpdate();
        }

        Assert.Equal(1, _cooldowns);
        var exit = Assert.Single(_exits);
        Assert.Equal(E_SkillStageExitType.Default, exit.Type);
        Assert.True(stage.ReadyRelease);
    }

    [Fact]
    public void An_overrun_is_reported_once_the_clock_passes_the_bound_by_more_than_100_ms()
    {
        var stage = Stage(Normal(1, 0, 2000));
        stage.MaxStageTime = 1000;
        // Entering one step short of 1100 brings the first update to about 1100, the bound of 1000
        // plus the tolerance, which is not yet an overrun; the second reaches about 1133. The
        // stage's own end at 2000 keeps the normal exit out of the way.
        stage.OnEnter(1100 - TimeUtils.FixedDeltaTime, E_SkillStageEnterType.Default, false);

        stage.OnUpdate();
        Assert.Empty(_exits);
        stage.OnUpdate();

        Assert.Equal(E_SkillStageExitType.OverMaxStageTime, Assert.Single(_exits).Type);
    }

    /// <summary>
    /// The entry time is the result's age less 100 ms, but not below 0: 150 gives 50 and 100 gives
    /// 0. An age of 250 gives 150, which is itself beyond 100, so that entry recovers and the Hits
    /// node is not offered to the effect delegate.
    /// </summary>
    [Theory]
    [InlineData(150, 50, false)]
    [InlineData(250, 150, true)]
    [InlineData(100, 0, false)]
    [InlineData(-150, 0, false)]   // stamped in the future: not late at all
    public void A_server_result_for_a_stage_never_entered_enters_it_as_late_as_the_server_was_beyond_100_ms(long agoMs, double enteredAt, bool recovers)
    {
        var stage = Stage(Normal(1, 0, 1000).WithEffects(Effect(1, 0, output: "Hits")));
        var ran = new List<string>();
        stage.FuncOnTryPlayRegistedServerEffect = (entry, _) =>
        {
            ran.Add(entry.Key);
            return true;
        };

        // OnEnter is deliberately not called before this: the result itself has to enter the stage
        // and give it its UID.
        stage.OnServerRunStageRet(new RunStageRet { UID = 9, CreateTime = Now - agoMs, BlackList = { new BlackBoardNode { Key = "Hits", BoolValue = true } } });

        Assert.Equal(enteredAt, stage.stageTotalRunningTime);
        Assert.Equal(recovers ? [] : ["Hits"], ran);
        Assert.Equal(9UL, stage.StageUID);
    }

    [Fact]
    public void Reserved_keys_of_a_result_are_only_reported_an_undecodable_node_is_an_entry_without_a_value_and_one_without_a_value_is_skipped()
    {
        var stage = Stage(Normal(1, 0, 1000));
        var ran = new List<string>();
        var special = new List<string>();
        stage.FuncOnTryPlayRegistedServerEffect = (entry, _) =>
        {
            ran.Add(entry.Key);
            return true;
        };
        stage.ActionOnSpecialServerBlackBoardNode = (_, node) => special.Add(node.Key);
        stage.OnEnter(0, E_SkillStageEnterType.Default, false);

        // StackCount goes to the special delegate and stays off the board. Broken still reaches
        // the effect delegate and the board, as a node whose Value is null. Empty carries only a
        // key and leaves no trace, while Hits takes the ordinary path to both.
        stage.OnRunStageRet(new RunStageRet
        {
            BlackList =
            {
                new BlackBoardNode { Key = "StackCount", Int32Value = 2 },
                new BlackBoardNode { Key = "Broken", RawValue = new RawMsg { MsgID = 5204, MsgValue = Google.Protobuf.ByteString.CopyFrom(0xFF, 0xFF) } },
                new BlackBoardNode { Key = "Empty" },
                new BlackBoardNode { Key = "Hits", BoolValue = true },
            },
        }, isRecover: false);

        Assert.Equal(["StackCount"], special);
        Assert.Equal(["Broken", "Hits"], ran);
        Assert.False(stage.StageBlackBoard.Contain("StackCount", E_BlackBoardTag.Server));
        Assert.True(stage.StageBlackBoard.Contain("Hits", E_BlackBoardTag.Server));
        Assert.True(stage.StageBlackBoard.Contain("Broken", E_BlackBoardTag.Server));
        Assert.Null(Assert.IsType<CustomBlackBoardNode>(stage.StageBlackBoard.Get("Broken", E_BlackBoardTag.Server)).Value);
        Assert.False(stage.StageBlackBoard.Contain("Empty", E_BlackBoardTag.Server));
    }

    [Fact]
    public void After_going_back_to_its_start_an_entered_stage_plays_its_frames_again()
    {
        var stage = Stage(Normal(1, 0, 1000).WithEffects(Effect(1, 0)));
        stage.OnEnter(0, E_SkillStageEnterType.Default, false);

        // Makes the frames due again but leaves the delegates bound; the second effect record
        // needs both.
        stage.Backtrack2Init();
        stage.OnEnter(0, E_SkillStageEnterType.Default, false);

        Assert.Equal(["effect 1 r0", "effect 1 r0"], _played);
    }

    /// <summary>
    /// Both stages write to the same list, so the first two records belong to the broken one and
    /// the last to the kept one. The exit with FailedSetMainSkill adds no "anim end".
    /// </summary>
    [Fact]
    public void A_broken_exit_stops_the_played_animations_and_a_recovered_exit_stops_nothing()
    {
        var broken = Stage(Normal(1, 0, 1000).WithAnimation(0, 500));
        broken.OnEnter(0, E_SkillStageEnterType.Default, false);
        broken.OnExit(0, E_SkillStageExitType.Broken);
        var kept = Stage(Normal(1, 0, 1000).WithAnimation(0, 500));
        kept.OnEnter(0, E_SkillStageEnterType.Default, false);
        kept.OnExit(0, E_SkillStageExitType.FailedSetMainSkill);

        Assert.Equal(["anim 0", "anim end", "anim 0"], _played);
    }

    [Fact]
    public void A_released_stage_taken_again_has_no_delegate_bound()
    {
        var stage = Stage(Normal(1, 0, 1000).WithEffects(Effect(1, 0)));

        // The same object is set up again by hand, because the Stage helper would bind new
        // delegates. The effect due at 0 then has no listener, and the entry must get through
        // without one.
        stage.Release();
        stage.Init(TimeLineStageInfosTests.View(Normal(1, 0, 1000).WithEffects(Effect(1, 0))), 0, "again", 1, 1, null);
        stage.OnEnter(0, E_SkillStageEnterType.Default, false);

        Assert.Empty(_played);
    }

    [Fact]
    public void A_stage_gone_back_to_its_start_still_reads_its_owners_board_and_a_reset_one_no_longer_does()
    {
        var owner = new SkillBlackBoard();
        owner.Set("Owner", 7, E_BlackBoardTag.Client);
        var stage = new SkillStage();
        stage.Init(TimeLineStageInfosTests.View(Normal(1, 0, 1000)), 0, "test", 1, 1, owner);
        stage.OnEnter(0, E_SkillStageEnterType.Default, false);

        stage.Backtrack2Init();
        // Read before Reset, since the comparison comes after it. The value 7 can only come
        // through the owner board passed to Init, as nothing writes that key on the stage itself.
        object? afterBacktrack = stage.StageBlackBoard.Get("Owner", E_BlackBoardTag.Client);
        stage.Reset();

        Assert.Equal((7, null), (afterBacktrack, stage.StageBlackBoard.Get("Owner", E_BlackBoardTag.Client)));
    }

    // Effect 1 at 0, a sound 0–50 and an animation 30–130: at 80 only the animation still runs.
    private static StageJson FramesAt80() => Normal(1, 0, 1000).WithEffects(Effect(1, 0)).WithSound(0, 50).WithAnimation(30, 130);

    /// <summary>
    /// Gives a stage at loop 0, without an owner board and not yet entered, so a test can still set
    /// MaxStageTime or further delegates. The animation delegate answers true, which tells the
    /// stage that the clip was accepted.
    /// </summary>
    private SkillStage Stage(StageJson document)
    {
        var stage = new SkillStage();
        stage.Init(TimeLineStageInfosTests.View(document), 0, "test", 1, 1, null);
        stage.ActionOnStageTryPlayEffect = (_, effect, _, _, recover) => _played.Add("effect " + effect.EffectID + " r" + recover);
        stage.ActionOnStageTryPlaySound = (_, _, late) => _played.Add("sound " + late);
        stage.FuncOnStageTryPlayAnim = (_, _, start, late) =>
        {
            _played.Add(start ? "anim " + late : "anim end");
            return true;
        };
        stage.ActionOnExitStage = (_, time, type) => _exits.Add((time, type));
        stage.ActionOnStageStartCD = _ => _cooldowns++;
        return stage;
    }
}
