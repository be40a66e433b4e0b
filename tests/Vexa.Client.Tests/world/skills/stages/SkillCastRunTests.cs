/*
 * Drives a SkillCastRun by hand and checks which stage it is in and which effects it plays. Run
 * builds the run from small stage documents and attaches receivers that write "client n" or
 * "server n" to _played. The tests then enter the first stage, usually with OnClientPreEnter,
 * advance with Step or OnUpdate, and pass server messages straight to the run. Server messages are
 * stamped relative to StageClock.Now, so a stamp of Now minus 200 means 200 ms late.
 */
using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;
using static Vexa.Client.Tests.World.Skills.Stages.StageDocs;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>A cast's stage timeline: its stage queue, its effects and its following of the server, at a step of 1/30 s.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillCastRunTests : IDisposable
{
    private const long Now = StageClock.Now;
    private readonly StageClock _clock = new();
    /// <summary>
    /// Client and server sides share one list, so their order relative to each other can be checked
    /// too.
    /// </summary>
    private readonly List<string> _played = [];

    public void Dispose() => _clock.Dispose();

    /// <summary>
    /// The queue is laid out when the run is created, with one entry per loop, so nothing has to be
    /// entered here. A loop count of 0 leaves the stage out altogether.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(0, new int[0])]
    public void A_normal_stage_runs_once_per_loop(int loopCount, int[] loops)
    {
        var run = Run(Normal(1, 0, 100, loopCount));

        Assert.Equal(loops, run.Stages.Select(stage => stage.LoopIdx));
    }

    /// <summary>
    /// Ten steps are about 333 ms, enough for two stages of 100 ms. A 0 in the visited list stands
    /// for no current stage, and the expected 1, 2, 0 shows the run passing through both and then
    /// ending, with one exit of type Default.
    /// </summary>
    [Fact]
    public void A_run_goes_from_stage_to_stage_and_ends_when_the_last_is_over()
    {
        var exits = new List<E_SkillExitType>();
        var run = Run(Normal(1, 0, 100), Normal(2, 0, 100));
        run.ActionOnSkillExit = exits.Add;
        run.OnClientPreEnter(0);

        var visited = new List<int>();
        for (int step = 0; step < 10; step++)
        {
            visited.Add(run.CurSkillStage?.StageID ?? 0);
            run.OnUpdate();
        }

        Assert.Equal([1, 2, 0], visited.Distinct());
        Assert.Equal([E_SkillExitType.Default], exits);
    }

    /// <summary>
    /// Effects 2 and 3 also have a start time of 0 of their own, yet each appears once: as next
    /// effects they are played by effect 1 and not a second time by the timeline.
    /// </summary>
    [Fact]
    public void An_effect_that_does_not_wait_for_the_server_plays_both_its_next_effects_at_its_start()
    {
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, 0, next: [2, 3]), Effect(2, 0), Effect(3, 0)));
        run.OnClientPreEnter(0);

        Assert.Equal(["client 1", "client 2", "client 3"], _played);
    }

    /// <summary>
    /// The server's value under the output key "Check" picks the branch: true plays the first next
    /// effect, 2, and false the second, 3. Until it arrives, neither is played.
    /// </summary>
    [Theory]
    [InlineData(true, "client 1, server 1, client 2")]
    [InlineData(false, "client 1, server 1, client 3")]
    public void An_effect_that_waits_for_the_server_plays_only_the_branch_the_server_chose(bool chosen, string played)
    {
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, 100, next: [2, 3], type: EffectType.IsNotEmpty, output: "Check"), Effect(2, 0), Effect(3, 0)));
        // Replaces the recorder set by Run, because effect 1 must also be registered on the board
        // as waiting. Without that the later server entry would find nothing to play.
        run.FuncOnTryPlayClientEffect = (_, _, effect, board, _, _, _, _, _) =>
        {
            _played.Add("client " + effect.EffectID);
            if (effect.EffectID == 1)
            {
                EffectResultUtils.HandleClientRegEffect(effect, board);
            }

            return true;
        };
        run.OnClientPreEnter(0);
        // Five steps are about 167 ms, past the start of effect 1 at 100 ms, so its client side
        // has played and only the server's choice is missing.
        Step(run, 5);
        Assert.Equal(["client 1"], _played);

        run.OnServerRunStage(new RunStageRet { StageID = 1, CreateTime = Now, BlackList = { new BlackBoardNode { Key = "Check", BoolValue = chosen } } }, isRecover: false);

        Assert.Equal(played, string.Join(", ", _played));
    }

    /// <summary>
    /// The stage is entered 500 ms into its time. An effect at 300 has already been passed by 200,
    /// so that is its lateness. One at 700 is still to come and plays with 0.
    /// </summary>
    [Theory]
    [InlineData(300, 200)]
    [InlineData(700, 0)]
    public void A_late_entry_plays_an_effects_server_side_as_late_as_the_stage_ran_past_its_start(int effectAt, int expected)
    {
        var recover = new List<int>();
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, effectAt, output: "Hits")));
        run.FuncOnTryPlayServerEffect = (_, _, _, _, _, late) =>
        {
            recover.Add(late);
            return true;
        };
        // The server's entry is put on the board before the stage is entered, so the server side
        // can play as soon as the effect's start is reached.
        run.SkillBlackBoard.Set("Hits", new CustomBlackBoardNode("Hits", true), E_BlackBoardTag.Server);

        run.CurSkillStage!.OnEnter(500, E_SkillStageEnterType.Recover, false);
        if (effectAt > 500)
        {
            // Seven steps add about 233 ms to the 500, which takes the stage past the effect at
            // 700.
            Step(run, 7);
        }

        Assert.Equal([expected], recover);
    }

    /// <summary>
    /// Server loops 0 and 1 both mean loop index 0, and 3 means index 2. In the last row the
    /// message is 2000 ms old, and the two earlier loops of 1000 ms each take all of that away, so
    /// the third loop is entered at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(3, 2, 0)]
    public void A_server_start_counts_its_loops_from_one_and_takes_the_earlier_loops_time_off_its_lateness(int serverLoop, int loop, double enteredAt)
    {
        var run = Run(Normal(1, 0, 1000, loopCount: 3));

        // The server began the stage's first loop two stage times ago: its third loop has just begun.
        run.ServerUseSkill(new SkillUseRet { RuntimeID = 5, CurStageID = 1, CurStageLoop = serverLoop, CurStageTime = Now - (serverLoop == 3 ? 2000 : 0) }, clientStarted: false);

        Assert.Equal((loop, enteredAt), (run.CurSkillStage!.LoopIdx, run.CurSkillStage.stageTotalRunningTime));
    }

    /// <summary>
    /// Lateness below 500 ms is ignored. From 500 on the whole lateness is used and not only the
    /// part above the limit, so 499 enters at 0 and 500 at 500.
    /// </summary>
    [Theory]
    [InlineData(499, 0)]
    [InlineData(500, 500)]
    public void A_server_start_less_than_half_a_second_late_is_entered_on_time(long late, double enteredAt)
    {
        var run = Run(Normal(1, 0, 1000));

        run.ServerUseSkill(new SkillUseRet { RuntimeID = 5, CurStageID = 1, CurStageTime = Now - late }, clientStarted: false);

        Assert.Equal(enteredAt, run.CurSkillStage!.stageTotalRunningTime);
    }

    /// <summary>
    /// The entry time is the distance between stamp and clock, in either direction, less 100 ms and
    /// never below 0. A report 201 ms old enters at 101, and one exactly 100 ms old at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(201, 101)]
    [InlineData(-150, 50)]  // stamped ahead of the client's clock: as far off as one 150 ms late
    public void A_report_of_a_stage_outside_the_queue_makes_it_and_enters_it_as_late_as_the_report(long ago, double enteredAt)
    {
        // Stage 9 is known to the run but is not in its queue, so it exists only once the server
        // reports it, and it then stands in OtherStages.
        var run = Run([Normal(1, 0, 1000)], others: [Trigger(9, 0, 1000)]);

        run.OnServerRunStage(new RunStageRet { StageID = 9, CreateTime = Now - ago }, isRecover: false);

        var made = Assert.Single(run.OtherStages);
        Assert.Equal(enteredAt, made.stageTotalRunningTime);
    }

    /// <summary>
    /// The queue holds loop 0 of stage 1 only. Loop 5 matches nothing in it, and since stage 1 is a
    /// normal stage the report is dropped instead of making a stage beside the queue.
    /// </summary>
    [Fact]
    public void A_report_of_a_normal_stage_loop_the_queue_does_not_hold_makes_no_stage_beside_it()
    {
        var run = Run([Normal(1, 0, 1000)], others: [Trigger(9, 0, 1000)]);
        run.OnClientPreEnter(0);

        run.OnServerRunStage(new RunStageRet { StageID = 1, StageLoop = 5, CreateTime = Now }, isRecover: false);

        Assert.Empty(run.OtherStages);
        Assert.Equal(1, run.CurSkillStage!.StageID);
    }

    /// <summary>
    /// Each report brings a loop number not seen before and so a new stage name. Three times the
    /// limit is sent, so the cache would grow well past it if it kept them all.
    /// </summary>
    [Fact]
    public void Reports_of_ever_new_stage_loops_keep_a_bounded_number_of_stage_names_and_say_so_once()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        var run = Run([Normal(1, 0, 1000)], others: [Trigger(9, 0, 1000)]);
        run.OnClientPreEnter(0);

        for (int loop = 0; loop < 3 * StageIdTexts.MostKept; loop++)
        {
            run.OnServerRunStage(new RunStageRet { StageID = 1, StageLoop = 70_000 + loop, CreateTime = Now }, isRecover: false);
        }

        // This pair was not used before, so its text would be held only if the full cache still
        // took new names. The weak reference does not keep it alive, which lets the collection
        // show whether anything else does.
        var name = NameOfNewPair(9, 123_456);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(name.IsAlive);
        // A name that is not kept is still made correctly. The loop 123456 reads 223456 in the
        // text, which is 100000 more.
        Assert.Equal("9_223456", SkillStage.FormatStageIDStr(9, 123_456));
        Assert.Single(log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("stage names kept", StringComparison.Ordinal));
        Assert.Equal(1, run.CurSkillStage!.StageID);
    }

    // Made in a frame of its own, so that nothing but the name cache can hold the text afterwards.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference NameOfNewPair(int stageId, int loop) => new(SkillStage.FormatStageIDStr(stageId, loop));

    /// <summary>
    /// Ending the run does not reach into OtherStages: stage 9 is still enabled after OnExit, and
    /// whoever ends a run must still release it to stop such stages.
    /// </summary>
    [Fact]
    public void The_end_of_a_run_ends_its_played_and_current_stages_but_leaves_a_running_stage_outside_the_queue_to_its_release()
    {
        var run = Run([Normal(1, 0, 1000)], others: [Trigger(9, 0, 1000)]);
        run.OnClientPreEnter(0);
        run.OnServerRunStage(new RunStageRet { StageID = 9, CreateTime = Now }, isRecover: false);
        // Held in a local before the exit, so that the stage itself can be checked whatever the
        // run's current stage is afterwards.
        var current = run.CurSkillStage!;

        run.OnExit(E_SkillExitType.ClientBreakSkill);

        Assert.False(current.StageEnable);
        Assert.True(Assert.Single(run.OtherStages).StageEnable);
    }

    /// <summary>
    /// The receiver throws while the reply is being handled. The run catches that, logs both the
    /// reply and the exception's message, and still writes the owner, 3, to the server side of the
    /// board.
    /// </summary>
    [Fact]
    public void A_server_start_that_fails_is_logged_with_the_reply_and_the_reply_is_still_applied()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        var run = Run(Normal(1, 0, 1000), Normal(2, 0, 1000));
        run.FuncOnSkillTrySetActiveSkill = (_, _, _) => throw new InvalidOperationException("refused");
        var reply = new SkillUseRet { SkillID = 1001, RuntimeID = 5, CurStageID = 1, CurStageTime = Now, OwnerEntityID = 3 };

        run.ServerUseSkill(reply, clientStarted: false);

        var errors = log.TextsAt(Vexa.Engine.LogLevel.Error).ToList();
        Assert.Contains(errors, line => line.Contains("收到服务器使用技能报错: " + reply, StringComparison.Ordinal));
        Assert.Contains(errors, line => line.Contains("错误:  refused , ", StringComparison.Ordinal));
        Assert.Equal(3UL, run.SkillBlackBoard.GetValue("Owner", E_BlackBoardTag.Server));
    }

    /// <summary>
    /// The same board entries are ignored in a use reply for a cast the client has already started,
    /// but followed in a synchronisation. The last step shows that following also goes backwards,
    /// from stage 3 to 1.
    /// </summary>
    [Fact]
    public void The_servers_stage_is_followed_from_a_synchronisation_but_not_from_a_use_reply()
    {
        var run = Run(Normal(1, 0, 1000), Normal(2, 0, 1000), Normal(3, 0, 1000));
        run.OnClientPreEnter(0);
        var at3 = new[] { new BlackBoardNode { Key = "CurStageID", Int32Value = 3 }, new BlackBoardNode { Key = "CurStageLoop", Int32Value = 0 } };

        var reply = new SkillUseRet { RuntimeID = 5 };
        reply.BlackList.AddRange(at3);
        run.ServerUseSkill(reply, clientStarted: true);
        Assert.Equal(1, run.CurSkillStage!.StageID);

        var sync = new RuntimeSyncRet { RuntimeID = 5 };
        sync.BlackList.AddRange(at3);
        run.OnRuntimeSyncRet(sync);
        Assert.Equal(3, run.CurSkillStage!.StageID);

        // Index 0 is the CurStageID entry. The node objects are shared with the use reply and the
        // array, which does no harm because the reply has already been handled.
        sync.BlackList[0].Int32Value = 1;
        run.OnRuntimeSyncRet(sync);
        Assert.Equal(1, run.CurSkillStage!.StageID);
    }

    /// <summary>
    /// StageEnable is checked as well as the id, since the target must really have been entered and
    /// not just made the current one.
    /// </summary>
    [Fact]
    public void A_skip_lands_on_its_target_stage_even_from_a_running_one()
    {
        var run = Run(Normal(1, 0, 1000), Normal(2, 0, 1000), Normal(3, 0, 1000), Normal(4, 0, 1000));
        run.OnClientPreEnter(0);

        run.SkipToStage(0, E_SkillStageEnterType.Default, 3, 0);

        Assert.Equal(3, run.CurSkillStage!.StageID);
        Assert.True(run.CurSkillStage.StageEnable);
    }

    /// <summary>
    /// Stage 9 is not in the queue, so the search for it uses up all the stages. The run is then
    /// left without a current stage and raises its exit once.
    /// </summary>
    [Fact]
    public void A_skip_to_a_stage_the_run_does_not_hold_runs_the_queue_out_and_ends_the_run()
    {
        var exits = new List<E_SkillExitType>();
        var run = Run(Normal(1, 0, 1000), Normal(2, 0, 1000));
        run.ActionOnSkillExit = exits.Add;
        run.OnClientPreEnter(0);

        run.SkipToStage(0, E_SkillStageEnterType.Default, 9, 0);

        Assert.Null(run.CurSkillStage);
        Assert.Single(exits);
    }

    /// <summary>
    /// In the first case the break of stage 1 passes over all three loops of stage 2 and lands on
    /// stage 3. In the second there is nothing to jump to beyond the loops, so the first loop of
    /// stage 2 is entered.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0)]  // the loops of stage 2 are passed over
    [InlineData(false, 2, 0)] // no later stage that does not loop: the break moves to the next stage
    public void An_input_that_ends_its_stage_jumps_to_the_next_stage_that_does_not_loop(bool withLastStage, int landsOn, int loop)
    {
        StageJson[] stages = withLastStage
            ? [Normal(1, 0, 1000), Normal(2, 1000, 1100, loopCount: 3), Normal(3, 1100, 1200)]
            : [Normal(1, 0, 1000), Normal(2, 1000, 1100, loopCount: 3)];
        var run = Run(stages);
        run.OnClientPreEnter(0);

        run.HandleStageEvent(StageEvent.KillStage);

        Assert.Equal((landsOn, loop), (run.CurSkillStage!.StageID, run.CurSkillStage.LoopIdx));
        // No jump may stay recorded, or the next break would take it a second time.
        Assert.False(run.CheckHasSetSkipStage(E_SkipToStageType.OnCurStageExit));
    }

    /// <summary>
    /// The exit type tells this end from a natural one, which is reported as Default.
    /// </summary>
    [Fact]
    public void An_input_that_ends_the_skill_ends_the_run_as_broken_by_the_client()
    {
        var exits = new List<E_SkillExitType>();
        var run = Run(Normal(1, 0, 1000), Normal(2, 1000, 1100));
        run.ActionOnSkillExit = exits.Add;
        run.OnClientPreEnter(0);

        run.HandleStageEvent(StageEvent.KillSkill);

        Assert.Equal([E_SkillExitType.ClientBreakSkill], exits);
    }

    [Fact]
    public void An_input_that_ends_the_loop_lets_the_current_loop_finish_and_passes_over_the_others()
    {
        var run = Run(Normal(1, 0, 100, loopCount: 3), Normal(2, 100, 200));
        run.OnClientPreEnter(0);

        run.HandleStageEvent(StageEvent.JumpStage1);
        // Four steps are about 133 ms, just past one loop of 100 ms. Had the remaining loops been
        // kept, the run would now be in the second loop of stage 1.
        Step(run, 4);

        Assert.Equal(2, run.CurSkillStage!.StageID);
    }

    /// <summary>
    /// The recorded jump waits for a break: after three steps in a stage of 1000 ms the run is
    /// still in stage 1. Once taken, the record is cleared.
    /// </summary>
    [Fact]
    public void A_recorded_jump_is_taken_when_the_current_stage_breaks_and_not_before()
    {
        var run = Run(Normal(1, 0, 1000), Normal(2, 1000, 1100), Normal(3, 1100, 1200));
        run.OnClientPreEnter(0);
        run.SetSkipToStage(3, 0, E_BlackBoardTag.Server, E_SkipToStageType.OnCurStageExit);
        // A client record of -1 names no target. It must not wipe out the server's jump to stage
        // 3, which is still taken at the break below.
        run.SetSkipToStage(-1, 0, E_BlackBoardTag.Client, E_SkipToStageType.OnCurStageExit);
        Step(run, 3);
        Assert.Equal(1, run.CurSkillStage!.StageID);

        run.OnBreakStage(E_SkillStageExitType.Broken);

        Assert.Equal(3, run.CurSkillStage!.StageID);
        Assert.False(run.CheckHasSetSkipStage(E_SkipToStageType.OnCurStageExit));
    }

    /// <summary>
    /// When the server's entry is there before the frame begins, the server side plays first. In
    /// the usual order the client side plays and the entry arrives later.
    /// </summary>
    [Fact]
    public void A_server_entry_already_on_the_board_plays_the_server_side_before_the_client_side_at_the_frame_start()
    {
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, 0, output: "Hits", type: EffectType.IsNotEmpty)));
        run.CurSkillStage!.StageBlackBoard.Set("Hits", new CustomBlackBoardNode("Hits", true), E_BlackBoardTag.Server);

        run.OnClientPreEnter(0);

        Assert.Equal(["server 1", "client 1"], _played);
    }

    /// <summary>
    /// Effect 1 runs in two loops but its server side may play only once, and both loops must see
    /// the result of that one play, whether it was true or false.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_side_recorded_once_is_kept_when_its_frame_starts_again_and_later_entries_do_not_play_it(bool firstResult)
    {
        // An effect saving to the skill keeps its record on the cast's board, so the second loop finds it set:
        // the early entry is refused then, and the first result must not be overwritten by that refusal.
        var saved = Effect(1, 0, output: "Hits");
        // With SaveSkill the record goes to the board of the whole cast and not to that of one
        // stage, which is why the second loop can see it.
        saved.SaveSkill = true;
        var run = Run(Normal(1, 0, 100, loopCount: 2).WithEffects(saved));
        var serverSeenByClient = new List<bool>();
        run.FuncOnTryPlayClientEffect = (_, _, effect, board, _, _, _, _, _) =>
        {
            serverSeenByClient.Add(EffectResultUtils.CheckEffectExecuteResult(effect, board, E_BlackBoardTag.Server));
            return true;
        };
        int serverPlays = 0;
        // The first call returns the row's result and any later call returns true. In the false
        // row a wrongly repeated play would therefore show up as a changed result as well as in
        // the count.
        run.FuncOnTryPlayServerEffect = (_, _, _, _, _, _) => ++serverPlays > 1 || firstResult;
        run.SkillBlackBoard.Set("Hits", new CustomBlackBoardNode("Hits", true), E_BlackBoardTag.Server);
        run.OnClientPreEnter(0);
        // Stops as soon as the client side has played in both loops. The limit of ten steps, about
        // 333 ms, keeps a failing run from going on without end.
        for (int step = 0; step < 10 && serverSeenByClient.Count < 2; step++)
        {
            run.OnUpdate();
        }

        var later = new CustomBlackBoardNode("Hits", true);
        run.SkillBlackBoard.Set("Hits", later, E_BlackBoardTag.Server);

        // A new entry under the same key does not play the effect again either; the count below
        // must still be 1.
        Assert.False(run.TryPlayRegistedServerEffect(later, run.SkillBlackBoard, 0));
        Assert.Equal([firstResult, firstResult], serverSeenByClient);
        Assert.Equal(1, serverPlays);
    }

    /// <summary>
    /// An effect that does not wait for the server has played its next effects from the client side
    /// already, so the server's entry plays only its own server side and does not chain 2 and 3
    /// again.
    /// </summary>
    [Fact]
    public void A_plain_effect_with_two_next_effects_chains_nothing_from_its_server_side()
    {
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, 100, next: [2, 3], output: "Hits"), Effect(2, 0), Effect(3, 0)));
        run.OnClientPreEnter(0);
        Step(run, 5);
        // Clears the client lines of the first five steps, so that the list holds only what the
        // server's report causes.
        _played.Clear();

        run.OnServerRunStage(new RunStageRet { StageID = 1, CreateTime = Now, BlackList = { new BlackBoardNode { Key = "Hits", BoolValue = true } } }, isRecover: false);

        Assert.Equal(["server 1"], _played);
    }

    /// <summary>
    /// Effect 2 has its input "Aim", but its parent's output "Hits" has no server entry. The input
    /// alone is not enough: a next effect has to wait for the server side of its parent.
    /// </summary>
    [Fact]
    public void A_next_effect_is_not_played_from_its_inputs_while_its_parent_has_no_server_side()
    {
        var chained = Effect(2, 0);
        chained.InputKeys = ["Aim"];
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, 0, next: [2], output: "Hits"), chained));
        run.OnClientPreEnter(0);
        var board = run.CurSkillStage!.StageBlackBoard;
        var aim = new CustomBlackBoardNode("Aim", 90);
        board.Set("Aim", aim, E_BlackBoardTag.Server);
        _played.Clear();

        Assert.False(run.TryPlayRegistedServerEffect(aim, board, 0));
        Assert.Empty(_played);
    }

    /// <summary>
    /// The entry is refused although effect 1 is waiting, because "Other" is neither an input nor
    /// an output key of it.
    /// </summary>
    [Fact]
    public void An_entry_under_a_key_nothing_waits_for_changes_nothing()
    {
        var run = Run(Normal(1, 0, 1000).WithEffects(Effect(1, 0, output: "Hits")));
        run.OnClientPreEnter(0);
        _played.Clear();

        Assert.False(run.TryPlayRegistedServerEffect(new CustomBlackBoardNode("Other", true), run.CurSkillStage!.StageBlackBoard, 0));
        Assert.Empty(_played);
    }

    /// <summary>
    /// The effect waits under two keys, its output "Hits" and its input "Aim". The receiver must
    /// get the entry that was just handed in, not the older one lying on the board.
    /// </summary>
    [Fact]
    public void A_registered_effect_is_played_with_the_entry_that_arrived()
    {
        var waiting = Effect(1, 0, output: "Hits");
        waiting.InputKeys = ["Aim"];
        var run = Run(Normal(1, 0, 1000).WithEffects(waiting));
        var given = new List<string>();
        run.FuncOnTryPlayServerEffect = (_, _, _, entry, _, _) =>
        {
            given.Add(entry.Key);
            return true;
        };
        run.OnClientPreEnter(0);
        var board = run.CurSkillStage!.StageBlackBoard;
        board.Set("Hits", new CustomBlackBoardNode("Hits", false), E_BlackBoardTag.Server);
        var aim = new CustomBlackBoardNode("Aim", 90);
        board.Set("Aim", aim, E_BlackBoardTag.Server);

        // The return value is false although the effect was played, so it does not say whether
        // anything played; the receiver's list does.
        Assert.False(run.TryPlayRegistedServerEffect(aim, board, 0));
        Assert.Equal(["Aim"], given);
        Assert.True(aim.OutputResult);
    }

    /// <summary>
    /// A forced end of stage 2 while stage 1 is still running leaves both behind and enters stage
    /// 3. Effect 5 of stage 2 must not appear in the list.
    /// </summary>
    [Fact]
    public void A_forced_end_of_a_later_stage_passes_over_it_without_playing_it_and_goes_on_after_it()
    {
        var run = Run(Normal(1, 0, 1000), Normal(2, 0, 1000, active: true).WithEffects(Effect(5, 0)), Normal(3, 0, 1000).WithEffects(Effect(6, 0)));
        run.OnClientPreEnter(0);
        // The forced end finds its stage by StageUID and not by stage id, so the test gives stage
        // 2 the number used in the message.
        run.Stages.Single(stage => stage.StageID == 2).StageUID = 77;
        _played.Clear();

        run.OnServerRunStageForceEndRet(new RunStageForceEndRet { ID = 77 });

        Assert.Equal(3, run.CurSkillStage!.StageID);
        Assert.Equal(["client 6"], _played);
    }

    [Fact]
    public void A_forced_end_of_the_running_stage_breaks_it_and_enters_the_next()
    {
        var run = Run(Normal(1, 0, 1000, active: true), Normal(2, 0, 1000).WithEffects(Effect(6, 0)));
        run.OnClientPreEnter(0);
        // Kept because the run's current stage is already the next one when the broken stage is
        // checked.
        var first = run.CurSkillStage!;
        first.StageUID = 77;
        _played.Clear();

        run.OnServerRunStageForceEndRet(new RunStageForceEndRet { ID = 77 });

        Assert.False(first.StageEnable);
        Assert.Equal(2, run.CurSkillStage!.StageID);
        Assert.Equal(["client 6"], _played);
    }

    [Fact]
    public void The_effects_an_entry_plays_are_those_ready_when_it_arrived()
    {
        // Effect 1 waits for the server's choice of its next effect 2; both wait for "Aim". When "Aim" arrives, effect 2
        // is not ready (its parent has no server side yet), so playing effect 1 does not make it a candidate after all.
        var choosing = Effect(1, 0, next: [2], output: "Choice", type: EffectType.IsNotEmpty);
        choosing.InputKeys = ["Aim"];
        var chained = Effect(2, 0);
        chained.InputKeys = ["Aim"];
        var run = Run(Normal(1, 0, 1000).WithEffects(choosing, chained));
        // This receiver registers the effect without writing to _played, so only server plays can
        // appear in the list.
        run.FuncOnTryPlayClientEffect = (_, _, effect, board, _, _, _, _, _) =>
        {
            EffectResultUtils.HandleClientRegEffect(effect, board);
            return true;
        };
        run.OnClientPreEnter(0);
        var stage = run.CurSkillStage!;
        var board = stage.StageBlackBoard;
        // Registered by hand, so effect 2 is waiting under "Aim" as well and would be played if
        // readiness were judged again after effect 1.
        EffectRegistrations.Register(board, run.CreateEffectParam(stage, chained));
        var aim = new CustomBlackBoardNode("Aim", 90);
        board.Set("Aim", aim, E_BlackBoardTag.Server);

        run.TryPlayRegistedServerEffect(aim, board, 0);

        Assert.Equal(["server 1"], _played);
    }

    private SkillCastRun Run(params StageJson[] normals) => Run(normals, []);

    /// <summary>
    /// The run is created but not entered, so a test can still replace a receiver or fill a board
    /// before the first effect plays. The 5 is the runtime id that the server replies in the tests
    /// carry.
    /// </summary>
    private SkillCastRun Run(StageJson[] normals, StageJson[] others)
    {
        var run = new SkillCastRun();
        run.Create(new SkillTimeLines(1001, new SkillJson { Normals = [.. normals], Others = [.. others] }), 1, 5);
        run.FuncOnTryPlayClientEffect = (_, _, effect, _, _, _, _, _, _) =>
        {
            _played.Add("client " + effect.EffectID);
            return true;
        };
        run.FuncOnTryPlayServerEffect = (_, _, effect, _, _, _) =>
        {
            _played.Add("server " + effect.EffectID);
            return true;
        };
        return run;
    }

    /// <summary>
    /// One update is 1/30 s, so 3 steps make 100 ms and the number of steps has to be chosen to
    /// pass an effect's start or a stage's end.
    /// </summary>
    private static void Step(SkillCastRun run, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            run.OnUpdate();
        }
    }
}
