using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class ReassemblyTests : IDisposable
{
    private readonly int _previousMax = NetSettings.MaxFrameLength;

    public void Dispose() => NetSettings.MaxFrameLength = _previousMax;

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
        var buffer = new DataBuffer(16);
        var frames = new List<sSocketData>();
        var start = 0;
        foreach (var end in cuts.Append(stream.Length))
        {
            var read = stream[start..end];
            buffer.AddBuffer(read, read.Length);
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

    [Theory]
    [InlineData("00 00 00 00 01 00", 0)]
    [InlineData("01 00 00 00 01 00", 1)]
    [InlineData("01 00 10 00 01 00", 0x100001)]
    public void A_length_below_two_or_above_the_limit_breaks_the_stream(string header, int refused)
    {
        NetSettings.MaxFrameLength = 0x100000;
        var buffer = new DataBuffer();
        var bytes = Hex.Parse(header);
        buffer.AddBuffer(bytes, bytes.Length);

        Assert.False(buffer.ContainData());
        Assert.Null(buffer.GetData());
        Assert.True(buffer.IsBroken);
        Assert.Equal(refused, buffer.RefusedLength);
    }

    [Fact]
    public void A_length_at_the_limit_is_accepted()
    {
        NetSettings.MaxFrameLength = 16;
        var buffer = new DataBuffer();
        var frame = SocketUtils.FormateData(9, new byte[14], isEncrypt: false);
        buffer.AddBuffer(frame, frame.Length);

        Assert.False(buffer.IsBroken);
        Assert.Equal(14, buffer.GetData()!.Value.dataLength);
    }

    [Fact]
    public void A_frame_refused_for_its_length_stays_refused_when_the_limit_is_raised_later()
    {
        NetSettings.MaxFrameLength = 16;
        var buffer = new DataBuffer();
        var frame = SocketUtils.FormateData(9, new byte[20], isEncrypt: false);
        buffer.AddBuffer(frame, frame.Length);
        Assert.False(buffer.TryCut(out _));

        NetSettings.MaxFrameLength = 1024;

        Assert.False(buffer.TryCut(out _));
        Assert.True(buffer.IsBroken);
        Assert.Equal(22, buffer.RefusedLength);
    }
}
