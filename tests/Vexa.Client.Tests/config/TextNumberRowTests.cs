/*
 * Covers row cells that keep a number as text and parse it when the getter is first called. The
 * parsed value is cached in the row, so the tests change the text afterwards to see whether the
 * getter still answers from the cache.
 */
using VexaProjectDef;

namespace Vexa.Client.Tests.Config;

public sealed class TextNumberRowTests
{
    [Theory]
    [InlineData("12", 12, 12)]
    [InlineData(" -3 ", -3, -3)]
    [InlineData("abc", 0, 0)]
    [InlineData(null, 0, 0)]
    [InlineData("-1", -1, -1)]
    [InlineData("12\0", 0, 0)]
    public void A_number_kept_as_text_is_parsed_into_its_cache(string? text, int answer, int cached)
    {
        // Spaces around the number are accepted, while unreadable or null text gives 0. "12\0"
        // must also give 0, although the .NET integer parser by itself accepts trailing null
        // characters.
        var row = new SystemOpenDataCell { Id = text };

        Assert.Equal(answer, row.GetId());
        Assert.Equal(cached, row._Id);
    }

    [Fact]
    public void A_parsed_number_is_kept_and_minus_one_is_parsed_again()
    {
        var kept = new ConstantDataCell { RefreshWave = "3" };
        var again = new LimitDataCell { Max = "-1" };

        // These first calls fill the caches. The 3 is kept, so the later "8" is not seen; a cached
        // -1 counts as not yet parsed, so "4" is read.
        kept.GetRefreshWave();
        kept.RefreshWave = "8";
        again.GetMax();
        again.Max = "4";

        Assert.Equal(3, kept.GetRefreshWave());
        Assert.Equal(4, again.GetMax());
    }

    [Theory]
    [InlineData("5000000000", 5_000_000_000L)]
    [InlineData(" -7 ", -7L)]
    [InlineData("12x", 0L)]
    [InlineData("12\0\0", 0L)]
    [InlineData("99999999999999999999", 0L)]
    [InlineData(null, 0L)]
    public void A_64_bit_number_kept_as_text_is_parsed_in_full_and_a_bad_one_reads_0(string? text, long answer)
    {
        var row = new MonsterAttrDataCell { DropExp = text };

        Assert.Equal(answer, row.GetDropExp());
        // The new text must not show, not even after a bad one: the 0 from "12x" is cached like
        // any other result.
        row.DropExp = "3";
        Assert.Equal(answer, row.GetDropExp());
    }

    [Fact]
    public void A_job_skills_type_kept_as_text_reads_through_its_getter_and_stays_cached()
    {
        var row = new JobSkillDataCell { Type = "3" };

        // This getter takes the place of object.GetType and returns the number of the Type column,
        // not the runtime type.
        Assert.Equal(3, row.GetType());
        row.Type = "4";
        Assert.Equal(3, row.GetType());
    }
}
