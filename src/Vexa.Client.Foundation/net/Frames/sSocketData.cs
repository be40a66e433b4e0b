using System.Buffers.Binary;

namespace Vexa.Client.Net;

/// <summary>
/// One frame: a 3-byte little-endian length L (command id plus payload), the flags byte, the 2-byte command id
/// and the payload. Frames cut from the stream also carry the reassembly buffer's state for diagnostics.
/// </summary>
public struct sSocketData
{
    public byte[] data;
    public int cmd;
    public byte serializeType;
    public int buffLength;
    public int dataLength;
    public byte[] allData;
    public int curBuffPosition;
    public int minBuffLen;

    /// <summary>The frame's bytes: header then payload.</summary>
    public readonly byte[] Serialize()
    {
        var frame = new byte[buffLength];
        BinaryPrimitives.WriteInt32LittleEndian(frame, buffLength - Constants.HEAD_DATA_LEN);
        frame[3] = serializeType;
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(Constants.HEAD_DATA_LEN), (ushort)cmd);
        data.AsSpan(0, dataLength).CopyTo(frame.AsSpan(Constants.HEAD_SUM_LEN));
        return frame;
    }
}
