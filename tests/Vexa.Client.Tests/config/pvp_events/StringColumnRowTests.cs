/*
 * Covers rows whose columns hold text and whose Get methods turn that text into a number or a
 * flag. Numbers are converted at the first call and then kept, except for -1, while flags are read
 * from the text each time. The tests therefore change a column after the first call to see which
 * value wins.
 */
using VexaProjectDef;

namespace Vexa.Client.Tests.Config.PvpEvents;

/// <summary>The rows that keep their numbers and flags as text: arena fights, matches, rewards, and the older instance rows.</summary>
public sealed class StringColumnRowTests
{
    /// <summary>
    /// Outer spaces and a sign are accepted; a fraction, a thousands separator or a hex prefix is
    /// not. 2147483648 is one above the largest 32-bit number and reads 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 12 ", 12)]
    [InlineData("+12", 12)]
    [InlineData("-3", -3)]
    [InlineData("1.5", 0)]
    [InlineData("1,000", 0)]
    [InlineData("0x10", 0)]
    [InlineData("12a", 0)]
    [InlineData("", 0)]
    [InlineData("2147483648", 0)]
    [InlineData(null, 0)]
    public void A_numeric_text_is_a_32_bit_decimal_integer_and_anything_else_reads_0(string? text, int number)
    {
        var row = new MatchTypeDataCell { TypeID = text };

        Assert.Equal(number, row.GetTypeID());
        row.TypeID = "77";
        Assert.Equal(number, row.GetTypeID());
    }

    /// <summary>
    /// A failed conversion is kept too: "letters" gives 0, and the later "6" is not seen. A result
    /// of -1 does not count as converted, so the second call parses the new text and gives 6.
    /// </summary>
    [Theory]
    [InlineData("5", "6", 5)]
    [InlineData("letters", "6", 0)]
    [InlineData("-1", "6", 6)]
    public void A_numeric_text_is_converted_once_unless_it_was_minus_1(string first, string later, int afterChange)
    {
        var row = new ArenaFightAwardDataCell { PointNum = first };

        row.GetPointNum();
        row.PointNum = later;

        Assert.Equal(afterChange, row.GetPointNum());
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("  True  ", true)]
    [InlineData("FALSE", false)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void A_flag_text_is_true_only_for_the_word_true_in_any_letter_case(string? text, bool flag)
    {
        Assert.Equal(flag, new MatchTypeDataCell { IsMatchWithRank = text }.GetIsMatchWithRank());
        Assert.Equal(flag, new BossTypeNumDataCell { OnlyOnce = text }.GetOnlyOnce());
        Assert.Equal(flag, new SingleLevelDataCell { IsUseTempBag = text }.GetIsUseTempBag());
    }

    /// <summary>
    /// Padding is dropped from both ends, even when mixed with spaces, but the remaining word must
    /// still be "true".
    /// </summary>
    [Theory]
    [InlineData("True\0", true)]
    [InlineData("\0 true \0", true)]
    [InlineData("\0False", false)]
    [InlineData("1\0", false)]
    public void A_match_flag_text_may_be_padded_with_nul_characters(string text, bool flag)
    {
        Assert.Equal(flag, new MatchTypeDataCell { IsMatchWithPoint = text }.GetIsMatchWithPoint());
        Assert.Equal(flag, new MatchDataCell { IsRobot = text }.GetIsRobot());
    }

    [Fact]
    public void A_flag_text_is_read_again_at_every_call()
    {
        var match = new MatchDataCell { IsRobot = "False" };

        Assert.False(match.GetIsRobot());
        match.IsRobot = "True";
        Assert.True(match.GetIsRobot());
    }

    [Fact]
    public void A_fresh_row_answers_0_and_false_and_its_lists_are_empty()
    {
        var scores = new ScoreShareDataCell();
        var match = new MatchTypeDataCell();

        Assert.Equal((0, 0, 0), (scores.GetId(), scores.GetScoOneP(), scores.GetScoFiveP()));
        (scores.Id, scores.ScoTwoP) = ("9", "4");
        // Id was already read as 0 while it was null, so "9" comes too late. ScoTwoP had not been
        // read, so its "4" counts: each column keeps its own result.
        Assert.Equal((0, 4), (scores.GetId(), scores.GetScoTwoP()));
        Assert.False(match.GetIsMatchWithPoint());
        Assert.Empty(match.TeamID);
        Assert.Empty(new BossRewardDataCell().Reward);
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("4a2", 0)]
    [InlineData("5000000000", 5_000_000_000L)]
    public void The_boss_of_an_older_boss_row_is_a_64_bit_number(string text, long boss)
    {
        var reward = new BossRewardDataCell { Boss = text };
        var select = new BossSelectDataCell { UseBoss = text };

        Assert.Equal((boss, boss), (reward.GetBoss(), select.GetUseBoss()));
        reward.Boss = "7";
        // The 64-bit number is kept after the first call as well, so "7" has no effect.
        Assert.Equal(boss, reward.GetBoss());
    }

    [Fact]
    public void A_numeric_text_of_minus_1_is_parsed_at_every_call()
    {
        var row = new SecretPointDataCell { ID = "-1" };

        Assert.Equal(-1, row.GetID());
        Assert.Equal(-1, row.GetID());
        row.ID = "9";
        Assert.Equal(9, row.GetID());
    }
}
