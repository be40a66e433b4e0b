/*
 * Checks how DataBuffer turns a byte stream, cut into arbitrary reads, back into frames. AddBuffer
 * appends a read, ContainData tells whether a whole frame is held, and GetData cuts one off, or
 * returns null if there is none. Incomplete bytes stay for the next read, whereas an impossible
 * length marks the buffer as broken.
 */
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class ReassemblyTests
{
    /// <summary>
    /// The three frames are 9, 6 and 8 bytes long, so they end at offsets 9, 15 and 23 of the
    /// stream. B has no payload and carries 2 in its flags byte, which comes back as serializeType.
    /// </summary>
    private static readonly byte[] FrameA = Hex.Parse("05 00 00 00 01 10 aa bb cc");
    private static readonly byte[] FrameB = Hex.Parse("02 00 00 02 02 10");
    private static readonly byte[] FrameC = Hex.Parse("04 00 00 00 03 10 dd ee");

    /// <summary>Each case: the stream of A, B and C cut into reads at the given offsets.</summary>
    public static TheoryData<string, int[]> Cuts => new()
    {
        { "all in one read", [] },
        { "one read per frame", [9, 15] },
        { "two frames and three bytes of the third", [18] },
        { "header split after three bytes", [3, 12, 17] },
        { "header split after five bytes", [5, 9, 20] },
        { "payload split", [7, 8, 19] },
        { "byte by byte", Enumerable.Range(1, 22).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Split_and_merged_reads_yield_the_same_frames(string name, int[] cuts)
    {
        var stream = FrameA.Concat(FrameB).Concat(FrameC).ToArray();
        // Sixteen bytes are fewer than the stream's 23, so the single-read case also makes the
        // storage grow.
        var buffer = new DataBuffer(16);
        var frames = new List<sSocketData>();
        var start = 0;
        // The stream's end is appended as the last cut, which is why the case with no cuts is one
        // read.
        foreach (var end in cuts.Append(stream.Length))
        {
            var read = stream[start..end];
            buffer.AddBuffer(read, read.Length);
            // One read can complete several frames, so the buffer is emptied before the next one
            // is added.
            while (buffer.ContainData())
            {
                frames.Add(buffer.GetData()!.Value);
            }

            start = end;
        }

        Assert.True(frames.Count == 3, name);
        Assert.Equal([0x1001, 0x1002, 0x1003], frames.Select(f => f.cmd));
        Assert.Equal("aa bb cc", Hex.Of(frames[0].data));
        Assert.Empty(frames[1].data);
        Assert.Equal(2, frames[1].serializeType);
        Assert.Equal("dd ee", Hex.Of(frames[2].data));
        Assert.Equal(0, buffer.HeldBytes);
    }

    [Fact]
    public void Bytes_after_a_frame_stay_for_the_next_read()
    {
        var buffer = new DataBuffer();
        var read = FrameA.Concat(FrameB).Concat(FrameC[..3]).ToArray();
        buffer.AddBuffer(read, read.Length);

        Assert.NotNull(buffer.GetData());
        Assert.NotNull(buffer.GetData());
        Assert.Null(buffer.GetData());
        Assert.Equal(3, buffer.HeldBytes);

        buffer.AddBuffer(FrameC[3..], FrameC.Length - 3);
        Assert.Equal(0x1003, buffer.GetData()!.Value.cmd);
    }

    /// <summary>
    /// The frame takes 1031 bytes, 6 of header and 1025 of payload, and so exceeds the 1024 asked
    /// for. Capacity is checked only from below, as the storage may be larger than requested.
    /// </summary>
    [Fact]
    public void A_frame_larger_than_the_storage_grows_it_and_the_cut_restores_the_minimum()
    {
        var buffer = new DataBuffer(1024);
        var frame = SocketUtils.FormateData(7, new byte[1025], isEncrypt: false);
        buffer.AddBuffer(frame, frame.Length);

        Assert.True(buffer.Capacity >= 1031);
        var cut = buffer.GetData()!.Value;

        Assert.Equal(1025, cut.dataLength);
        Assert.Equal(1031, cut.buffLength);
        Assert.True(buffer.Capacity >= 1024);
        Assert.Equal(0, buffer.HeldBytes);
    }

    [Fact]
    public void Each_cut_moves_the_bytes_behind_the_frame_to_the_start_of_fresh_storage()
    {
        var buffer = new DataBuffer(16);
        var read = FrameA.Concat(FrameB).Concat(FrameC[..3]).ToArray();
        buffer.AddBuffer(read, read.Length);

        var first = buffer.GetData()!.Value;
        var second = buffer.GetData()!.Value;

        // After the first cut 9 bytes remain: all 6 of B and 3 of C.
        Assert.Equal((9, 16), (first.curBuffPosition, first.minBuffLen));
        // Read after the second cut, this still shows B, so a later cut must not overwrite the
        // storage an earlier frame refers to.
        Assert.Equal("02 00 00 02 02 10 04 00 00", Hex.Of(first.allData[..9]));
        Assert.Equal(3, second.curBuffPosition);
        Assert.Equal("04 00 00", Hex.Of(second.allData[..3]));
        Assert.NotSame(first.allData, second.allData);
        Assert.True(second.allData.Length >= 16);
    }

    /// <summary>
    /// The length includes the two command bytes, so 0 and 1 cannot describe a frame. The buffer
    /// reports the refused value instead of waiting for more data.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 00 01 00", 0)]
    [InlineData("01 00 00 00 01 00", 1)]
    public void A_length_below_two_breaks_the_stream(string header, int refused)
    {
        var buffer = new DataBuffer();
        var bytes = Hex.Parse(header);
        buffer.AddBuffer(bytes, bytes.Length);

        Assert.False(buffer.ContainData());
        Assert.Null(buffer.GetData());
        Assert.True(buffer.IsBroken);
        Assert.Equal(refused, buffer.RefusedLength);
    }

    /// <summary>
    /// A length of ff ff ff, or 16,777,215, is legal, so a lone header with it means "not yet", not
    /// "broken".
    /// </summary>
    [Fact]
    public void Any_length_the_24_bits_can_give_is_waited_for_and_cut()
    {
        var largest = new DataBuffer();
        var header = Hex.Parse("ff ff ff 00 01 00");
        largest.AddBuffer(header, header.Length);
        Assert.False(largest.ContainData());
        Assert.False(largest.IsBroken);

        var buffer = new DataBuffer();
        var frame = SocketUtils.FormateData(9, new byte[5 * 1024 * 1024], isEncrypt: false);
        buffer.AddBuffer(frame, frame.Length);

        Assert.False(buffer.IsBroken);
        Assert.Equal(5 * 1024 * 1024, buffer.GetData()!.Value.dataLength);
    }
}
