/*
 * Runs buffs, passive skills and bullets through a SkillController fed with server messages, and
 * checks their stages, effects, states and release. A test puts a document in the bed's
 * configuration, sends a create message, reports stages with RunStage and advances frames with
 * Steps or StepsUntil. Effects that start or stop are noted in _shown by the constructor's
 * handlers, and battle states are read from the unit's data through Forbidden. Frames and the
 * clock are separate: only StepsUntil can move both.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Skills.Stages;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using static Vexa.Client.Tests.World.Skills.Stages.StageDocs;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>
/// The buffs, passive skills and bullets the server drives on a unit, over documents the test writes: their stages
/// made from the server's stage results, their ends, loop effects and battle states, at a step of 1/30 s.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ServerDrivenRunTests : IDisposable
{
    private const int BuffId = 9101;
    private const int PassiveId = 8101;
    private const int BulletId = 3101;
    private const ulong Unit = 31;

    private readonly WorldBed _bed = new();
    private readonly StageClock _clock = new();
    private readonly VitalSignData _data = new();
    private readonly SkillController _controller;
    /// <summary>
    /// Effect starts and stops in the order they were raised, told apart by their extra key; bullet
    /// tests also note waiting server effects here.
    /// </summary>
    private readonly List<string> _shown = [];

    public ServerDrivenRunTests()
    {
        _data.Create(Unit);
        _controller = new SkillController(_data);
        _controller.ActionOnSkillPlayFx += fx => _shown.Add("play " + fx.extralKey);
        _controller.ActionOnSkillStopFx += fx => _shown.Add("stop " + fx.extralKey);
    }

    public void Dispose()
    {
        _clock.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void Two_stage_results_for_one_stage_and_loop_make_the_stage_once_and_another_loop_makes_a_second()
    {
        var buff = CreateBuff(7);

        RunStage(7, RuntimeEnumType.Buff, 3, loop: 0);
        var first = buff.NormalStages.Single();
        // A stage is identified by its id together with its loop, so this repeat must find the
        // existing stage, while loop 1 below is a new pair and becomes the current stage.
        RunStage(7, RuntimeEnumType.Buff, 3, loop: 0);
        RunStage(7, RuntimeEnumType.Buff, 3, loop: 1);

        Assert.Equal([(3, 0), (3, 1)], buff.NormalStages.Select(stage => (stage.StageID, stage.LoopIdx)));
        Assert.Same(first, buff.NormalStages[0]);
        Assert.Same(buff.NormalStages[1], buff.CurStage);
    }

    [Fact]
    public void A_stage_that_runs_out_stays_and_one_that_overruns_goes_back_to_the_pool_at_the_next_step()
    {
        var buff = CreateBuff(7);
        RunStage(7, RuntimeEnumType.Buff, 1, loop: 0);
        var stage = buff.OtherStages.Single();

        // Five steps are about 167 ms, past the stage's 100 ms, and it is still held. Two or three
        // more, at about 233 to 267 ms in all, count as an overrun and release it.
        Steps(5);
        Assert.Same(stage, buff.OtherStages.Single());
        int steps = StepsUntil(() => buff.OtherStages.Count == 0);

        Assert.True(stage.IsReleased);
        Assert.InRange(steps, 2, 3);
    }

    /// <summary>
    /// Stage 1 is an add stage and stage 2 the end stage. With no stage reported the buff closes at
    /// once; after stage 1 it waits 15 steps, or 500 ms; with the end stage running it waits for
    /// that stage, about 7 steps. A break skips the wait even after stage 1.
    /// </summary>
    [Theory]
    [InlineData(0, SKillEndType.Outtime, 0)]
    [InlineData(1, SKillEndType.Outtime, 15)]
    [InlineData(2, SKillEndType.Outtime, 7)]
    [InlineData(1, SKillEndType.Break, 0)]
    public void An_ended_buff_closes_at_once_after_its_end_stage_or_half_a_second_later(int reportedStage, SKillEndType endType, int stepsToClose)
    {
        var buff = CreateBuff(7);
        if (reportedStage != 0)
        {
            RunStage(7, RuntimeEnumType.Buff, reportedStage, loop: 0);
        }

        _controller.OnBuffEndRet(new BuffEndRet { RuntimeID = 7, BuffID = BuffId, EndType = endType });
        int steps = StepsUntil(() => !buff.IsRunning, advanceClock: true);

        // One step of slack covers a limit that falls between two frames.
        Assert.InRange(steps, stepsToClose, stepsToClose + 1);
        Assert.Equal(0, buff.StackCount);
    }

    [Fact]
    public void A_buffs_loop_effects_and_states_start_at_the_step_after_its_document_and_stop_once_with_their_own_keys()
    {
        CreateBuff(55);
        // CreateBuff has already loaded the document, yet nothing shows until a frame runs,
        // because the buff picks up its configuration in its step.
        Assert.Equal((0, false), (_shown.Count, Forbidden));

        Steps(1);
        Assert.True(Forbidden);
        _controller.OnBuffEndRet(new BuffEndRet { RuntimeID = 55, BuffID = BuffId, EndType = SKillEndType.Break });
        // The second step would expose a repeated stop: the list below must hold one stop for each
        // play. Each key is the runtime id, the effect's name and its index in the document's
        // list.
        Steps(2);

        Assert.Equal(["play 55_loopEffectFx_0", "play 55_loopEffectFx_1", "stop 55_loopEffectFx_0", "stop 55_loopEffectFx_1"], _shown);
        Assert.False(Forbidden);
        Assert.Null(_controller.GetSkillBuff(55));
    }

    [Fact]
    public void A_server_list_is_acted_on_in_the_order_its_keys_were_registered_unregistered_ones_first()
    {
        var run = EntityFactory.InstanceEntity<RecordingRun>();
        run.Create(1, Unit, Unit);
        // B is registered before A, the reverse of their order in the list below, so the result
        // can only come from the registration order.
        run.EntityBlackBoard.Set("B", new object(), E_BlackBoardTag.Reg);
        run.EntityBlackBoard.Set("A", new object(), E_BlackBoardTag.Reg);

        // Expected order: Free and Broken first, in list order, as neither is registered, then B
        // and A. The "all" suffix shows that the server values of both A and B were on the board
        // before the first entry was acted on, so a handler may read any of them.
        run.HandleBlackList([Int32("A", 1), Int32("Free", 2), Int32("B", 3), new BlackBoardNode { Key = "Broken", RawValue = new RawMsg { MsgID = 4_000_000 } }], "test", true);

        // The node of an unknown command is an entry without a value, acted on like any unregistered key.
        Assert.Equal(["Free:all", "Broken:all", "B:all", "A:all"], run.Acted);
    }

    [Fact]
    public void Battle_states_are_applied_once_however_often_asked_and_lifted_once()
    {
        var run = EntityFactory.InstanceEntity<RecordingRun>();
        run.Create(1, Unit, Unit);
        var calls = new List<bool>();
        // The flag is true when a state is applied and false when it is lifted. The repeated
        // request below must add no call, which leaves one of each.
        run.ActionOnRefreshStates = (_, _, regist) => calls.Add(regist);

        run.ExecuteStageStates([4], true);
        run.ExecuteStageStates([4], true);
        run.ExecuteStageStates([4], false);

        Assert.Equal([true, false], calls);
        EntityFactory.ReleaseEntity(run);
    }

    [Fact]
    public void A_start_time_of_another_kind_reads_as_none_and_is_logged()
    {
        using var log = new LogCapture();
        // The entry carries an Int32Value, whereas a start time is sent as an Int64Value, as the
        // bullet test does; the mismatch reads as 0 instead of being converted.
        var buff = CreateBuff(7, Int32("StartTime", 5));

        Assert.Equal(0, buff.GetStartTime());
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("StartTime is a Int32", StringComparison.Ordinal));
    }

    [Fact]
    public void A_passive_writes_its_entries_starts_its_presentation_at_once_and_its_end_leaves_it_server_closed()
    {
        PutPassive();
        // RuntimeLv 0 comes out as level 1 below. Owner and builder differ so that swapping them
        // would be noticed.
        _controller.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = 40, SkillID = PassiveId, OwnerID = Unit, BuilderID = 2, RuntimeLv = 0 });
        var passive = _controller.GetPassiveSkills()[40];
        var ended = new List<PassiveSkillEntity>();
        _controller.ActionOnPassiveEnd += (ended1, _) => ended.Add(ended1);

        Assert.Equal((1, PassiveId), (passive.RuntimeLv, passive.EntityBlackBoard.Get(BaseBlackBoard.KEY_CFG_ID, E_BlackBoardTag.Client)));
        Assert.Equal((Unit, 2UL), (passive.EntityBlackBoard.GetValue("Owner", E_BlackBoardTag.Server), passive.EntityBlackBoard.GetValue("Builder", E_BlackBoardTag.Server)));
        // No frame has run: unlike a buff, a passive whose document is at hand starts its effects
        // and states inside the use message.
        Assert.Equal(["play 40_loopEffectFx_0"], _shown);
        Assert.True(Forbidden);

        // The end works without a frame as well: the handler is told, the effect stops, the state
        // is lifted and the passive leaves the controller's list.
        _controller.OnPassiveSkillEndRet(new PassiveSkillEndRet { RuntimeID = 40 });

        Assert.Equal([passive], ended);
        Assert.Equal(["play 40_loopEffectFx_0", "stop 40_loopEffectFx_0"], _shown);
        Assert.False(Forbidden);
        Assert.Empty(_controller.GetPassiveSkills());
    }

    [Theory]
    [InlineData(RuntimeEnumType.PassiveSkill)]
    [InlineData(RuntimeEnumType.Buff)]
    public void Runs_of_ever_new_runtime_ids_are_held_up_to_a_bound_with_one_warning_and_an_ended_one_makes_room(RuntimeEnumType kind)
    {
        using var log = new LogCapture();
        if (kind == RuntimeEnumType.Buff)
        {
            // CreateBuff supplies the document and starts run 1 in one go; the passive branch does
            // the same in two calls, so the loop below begins at id 2 for both kinds.
            CreateBuff(1);
        }
        else
        {
            PutPassive();
            Start(kind, 1);
        }

        // A server may start runs on a unit under one new runtime id after another and never end them.
        int starts = SkillServerRuns.MostRuns + 50;
        for (ulong id = 2; id <= (ulong)starts; id++)
        {
            Start(kind, id);
        }

        Assert.Equal(SkillServerRuns.MostRuns, Held(kind).Count);
        // Fifty starts were refused past the bound, yet only the first of them may log, or a flood
        // of starts would become a flood of warnings.
        Assert.Single(log.TextsAt(LogLevel.Warning), line => line.Contains("runs held", StringComparison.Ordinal));

        // Run 1 was among the first accepted, so it is surely held and its end frees a place.
        End(kind, 1);
        Start(kind, (ulong)starts + 1);
        // The lookup goes through the non-generic IDictionary, which boxes the key, so it must be
        // a ulong like the runtime ids; an int of the same number would not match.
        Assert.True(Held(kind).Contains((ulong)starts + 1));
        Assert.Equal(SkillServerRuns.MostRuns, Held(kind).Count);
    }

    [Fact]
    public void Buffs_and_passive_skills_past_their_bounds_each_get_their_own_warning()
    {
        using var log = new LogCapture();
        CreateBuff(1);
        PutPassive();
        // Both kinds pass the bound by ten within one loop. The once-only warning is therefore
        // kept per kind: a shared flag would give one warning here, not two.
        for (ulong id = 2; id <= (ulong)SkillServerRuns.MostRuns + 10; id++)
        {
            Start(RuntimeEnumType.Buff, id);
            Start(RuntimeEnumType.PassiveSkill, id);
        }

        var warnings = log.TextsAt(LogLevel.Warning).Where(line => line.Contains("runs held", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Single(warnings, line => line.Contains("buff ", StringComparison.Ordinal));
        Assert.Single(warnings, line => line.Contains("passive skill ", StringComparison.Ordinal));
    }

    private void Start(RuntimeEnumType kind, ulong id)
    {
        if (kind == RuntimeEnumType.Buff)
        {
            _controller.OnBuffCreateRet(new BuffCreateRet { RuntimeID = id, BuffID = BuffId, OwnerEntityID = Unit, BuilderID = Unit });
        }
        else
        {
            _controller.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = id, SkillID = PassiveId, OwnerID = Unit, BuilderID = Unit });
        }
    }

    // A passive goes at its end; a buff when the step after its end finds it no longer running.
    private void End(RuntimeEnumType kind, ulong id)
    {
        if (kind == RuntimeEnumType.Buff)
        {
            _controller.OnBuffEndRet(new BuffEndRet { RuntimeID = id, BuffID = BuffId, EndType = SKillEndType.Break });
            // Two frames, so that the buff has stopped running and a following frame has removed
            // it before the caller counts again.
            Steps(2);
        }
        else
        {
            _controller.OnPassiveSkillEndRet(new PassiveSkillEndRet { RuntimeID = id });
        }
    }

    /// <summary>
    /// The two dictionaries hold different value types, and the non-generic interface lets the
    /// tests count and search either of them.
    /// </summary>
    private System.Collections.IDictionary Held(RuntimeEnumType kind) =>
        kind == RuntimeEnumType.Buff ? _controller.GetSkillBuffs() : _controller.GetPassiveSkills();

    [Fact]
    public void A_passive_whose_document_comes_late_warns_and_starts_none_of_its_presentation_or_states()
    {
        using var log = new LogCapture();
        PutPassive(late: true);
        _controller.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = 40, SkillID = PassiveId, OwnerID = Unit, BuilderID = Unit });
        var passive = _controller.GetPassiveSkills()[40];
        Assert.Equal((0, false), (_shown.Count, Forbidden));
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("passive 8101: configuration not found", StringComparison.Ordinal));

        // The document arrives only now, after the use message was handled. The passive must not
        // catch up: neither the load nor the next frame may start its effects or states.
        LoadDocuments();
        Steps(1);

        Assert.DoesNotContain(_shown, line => line.StartsWith("play", StringComparison.Ordinal));
        Assert.False(Forbidden);
        _controller.OnPassiveSkillEndRet(new PassiveSkillEndRet { RuntimeID = 40 });
        // Its end through the controller leaves no state bits set, the server close bit included.
        Assert.Equal(E_EntityState.None, passive.State);
    }

    [Fact]
    public void A_passives_end_leaves_exactly_the_server_close_bit()
    {
        PutPassive();
        LoadDocuments();
        var passive = EntityFactory.InstanceEntity<PassiveSkillEntity>();
        // The passive is made by hand and not through the controller, so what is read below is the
        // state its own end handler leaves, with no removal by the controller after it.
        passive.Create(_data, new PassiveSkillUseRet { RuntimeID = 40, SkillID = PassiveId, OwnerID = Unit });

        passive.OnPassiveSkillEndRet(new PassiveSkillEndRet { RuntimeID = 40 });

        Assert.Equal((E_EntityState.ServerClose, false), (passive.State, passive.IsRunning));
    }

    /// <summary>
    /// Offsets are in milliseconds from now: 50 ms old still plays, 200 ms old does not, and no
    /// start time counts as now. The last offset is int.MinValue, an age of 2,147,483,648 ms, one
    /// more than an int can hold; cut to an int it would turn negative and pass for recent.
    /// </summary>
    [Theory]
    [InlineData(-50L, true)]
    [InlineData(-200L, false)]
    [InlineData(null, true)]
    [InlineData(-2147483648L, false)]
    public void A_bullet_create_plays_the_effects_waiting_on_its_entries_unless_it_started_long_before(long? startOffset, bool played)
    {
        // "Aim" is the key the effect waits on, so its entry is what sets the effect off;
        // StartTime only decides whether it is too late.
        var bullet = WaitingBullet(startOffset is { } offset ? [new BlackBoardNode { Key = "StartTime", Int64Value = StageClock.Now + offset }, Int32("Aim", 1)] : [Int32("Aim", 1)], "Aim");

        Assert.Equal(played, _shown.Contains("server 9"));
        Assert.Equal(startOffset is { } known ? StageClock.Now + known : StageClock.Now, bullet.StartTime);
    }

    [Fact]
    public void A_bullet_gives_its_view_its_height_in_metres_and_shows_it()
    {
        var heights = new List<float>();
        var hidden = new List<bool>();
        // Both handlers must be in place before the bullet is made, as it raises these events
        // while being created.
        _controller.ActionOnBulletOffectY += heights.Add;
        _controller.ActionOnHidden += hidden.Add;

        Bullet([]);

        // The document's height of 150 is in centimetres, so the view gets 1.5.
        Assert.Equal([1.5f], heights);
        Assert.Equal([false], hidden);
    }

    /// <summary>
    /// Of twelve stages, six are short and six last 5 s. Within the second stepped here the short
    /// ones run out, but only four are given up, leaving eight. With ten stages nothing is given up
    /// although five are short, so a group of ten is not yet crowded.
    /// </summary>
    [Theory]
    [InlineData(12, 8)]
    [InlineData(10, 10)]
    public void A_crowded_bullet_group_gives_up_four_finished_stages_when_a_stage_overruns(int stages, int left)
    {
        var bullet = Bullet([], stageCount: stages);
        for (int id = 1; id <= stages; id++)
        {
            RunStage(bullet.RuntimeID, RuntimeEnumType.Bullet, id, loop: 0);
        }

        // A copy, because the bullet's own list shrinks as stages are released and the released
        // ones are found by comparing the two.
        var made = bullet.BulletStages.ToList();
        Steps(30);

        Assert.Equal(left, bullet.BulletStages.Count);
        Assert.All(made.Except(bullet.BulletStages), stage => Assert.True(stage.IsReleased));
        // Released stages must show less than the 1,000 ms stepped, which keeps the still running
        // 5 s stages out of the choice.
        Assert.All(made.Except(bullet.BulletStages), stage => Assert.True(stage.Time < 1000));
    }

    [Fact]
    public void A_bullet_stage_of_a_kind_bullets_do_not_run_is_logged_and_makes_no_stage()
    {
        using var log = new LogCapture();
        var bullet = Bullet([], stageCount: 1, endBuffStage: true);

        // Stage 99 exists in the document but is an end-buff stage, so the lookup succeeds and it
        // is the type that is turned down. None of the three stage lists may receive it.
        RunStage(bullet.RuntimeID, RuntimeEnumType.Bullet, 99, loop: 0);

        Assert.Empty(bullet.BulletStages.Concat(bullet.NormalStages).Concat(bullet.OtherStages));
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("子弹获取 未处理 阶段类型 StageType: EndBuffStage", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bullets_loop_effects_all_carry_one_key_and_stop_with_it()
    {
        var bullet = Bullet([], loops: 2);
        // Read before the end message, since the controller lets go of the bullet when it arrives.
        // Unlike a buff's keys, these carry no index, so both effects share one key and each still
        // gets its own stop.
        ulong runtime = bullet.RuntimeID;

        _controller.OnBulletEndRet(new BulletEndRet { RuntimeID = runtime });

        Assert.Equal([$"play {runtime}_loopEffectFx", $"play {runtime}_loopEffectFx", $"stop {runtime}_loopEffectFx", $"stop {runtime}_loopEffectFx"], _shown);
        Assert.Null(_controller.SkillBullet);
    }

    // The unit holds the battle state the test documents give (ForbidMove) on the client.
    private bool Forbidden => _data.Is___ForbidMove;

    private SkillBuff CreateBuff(ulong runtimeId, params BlackBoardNode[] entries)
    {
        // Stage 3 is a normal stage with two loops, so loops 0 and 1 are both valid; stages 1 and
        // 2 are the add and end stages, which land in OtherStages.
        var document = new BuffJson
        {
            config = new BuffConfig { ID = BuffId, Time = 8000, States = [BattleState.ForbidMove], LoopEffectInEditors = [Loop("Fx_A"), Loop("Fx_B")] },
            Normals = [Normal(3, 0, 100, loopCount: 2)],
            Others = [Typed(Trigger(1, 0, 100), StageType.AddBuffStage), Typed(Trigger(2, 0, 100), StageType.EndBuffStage)],
        };
        PutDocument("Buff_" + BuffId, document);
        var message = new BuffCreateRet { RuntimeID = runtimeId, BuffID = BuffId, OwnerEntityID = Unit, BuilderID = Unit };
        message.BlackList.AddRange(entries);
        // The create message goes out before the documents are loaded, so the buff begins without
        // its configuration and takes it up at a later frame. Tests rely on this order when they
        // count steps.
        _controller.OnBuffCreateRet(message);
        LoadDocuments();
        return _controller.GetSkillBuff(runtimeId)!;
    }

    // A late document is not preloaded: it comes from the loader once the test completes the load.
    private void PutPassive(bool late = false)
    {
        var document = new PassiveJson { config = new PassiveSkillConfig { ID = PassiveId, States = [BattleState.ForbidMove], LoopEffectInEditors = [Loop("Fx_P")] } };
        if (late)
        {
            // The loader is given the address in lower case, unlike the path PutDocument uses.
            string address = ("Config/Skill/Passive_" + PassiveId).ToLowerInvariant();
            _bed.Config.Loader.Add(address, new TextAsset(address, SkillEditor.SkillDocumentWriter.Write(document, out _)!));
            return;
        }

        PutDocument("Passive_" + PassiveId, document);
    }

    // A bullet whose bullet stages 1..n run 100 ms each for the first half (stage k overrunning 100·k ms later, so one at
    // a time) and 5 s for the rest.
    private SkillBullet Bullet(BlackBoardNode[] entries, int stageCount = 0, int loops = 0, bool endBuffStage = false)
    {
        var document = new BulletJson
        {
            config = new BulletConfig { ID = BulletId, Hight = 150, LoopEffectInEditors = [.. Enumerable.Range(0, loops).Select(i => Loop("Fx_L" + i))] },
            Bullets = [.. Enumerable.Range(1, stageCount).Select(id => Typed(id <= stageCount / 2 ? Trigger(id, 0, 100).WithEffects(Lasting(100 * id)) : Trigger(id, 0, 5000), StageType.BulletStage))],
        };
        if (endBuffStage)
        {
            document.Bullets.Add(Typed(Trigger(99, 0, 100), StageType.EndBuffStage));
        }

        PutDocument("Bullet_" + BulletId, document);
        // The document is loaded before the create message, the opposite of CreateBuff, so the
        // bullet has its configuration from the start.
        LoadDocuments();
        var message = new BulletCreateRet { RuntimeID = 70, BulletID = BulletId, OwnerEntityID = Unit, BuilderID = 2 };
        message.BlackList.AddRange(entries);
        _controller.OnBulletCreateRet(message);
        return _controller.SkillBullet!;
    }

    // A bullet made on its own, with an effect waiting on the key before its create arrives.
    private SkillBullet WaitingBullet(BlackBoardNode[] entries, string key)
    {
        // Called for its document, which the bullet below needs; the bullet it makes has runtime
        // id 70, so the second one uses 71.
        Bullet([]);
        var bullet = new SkillBullet
        {
            FuncOnTryPlayServerEffect = (_, _, effect, _, _) =>
            {
                _shown.Add("server " + effect.EffectID);
                return true;
            },
        };
        // The effect must be on the bullet's board before Create runs, because Create writes the
        // entries and an entry sets off only what already waits on its key.
        EffectUtils.RegisterOutputKeyEffect(bullet.BulletBlackBoard, EffectParam.Of(Effect(9, 0, output: key), 2, Unit, E_StageType.Bullet, "k"));
        var message = new BulletCreateRet { RuntimeID = 71, BulletID = BulletId, OwnerEntityID = Unit, BuilderID = 2 };
        message.BlackList.AddRange(entries);
        bullet.Create(message);
        return bullet;
    }

    private void PutDocument(string name, object document) =>
        _bed.Config.PutText("Config/Skill/" + name, SkillEditor.SkillDocumentWriter.Write(document, out var error) ?? throw new InvalidOperationException(error));

    private void LoadDocuments()
    {
        // The queues issue the load requests and CompleteAll then finishes them, so the order
        // matters.
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
    }

    /// <summary>
    /// CreateTime is the clock's present, so the stage has no age and starts at its beginning and
    /// not part way through.
    /// </summary>
    private void RunStage(ulong runtimeId, RuntimeEnumType type, int stageId, int loop) =>
        _controller.OnServerRunStage(new RunStageRet { RuntimeID = runtimeId, RuntimeType = type, StageID = stageId, StageLoop = loop, CreateTime = StageClock.Now });

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Only frames advance here; the clock stands still, so anything measured against
            // server time does not move.
            _controller.EnterFrame();
        }
    }

    // Steps the controller (and, when asked, the clock with it) until the condition holds; the steps it took.
    private int StepsUntil(Func<bool> condition, bool advanceClock = false)
    {
        int steps = 0;
        // Gives 0 when the condition already holds. The cap of 60 steps, 2 s, makes a condition
        // that is never met return 60 and fail the caller's range check, not hang the run.
        while (!condition() && steps < 60)
        {
            steps++;
            if (advanceClock)
            {
                // Set from the total step count and not added up, so cutting to whole milliseconds
                // does not build up an error. It comes before the frame, which then sees the new
                // time.
                _clock.SetElapsed((long)(steps * StageClock.Step));
            }

            _controller.EnterFrame();
        }

        return steps;
    }

    private static StageJson Typed(StageJson stage, StageType type)
    {
        stage.StageType = type;
        return stage;
    }

    private static EffectTypeHitEffect Loop(string name)
    {
        var effect = new EffectTypeHitEffect();
        effect.AssetPathInEditor = "Effects/Test/" + name + ".template";
        return effect;
    }

    // An effect of a stage that lasts until the given time, so the stage may run that long.
    private static EffectData Lasting(int end)
    {
        var effect = Effect(1, 0, end: end, next: []);
        effect.BaseEffect = new EffectTypeDamage();
        effect.EffectLabels = [];
        return effect;
    }

    private static BlackBoardNode Int32(string key, int value) => new() { Key = key, Int32Value = value };

    /// <summary>A server-driven run that records which entries it acted on.</summary>
    public sealed class RecordingRun : ServerControlStageEntityBase
    {
        public List<string> Acted { get; } = [];

        public override void HandleItemBlackBoard(CustomBlackBoardNode entry, bool isRecover, string tag)
        {
            // The base handling runs first, so the record shows the board as it stands once the
            // entry has been dealt with.
            base.HandleItemBlackBoard(entry, isRecover, tag);
            Acted.Add(entry.Key + ":" + (EntityBlackBoard.Contain("A", E_BlackBoardTag.Server) && EntityBlackBoard.Contain("B", E_BlackBoardTag.Server) ? "all" : "some"));
        }
    }
}
