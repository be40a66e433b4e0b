namespace Vexa.Client.Net;

/// <summary>
/// One whole frame where it was received: its payload lies in <see cref="Storage"/>, which the receive path
/// reuses for the next read, so the frame is decoded before anything more is read. The buffer figures are for
/// the log of a frame that fails to parse: a frame record cut before carries all of its own (<see cref="Of"/>); a
/// frame cut in place works them out from its position when they are read, so cutting a frame computes none of them.
/// </summary>
public readonly record struct ReceivedFrame(byte[] Storage, int PayloadOffset, int PayloadLength, int Cmd, byte SerializeType)
{
    private readonly bool _hasCounters;
    private readonly int _buffLength;
    private readonly int _dataLength;
    private readonly byte[]? _allData;

    public Span<byte> Payload => Storage.AsSpan(PayloadOffset, PayloadLength);

    /// <summary>The whole frame: header and payload.</summary>
    public int BuffLength
    {
        get => _hasCounters ? _buffLength : PayloadLength + Constants.HEAD_SUM_LEN;
        init => (_buffLength, _hasCounters) = (value, true);
    }

    public int DataLength
    {
        get => _hasCounters ? _dataLength : PayloadLength;
        init => (_dataLength, _hasCounters) = (value, true);
    }

    /// <summary>Bytes held behind the frame when it was cut; 0 for a frame cut in place.</summary>
    public int CurBuffPosition { get; init; }

    /// <summary>The reassembly buffer's minimum capacity; 0 for a frame cut in place.</summary>
    public int MinBuffLen { get; init; }

    /// <summary>The storage the frame was cut from, as a frame record names it, for the log.</summary>
    public byte[] AllData
    {
        get => _hasCounters ? _allData ?? [] : Storage ?? [];
        init => (_allData, _hasCounters) = (value, true);
    }

    /// <summary>A frame record cut before, with its payload in an array of its own.</summary>
    public static ReceivedFrame Of(MessageData frame) => new(frame.data, 0, frame.data.Length, frame.cmd, frame.serializeType)
    {
        BuffLength = frame.buffLength,
        DataLength = frame.dataLength,
        CurBuffPosition = frame.curBuffPosition,
        MinBuffLen = frame.minBuffLen,
        AllData = frame.allData,
    };
}
