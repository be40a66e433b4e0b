namespace Vexa.Client.Net;

/// <summary>
/// One whole frame where it was received: its payload lies in <see cref="Storage"/>, which the receive path
/// reuses for the next read, so the frame is decoded before anything more is read. The buffer figures are for
/// the log of a frame that fails to parse.
/// </summary>
public readonly record struct ReceivedFrame(byte[] Storage, int PayloadOffset, int PayloadLength, int Cmd, byte SerializeType)
{
    public Span<byte> Payload => Storage.AsSpan(PayloadOffset, PayloadLength);

    public int BuffLength { get; init; }

    public int DataLength { get; init; }

    public int CurBuffPosition { get; init; }

    public int MinBuffLen { get; init; }

    /// <summary>Bytes of the storage the frame was cut from.</summary>
    public int StorageLength { get; init; }

    /// <summary>A frame record cut before, with its payload in an array of its own.</summary>
    public static ReceivedFrame Of(MessageData frame) => new(frame.data, 0, frame.data.Length, frame.cmd, frame.serializeType)
    {
        BuffLength = frame.buffLength,
        DataLength = frame.dataLength,
        CurBuffPosition = frame.curBuffPosition,
        MinBuffLen = frame.minBuffLen,
        StorageLength = frame.allData.Length,
    };
}
