/*
 * Checks how the local server plays a bullet's stages, using the replies it queues for the client.
 * LocalServerBed takes a bullet definition, creates the entity and its runtime, advances the
 * server in steps and records each reply with its kind and step. Normal stages form a chain whose
 * end also ends the bullet, while motion and trigger stages run beside it. Tests act through
 * client requests or on the runtime directly, then compare RuntimeKinds, the order of replies, or
 * StageRuns, the pairs of stage id and loop index. Replies appear only after stepping, so a Step
 * or Run comes before the checks.
 */
using EditorModeTest;
using ProtoMsg;
using SkillEditor;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.DevTools.EditorMode;

[Collection(SharedStateCollection.Name)]
public sealed class LocalBulletRuntimeTests : IDisposable
{
    private const LocalServerEventRsp Create = LocalServerEventRsp.BulletCreateRet;
    private const LocalServerEventRsp Board = LocalServerEventRsp.UpdateCusBlackBoard;
    private const LocalServerEventRsp Run = LocalServerEventRsp.RunStageRet;
    private const LocalServerEventRsp Stop = LocalServerEventRsp.RunStageForceEndRet;
    private const LocalServerEventRsp End = LocalServerEventRsp.BulletEndRet;

    private readonly LocalServerBed _bed = new();

    /// <summary>
    /// The player is placed and stepped once, and the replies to that are cleared, so that the
    /// lists compared later hold the bullet's replies alone.
    /// </summary>
    public LocalBulletRuntimeTests()
    {
        _bed.MainPlayerAt(0, 0, 0);
        _bed.Step();
        _bed.Replies.Clear();
    }

    public void Dispose() => _bed.Dispose();

    private static string List(params string[] stages) => "[" + string.Join(",", stages) + "]";

    /// <summary>
    /// Leaves out AOIMsg, which would otherwise break the exact sequences compared in the tests.
    /// </summary>
    private IEnumerable<LocalServerEventRsp> RuntimeKinds => _bed.Kinds.Where(kind => kind is not LocalServerEventRsp.AOIMsg);

    private static EffectTypeBreakCurRuntimeInBullet Break(StageType type, StageEvent logic) => new() { StageType = type, OnTimeLogic = logic };

    [Fact]
    public void Two_normal_stages_of_half_a_second_run_one_after_the_other_and_end_the_bullet()
    {
        _bed.PutBullet(5201, normals: List(LocalServerBed.Normal(1, 500), LocalServerBed.Normal(2, 500)));
        var (entity, runtime) = _bed.Bullet(5201);

        _bed.Step();
        Assert.Equal([Create, Board, Run], RuntimeKinds);
        var first = _bed.Messages<RunStageRet>(Run).Single();
        Assert.Equal((1, 0, SkillStageEnum.StageDefault, runtime.RuntimeID, entity.EntityID, RuntimeEnumType.Bullet),
            (first.StageID, first.StageLoop, first.BlackType, first.RuntimeID, first.OwnerEntityID, first.RuntimeType));
        var board = (Vexa.Client.World.CusBlackBoardData)((KeyValuePair<ulong, object?>)_bed.Replies.Single(reply => reply.Kind == Board).Data!).Value!;
        // The reply carries the runtime's own blackboard object, not a copy, so later changes on
        // the server side are visible through it.
        Assert.Same(runtime.blackBoard, board.BlackBoard);

        _bed.Run(0.5f);
        Assert.Equal([Create, Board, Run, Stop, Run], RuntimeKinds);
        Assert.Equal(first.UID, _bed.Messages<RunStageForceEndRet>(Stop).Single().ID);
        // A stage of 500 ms must stop about 15 steps after the first reply; one step either way is
        // allowed for rounding the timer to whole steps.
        Assert.InRange(_bed.Replies.Single(reply => reply.Kind == Stop).Step - _bed.Replies[0].Step, 14, 16);

        _bed.Run(0.5f);
        // The stop of the last normal stage is followed directly by the bullet's end, with no
        // further run between them.
        Assert.Equal([Create, Board, Run, Stop, Run, Stop, End], RuntimeKinds);
        Assert.Equal([(1, 0), (2, 0)], _bed.StageRuns);
        var end = _bed.Messages<BulletEndRet>(End).Single();
        Assert.Equal((runtime.RuntimeID, 5201, SKillEndType.Default), (end.RuntimeID, end.BulletID, end.EndType));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 11)]
    [InlineData(20, 11)]
    public void A_looping_stage_runs_its_loop_count_at_most_eleven_times_then_the_next_stage(int loops, int runs)
    {
        _bed.PutBullet(5202, normals: List(LocalServerBed.Normal(1, 100, loops), LocalServerBed.Normal(2, 100)));
        _bed.Bullet(5202);

        // Each run lasts 0.1 s, so three loops and the second stage need 0.4 s; the extra 0.1 s
        // leaves room for the final end.
        _bed.Run(0.1f * (runs + 2));

        // Loop indices start at 0, so the cap of eleven runs means 0 to 10. Both -1 and 20 reach
        // that cap, and stage 2 still follows.
        Assert.Equal(Enumerable.Range(0, runs).Select(loop => (1, loop)).Append((2, 0)), _bed.StageRuns);
        Assert.Single(_bed.Kinds, kind => kind == End);
    }

    [Fact]
    public void Without_normal_stages_the_bullet_ends_at_once_and_its_motion_stages_play_on_their_timers()
    {
        _bed.PutBullet(5203, bullets: List(LocalServerBed.Motion(11, 100, 3)));
        _bed.Bullet(5203);

        _bed.Run(0.5f);

        // End comes before the first Run: with no normal chain the bullet is over at once, but its
        // three motion loops still start and stop. Code that reacts to End must therefore expect
        // stage replies after it.
        Assert.Equal([Create, Board, End, Run, Stop, Run, Stop, Run, Stop], RuntimeKinds);
        Assert.Equal([(11, 0), (11, 1), (11, 2)], _bed.StageRuns);
        Assert.All(_bed.Messages<RunStageRet>(Run), ret => Assert.Equal(SkillStageEnum.StageBulletMove, ret.BlackType));
    }

    [Fact]
    public void The_probe_bullet_of_the_sample_content_runs_its_normal_motion_and_trigger_stages()
    {
        // The definition is read from the sample content folder, so changing the stages, durations
        // or loop counts in that file changes the runs expected below.
        _bed.Config.PutText("Config/Skill/Bullet_3901", File.ReadAllText(Path.Combine(ContentFolder.Path, "Config", "Skill", "Bullet_3901.json")));
        var (entity, runtime) = _bed.Bullet(3901);
        var target = new Vector3(2, 0, 2);

        for (int i = 0; i < 3; i++)
        {
            LocalServerBed.Request(ClientEventReq.SetBulletTargetPos, entity.EntityID, runtime.RuntimeID, target, 0, Array.Empty<Vector3>());
        }
        _bed.Run(1.4f);

        // Runs of separate chains interleave here: 11 and 21 start while the normal chain is still
        // between stages 1 and 2, and 11 goes on after stage 2 has begun.
        Assert.Equal([(1, 0), (11, 0), (21, 0), (21, 1), (11, 1), (2, 0), (11, 2)], _bed.StageRuns);
        Assert.Single(_bed.Kinds, kind => kind == End);
    }

    [Fact]
    public void An_at_target_trigger_of_count_two_starts_twice_and_only_for_its_target()
    {
        _bed.PutBullet(5204, normals: List(LocalServerBed.Normal(1, 5000)), others: List(LocalServerBed.AtTarget(21, 100, 2)));
        var (entity, runtime) = _bed.Bullet(5204);
        // A target less than 1e-5 from the origin is no target at all.
        runtime.TargetPos = new Vector3(5e-6f, 0, 0);
        // Refused although the position equals the target exactly, because the target itself
        // counts as unset.
        Assert.False(runtime.OnFuncCheckCanTrigger(runtime.triggers[TriggerStageEnum.Stage_AtTargetPos][0], new Vector3(5e-6f, 0, 0)));
        runtime.TargetPos = new Vector3(1, 2, 3);

        // Off by 2e-5 on one axis, which is beyond the tolerance; the events sent below are off by
        // 5e-6 and are accepted.
        Assert.False(runtime.OnFuncCheckCanTrigger(runtime.triggers[TriggerStageEnum.Stage_AtTargetPos][0], new Vector3(1 + 2e-5f, 2, 3)));
        // Text is refused even when it spells the right coordinates: the argument must be a
        // vector.
        Assert.False(runtime.OnFuncCheckCanTrigger(runtime.triggers[TriggerStageEnum.Stage_AtTargetPos][0], "(1, 2, 3)"));
        for (int i = 0; i < 3; i++)
        {
            // Three matching events are sent against a trigger count of two, so the third must
            // start nothing.
            _bed.Server.localEntityManager.OnTriggerEvent(entity.EntityID, EditorModeTest.TriggerEvent.PathMoveEnd, new Vector3(1 + 5e-6f, 2, 3));
        }
        _bed.Step();

        Assert.Equal([(1, 0), (21, 0), (21, 1)], _bed.StageRuns);
        // The first run belongs to the normal stage and is skipped; the others must be marked as
        // trigger stages.
        Assert.All(_bed.Messages<RunStageRet>(Run).Skip(1), ret => Assert.Equal(SkillStageEnum.StageTrigger, ret.BlackType));
        // Once its count is used up the trigger is gone from the list, though the list itself is
        // still there.
        Assert.Null(runtime.GetEnumTriggers(TriggerStageEnum.Stage_AtTargetPos)!.FirstOrDefault());
    }

    [Fact]
    public void A_target_at_the_origin_never_fires_the_at_target_trigger()
    {
        _bed.PutBullet(5205, normals: List(LocalServerBed.Normal(1, 5000)), others: List(LocalServerBed.AtTarget(21, 100, 2)));
        var (entity, runtime) = _bed.Bullet(5205);

        LocalServerBed.Request(ClientEventReq.SetBulletTargetPos, entity.EntityID, runtime.RuntimeID, Vector3.Zero, 0, Array.Empty<Vector3>());
        // The event's position matches the target, so nothing but the origin rule can hold the
        // trigger back.
        LocalServerBed.Request(ClientEventReq.TriggerEvent, entity.EntityID, EditorModeTest.TriggerEvent.PathMoveEnd, Vector3.Zero);
        _bed.Step();

        Assert.Equal([(1, 0)], _bed.StageRuns);
    }

    // The stage runs announced after a break on the first normal stage (loop count 3, 100 ms) with a second stage behind it.
    public static TheoryData<StageEvent, (int, int)[], int> Breaks => new()
    {
        { StageEvent.JumpStage1, [(1, 0), (2, 0)], 1 },
        { StageEvent.JumpStage2, [(1, 0), (2, 0)], 1 },
        { StageEvent.KillStage, [(1, 0), (2, 0)], 1 },
        { StageEvent.ReSet, [(1, 0), (1, 1), (1, 2), (2, 0)], 1 },
        { StageEvent.EndStageReSet, [(1, 0), (1, 1), (1, 2), (2, 0)], 1 },
        { StageEvent.KillSkill, [(1, 0)], 1 },
        { StageEvent.None, [(1, 0), (1, 1), (1, 2), (2, 0)], 1 },
    };

    /// <summary>
    /// ReSet and EndStageReSet give the same runs as None here, so stage 1 is not announced anew.
    /// Both jumps and KillStage skip its remaining loops, and KillSkill stops the chain before
    /// stage 2. In all cases the bullet ends once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_on_the_normal_chain_acts_by_its_logic(StageEvent logic, (int, int)[] runs, int ends)
    {
        _bed.PutBullet(5206, normals: List(LocalServerBed.Normal(1, 300, 3), LocalServerBed.Normal(2, 300)));
        var (entity, runtime) = _bed.Bullet(5206);
        // Three steps are about 0.1 s, so the break meets stage 1 in its first loop of 300 ms.
        _bed.Step(3);

        LocalServerBed.Request(ClientEventReq.BreakCurRuntimeInBullet, entity.EntityID, runtime.RuntimeID, Break(StageType.NormalStage, logic));
        // The longest case needs four runs of 300 ms, or 1.2 s, so 1.5 s lets every case reach its
        // end.
        _bed.Run(1.5f);

        Assert.Equal(runs, _bed.StageRuns);
        Assert.Equal(ends, _bed.Kinds.Count(kind => kind == End));
    }

    [Fact]
    public void A_jump_ends_the_old_run_on_its_timer_without_making_a_second_successor()
    {
        _bed.PutBullet(5207, normals: List(LocalServerBed.Normal(1, 300), LocalServerBed.Normal(2, 1000)));
        var (_, runtime) = _bed.Bullet(5207);
        _bed.Step(3);

        runtime.BreakCurRuntimeInBullet(Break(StageType.NormalStage, StageEvent.JumpStage2));
        // Long enough for the 300 ms timer of stage 1 to run out, but not for the 1000 ms of stage
        // 2, which is why one Stop is expected.
        _bed.Run(0.4f);

        Assert.Equal([(1, 0), (2, 0)], _bed.StageRuns);
        Assert.Equal(1, _bed.Kinds.Count(kind => kind == Stop));
        // The replaced run still stops on its own timer but finds that it may not create a
        // successor, and logs that. Without this guard stage 2 would be started twice.
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.EndsWith("stage: 1_0 not createNext", StringComparison.Ordinal));
    }

    [Fact]
    public void Killing_a_bullet_that_already_ended_sends_its_end_again()
    {
        _bed.PutBullet(5208, bullets: List(LocalServerBed.Motion(11, 3000)));
        var (_, runtime) = _bed.Bullet(5208);
        _bed.Step();

        runtime.BreakCurRuntimeInBullet(Break(StageType.BulletStage, StageEvent.KillSkill));
        // This second kill adds no reply: the list below holds a single Stop, and one End besides
        // the one sent on entry.
        runtime.BreakCurRuntimeInBullet(Break(StageType.BulletStage, StageEvent.KillSkill));
        _bed.Step();

        Assert.Equal([Create, Board, End, Run, Stop, End], RuntimeKinds);
    }

    [Theory]
    [InlineData(StageType.AddBuffStage, "LocalServer 无法打断阶段类型: AddBuffStage")]
    [InlineData(StageType.TriggerStage, "LocalServer 无法打断阶段类型: TriggerStage")]
    [InlineData((StageType)9, null)]
    public void A_break_of_a_stage_kind_without_a_chain_changes_nothing(StageType type, string? line)
    {
        _bed.PutBullet(5209, normals: List(LocalServerBed.Normal(1, 3000)));
        var (_, runtime) = _bed.Bullet(5209);

        // The call answers true even though nothing was broken, so its result does not tell
        // whether a stage was stopped.
        Assert.True(runtime.BreakCurRuntimeInBullet(Break(type, StageEvent.KillSkill)));
        _bed.Step();

        Assert.DoesNotContain(End, _bed.Kinds);
        // The text is cut at "LocalServer" to drop whatever the log puts before it. The undefined
        // kind 9 must log no error at all.
        Assert.Equal(line is null ? [] : [line], _bed.Log.TextsAt(LogLevel.Error).Select(text => text[text.IndexOf("LocalServer", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void A_definition_still_loading_enters_when_it_arrives_and_a_missing_one_plays_as_one_without_stages()
    {
        _bed.Config.Loader.Add("config/skill/bullet_5210", new TextAsset("config/skill/bullet_5210",
            System.Text.Encoding.UTF8.GetBytes("""{ "config": { "ID": 5210 }, "Normals": [ { "StageID": 1, "Duration": 500, "StageType": 0 } ] }""")));
        _bed.Bullet(5210);
        _bed.Bullet(5211);
        // While the definitions are loading the bullets have queued nothing; even Create waits for
        // the load to finish.
        Assert.Empty(_bed.Server.localServerMsgQueue.DelayMsgQueue);

        _bed.RunResourceQueues();
        _bed.Config.Loader.Complete("config/skill/bullet_5210");
        _bed.Config.Loader.Fail("config/skill/bullet_5211");
        _bed.RunResourceQueues();
        _bed.Step();

        // The first three replies are those of 5210, which has a normal stage to run. The last
        // three are those of 5211: the failed load still creates the bullet and then ends it at
        // once, like a definition without normal stages.
        Assert.Equal([Create, Board, Run, Create, Board, End], RuntimeKinds);
    }
}
