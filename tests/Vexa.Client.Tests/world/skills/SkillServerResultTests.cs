/*
 * Feeds server replies to a unit's SkillController and checks the casts, buffs, passives and
 * bullet it then holds, the callbacks it raises and the messages it sends. Most cast tests begin
 * with Predict, or with Confirmed, which adds a use reply under the same runtime id. A cast has a
 * client side and a server side, and many cases turn on which of them has ended when the cast is
 * released. The bed records sent messages and world events, while _ends records the cast ends in
 * order.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

/// <summary>The server's replies about a unit's casts, buffs and passives, and which cast is active, through the unit's controller.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillServerResultTests : IDisposable
{
    private const int SkillId = 1002;
    private readonly SkillControllerBed _bed = new();
    /// <summary>
    /// Tests compare this whole list, so a missing, repeated or misplaced end callback fails them.
    /// </summary>
    private readonly List<(ulong RuntimeId, E_SkillExitType ExitType)> _ends = [];

    public SkillServerResultTests()
    {
        Skills.ActionOnEndSkillStage += (cast, exitType) => _ends.Add((cast.RuntimeID, exitType));
        // The server's casts have one stage that needs the active state, so that entering it makes them active.
        _bed.PutSkillDocument(SkillId, """
            { "Normals": [ { "StageID": 0, "Start": 0, "End": 1000, "Duration": 1000, "StageType": 0, "StageNormal": { "Active": true, "LoopCount": 1 } } ] }
            """);
        // Later checks search these events for the no-active notice, so nothing from the setup may
        // remain in them.
        _bed.World.Events.Clear();
    }

    private SkillController Skills => _bed.Skills;

    private List<IMessage> Sent => _bed.Sent;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_confirmation_under_the_predictions_id_adopts_it()
    {
        var predicted = Predict(200001);

        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 200001 });

        // Adoption keeps the predicted object itself: it becomes the server's cast as well as the
        // active one, no second cast is listed and no message goes out.
        Assert.Same(predicted, Skills.curServerSkillEntity);
        Assert.Same(predicted, Skills.CurSkillEntity);
        Assert.False(predicted.IsClientPredict);
        Assert.Single(Skills.skillEntities);
        Assert.Empty(Sent);
    }

    [Fact]
    public void A_confirmation_under_another_id_quits_a_same_skill_prediction_and_runs_the_servers_cast()
    {
        var predicted = Predict(200001);

        // The skill matches but the id does not, 900 against 200001, so the prediction is broken
        // off. The quit request names 200001, the id the client had used, and the cast under 900
        // takes its place.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 900 });

        Assert.Equal(E_SkillExitType.ClientBreakSkill, predicted.ExitType);
        Assert.Equal(200001UL, Assert.IsType<SkillQuitReq>(Assert.Single(Sent)).RuntimeID);
        Assert.Equal(900UL, Skills.CurSkillEntity!.RuntimeID);
        Assert.Same(Skills.CurSkillEntity, Skills.curServerSkillEntity);
    }

    [Fact]
    public void A_confirmation_while_another_skills_cast_is_active_clears_it_without_the_no_active_notice()
    {
        var other = Predict(200001, skillId: 4999);

        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 900 });

        // A cast of another skill only loses the active place: it is not marked for release and no
        // quit request is sent, unlike a prediction of the same skill.
        Assert.False(other.readyRelease);
        Assert.Empty(Sent);
        Assert.DoesNotContain(_bed.World.Events, e => e.StartsWith(nameof(TriggerEventType.M_NoneActiveSkill), StringComparison.Ordinal));
        Assert.Equal(900UL, Skills.CurSkillEntity!.RuntimeID);
    }

    // The client's end of a confirmed prediction closes its client side only: it is no longer stepped, and it waits
    // for the server's normal end, which then finds it and lets it go.
    [Fact]
    public void A_confirmed_prediction_the_client_ends_waits_for_the_servers_end()
    {
        var predicted = Predict(200001);
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 200001 });

        predicted.OnExit(E_SkillExitType.Default);

        Assert.False(predicted.readyRelease);
        Assert.False(predicted.IsClientRunning);
        Assert.Same(predicted, Skills.GetRunningSkill(200001));
        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 200001 });
        Assert.True(predicted.readyRelease);
        // One cast reports two ends here, first the client's own and then the server's, so a
        // listener must expect the same runtime id twice.
        Assert.Equal([(200001UL, E_SkillExitType.Default), (200001UL, E_SkillExitType.ServerDefault)], _ends);
    }

    /// <summary>
    /// Before the reply, the client's own end releases the cast. After it, a ClientBreakSkill exit
    /// has to wait for the server, while Reset and ServerBreakSkill release even a confirmed cast.
    /// </summary>
    [Theory]
    [InlineData(true, E_SkillExitType.Default, true)]            // ended before the reply: released at once
    [InlineData(false, E_SkillExitType.ClientBreakSkill, false)] // confirmed: waits for the server
    [InlineData(false, E_SkillExitType.Reset, true)]
    [InlineData(false, E_SkillExitType.ServerBreakSkill, true)]
    public void A_predictions_end_releases_it_by_whether_the_server_answered(bool beforeReply, E_SkillExitType exit, bool released)
    {
        var predicted = Predict(200001);
        if (!beforeReply)
        {
            Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 200001 });
        }

        predicted.OnExit(exit);

        Assert.Equal(released, predicted.readyRelease);
    }

    [Fact]
    public void A_cast_the_server_starts_for_a_unit_without_slots_runs_until_the_servers_end()
    {
        // No prediction comes before this reply, so the controller creates the cast from the reply
        // alone and lists it under 900.
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = 900, CurStageID = 1 });
        var cast = Skills.GetRunningSkill(900)!;

        Assert.True(cast.IsClientRunning);
        Assert.Equal(SkillId, cast.SkillID);
        // This cast was never predicted, so the end releases it at once, with no further step as a
        // confirmed prediction needs after a normal end.
        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 900 });
        Assert.True(cast.readyRelease);
        Assert.Equal([(900UL, E_SkillExitType.ServerDefault)], _ends);
    }

    /// <summary>
    /// The types in the rows marked true release the cast, report ServerBreakSkill and empty the
    /// active place. The others, among them 17 given by number, report nothing and leave the cast
    /// active.
    /// </summary>
    [Theory]
    [InlineData(SKillEndType.ReStart, false)]
    [InlineData(SKillEndType.CantActive, false)]
    [InlineData(SKillEndType.SameSkill, false)]
    [InlineData(SKillEndType.NoRunLine, false)]
    [InlineData((SKillEndType)17, false)]
    [InlineData(SKillEndType.Cancel, true)]
    [InlineData(SKillEndType.CdNotEnough, true)]
    [InlineData(SKillEndType.OwnerDead, true)]
    [InlineData(SKillEndType.NoRuntime, true)]
    public void An_end_breaks_the_cast_or_leaves_it_running_by_its_type(SKillEndType endType, bool broken)
    {
        var cast = Confirmed(200001);

        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 200001, EndType = endType });

        Assert.Equal(broken, cast.readyRelease);
        Assert.Equal(broken ? [(200001UL, E_SkillExitType.ServerBreakSkill)] : [], _ends);
        Assert.Equal(broken ? null : cast, Skills.CurSkillEntity);
    }

    [Fact]
    public void A_normal_end_lets_the_confirmed_prediction_play_on_until_its_next_step_which_releases_it_the_step_after()
    {
        var cast = Confirmed(200001);

        // A normal end empties only the server's place. The cast stays active, because its client
        // side has not ended yet.
        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 200001, EndType = SKillEndType.Default });
        Assert.Same(cast, Skills.CurSkillEntity);
        Assert.Null(Skills.curServerSkillEntity);

        // The first step ends the client side with Default, empties the active place and raises
        // the no-active notice, but the cast is still in the list.
        Skills.EnterFrame();
        Assert.Equal([(200001UL, E_SkillExitType.Default)], _ends);
        Assert.Null(Skills.CurSkillEntity);
        Assert.Contains(_bed.World.Events, e => e == nameof(TriggerEventType.M_NoneActiveSkill) + ":True");
        Assert.Contains(cast, Skills.skillEntities);

        // Only the second step takes the released cast out of the list.
        Skills.EnterFrame();
        Assert.Empty(Skills.skillEntities);
    }

    /// <summary>
    /// CantActive and NoRunLine leave the cast running, yet they still let the parked press go.
    /// After ReStart it is not sent.
    /// </summary>
    [Theory]
    [InlineData(SKillEndType.ReStart, false)]
    [InlineData(SKillEndType.CantActive, true)]
    [InlineData(SKillEndType.NoRunLine, true)]
    public void A_press_parked_for_an_unconfirmed_stage_goes_out_after_an_end_except_a_restart(SKillEndType endType, bool sent)
    {
        var cast = Confirmed(200001);
        // The new stage does not have ServerCreateStage set, so the press is held back and nothing
        // is sent yet.
        cast.CurSkillStage = new SkillStage();
        Skills.CacheUserInput(new SkillUseReq { SkillID = 1004 }, E_UseSkillType.UsingSkill);
        Assert.Empty(Sent);

        // Setting the flag sends nothing by itself; the end reply that follows is what makes the
        // controller look at the parked press again.
        cast.CurSkillStage.ServerCreateStage = true;
        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 200001, EndType = endType });

        Assert.Equal(sent, Sent.OfType<PreSkillUseReq>().Any(r => r.Msg.SkillID == 1004));
    }

    [Fact]
    public void An_end_for_a_runtime_id_the_unit_does_not_run_changes_nothing()
    {
        var cast = Confirmed(200001);

        // The skill id matches the running cast and Break is an end type, so only the unknown
        // runtime id keeps the cast untouched: ends are matched by runtime id.
        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 31337, EndType = SKillEndType.Break });

        Assert.Same(cast, Skills.CurSkillEntity);
        Assert.Same(cast, Skills.curServerSkillEntity);
    }

    [Theory]
    [InlineData(1, 2, false, false, true)]  // a higher priority takes over, the active one is told to give way
    [InlineData(2, 2, false, false, false)] // an equal one does not
    [InlineData(3, 1, true, false, true)]   // forced
    [InlineData(3, 1, false, true, false)]  // a cast letting go leaves the other active
    public void Another_cast_becomes_active_only_when_it_outranks_the_active_one_or_forces_its_way(int activePriority, int priority, bool force, bool letGo, bool takesOver)
    {
        var active = Predict(200001);
        active.Priority = activePriority;
        var other = new SkillEntity { RuntimeID = 200002, SkillID = 4999, Priority = priority };

        // A cast letting go gets true although it takes nothing over, so the result alone does not
        // tell that the given cast is now active.
        Assert.Equal(!letGo ? takesOver : true, Skills.TrySetActiveSkill(other, 0, !letGo, force));

        Assert.Same(takesOver ? other : active, Skills.CurSkillEntity);
        // The tag is set only when the active cast is outranked, as with priority 2 over 1. A
        // forced takeover leaves it unset.
        Assert.Equal(takesOver && !force, active.breakActiveTag);
    }

    [Fact]
    public void Listing_a_cast_under_a_running_casts_id_resets_that_one()
    {
        var first = Predict(200001);

        // Two casts may not share a runtime id, so the one already listed is ended with Reset, and
        // its end callback is raised under that id.
        Skills.SetRunningSkill(new SkillEntity { RuntimeID = 200001, SkillID = SkillId });

        Assert.Equal(E_SkillExitType.Reset, first.ExitType);
        Assert.Equal([(200001UL, E_SkillExitType.Reset)], _ends);
    }

    [Fact]
    public void A_throwing_cast_step_ends_the_phase_without_a_log_and_the_next_step_still_releases_the_cast()
    {
        using var log = new LogCapture();
        // This handler runs after the one that fills _ends and throws when the cast ends in the
        // first step.
        Skills.ActionOnEndSkillStage += (_, _) => throw new InvalidOperationException("view gone");
        Confirmed(200001);
        Skills.OnServerEndSkill(new SkillEndRet { SkillID = SkillId, RuntimeID = 200001, EndType = SKillEndType.Default });

        // The exception must not leave EnterFrame, or the test would stop here. The second step
        // then removes the cast, so its release does not depend on the end callback returning.
        Skills.EnterFrame();
        Skills.EnterFrame();

        Assert.Empty(log.TextsAt(LogLevel.Error));
        Assert.Empty(Skills.skillEntities);
    }

    [Fact]
    public void A_buff_create_for_a_held_runtime_id_replaces_the_old_buff_without_an_end_callback()
    {
        var ends = new List<ulong>();
        Skills.ActionOnBuffEnd += (buff, _) => ends.Add(buff.RuntimeID);
        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 5, BuffID = 9001 });
        var first = Skills.GetSkillBuff(5)!;

        // Runtime id 5 is already held by buff 9001. That buff is released and 9002 takes over the
        // id, but listeners hear no end for it.
        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 5, BuffID = 9002 });

        Assert.True(first.IsReleased);
        Assert.Equal(9002, Skills.GetSkillBuff(5)!.BuffID);
        Assert.Empty(ends);
    }

    [Fact]
    public void Two_passive_use_replies_under_one_runtime_id_make_one_passive()
    {
        var created = 0;
        Skills.ActionOnPassiveCreate += (_, _) => created++;

        Skills.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = 40, SkillID = 3001 });
        // The repeated reply finds id 40 held, so it neither adds a passive nor raises the create
        // callback again.
        Skills.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = 40, SkillID = 3001 });

        Assert.Equal(1, created);
        Assert.Single(Skills.GetPassiveSkills());
    }

    [Fact]
    public void A_passives_end_notice_still_finds_it_among_the_units_passives_and_then_it_goes()
    {
        var seen = new List<(E_EntityState, bool)>();
        // The lookup is made inside the callback, because the order matters: listeners are told
        // while the passive is still held and Running, and it is removed afterwards.
        Skills.ActionOnPassiveEnd += (passive, _) => seen.Add((passive.State, Skills.GetPassiveSkills().ContainsKey(40)));
        Skills.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = 40, SkillID = 3001 });

        Skills.OnPassiveSkillEndRet(new PassiveSkillEndRet { RuntimeID = 40 });

        Assert.Equal([(E_EntityState.Running, true)], seen);
        Assert.Empty(Skills.GetPassiveSkills());
    }

    [Fact]
    public void A_reset_raises_the_buff_end_for_every_buff_but_no_passive_end_and_no_active_notice()
    {
        var buffEnds = new List<(ulong, BuffEndRet?)>();
        var passiveEnds = 0;
        Skills.ActionOnBuffEnd += (buff, reply) => buffEnds.Add((buff.RuntimeID, reply));
        Skills.ActionOnPassiveEnd += (_, _) => passiveEnds++;
        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 5, BuffID = 9001 });
        Skills.OnBuffCreateRet(new BuffCreateRet { RuntimeID = 6, BuffID = 9002 });
        Skills.OnPassiveSkillUseRet(new PassiveSkillUseRet { RuntimeID = 40, SkillID = 3001 });
        // An active cast is needed here, or the missing no-active notice at the end would prove
        // nothing.
        Predict(200001);

        Skills.Reset();

        // A reset has no server reply to hand on, so listeners get null for it and must allow for
        // that.
        Assert.Equal([(5UL, null), (6UL, null)], buffEnds);
        Assert.Equal(0, passiveEnds);
        Assert.Empty(Skills.buffDic);
        Assert.Empty(Skills.passiveSkillDic);
        Assert.Empty(Skills.skillEntities);
        Assert.Null(Skills.CurSkillEntity);
        Assert.DoesNotContain(_bed.World.Events, e => e.StartsWith(nameof(TriggerEventType.M_NoneActiveSkill), StringComparison.Ordinal));
    }

    [Fact]
    public void A_bullet_end_ends_the_held_bullet_whatever_runtime_id_it_names()
    {
        Skills.OnBulletCreateRet(new BulletCreateRet { RuntimeID = 70 });

        // The unit holds bullet 70 and the reply names 71, yet the held id still goes to 0: the id
        // in the reply is not compared.
        Skills.OnBulletEndRet(new BulletEndRet { RuntimeID = 71 });

        Assert.Equal(0UL, Skills.BulletRuntimeID);
    }

    [Fact]
    public void A_confirmed_cast_whose_client_side_ended_is_still_found_until_the_server_ends_it()
    {
        var cast = Confirmed(200001);

        cast.OnExit(E_SkillExitType.Default);

        // The client's end does not take a confirmed cast out of the lookups, so it still counts
        // as running until the server's end arrives.
        Assert.Same(cast, Skills.GetRunningSkillID(SkillId));
        Assert.True(Skills.HasRunningSkill());
    }

    private SkillEntity Predict(ulong runtimeId, int skillId = SkillId) => _bed.Predict(runtimeId, skillId);

    /// <summary>
    /// The reply names SkillId and the prediction's own runtime id, so the cast returned is both
    /// the active one and the server's.
    /// </summary>
    private SkillEntity Confirmed(ulong runtimeId)
    {
        var cast = Predict(runtimeId);
        Skills.OnServerUseSkill(new SkillUseRet { SkillID = SkillId, RuntimeID = runtimeId });
        return cast;
    }
}
