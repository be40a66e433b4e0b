using System.Text.Json.Nodes;
using Google.Protobuf;
using Vexa.Client.Net;

namespace Vexa.Client.DevTools;

/// <summary>One protocol message mirrored to the QA tool, with how it travelled.</summary>
public sealed class QAProto
{
    public bool IsRpc;
    public bool IsPB;
    public int CMD;
    public string protoName = "";
    public bool IsClientSend;
    public JsonObject? messageJson;
    public int SendServerType;
    public bool IsEncrypt;
    public ulong OneOfCtrlEntityId;
    public bool IsAutoChangeMsgTarget = true;

    /// <summary>Every flag false, no command or name, addressed to the scene server, re-addressing allowed.</summary>
    public void Reset()
    {
        IsRpc = false;
        IsPB = false;
        CMD = 0;
        protoName = "";
        IsClientSend = false;
        messageJson = null;
        SendServerType = (int)ServerType.ServerTypeScene;
        IsEncrypt = false;
        OneOfCtrlEntityId = 0;
        IsAutoChangeMsgTarget = true;
    }

    public void Init(bool isRpc, bool isPB, bool isClientSend, int cmd, IMessage message)
    {
        Reset();
        IsRpc = isRpc;
        IsPB = isPB;
        IsClientSend = isClientSend;
        CMD = cmd;
        protoName = message.Descriptor.Name;
        messageJson = QASDKMsgUtils.ConvertPB2QAJsonObject(message);
    }

    /// <summary>How a client request was sent: to which server kind, scrambled or not, for which entity.</summary>
    public void InitExtraClientSendData(ServerType serverType, bool isEncrypt, ulong oneOfCtrlEntityId, bool isAutoChangeMsgTarget)
    {
        SendServerType = (int)serverType;
        IsEncrypt = isEncrypt;
        OneOfCtrlEntityId = oneOfCtrlEntityId;
        IsAutoChangeMsgTarget = isAutoChangeMsgTarget;
    }

    /// <summary>
    /// A record read from the tool's text. It starts as a new record, so a member the text leaves out keeps
    /// the new record's value (server kind 0, re-addressing allowed). Throws when the text is not a JSON object.
    /// </summary>
    public static QAProto GetQAProtoBase(string text)
    {
        var json = JsonNode.Parse(text)?.AsObject() ?? throw new FormatException("the record is not a JSON object");
        var record = new QAProto
        {
            IsRpc = json["IsRpc"]?.GetValue<bool>() ?? false,
            IsPB = json["IsPB"]?.GetValue<bool>() ?? false,
            CMD = json["CMD"]?.GetValue<int>() ?? 0,
            protoName = json["protoName"]?.GetValue<string>() ?? "",
            IsClientSend = json["IsClientSend"]?.GetValue<bool>() ?? false,
            messageJson = json["messageJson"] as JsonObject,
            SendServerType = json["SendServerType"]?.GetValue<int>() ?? 0,
            IsEncrypt = json["IsEncrypt"]?.GetValue<bool>() ?? false,
            OneOfCtrlEntityId = json["OneOfCtrlEntityId"]?.GetValue<ulong>() ?? 0,
            IsAutoChangeMsgTarget = json["IsAutoChangeMsgTarget"]?.GetValue<bool>() ?? true,
        };
        return record;
    }

    /// <summary>The record's "messageJson" parsed as the message of its command; throws when it does not parse.</summary>
    public IMessage GetMessage(ProtoInfo info)
    {
        var json = messageJson ?? throw new FormatException("the record has no messageJson");
        return info.parse.ParseJson(json.ToJsonString());
    }

    /// <summary>The record as one compact JSON object, members in declaration order.</summary>
    public string ToJsonString() => new JsonObject
    {
        ["IsRpc"] = IsRpc,
        ["IsPB"] = IsPB,
        ["CMD"] = CMD,
        ["protoName"] = protoName,
        ["IsClientSend"] = IsClientSend,
        ["messageJson"] = messageJson?.DeepClone(),
        ["SendServerType"] = SendServerType,
        ["IsEncrypt"] = IsEncrypt,
        ["OneOfCtrlEntityId"] = OneOfCtrlEntityId,
        ["IsAutoChangeMsgTarget"] = IsAutoChangeMsgTarget,
    }.ToJsonString();
}
