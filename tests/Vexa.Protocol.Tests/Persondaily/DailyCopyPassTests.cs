/*
 * Checks how a daily copy key is packed from two numbers and how the record answers whether a copy
 * was passed. The two lookups differ: a daily copy goes by the presence of its key, a team copy by
 * the stored value.
 */
using ProtoMsg;

namespace Vexa.Protocol.Tests.Persondaily;

public class DailyCopyPassTests
{
    /// <summary>
    /// The id sits from bit 48 upwards, so only its low 16 bits fit: 65539 = 65536 + 3 gives the
    /// same key as 3.
    /// </summary>
    [Theory]
    [InlineData(3ul, 2ul, (3ul << 48) | 2ul)]
    [InlineData(65539ul, 2ul, (3ul << 48) | 2ul)]
    [InlineData(3ul, (1ul << 48) | 2ul, (3ul << 48) | 2ul)]
    [InlineData(0xFFFFul, 0xFFFF_FFFF_FFFFul, ulong.MaxValue)]
    [InlineData(0ul, 0ul, 0ul)]
    public void KeyJoinsTheIdAboveTheDifficulty(ulong id, ulong difficulty, ulong key) =>
        Assert.Equal(key, PDinfoMD.DailyCopyKey(id, difficulty));

    [Fact]
    public void DailyCopyCountsAsPassedWheneverItsKeyIsHeld()
    {
        // The stored value is false on purpose; only holding the key counts.
        var record = new PDinfoMD { InsData = new AllDailyInstanceList { DailyDatas = { [PDinfoMD.DailyCopyKey(3, 2)] = false } } };
        Assert.True(record.IsDailyCopyPassed(3, 2));
        Assert.True(record.IsDailyCopyPassed(65539, 2));
        Assert.False(record.IsDailyCopyPassed(3, 1));
        Assert.False(new PDinfoMD().IsDailyCopyPassed(3, 2));
    }

    [Fact]
    public void TeamCopyIsPassedOnlyWithATrueEntry()
    {
        var record = new PDinfoMD { TeamDailyData = new TeamDailyPassListModel { PassList = { [7] = false, [8] = true } } };
        // A false entry and a missing one give the same answer.
        Assert.False(record.IsTeamCopyPassed(7));
        Assert.True(record.IsTeamCopyPassed(8));
        Assert.False(record.IsTeamCopyPassed(9));
        Assert.False(new PDinfoMD().IsTeamCopyPassed(8));
    }
}
