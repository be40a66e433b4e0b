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
