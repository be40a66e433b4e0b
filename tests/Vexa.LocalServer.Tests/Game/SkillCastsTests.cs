using Microsoft.Extensions.Logging.Abstractions;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The game server's answers to a player's casts, on a clock the test sets.</summary>
public sealed class SkillCastsTests : IDisposable
{
    private const ulong Owner = 77;
    private readonly SkillContent _content = new();
    private readonly SkillCasts _casts;

    public SkillCastsTests() => _casts = new SkillCasts(new SkillBook(_content.Path, NullLogger.Instance), SampleSkills.BattleSkills(), NullLogger.Instance);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void An_accepted_cast_is_answered_with_its_id_place_facing_and_first_stage_and_starts_its_cooldown()
    {
        var request = new SkillUseReq { SkillID = 1002, RuntimeID = 200001, Pos = new Vector3 { X = 1, Y = 2, Z = 3 }, Rot = 90 };

        var answers = _casts.Use(request, Owner, 10_000);

        Assert.Equal([GameCommand.SkillUseRet, GameCommand.CDUpdateNotice], answers.Select(a => a.Cmd));
        var use = (SkillUseRet)answers[0].Message;
        Assert.Equal((Owner, 1002, 200001UL, 90, 1), (use.OwnerEntityID, use.SkillID, use.RuntimeID, use.Rot, use.CurStageID));
        Assert.Equal(request.Pos, use.Pos);
        var cooldown = ((CDUpdateNotice)answers[1].Message).CDInfo;
        Assert.Equal((1002, 1002, 1002, 10_000L, 15_000L), (cooldown.CDKey, cooldown.BattleSkillID, cooldown.JobSkillID, cooldown.StartCDTime, cooldown.EndCDTime));
    }

    [Fact]
    public void A_cast_ends_once_its_stage_time_is_over_and_a_use_while_cooling_is_ended_at_once()
    {
        _casts.Use(new SkillUseReq { SkillID = 1002, RuntimeID = 200001 }, Owner, 10_000);

        Assert.Empty(_casts.Step(Owner, 10_499));
        var end = Assert.Single(_casts.Step(Owner, 10_500));
        Assert.Equal((200001UL, SKillEndType.Default), (end.RuntimeID, end.EndType));
        Assert.Empty(_casts.Step(Owner, 11_000));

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
        Assert.Empty(_casts.Use(new SkillUseReq { SkillID = skillId, RuntimeID = runtimeId }, Owner, 10_000));
        Assert.Empty(_casts.Step(Owner, 20_000));
    }

    [Fact]
    public void A_request_without_an_id_gets_one_of_the_servers_own()
    {
        var use = (SkillUseRet)_casts.Use(new SkillUseReq { SkillID = 1001 }, Owner, 10_000)[0].Message;

        Assert.True(use.RuntimeID > SkillCasts.LastClientId);
    }

    [Fact]
    public void Pre_inputs_are_accepted_while_their_cast_runs_and_a_quit_ends_it_as_cancelled()
    {
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001 }, Owner, 10_000);

        Assert.Equal(PreSkillUseInputResult.PreInputResultDefault, _casts.Input(new PreSkillUseInputReq { RuntimeID = 200001, EffectID = 4 }).Ret);
        Assert.Equal(PreSkillUseInputResult.PreInputResultFailureNoRuntime, _casts.Input(new PreSkillUseInputReq { RuntimeID = 200009, EffectID = 4 }).Ret);
        Assert.Equal(SKillEndType.Cancel, _casts.Quit(new SkillQuitReq { RuntimeID = 200001 }, Owner)!.EndType);
        Assert.Null(_casts.Quit(new SkillQuitReq { RuntimeID = 200001 }, Owner));
        Assert.Empty(_casts.Step(Owner, 20_000));
    }

    [Fact]
    public void A_withdrawn_held_press_ends_its_running_cast_as_cancelled_once()
    {
        _casts.Use(new SkillUseReq { SkillID = 1001, RuntimeID = 200001 }, Owner, 10_000);

        Assert.Equal(SKillEndType.Cancel, _casts.Withdraw(new PreSkillUseInputCancelReq { SkillID = 1001, RuntimeID = 200001 }, Owner)!.EndType);
        Assert.Null(_casts.Withdraw(new PreSkillUseInputCancelReq { SkillID = 1001, RuntimeID = 200001 }, Owner));
    }
}
