/*
 * Exercises SkillCasts directly, without a server or a connection. A test calls Use, Input, Quit
 * or Withdraw for the immediate answer, then Step with a caster and a time in milliseconds to
 * collect the stages, hurts, buffs, bullets and ends that have come due. The casts act on the same
 * GameWorld the test holds, so damage shows in its residents and in the changes its own Step
 * returns. The two clocks are separate: casts follow the milliseconds passed in, while the world
 * moves on by the seconds given to its Step. xUnit builds a new instance for each test, so
 * cooldowns, mana, world and kills start fresh.
 */
using Google.Protobuf;
using Microsoft.Extensions.Logging.Abstractions;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The game server's answers to a player's casts, on a clock the test sets, in the sample town.</summary>
public sealed class SkillCastsTests : IDisposable
{
    private const ulong Owner = 77;
    private static readonly ulong Wolf = SampleWorld.NearWolfId;
    // 2 m south of the wolf's spawn, inside the reach of the first attack.
    private static readonly SkillCaster ByTheWolf = new(Owner, SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2), 90);
    /// <summary>
    /// Holds the content folder that the constructor reads the skill and job books from; Dispose
    /// releases it after the test.
    /// </summary>
    private readonly SkillContent _content = new();
    /// <summary>
    /// Shared with _casts: hits land on its residents, and the tests read health, deaths and
    /// bullets back from it.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly SkillCasts _casts;
    /// <summary>
    /// Handed to each cast step and not cleared in between, so a kill reported twice in one test
    /// would show as a second entry.
    /// </summary>
    private readonly List<uint> _kills = [];

    /// <summary>
    /// Field initializers run before this body, so the content folder exists when the books are
    /// read. The battle skills of job 101 are the layout that decides which skill ids the caster
    /// may use.
    /// </summary>
    public SkillCastsTests() =>
        _casts = new SkillCasts(new SkillBook(_content.Path, NullLogger.Instance), JobBook.Read(_content.Path, NullLogger.Instance).Skills(101).BattleSkills, new SkillCooldowns(), new PlayerMana(), _world, NullLogger.Instance);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void An_accepted_cast_is_answered_with_its_id_place_facing_and_first_stage_and_starts_its_cooldown()
    {
        var request = new SkillUseReq { SkillID = 1002, RuntimeID = 200001, Pos = new Vector3 { X = 1, Y = 2, Z = 3 }, Rot = 90 };

        var answers = _casts.Use(request, Owner, 10_000);

        // The order counts: the use reply comes first and the cooldown notice second, and the
        // lines below index them that way.
        Assert.Equal([GameCommand.SkillUseRet, GameCommand.CDUpdateNotice], answers.Select(a => a.Cmd));
        var use = (SkillUseRet)answers[0].Message;
        Assert.Equal((Owner, 1002, 200001UL, 90, 1), (use.OwnerEntityID, use.SkillID, use.RuntimeID, use.Rot, use.CurStageID));
        Assert.Equal(request.Pos, use.Pos);
        var cooldown = ((CDUpdateNotice)answers[1].Message).CDInfo;
        // The cooldown runs 5,000 ms from the use, 10,000 to 15,000, and the three skill keys all
        // carry the same id.
        Assert.Equal((1002, 1002, 1002, 10_000L, 15_000L), (cooldown.CDKey, cooldown.BattleSkillID, cooldown.JobSkillID, cooldown.StartCDTime, cooldown.EndCDTime));
    }

    [Fact]
    public void A_cast_ends_once_its_stage_time_is_over_and_a_use_while_cooling_is_ended_at_once()
    {
        _casts.Use(new SkillUseReq { SkillID = 1002, RuntimeID = 200001 }, Owner, 10_000);

        // The stage of 1002 lasts 500 ms: one millisecond early gives no end, 10,500 gives it, and
        // a later step must not give it again.
        Assert.Empty(Step(ByTheWolf, 10_499).OfType<SkillEndRet>());
        var end = Assert.Single(Step(ByTheWolf, 10_500).OfType<SkillEndRet>());
        Assert.Equal((200001UL, SKillEndType.Default), (end.RuntimeID, end.EndType));
        Assert.Empty(Step(ByTheWolf, 11_000).OfType<SkillEndRet>());

        // The cooldown ends at 15,000, so 14,999 is still refused and 15,000 itself is accepted.
        // The refusal carries the request's own runtime id, which tells the client which of its
        // casts to end.
        var refused = Assert.Single(_casts.Use(new SkillUseReq { SkillID = 1002, RuntimeID = 200002 }, Owner, 14_999));
        Assert.Equal((GameCommand.SkillEndRet, 200002UL, SKillEndType.CdNotEnough), (refused.Cmd, ((SkillEndRet)refused.Message).RuntimeID, ((SkillEndRet)refused.Message).EndType));
        Assert.Equal(GameCommand.SkillUseRet, _casts.Use(new SkillUseReq { SkillID = 1002, RuntimeID = 200003 }, Owner, 15_000)[0].Cmd);
    }

    [Theory]
    [InlineData(1002, 200000UL)]   // below the client's range
    [InlineData(1002, 300000UL)]   // above it
    [InlineData(1003, 200001UL)]   // a skill whose document is not at hand
    [InlineData(4242, 200001UL)]   // a skill outside the role's layout
    public void A_request_naming_an_id_outside_the_clients_range_or_a_skill_it_cannot_use_gets_no_cast(int skillId, ulong runtimeId)
    {
        // These requests get no answer at all, unlike a use during a cooldown, which is answered
        // with an end.
        Assert.Empty(_casts.Use(new SkillUseReq { SkillID = skillId, RuntimeID = runtimeId }, Owner, 10_000));
        // Ten seconds on, any cast that had been started silently would have reported a stage or
        // an end.
        Assert.Empty(Step(ByTheWolf, 20_000));
    }

    [Fact]
    public void A_request_without_an_id_gets_one_of_the_servers_own()
    {
        // A RuntimeID left unset reads as 0 in protobuf. That counts as no id given and is served,
        // while other ids outside the client's range are turned away.
        var use = (SkillUseRet)_casts.Use(new SkillUseReq { SkillID = 1001 }, Owner, 10_000)[0].Message;

        // Ids the server hands out lie above the client's range, so they cannot collide with one a
        // client picks later.
        Assert.True(use.RuntimeID > SkillCasts.LastClientId);
    }

    [Fact]
    public void Pre_inputs_are_accepted_while_their_cast_runs_and_a_quit_ends_it_as_cancelled()
    {
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001 }, Owner, 10_000);

        Assert.Equal(PreSkillUseInputResult.PreInputResultDefault, _casts.Input(new PreSkillUseInputReq { RuntimeID = 200001, EffectID = 4 }).Ret);
        // An input is matched to a running cast by its runtime id; 200009 names none, so it fails
        // even though another cast is running.
        Assert.Equal(PreSkillUseInputResult.PreInputResultFailureNoRuntime, _casts.Input(new PreSkillUseInputReq { RuntimeID = 200009, EffectID = 4 }).Ret);
        Assert.Equal(SKillEndType.Cancel, _casts.Quit(new SkillQuitReq { RuntimeID = 200001 }, Owner)!.EndType);
        // The first quit removed the cast, so a second finds nothing and returns null instead of
        // another end.
        Assert.Null(_casts.Quit(new SkillQuitReq { RuntimeID = 200001 }, Owner));
        // The cast was quit before any step, so neither its stage nor a natural end may still turn
        // up.
        Assert.Empty(Step(ByTheWolf, 20_000));
    }

    [Fact]
    public void A_stage_is_reported_once_at_its_time_with_the_monsters_its_area_holds_and_their_hurt_whatever_target_the_client_names()
    {
        // A monster other than the wolf is named as the locked target; the hit list below must
        // still hold the wolf alone, because the area decides and not the request.
        var far = SampleWorld.CreateResidents().First(unit => unit.Kind == WorldUnitKind.Monster && unit.EntityId != Wolf).EntityId;
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001, LockTargetID = far }, Owner, 10_000);

        // The stage starts at offset 0, so a step at the very millisecond of the use already
        // reports it.
        var report = Assert.Single(Step(ByTheWolf, 10_000).OfType<RunStageRet>());

        Assert.Equal((200001UL, Owner, RuntimeEnumType.ActiveSkill, 1), (report.RuntimeID, report.OwnerEntityID, report.RuntimeType, report.StageID));
        Assert.Equal(["SlashHits", "SlashHurt"], report.BlackList.Select(node => node.Key));
        Assert.Equal([Wolf], Raw(report, "SlashHits", GameCommand.SkillTarsMsg, SkillTarsMsg.Parser).SkillTars.Select(hit => hit.TarID));
        var hurt = Assert.Single(Raw(report, "SlashHurt", GameCommand.HurtNodeMsg, HurtNodeMsg.Parser).DataList);
        Assert.Equal((Wolf, SkillStagePlay.HitDamage), (hurt.TargetID, hurt.Hurt));
        // The client shows element 0 of the per-kind list, a physical share.
        Assert.Equal([SkillStagePlay.HitDamage, SkillStagePlay.HitDamage, 0], hurt.TypeHurtList);
        // The cast lasts 300 ms. The step before its end must not repeat the stage, and 10,300
        // ends it.
        Assert.Empty(Step(ByTheWolf, 10_299).OfType<RunStageRet>());
        Assert.Single(Step(ByTheWolf, 10_300).OfType<SkillEndRet>());
    }

    [Theory]
    [InlineData(-3f, true)]      // 3 m south of the wolf: the edge of the reach
    [InlineData(-3.2f, false)]   // just beyond it
    public void The_area_reaches_the_monsters_within_its_radius_of_where_the_server_has_the_caster(float south, bool hits)
    {
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001 }, Owner, 10_000);

        // Only the caster's position handed to the step changes between the cases; the request
        // carries none, so the reach is measured from the server's side. The edge counts as
        // inside: 3 m hits and 3.2 m does not.
        var report = Assert.Single(Step(ByTheWolf with { Position = SampleWorld.NearWolfSpawn + new System.Numerics.Vector3(0, 0, south) }, 10_000).OfType<RunStageRet>());

        // A miss still gets its stage report, with an empty target list.
        Assert.Equal(hits, Raw(report, "SlashHits", GameCommand.SkillTarsMsg, SkillTarsMsg.Parser).SkillTars.Count == 1);
    }

    [Fact]
    public void Three_hits_kill_the_wolf_which_lies_dead_for_two_seconds_then_leaves_and_comes_back_at_its_spawn_ten_seconds_later()
    {
        var health = new List<(long Hp, long Max, bool Dead)>();
        for (int cast = 0; cast < 3; cast++)
        {
            // Casts start at 10,000, 11,000 and 12,000, each well after the 300 ms of the one
            // before, so none is refused as still running.
            long at = 10_000 + cast * 1_000;
            _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001 + (ulong)cast }, Owner, at);
            Step(ByTheWolf, at);
            // The cast step changes the wolf's health, and the next world step is what reports the
            // change, so the world must be stepped after each cast.
            health.Add(HealthOf(_world.Step(0.02f)));
        }

        Assert.Equal([(200L, 300L, false), (100L, 300L, false), (0L, 300L, true)], health);
        Assert.Equal([30001u], _kills);
        // The world has moved only 0.06 s so far, so the wolf still lies there as a corpse; the
        // cast runs and reports, but must not pick it as a target.
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200004 }, Owner, 14_000);
        var after = Assert.Single(Step(ByTheWolf, 14_000).OfType<RunStageRet>());
        Assert.Empty(Raw(after, "SlashHits", GameCommand.SkillTarsMsg, SkillTarsMsg.Parser).SkillTars);

        // The count starts after the world step that reported the death, so it can come out one
        // step of 0.02 s short; the 0.05 s margin covers that and the rounding.
        var left = StepUntil(changes => changes.LeaveAOIs.Any(leave => leave.EntityID == Wolf));
        Assert.InRange(left, GameWorld.CorpseSeconds - 0.05f, GameWorld.CorpseSeconds + 0.05f);

        AOIMsg? back = null;
        // Counted anew from the moment the corpse left. The lambda keeps the latest changes in
        // back, so the message that brought the wolf in can be inspected afterwards.
        var returned = StepUntil(changes => (back = changes).EnterAOIs.Any(enter => enter.Prop.EntityID == Wolf));
        Assert.InRange(returned, GameWorld.RespawnSeconds - 0.05f, GameWorld.RespawnSeconds + 0.05f);
        var props = back!.EnterAOIs.Single(enter => enter.Prop.EntityID == Wolf).Prop.Prop.Prop;
        Assert.Equal(300, props.Single(p => p.Index == AttributeIndex.CurHp).Int64Value);
        Assert.Equal(SampleWorld.NearWolfSpawn, _world.Resident(Wolf)!.Position);
    }

    [Fact]
    public void The_buff_skill_adds_its_buff_to_the_caster_and_a_cast_after_the_cooldown_adds_a_stack()
    {
        _casts.Use(new SkillUseReq { SkillID = 1002, RuntimeID = 200001 }, Owner, 10_000);
        var first = Step(ByTheWolf, 10_000);
        // 15,000 is the first millisecond after the cooldown of the first cast, and the buff must
        // still be running then for a stack to be added.
        _casts.Use(new SkillUseReq { SkillID = 1002, RuntimeID = 200002 }, Owner, 15_000);
        var second = Step(ByTheWolf, 15_000);

        var create = Assert.Single(first.OfType<BuffCreateRet>());
        Assert.Equal((Owner, SampleBuff.BuffId), (create.OwnerEntityID, create.BuffID));
        var sync = Assert.Single(second.OfType<RuntimeSyncRet>());
        // A stack keeps the runtime id of the buff already there and only syncs its count, here to
        // 2; no second buff is created.
        Assert.Equal((create.RuntimeID, 2), (sync.RuntimeID, sync.BlackList.Single(node => node.Key == "StackCount").Int32Value));
        // LiveMilli is added to the time of the second cast, so the buff's time is over whichever
        // of the two casts it is counted from.
        var ending = Step(ByTheWolf, 15_000 + SampleBuff.LiveMilli);
        Assert.Single(ending.OfType<BuffEndRet>());

        // The buff's start stage follows its create, its end stage comes just before its end; a stack reports none.
        Assert.Equal((create.RuntimeID, 1), BuffStage(first));
        Assert.DoesNotContain(second.OfType<RunStageRet>(), report => report.RuntimeType == RuntimeEnumType.Buff);
        Assert.Equal((create.RuntimeID, 2), BuffStage(ending));
        Assert.IsType<BuffEndRet>(ending[ending.FindIndex(message => message is RunStageRet { RuntimeType: RuntimeEnumType.Buff }) + 1]);
    }

    [Fact]
    public void The_bullet_skill_makes_a_bullet_that_flies_to_the_nearest_monster_hurts_it_on_landing_and_ends()
    {
        _casts.Use(new SkillUseReq { SkillID = 1004, RuntimeID = 200001 }, Owner, 10_000);

        var create = Assert.Single(Step(ByTheWolf, 10_000).OfType<BulletCreateRet>());
        // The wolf stands 2 m away; the bullet flies 10 m/s, as an entity of the space of its own.
        var flying = _world.Step(0.1f);
        // 2 m at 10 m/s take 200 ms, so the bullet is still in flight at 10,199 and lands at
        // 10,200.
        Assert.Empty(Step(ByTheWolf, 10_199).OfType<BulletEndRet>());
        var landing = Step(ByTheWolf, 10_200);

        Assert.Equal((3001, Owner, 10_000L), (create.BulletID, create.BuilderID, create.BlackList.Single(node => node.Key == "StartTime").Int64Value));
        // The bullet's messages name the bullet's own entity as owner; the caster appears as
        // BuilderID.
        Assert.NotEqual(Owner, create.OwnerEntityID);
        var flight = flying.UpdateAOIs.Single(update => update.Prop.EntityID == create.OwnerEntityID).Prop;
        Assert.Equal(nameof(WorldUnitKind.BulletEntity), flight.EntityType);
        // The messages must be addressed to the bullet's entity, although the caster is passed in
        // as well.
        Assert.Equal(create.OwnerEntityID, RpcTarget.Of(create, Owner));
        var report = Assert.Single(landing.OfType<RunStageRet>(), r => r.RuntimeType == RuntimeEnumType.Bullet);
        Assert.Equal((create.OwnerEntityID, create.OwnerEntityID), (report.OwnerEntityID, RpcTarget.Of(report, Owner)));
        Assert.Equal(create.OwnerEntityID, Assert.Single(landing.OfType<BulletEndRet>()).OwnerEntityID);
        // After landing, the next world step announces that the bullet left and names no other
        // entity; the step after that must not update it any more.
        Assert.Equal([create.OwnerEntityID], _world.Step(0.02f).LeaveAOIs.Select(leave => leave.EntityID));
        Assert.DoesNotContain(_world.Step(0.02f).UpdateAOIs, update => update.Prop.EntityID == create.OwnerEntityID);
        Assert.Equal([Wolf], report.BlackList.Single(node => node.Key == "BoltFlight").TargetsValue.Value);
        Assert.Equal(Wolf, Raw(report, "BoltHurt", GameCommand.HurtNodeMsg, HurtNodeMsg.Parser).DataList.Single().TargetID);
        Assert.Equal(create.RuntimeID, Assert.Single(landing.OfType<BulletEndRet>()).RuntimeID);
        // One hit of 100 from the wolf's 300.
        Assert.Equal(200, _world.Resident(Wolf)!.CurHp);
    }

    /// <summary>
    /// Single also asserts: it throws when the answers hold no buff stage or more than one.
    /// </summary>
    private static (ulong RuntimeId, int StageId) BuffStage(List<IMessage> answers) =>
        answers.OfType<RunStageRet>().Where(report => report.RuntimeType == RuntimeEnumType.Buff).Select(report => (report.RuntimeID, report.StageID)).Single();

    /// <summary>
    /// Runs one cast step and drops the command numbers but keeps the order of the messages, which
    /// the buff test relies on when it looks at the message right after a stage.
    /// </summary>
    private List<IMessage> Step(SkillCaster caster, long now)
    {
        var answers = new List<(ushort Cmd, IMessage Message)>();
        _casts.Step(caster, now, answers, _kills);
        return [.. answers.Select(answer => answer.Message)];
    }

    /// <summary>
    /// Steps the world until the changes match, and returns the seconds since this call, the
    /// matching step included: a match on step 100 gives 2 s. Changes of the steps before are gone
    /// for the caller. After 1,000 steps, 20 s of world time, it fails rather than loop on.
    /// </summary>
    private float StepUntil(Func<AOIMsg, bool> seen)
    {
        for (int step = 1; step <= 1_000; step++)
        {
            if (seen(_world.Step(0.02f)))
            {
                return step * 0.02f;
            }
        }

        throw new Xunit.Sdk.XunitException("not seen in 20 s of steps");
    }

    private static (long, long, bool) HealthOf(AOIMsg changes)
    {
        // The wolf may also have updates that carry no health, such as a move, so only one with
        // CurHp counts; Single fails the test if the step brought none.
        var props = changes.UpdateAOIs.Single(update => update.Prop.EntityID == Wolf && update.Prop.Prop.Prop.Any(p => p.Index == AttributeIndex.CurHp)).Prop.Prop.Prop;
        return (props.Single(p => p.Index == AttributeIndex.CurHp).Int64Value, props.Single(p => p.Index == AttributeIndex.TruthHp).Int64Value,
            props.Single(p => p.Index == AttributeIndex.State).Uint32Value == WorldUnit.DeadState);
    }

    /// <summary>
    /// Unpacks a message carried as bytes in the stage report's node of that key. The message id is
    /// checked before parsing, because protobuf can read bytes of another type without an error and
    /// would give misleading fields.
    /// </summary>
    private static T Raw<T>(RunStageRet report, string key, ushort messageId, MessageParser<T> parser)
        where T : IMessage<T>
    {
        var raw = report.BlackList.Single(node => node.Key == key).RawValue;
        Assert.Equal(messageId, raw.MsgID);
        return parser.ParseFrom(raw.MsgValue);
    }

    [Fact]
    public void A_withdrawn_held_press_ends_its_running_cast_as_cancelled_once()
    {
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001 }, Owner, 10_000);

        Assert.Equal(SKillEndType.Cancel, _casts.Withdraw(new PreSkillUseInputCancelReq { SkillID = 1001, RuntimeID = 200001 }, Owner)!.EndType);
        // The first withdrawal ended the cast, so repeating it finds nothing running and returns
        // null, as a repeated quit does.
        Assert.Null(_casts.Withdraw(new PreSkillUseInputCancelReq { SkillID = 1001, RuntimeID = 200001 }, Owner));
    }
}
