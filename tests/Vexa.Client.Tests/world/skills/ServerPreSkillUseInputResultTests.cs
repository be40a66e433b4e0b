/*
 * Checks the gate that lets a player's early input through only after the server has accepted it.
 * UpdateData takes in each server reply and CheckUserInputResult asks whether a given runtime id
 * and effect id are allowed. The tests feed replies in different orders, because the answer
 * depends on what was accepted before.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;
using VexaProject.Game.Skill;

namespace Vexa.Client.Tests.World.Skills;

public class ServerPreSkillUseInputResultTests
{
    private static PreSkillUseInputRet Reply(ulong runtime, int effect, PreSkillUseInputResult ret) =>
        new() { RuntimeID = runtime, EffectID = effect, Ret = ret };

    private static EffectParam Effect(int id) => new() { EffectID = id };

    [Fact]
    public void Nothing_is_allowed_before_a_verdict() => Assert.False(new ServerPreSkillUseInputResult().CheckUserInputResult(200001, Effect(3)));

    [Fact]
    public void Acceptance_allows_only_its_own_runtime_and_effect()
    {
        var verdict = new ServerPreSkillUseInputResult();

        // PreInputResultDefault is the accepting result. It covers the exact pair, so a change of
        // either id below is refused.
        verdict.UpdateData(Reply(200001, 3, PreSkillUseInputResult.PreInputResultDefault));

        Assert.True(verdict.CheckUserInputResult(200001, Effect(3)));
        Assert.False(verdict.CheckUserInputResult(200001, Effect(4)));
        Assert.False(verdict.CheckUserInputResult(200002, Effect(3)));
    }

    [Fact]
    public void Later_refusal_for_the_same_pair_keeps_the_acceptance()
    {
        var verdict = new ServerPreSkillUseInputResult();

        verdict.UpdateData(Reply(200001, 3, PreSkillUseInputResult.PreInputResultDefault));
        // A refusal of the pair already accepted is ignored, so a late or repeated reply cannot
        // take the permission back.
        verdict.UpdateData(Reply(200001, 3, PreSkillUseInputResult.PreInputResultFailureNoLine));

        Assert.True(verdict.CheckUserInputResult(200001, Effect(3)));
    }

    [Fact]
    public void Refusal_for_another_effect_clears_the_acceptance()
    {
        var verdict = new ServerPreSkillUseInputResult();

        verdict.UpdateData(Reply(200001, 3, PreSkillUseInputResult.PreInputResultDefault));
        // Here the effect differs, so the refusal replaces what was held: effect 3 loses its
        // permission and effect 4 gains none.
        verdict.UpdateData(Reply(200001, 4, PreSkillUseInputResult.PreInputResultFailureNoRuntime));

        Assert.False(verdict.CheckUserInputResult(200001, Effect(3)));
        Assert.False(verdict.CheckUserInputResult(200001, Effect(4)));
    }

    [Fact]
    public void Refusal_alone_allows_nothing()
    {
        var verdict = new ServerPreSkillUseInputResult();

        verdict.UpdateData(Reply(200001, 3, PreSkillUseInputResult.PreInputResultFailureNoSameLine));

        Assert.False(verdict.CheckUserInputResult(200001, Effect(3)));
    }
}
