/*
 * Exercises TaskBinary as a bit set of finished tasks, where the chain picks a 64-bit word in Data
 * and the index modulo 64 picks the bit. Reading, marking and clearing are each tried inside and
 * beyond the stored words. The class joins the protocol log collection because a read beyond the
 * words logs to the process-wide sink.
 */
using ProtoMsg;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Task;

[Collection(ProtocolLogCollection.Name)]
public sealed class TaskBinaryFinishedBitsTests
{
    private static TaskBinary Words(params ulong[] words) => new() { Data = { words } };

    /// <summary>
    /// Word 2 holds 64, which is bit 6 alone; index 70 also lands there, since 70 mod 64 is 6.
    /// </summary>
    [Theory]
    [InlineData(2, 70, true)]
    [InlineData(2, 6, true)]
    [InlineData(2, 7, false)]
    [InlineData(1, 6, false)]
    [InlineData(0, 0, false)]
    public void BitOfTheChainWordTellsWhetherATaskIsFinished(int chain, int index, bool finished) =>
        Assert.Equal(finished, Words(0, 0, 64).IsFinished((ushort)chain, (uint)index));

    /// <summary>
    /// Bits 0 and 63 are set, and index 64 wraps round to bit 0.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(63, true)]
    [InlineData(64, true)]
    [InlineData(1, false)]
    public void BitsCountFromTheLeastSignificant(int index, bool finished) =>
        Assert.Equal(finished, Words(1UL | (1UL << 63)).IsFinished(0, (uint)index));

    [Fact]
    public void ChainBeyondTheWordsIsNotFinishedAndLogged()
    {
        using var log = new ProtocolLogCapture();
        Assert.False(Words(0, 0).IsFinished(2, 70));
        Assert.False(new TaskBinary().IsFinished(0, 0));
        // The lines are compared whole and in call order, so a changed log text breaks this test.
        Assert.Equal(["任务错误 chainID=2 大于了数组长度 err!!!", "任务错误 chainID=0 大于了数组长度 err!!!"], log.Lines);
    }

    [Fact]
    public void MarkingAndClearingChangeOnlyTheTasksBit()
    {
        var bits = Words(0b1000, 0);
        // Index 65 is bit 1 of word 1, hence 0b10.
        bits.MarkFinished(1, 65);
        Assert.Equal([0b1000UL, 0b10UL], bits.Data);
        bits.ClearFinished(0, 3);
        Assert.Equal([0UL, 0b10UL], bits.Data);
    }

    [Fact]
    public void MarkingBeyondTheWordsGrowsThem()
    {
        var bits = Words(5);
        bits.MarkFinished(3, 1);
        // Words 1 and 2 are filled with zeros to reach word 3, where bit 1 gives the value 2.
        Assert.Equal([5UL, 0UL, 0UL, 2UL], bits.Data);
        Assert.True(bits.IsFinished(3, 1));
    }

    [Fact]
    public void ClearingBeyondTheWordsChangesNothing()
    {
        var bits = Words(5);
        bits.ClearFinished(9, 0);
        // Unlike marking, clearing must not grow the list.
        Assert.Equal([5UL], bits.Data);
    }
}
