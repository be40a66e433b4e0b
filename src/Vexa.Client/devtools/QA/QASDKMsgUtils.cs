using System.Globalization;
using System.Text.Json.Nodes;
using Google.Protobuf;
using LogModule;
using ProtoMsg;
using QASDK;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.DevTools;

/// <summary>
/// Mirrors the game connection's protocol traffic to the QA tool while the GM flag "OpenQASDK" is on: each
/// request the client sends as an RPC, and each protocol message it receives. With the flag off nothing is
/// converted and no link to the tool is made. The game's own traffic is never affected by a failure here.
/// </summary>
public static class QASDKMsgUtils
{
    public const string GmFlag = "OpenQASDK";

    /// <summary>The one record both entry points fill; used under its own lock from filling to queuing.</summary>
    public static readonly QAProto tempQAProto = new();

    /// <summary>The connection that injected requests go out on; tests put a connection of their own here.</summary>
    public static Func<SocketBase> InjectionTarget { get; set; } = () => NetworkManager.Instance.gameSocket;

    /// <summary>Subscribes the mirror to the network layer's traffic (once; later calls change nothing).</summary>
    public static void Attach()
    {
        MessageMirror.Received -= OnReceived;
        MessageMirror.Received += OnReceived;
        MessageMirror.RpcSent -= SendClientRpcPb2QASDK;
        MessageMirror.RpcSent += SendClientRpcPb2QASDK;
    }

    /// <summary>Mirrors a request the client has just queued (main thread); failures are ignored.</summary>
    public static void SendClientRpcPb2QASDK(ServerType serverType, int cmd, IMessage message, bool isEncrypt, ulong oneOfCtrlEntityId, bool isAutoChangeMsgTarget)
    {
        if (!GMTestData.CheckGmIsOpen(GmFlag))
        {
            return;
        }

        try
        {
            lock (tempQAProto)
            {
                tempQAProto.Init(true, true, true, cmd, message);
                tempQAProto.InitExtraClientSendData(serverType, isEncrypt, oneOfCtrlEntityId, isAutoChangeMsgTarget);
                Send2QAMsg(tempQAProto);
            }
        }
        catch (Exception)
        {
            // The mirror must never disturb the request itself.
        }
    }

    /// <summary>Mirrors a protocol message just parsed on the connection's receive thread.</summary>
    public static void SendServerMessage2QASDK(bool isRpc, bool isPB, bool isClientSend, int cmd, IMessage message)
    {
        if (!GMTestData.CheckGmIsOpen(GmFlag))
        {
            return;
        }

        try
        {
            lock (tempQAProto)
            {
                tempQAProto.Init(isRpc, isPB, isClientSend, cmd, message);
                Send2QAMsg(tempQAProto);
            }
        }
        catch (Exception e)
        {
            Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "[QASDK] SendServerMessage2QASDK  message: {0}  ， 解析失败 , e: {1}", cmd, e.Message));
        }
    }

    private static void OnReceived(bool isRpc, int cmd, IMessage message) => SendServerMessage2QASDK(isRpc, true, false, cmd, message);

    /// <summary>Queues the record on the link to the tool: kind "m" for a client request, "n" for a received message.</summary>
    public static void Send2QAMsg(QAProto record) =>
        QASDK_VexasClient.GetInstance().PushQAProtoData(record.IsClientSend ? "m" : "n", record.CMD, record.ToJsonString(), record.protoName);

    /// <summary>
    /// Turns a record the tool sent into a request on the game connection (bridge's receiving thread). A message
    /// of the command table goes out on the main thread, so it cannot interleave with the game's own sends, and
    /// is not mirrored back. A record may be a log-in request with its token, so the logged text has its
    /// secret values hidden.
    /// </summary>
    public static void SendQAMsg2Server(string text)
    {
        if (!GMTestData.CheckGmIsOpen(GmFlag))
        {
            return;
        }

        QAProto record;
        IMessage message;
        try
        {
            record = QAProto.GetQAProtoBase(text);
            if (ProtoDic.Instance.GetProtoInfoByCmd(record.CMD) is not { } info)
            {
                LogInjectionFailure(text, "command " + record.CMD + " is not in the command table");
                return;
            }

            ReverseSpecialCases(record, info, text);
            message = record.GetMessage(info);
        }
        catch (Exception e)
        {
            // Whatever the tool sends, the bridge's receiving thread goes on.
            LogInjectionFailure(text, e.Message);
            return;
        }

        MainThread.Post(() => Inject(record, message));
    }

    private static void LogInjectionFailure(string text, string reason) =>
        Debuger.Internal_LogError("[QASDK] 发送 转换 json " + LogSecrets.Scrub(text) + " 转换失败  ， 解析失败 , e: " + LogSecrets.Scrub(reason));

    // A record whose nested objects cannot be turned back goes on with its JSON as received.
    private static void ReverseSpecialCases(QAProto record, ProtoInfo info, string text)
    {
        if (record.messageJson is not { } json)
        {
            return;
        }

        try
        {
            DeSerializeQAMessage(info.Name, json);
        }
        catch (Exception e)
        {
            Debuger.LogError("[QASDK] message 解析 qaSDK json 报错: messageName " + info.Name + " , json: " + LogSecrets.Scrub(text));
            Debuger.LogError("[QASDK] message 解析 qaSDK json 报错: e : " + LogSecrets.Scrub(e.Message));
        }
    }

    private static void Inject(QAProto record, IMessage message) =>
        InjectionTarget().SendRPCMsg((ServerType)record.SendServerType, message, record.IsEncrypt, record.OneOfCtrlEntityId, record.IsAutoChangeMsgTarget, mirror: false);

    /// <summary>
    /// The message in its protocol JSON form (fields at their default left out, 64-bit numbers as text), with
    /// the messages held in blackboard raw values and in the bytes of a few property values shown as objects.
    /// A type that carries no property values but whose text holds "prop" is logged: its values stay bytes.
    /// A failure ends the conversion of the message.
    /// </summary>
    public static JsonObject ConvertPB2QAJsonObject(IMessage message)
    {
        var json = ProtocolJson(message, out string text);
        ConvertPropertyValues(message.Descriptor.Name, text, json);
        return json;
    }

    /// <summary>
    /// A nested message's QA JSON text. A failure among its property values is logged and the JSON as converted
    /// so far is used.
    /// </summary>
    public static string ConvertPB2QAJson(IMessage message) => NestedJson(message).ToJsonString();

    private static JsonObject NestedJson(IMessage message)
    {
        var json = ProtocolJson(message, out string text);
        string typeName = message.Descriptor.Name;
        try
        {
            ConvertPropertyValues(typeName, text, json);
        }
        catch (Exception e)
        {
            Debuger.Internal_LogError(string.Format(CultureInfo.InvariantCulture, "ConvertPB2QAJson message: {0} ,1 parse  --> json: {1},e={2} error ， 解析失败", typeName, json.ToJsonString(), e));
        }

        return json;
    }

    // The protocol JSON form with the blackboard raw values already shown as objects.
    private static JsonObject ProtocolJson(IMessage message, out string text)
    {
        text = JsonFormatter.Default.Format(message);
        var json = JsonNode.Parse(text)!.AsObject();
        Serialize_BlackListJson(json);
        return json;
    }

    private static void ConvertPropertyValues(string typeName, string text, JsonObject json)
    {
        if (!QAPropertyValues.Visit(typeName, json, Serialize_SyncBaseInfoJson) && text.Contains("prop", StringComparison.Ordinal))
        {
            Debuger.LogError("message: 属性 解析 漏了 : " + typeName + " !!!!");
        }
    }

    /// <summary>
    /// The reverse of the special cases on one message's JSON object: nested objects in blackboard raw values
    /// and property values go back to the base64 text of their bytes.
    /// </summary>
    public static void DeSerializeQAMessage(string messageName, JsonObject json)
    {
        QAPropertyValues.HandleXXXJArray(json, "BlackList", node =>
        {
            if (node["RawValue"] is JsonObject raw && raw["MsgValue"] is JsonObject nested && raw["MsgID"] is JsonValue id
                && ProtoDic.Instance.GetProtoInfoByCmd(id.GetValue<int>()) is { } info)
            {
                raw["MsgValue"] = ToBase64(info, nested);
            }
        });
        QAPropertyValues.Visit(messageName, json, value =>
        {
            if (value["MsgValue"] is JsonObject nested && value["Index"] is JsonValue index
                && NestedCommandOf(index.GetValue<long>()) is { } cmd && ProtoDic.Instance.GetProtoInfoByCmd(cmd) is { } info)
            {
                value["MsgValue"] = ToBase64(info, nested);
            }
        });
    }

    private static string ToBase64(ProtoInfo info, JsonObject nested)
    {
        DeSerializeQAMessage(info.Name, nested);
        return info.parse.ParseJson(nested.ToJsonString()).ToByteString().ToBase64();
    }

    // Blackboard nodes hold a message of any command in their raw value: "MsgID" and the base64 "MsgValue".
    private static void Serialize_BlackListJson(JsonObject json) =>
        QAPropertyValues.HandleXXXJArray(json, "BlackList", node =>
        {
            if (node["RawValue"] is JsonObject raw && raw["MsgValue"] is JsonValue bytes && bytes.GetValue<string>() is { Length: > 0 } base64
                && raw["MsgID"] is JsonValue id && ParseNested(id.GetValue<int>(), base64) is { } message)
            {
                raw["MsgValue"] = NestedJson(message);
            }
        });

    private static void Serialize_SyncBaseInfoJson(JsonObject value)
    {
        if (value["MsgValue"] is JsonValue bytes && bytes.GetValue<string>() is { Length: > 0 } base64
            && NestedCommandOf(value["Index"]?.GetValue<uint>() ?? 0) is { } cmd && ParseNested(cmd, base64) is { } message)
        {
            value["MsgValue"] = NestedJson(message);
        }
    }

    private static IMessage? ParseNested(int cmd, string base64) => ProtoUtils.Deserialize(cmd, Convert.FromBase64String(base64));

    // The attributes whose bytes hold a message, by the attribute's name.
    private static int? NestedCommandOf(long index) =>
        index is < 0 or > ushort.MaxValue ? null : LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)index)?.Name switch
        {
            "Position" => (int)MsgIDEnum.Vector3ID,
            "StorageDrugs" => (int)MsgIDEnum.StorageDrugsMdID,
            "ExAmuletInfo" => (int)MsgIDEnum.ExtractaAmuletMDID,
            _ => null,
        };
}
