/*
 * Reads hand-written MessagePack maps through SkillFormBytes and checks that look-alike keys do
 * not fill each other's member. The first test varies the last digit of the key, including digits
 * that name no member. The second gives both keys of a pair in reverse order, for nested sets and
 * for stage events.
 */
using SkillEditor;
using Xunit;

namespace Vexa.Client.Tests.Skills.Formatters;

/// <summary>Records with two keys that differ only in their last byte read each key into its own member.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PairedKeyReadingTests
{
    [Theory]
    [InlineData("80", 3, 3)]
    [InlineData("81 \"TransTargetIsHit1\" 01", 1, 3)]
    [InlineData("81 \"TransTargetIsHit2\" 01", 3, 1)]
    [InlineData("81 \"TransTargetIsHit0\" 01", 3, 3)]
    [InlineData("81 \"TransTargetIsHit3\" 01", 3, 3)]
    [InlineData("81 \"TransTargetIsHit9\" 01", 3, 3)]
    [InlineData("82 \"TransTargetIsHit2\" 02 \"TransTargetIsHit1\" 01", 1, 2)]
    public void Target_group_hit_filters_reach_their_own_member(string form, int first, int second)
    {
        var read = SkillFormBytes.Read<EffectTypeTarGroup>(SkillFormBytes.Of(form))!;
        Assert.Equal((first, second), ((int)read.TransTargetIsHit1, (int)read.TransTargetIsHit2));
    }

    [Fact]
    public void Target_group_sets_and_stage_event_pairs_reach_their_own_member()
    {
        // The value for Tar2 comes first, so a reader that matched by position instead of by name
        // would return b, a.
        var group = SkillFormBytes.Read<EffectTypeTarGroup>(SkillFormBytes.Of("82 \"Tar2\" 81 \"Result\" A1 62 \"Tar1\" 81 \"Result\" A1 61"))!;
        Assert.Equal(("a", "b"), (group.Tar1.Result, group.Tar2.Result));

        var input = SkillFormBytes.Read<EffectTypeUserInput>(SkillFormBytes.Of("82 \"OutTimeLogic\" 02 \"OnTimeLogic\" 01"))!;
        Assert.Equal((1, 2), ((int)input.OnTimeLogic, (int)input.OutTimeLogic));
    }
}
