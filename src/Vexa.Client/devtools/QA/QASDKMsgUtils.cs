using System.Globalization;
using System.Text.Json.Nodes;
using Google.Protobuf;
using QASDK;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Mirrors the game connection's protocol traffic to the QA tool while the GM flag "OpenQASDK" is on: each
/// request the client sends as an RPC, and each protocol message it receives. With the flag off nothing is
/// converted and no link to the tool is made. The game's own traffic is never affected by a failure here.
/// </summary>
public static class QASDKMsgUtils
{
    public const string GmFlag = "OpenQASDK";
    private const string RequestSuffix = "Req";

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
    /// Turns a record the tool sent into a request on the game connection (bridge's receiving thread). Only a
    /// request of the command table goes out, never a reply or a connection record; it is sent on the main
    /// thread, so it cannot interleave with the game's own sends, and not mirrored back. The log names only
    /// the command and the size: the record is the tool's to see, not the log's.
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
                Debuger.LogWarning("[QASDK] dropped a record of " + text.Length + " chars: command " + record.CMD + " is not in the command table.");
                return;
            }

            if (!info.Name.EndsWith(RequestSuffix, StringComparison.Ordinal))
            {
                Debuger.LogWarning("[QASDK] dropped a record of " + text.Length + " chars: command " + record.CMD + " (" + info.Name + ") is not a request.");
                return;
            }

            message = record.GetMessage(info);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or InvalidProtocolBufferException or System.Text.Json.JsonException)
        {
            Debuger.Internal_LogError("[QASDK] 发送 转换 json (" + text.Length + " chars) 转换失败  ， 解析失败 , e: " + e.GetType().Name);
            return;
        }

        MainThread.Post(() => Inject(record, message));
    }

    private static void Inject(QAProto record, IMessage message)
    {
        Debuger.LogWarning("[QASDK] injected command " + record.CMD + " (" + message.CalculateSize() + " bytes)");
        InjectionTarget().SendRPCMsg((ServerType)record.SendServerType, message, record.IsEncrypt, record.OneOfCtrlEntityId, record.IsAutoChangeMsgTarget, mirror: false);
    }

    /// <summary>The message in its protocol JSON form (fields at their default left out, 64-bit numbers as text).</summary>
    public static JsonObject ConvertPB2QAJsonObject(IMessage message) =>
        JsonNode.Parse(JsonFormatter.Default.Format(message))!.AsObject();
}
