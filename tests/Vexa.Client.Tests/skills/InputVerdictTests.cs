/*
 * Tests the gate that lets an effect go ahead only after an accepting reply for the same runtime
 * and effect. Each test feeds replies through Receive and then asks Allows; the outcome depends on
 * the order of the replies, because the verdict remembers one accepted pair.
 */
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Tests.Skills;

public class InputVerdictTests
{
    private static PreSkillUseInputRet Reply(ulong runtime, int effect, PreSkillUseInputResult ret) =>
        new() { RuntimeID = runtime, EffectID = effect, Ret = ret };

    [Fact]
    public void Nothing_is_allowed_before_a_verdict() => Assert.False(new InputVerdict().Allows(200001, 3));

    [Fact]
    public void Acceptance_allows_only_its_own_runtime_and_effect()
    {
        var verdict = new InputVerdict();

        verdict.Receive(Reply(200001, 3, PreSkillUseInputResult.PreInputResultDefault));

        Assert.True(verdict.Allows(200001, 3));
        Assert.False(verdict.Allows(200001, 4));
        Assert.False(verdict.Allows(200002, 3));
    }

    [Fact]
    public void Later_refusal_for_the_same_pair_keeps_the_acceptance()
    {
        var verdict = new InputVerdict();

        verdict.Receive(Reply(200001, 3, PreSkillUseInputResult.PreInputResultDefault));
        // A refusal naming the accepted pair does not withdraw it, so a late failure cannot undo
        // the acceptance.
        verdict.Receive(Reply(200001, 3, PreSkillUseInputResult.PreInputResultFailureNoLine));

        Assert.True(verdict.Allows(200001, 3));
    }

    [Fact]
    public void Refusal_for_another_effect_clears_the_acceptance()
    {
        var verdict = new InputVerdict();

        verdict.Receive(Reply(200001, 3, PreSkillUseInputResult.PreInputResultDefault));
        // The refusal names effect 4, not the accepted 3. It drops the stored acceptance and
        // grants nothing itself, so both effects are refused afterwards.
        verdict.Receive(Reply(200001, 4, PreSkillUseInputResult.PreInputResultFailureNoRuntime));

        Assert.False(verdict.Allows(200001, 3));
        Assert.False(verdict.Allows(200001, 4));
    }

    [Fact]
    public void Refusal_alone_allows_nothing()
    {
        var verdict = new InputVerdict();

        verdict.Receive(Reply(200001, 3, PreSkillUseInputResult.PreInputResultFailureNoSameLine));

        Assert.False(verdict.Allows(200001, 3));
    }
}
