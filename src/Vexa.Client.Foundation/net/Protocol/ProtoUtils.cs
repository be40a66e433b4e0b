using System.Runtime.CompilerServices;
using Google.Protobuf;
using Google.Protobuf.Collections;
using ProtoMsg;
using SGF;

namespace Vexa.Client.Net;

/// <summary>
/// Protocol-buffer bytes to messages and back by command id, the receive path's parse that opens RPC
/// envelopes, vector conversions, packed arrays and set operations on repeated fields. Keeps no state between
/// calls, so any thread may use it.
/// </summary>
public static class ProtoUtils
{
    private const int RpcCmd = (int)MsgIDEnum.RpcMsgID;
    private const int Vector3Cmd = (int)MsgIDEnum.Vector3ID;
    private static readonly BlackBoardNodeReader BlackBoardValues = new();

    /// <summary>The parser of the command's message type, or null for an id outside the table.</summary>
    public static MessageParser? GetCMDParser(int cmd) => ProtoDic.Instance.GetProtoInfoByCmd(cmd)?.parse;

    /// <summary>The message of <paramref name="cmd"/> parsed from <paramref name="bytes"/>, or null.</summary>
    public static IMessage? Deserialize(int cmd, byte[] bytes) => Deserialize(cmd, (ReadOnlySpan<byte>)bytes);

    /// <summary>The message of <paramref name="cmd"/> parsed where its bytes lie, or null.</summary>
    public static IMessage? Deserialize(int cmd, ReadOnlySpan<byte> bytes) =>
        GetCMDParser(cmd) is { } parser ? Deserialize(parser, cmd, bytes) : null;

    private static IMessage? Deserialize(MessageParser parser, int cmd, ReadOnlySpan<byte> bytes)
    {
        try
        {
            return parser.ParseFrom(bytes);
        }
        catch (Exception e)
        {
            Debuger.LogError($"[Deserialize] : CMD {cmd} , error!!!!");
            Debuger.LogError($"[Deserialize] : CMD {cmd} , data : {ByteList(bytes)} , e: {e.Message}");
            return null;
        }
    }

    /// <summary>The message of a received frame record, or null.</summary>
    public static IMessage? Deserialize(MessageData frame) => Deserialize(ReceivedFrame.Of(frame), frame.socketName);

    /// <summary>The message of a received frame, parsed where it lies, or null.</summary>
    public static IMessage? Deserialize(in ReceivedFrame frame, string socketName) =>
        GetCMDParser(frame.Cmd) is { } parser ? Deserialize(parser, frame, socketName) : null;

    private static IMessage? Deserialize(MessageParser parser, in ReceivedFrame frame, string socketName)
    {
        try
        {
            return parser.ParseFrom(frame.Payload);
        }
        catch (Exception e)
        {
            Debuger.LogError($"[Deserialize] : CMD {frame.Cmd} ,e={e} error!!!!");
            Debuger.LogError($"[Deserialize] : CMD {frame.Cmd} , data : {ByteList(frame.Payload)}");
            Debuger.LogError($"[Deserialize] : CMD {frame.Cmd} , socket:{socketName},AddMessageDataCMD:{frame.Cmd}," +
                $"serializeType:{frame.SerializeType},buffLength:{frame.BuffLength},dataLength:{frame.DataLength}," +
                $"curBuffPosition:{frame.CurBuffPosition},minBuffLen:{frame.MinBuffLen},allData:{string.Join(",", frame.AllData)}");
            return null;
        }
    }

    /// <summary>The message of <paramref name="cmd"/> parsed from its JSON form, or null.</summary>
    public static IMessage? Deserialize(int cmd, string json)
    {
        var parser = GetCMDParser(cmd);
        if (parser is null)
        {
            return null;
        }

        try
        {
            return parser.ParseJson(json);
        }
        catch (Exception e)
        {
            Debuger.LogError($"[Deserialize] : CMD {cmd} ,e={e} error!!!!");
            Debuger.LogError($"[Deserialize] : CMD {cmd} , data : {json}");
            return null;
        }
    }

    /// <summary>
    /// Parses a received frame into <paramref name="handle"/>; an RPC envelope is opened, so the record carries
    /// the inner message, its command id, the RPC flag and the envelope's entity. False when anything fails.
    /// </summary>
    public static bool DeserializePbMsg(MessageData frame, MessageHandleData handle) => DeserializePbMsg(ReceivedFrame.Of(frame), frame.socketName, handle);

    /// <summary>
    /// The receive path's parse, from where the frame lies: an RPC envelope is read in place, so only the
    /// carried message is made.
    /// </summary>
    public static bool DeserializePbMsg(in ReceivedFrame frame, string socketName, MessageHandleData handle)
    {
        var cmd = frame.Cmd;
        if (cmd == RpcCmd)
        {
            return DeserializeRpc(frame, socketName, handle);
        }

        ref readonly var info = ref ProtoDic.Instance.RecordOf(cmd);
        if (Unsafe.IsNullRef(in info) || Deserialize(info.parse, frame, socketName) is not { } message)
        {
            return LogFailedParse(cmd);
        }

        handle.messageCmd = cmd;
        handle.enityId = 0;
        handle.messageName = info.Name;
        handle.data = message;
        return true;
    }

    private static bool DeserializeRpc(in ReceivedFrame frame, string socketName, MessageHandleData handle)
    {
        var cmd = frame.Cmd;
        handle.messageCmd = cmd;
        handle.enityId = 0;
        if (!RpcEnvelope.TryRead(frame.Payload, out var entityId, out var innerCmd, out var innerBytes))
        {
            // What the in-place reader does not take goes through the envelope's parser, which logs a failure.
            if (Deserialize(frame, socketName) is not RpcMsg envelope)
            {
                return LogFailedParse(cmd);
            }

            entityId = envelope.SrcEntityID;
            innerCmd = (int)envelope.MsgID;
            innerBytes = envelope.MsgData.Span;
        }

        ref readonly var inner = ref ProtoDic.Instance.RecordOf(innerCmd);
        if (Unsafe.IsNullRef(in inner) || Deserialize(inner.parse, innerCmd, innerBytes) is not { } message)
        {
            // The id is unsigned on the wire: one above 2^31 is shown as sent, not as a negative number.
            Debuger.LogError($"[ProtoUtils] DeserializePbMsg rpc messageCmd : {(uint)innerCmd},msgData=carried message bytes,enityId={entityId} error!!");
            return false;
        }

        handle.isRPC = true;
        handle.enityId = entityId;
        handle.messageCmd = innerCmd;
        handle.messageName = inner.Name;
        handle.data = message;
        return true;
    }

    // Each byte as a decimal number followed by a comma: 8, 1 and 16 give "8,1,16,".
    private static string ByteList(ReadOnlySpan<byte> bytes)
    {
        var text = new System.Text.StringBuilder(bytes.Length * 4);
        foreach (var value in bytes)
        {
            text.Append(value).Append(',');
        }

        return text.ToString();
    }

    // Out of line, so that the receive path's parse does not set up the text of a line it rarely writes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool LogFailedParse(int cmd)
    {
        Debuger.LogError($"[ProtoUtils] DeserializePbMsg cmd : {cmd} data=payload bytes  error!!");
        return false;
    }

    public static ProtoMsg.Vector3 ConvertVec3ToProtoVec3(System.Numerics.Vector3 vector) => vector.ToProto();

    public static System.Numerics.Vector3 ConvertProtoVec3ToVec3(ProtoMsg.Vector3 vector) => vector.ToNumerics();

    public static void CopyV3ToPbPos(ProtoMsg.Vector3 target, System.Numerics.Vector3 source) => target.SetFrom(source);

    public static void CopyPbPos2V3(ref System.Numerics.Vector3 target, ProtoMsg.Vector3 source) => target = source.ToNumerics();

    /// <summary>The position carried as bytes in a property value, or null when they do not parse.</summary>
    /// <exception cref="ArgumentException">The value holds no byte string.</exception>
    public static ProtoMsg.Vector3? DeserializePbPos(SyncBaseInfo value)
    {
        if (value.PropValueCase != SyncBaseInfo.PropValueOneofCase.MsgValue)
        {
            throw new ArgumentException($"A position travels as bytes, not as {value.PropValueCase}.", nameof(value));
        }

        return Deserialize(Vector3Cmd, value.MsgValue.ToByteArray()) as ProtoMsg.Vector3;
    }

    /// <summary>The packed value at the index, or 0 outside the array.</summary>
    public static int BaseBinaryContainKey(BaseBinary binary, int index) => binary.ReadValue(index);

    /// <summary>Stores the value's low bits at the index; false, changing nothing, outside the array.</summary>
    public static bool BaseBinaryUpData(BaseBinary binary, int index, int value) => binary.TryWriteValue(index, value);

    /// <summary>
    /// The value of a blackboard node as <typeparamref name="T"/>: a raw message parsed by its command id,
    /// any other value as stored. A node without a value, or of another kind, is logged and fails.
    /// </summary>
    public static T DeserializeBlackBoardCommon<T>(BlackBoardNode node)
    {
        if (node.PropValueCase == BlackBoardNode.PropValueOneofCase.None)
        {
            Debuger.LogError("[DeserializeBlackBoardCommon] BlackBoardNode key : " + node.Key + " 服务器给的类型为 None, 这类节点需要过滤掉");
            throw new InvalidOperationException("解析 黑板 key : {bbNode.Key} 的类型为 null");
        }

        object? value;
        if (node.PropValueCase == BlackBoardNode.PropValueOneofCase.RawValue)
        {
            // Through the command-id parse, so a broken carried message logs as any other broken payload.
            var raw = node.RawValue;
            value = raw.MsgID <= int.MaxValue ? Deserialize((int)raw.MsgID, raw.MsgValue.Span) : null;
        }
        else
        {
            BlackBoardValues.TryRead(node, out value);
        }

        try
        {
            return (T)value!;
        }
        catch (Exception e)
        {
            Debuger.LogError(string.Format("[DeserializeBlackBoardCommon] BlackBoardNode key : {0} ,e={1} value error!!!", node.Key, e));
            throw;
        }
    }

    /// <summary>The first field's elements, then those of the second that the result does not hold yet.</summary>
    public static RepeatedField<T> MergeProtoArray<T>(RepeatedField<T> first, RepeatedField<T> second, Func<T, T, bool> equals)
    {
        var result = new RepeatedField<T> { first };
        foreach (var item in second)
        {
            if (!result.Any(existing => equals(existing, item)))
            {
                result.Add(item);
            }
        }

        return result;
    }

    /// <summary>The first field's elements that equal none of the second's.</summary>
    public static RepeatedField<T> Subtract<T>(RepeatedField<T> first, RepeatedField<T> second, Func<T, T, bool> equals)
    {
        var result = new RepeatedField<T>();
        foreach (var item in first)
        {
            if (!second.Any(other => equals(item, other)))
            {
                result.Add(item);
            }
        }

        return result;
    }
}
