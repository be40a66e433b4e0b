using Google.Protobuf;

namespace EditorModeTest;

/// <summary>One queued reply: the message's encoding and parser, and what to call with a fresh copy of it.</summary>
public sealed class MsgData
{
    public byte[]? Bytes;
    public MessageParser? Parser;
    public Action<IMessage?, object?>? MsgAction;
    public object? OtherData;

    public void Init(byte[]? bytes, MessageParser? parser, Action<IMessage?, object?>? msgAction, object? otherData)
    {
        Bytes = bytes;
        Parser = parser;
        MsgAction = msgAction;
        OtherData = otherData;
    }

    public void Post()
    {
        var message = Parser is not null && Bytes is not null ? Parser.ParseFrom(Bytes) : null;
        MsgAction?.Invoke(message, OtherData);
        Reset();
    }

    public void Reset() => Init(null, null, null, null);
}
