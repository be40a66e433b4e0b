namespace Vexa.Client.Net;

/// <summary>One queued send: the frame's command id and its payload, serialised when queued.</summary>
public sealed class SendMsgData : SocketData
{
    public int cmd;
    public object? data;
    public byte[] bytes = [];
    public bool isEncrypt;
    public int messageCmd;

    /// <summary>The payload array is the send pools' own and goes back to them with the record.</summary>
    public bool pooledBytes;

    /// <summary>The payload is ready and not empty; a record without it is dropped unsent.</summary>
    public bool result;

    public override void Release()
    {
        data = null;
        cmd = 0;
        isEncrypt = false;
        messageCmd = 0;
        pooledBytes = false;
    }
}
