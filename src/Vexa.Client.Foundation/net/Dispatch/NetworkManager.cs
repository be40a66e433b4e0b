using System.Collections.Concurrent;
using System.Text;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// The network service: the "game" and "battle" connections, the message handlers by key, the receive-thread
/// handlers and the hand-off through which received messages cross to the main thread. Once per frame,
/// first of the frame work, it moves them into the arrival list and dispatches a paced number.
/// </summary>
public sealed class NetworkManager : ServiceModule<NetworkManager>
{
    public const int RPCCmd = (int)MsgIDEnum.RpcMsgID;
    public const int FixCmd = (int)MsgIDEnum.DBUpUserDatasReqID;
    public const int ThirdCmd = (int)MsgIDEnum.Client2ThirdRetID;

    public string flagKey = "[MessageCtr]";
    public readonly SocketBase gameSocket;
    public readonly SocketBase battleSocket;

    private readonly MessageHandlerTable key2MessageHandleDic = new();
    // By reference: an owner's own equality (a script object's reads its script state) must never run here.
    private readonly Dictionary<object, List<(MessageKey Key, MessageHandle Handler)>> target2KeyMessage = new(ReferenceEqualityComparer.Instance);
    // The messages added one at a time, from any thread, under the lock; each read of a connection has its own run.
    private readonly ReceivedMessageRun messageHandleDataQueue = new();
    private readonly Lock mLock = new();
    private readonly ArrivalList _arrivals = new();
    private readonly StringBuilder sb = new(64);
    private readonly ConcurrentDictionary<int, MessageHandle> preStaticKey2MessageHandleDic = new();
    private readonly VexaBaseDelegate _pump;

    private bool messageLock;

    // The arrival-list record being handled, kept until the next one is taken; then it goes back for reuse.
    private SerMessageSnapData? tempSerMessageSnapData;

    public NetworkManager()
    {
        gameSocket = new SocketBase("game", HoldMessageHandleData, AddReceived);
        battleSocket = new SocketBase("battle", HoldMessageHandleData, AddReceived);
        gameSocket.OnSocketClose += forced => OnSocketClose?.Invoke(forced);
        _pump = OnMyUpdate;
    }

    /// <summary>The world above this layer, which takes RPC messages and reply commands; it plugs itself in.</summary>
    public static IWorldMessageSink? World { get; set; }

    /// <summary>The game connection was ended (flag: forced close).</summary>
    public event Action<bool>? OnSocketClose;

    public bool IsMessageLock => messageLock;

    /// <summary>Received messages moved into the arrival list and not yet taken for dispatch.</summary>
    public int ArrivalCount => _arrivals.Count;

    public void Init()
    {
        CheckSingleton();
        // Built now, at start-up, rather than inside the first request of a frame.
        _ = ProtoDic.Instance;
        IPUtils.CheckSelfIPAddress();
        MonoHelper.AddUpdateListener(_pump, E_ModuleType.Net);
        AppEvents.Quitting += Close;
    }

    public override void Release()
    {
        MonoHelper.RemoveUpdateListener(_pump, E_ModuleType.Net);
        AppEvents.Quitting -= Close;
        base.Release();
    }

    /// <summary>Ends both connections; the messages already received still wait for dispatch.</summary>
    public void Close()
    {
        gameSocket.End();
        battleSocket.End();
    }

    public void OnMessageEnum(MsgIDEnum id, MessageHandle handler, object? owner, bool isGroup) => OnMessageCmd((int)id, handler, owner, isGroup);

    public void OnMessageCmd(int cmd, MessageHandle handler, object? owner, bool isGroup) => OnMessage(MessageKey.Of(cmd, isGroup), handler, owner);

    /// <summary>Registers under a key made by <see cref="FormatKey(int, bool)"/> or <see cref="FormatKey(int, int, ulong)"/>.</summary>
    public void OnMessageKey(string key, MessageHandle handler, object? owner)
    {
        if (ParsedKey(key) is { } parsed)
        {
            OnMessage(parsed, handler, owner);
        }
    }

    public void OffMessageEnum(MsgIDEnum id, MessageHandle handler, object? owner, bool isGroup) => OffMessageCmd((int)id, handler, owner, isGroup);

    public void OffMessageCmd(int cmd, MessageHandle handler, object? owner, bool isGroup) => OffMessage(MessageKey.Of(cmd, isGroup), handler, owner);

    public void OffMessageKey(string key, MessageHandle handler, object? owner)
    {
        if (ParsedKey(key) is { } parsed)
        {
            OffMessage(parsed, handler, owner);
        }
    }

    /// <summary>Removes every handler registered on behalf of the owner.</summary>
    public void OffTargetMessage(object owner)
    {
        if (!target2KeyMessage.TryGetValue(owner, out var pairs))
        {
            return;
        }

        foreach (var (key, handler) in pairs.ToArray())
        {
            OffMessage(key, handler, null);
        }

        pairs.Clear();
    }

    /// <summary>Adds a handler that runs on the receive thread (the server-time reply and the heartbeat only).</summary>
    public void OnPreStaticMessage(int cmd, MessageHandle handler) =>
        preStaticKey2MessageHandleDic.AddOrUpdate(cmd, handler, (_, existing) => existing + handler);

    /// <summary>Takes nothing: the older single-class connection hands its unparsed frames here, and they go no further.</summary>
    public void AddMessageData(MessageData data)
    {
    }

    /// <summary>Receive threads: the server-time reply and the heartbeat go to their receive-thread handlers, the rest to the queue.</summary>
    public void AddMessageHandleData(MessageHandleData? data)
    {
        if (data is null || HandledOnReceiveThread(data))
        {
            return;
        }

        lock (mLock)
        {
            messageHandleDataQueue.Hold(data);
            _arrivals.HandOver(messageHandleDataQueue);
        }
    }

    /// <summary>
    /// Receive threads: as <see cref="AddMessageHandleData"/>, but a message for the main thread waits in the run of
    /// its read until <see cref="AddReceived"/>.
    /// </summary>
    public void HoldMessageHandleData(MessageHandleData? data, ReceivedMessageRun run)
    {
        if (data is not null && !HandledOnReceiveThread(data))
        {
            run.Hold(data);
        }
    }

    /// <summary>Receive threads: queues every message the run holds, in the order held.</summary>
    public void AddReceived(ReceivedMessageRun run) => _arrivals.HandOver(run);

    public void LockMessage(bool locked) => messageLock = locked;

    public static bool IsFixMessage(int cmd) => cmd == FixCmd;

    public static bool IsThirdMessage(int cmd) => cmd == ThirdCmd;

    public string FormatKey(int cmd, bool isGroup) => sb.Clear().Append(cmd).Append('_').Append(isGroup ? "True" : "False").ToString();

    public string FormatKey(int rpcCmd, int cmd, ulong entityId) => sb.Clear().Append(rpcCmd).Append('_').Append(cmd).Append('_').Append(entityId).ToString();

    /// <summary>The pump: main thread, once per rendered frame; nothing is handled while the message lock is set.</summary>
    public void OnMyUpdate()
    {
        try
        {
            if (!messageLock)
            {
                _arrivals.MoveIn();
            }

            for (var count = DispatchPacing.CountFor(_arrivals.Count); count > 0 && !messageLock; count--)
            {
                // The record taken before stays with its snapshot until this one is taken; then it goes back for reuse.
                if (_arrivals.TakeEarliest() is { } next)
                {
                    tempSerMessageSnapData = next;
                    if (next.SnapMessageData is { } data)
                    {
                        HandleMessageHandleData(data);
                    }
                }
            }
        }
        catch (Exception e)
        {
            messageLock = false;
            Debuger.Internal_LogError(flagKey + " " + e.Message + "\n" + e.StackTrace);
        }
    }

    // The server-time reply and the heartbeat go to their handlers here, on the receive thread, and no further.
    private bool HandledOnReceiveThread(MessageHandleData data)
    {
        if (!ReceiveThreadCommands.IsServiceCommand(data.messageCmd))
        {
            return false;
        }

        if (preStaticKey2MessageHandleDic.TryGetValue(data.messageCmd, out var handler))
        {
            handler(data);
        }

        return true;
    }

    // A key of any other form is never built for a received message, so a handler under it would never run.
    private static MessageKey? ParsedKey(string key) => MessageKey.TryParse(key, out var parsed) ? parsed : null;

    private void OnMessage(MessageKey key, MessageHandle handler, object? owner)
    {
        key2MessageHandleDic.Set(key, key2MessageHandleDic.GetValueOrDefault(key) + handler);
        if (owner is null)
        {
            return;
        }

        if (!target2KeyMessage.TryGetValue(owner, out var pairs))
        {
            target2KeyMessage[owner] = pairs = [];
        }

        pairs.Add((key, handler));
    }

    private void OffMessage(MessageKey key, MessageHandle handler, object? owner)
    {
        if (key2MessageHandleDic.TryGetValue(key, out var handlers))
        {
            key2MessageHandleDic.Set(key, handlers - handler);
        }

        if (owner is not null && target2KeyMessage.TryGetValue(owner, out var pairs))
        {
            var index = pairs.FindIndex(pair => pair.Key == key && pair.Handler.Equals(handler));
            if (index >= 0)
            {
                pairs.RemoveAt(index);
            }
        }
    }

    // Every message reaches the reply bookkeeping last; the pushed user data and the relay hear theirs before the handlers.
    private void HandleMessageHandleData(MessageHandleData data)
    {
        var cmd = data.messageCmd;
        if (IsFixMessage(cmd) || IsThirdMessage(cmd))
        {
            HandleListenedMessage(data, cmd);
        }
        else if (data.isRPC)
        {
            DeliverRpc(data, cmd, key2MessageHandleDic.GetValueOrDefault(MessageKey.Of(RPCCmd, cmd, data.enityId)));
        }
        else
        {
            key2MessageHandleDic.GetValueOrDefault(MessageKey.Of(cmd, false))?.Invoke(data);
        }

        World?.OnRetMsg(cmd);
    }

    // The one road of an RPC: the handlers of its entity, those of its command, then the world's routing by entity.
    private void DeliverRpc(MessageHandleData data, int cmd, MessageHandle? entityHandlers)
    {
        entityHandlers?.Invoke(data);
        key2MessageHandleDic.GetValueOrDefault(MessageKey.Of(cmd, true))?.Invoke(data);
        World?.HandleRPCMsg(data, false);
    }

    private void HandleListenedMessage(MessageHandleData data, int cmd)
    {
        var key = data.isRPC ? MessageKey.Of(RPCCmd, cmd, data.enityId) : MessageKey.Of(cmd, false);
        var hadKey = key2MessageHandleDic.TryGetValue(key, out var handlers);
        if (IsFixMessage(cmd))
        {
            FixMessageManager.Instance.HandleFixMessageCS(data.data as DBUpUserDatasReq);
        }
        else
        {
            Client2ThirdMsgManager.Instance.HandleMessageCS(data.data as Client2ThirdRet);
        }

        // The listener may have changed the handlers.
        if (hadKey && !key2MessageHandleDic.TryGetValue(key, out handlers))
        {
            Debuger.Internal_LogError(string.Format("key2MessageHandleDic not find key{0} {1} {2}", key, data.messageName, cmd));
        }

        if (data.isRPC)
        {
            DeliverRpc(data, cmd, handlers);
        }
        else
        {
            handlers?.Invoke(data);
        }
    }
}
