namespace Vexa.Client.Net;

/// <summary>One received frame before parsing; the buffer counters and storage are for diagnostics only.</summary>
public sealed class MessageData
{
    public int cmd;
    public byte[] data = [];
    public byte serializeType;
    public string socketName = "";
    public byte[] allData = [];
    public int buffLength;
    public int dataLength;
    public int curBuffPosition;
    public int minBuffLen;
}
