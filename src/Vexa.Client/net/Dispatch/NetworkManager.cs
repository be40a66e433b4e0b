/*
 * Takes parsed messages from two connections and runs the handlers registered for them on the main
 * thread. Receive threads enter through AddMessageHandleData, which queues under mLock; each frame
 * OnMyUpdate moves the queue into SerMessageSnapData snapshots and passes a limited number to
 * HandleMessageHandleData. Handlers are found by string keys from FormatKey, and registration and
 * dispatch must build the same key to meet. The handler dictionaries and the shared StringBuilder
 * have no lock, so registering, removing and dispatching belong on one thread. Init starts the
 * pump and Release stops it.
 */
using System.Collections.Concurrent;
using System.Text;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Net;

/// <summary>
/// The network service: the "game" and "battle" connections, the message handlers by key, the receive-thread
/// handlers and the queue through which received messages cross to the main thread. Once per frame, first
/// of the frame work, it moves the received messages into the arrival list and dispatches a paced number.
/// </summary>
public sealed class NetworkManager : ServiceModule<NetworkManager>
{
    public const int RPCCmd = 1001;
    public const int FixCmd = 2014;
    public const int ThirdCmd = 1031;

    /// <summary>
    /// Replies with this command or the next one skip the queue and are handled at once on the
    /// receive thread.
    /// </summary>
    private const int ServerTimeRetCmd = 4843;
    private const int HeartBeatCmd = 4;

    public string flagKey = "[MessageCtr]";
    public readonly SocketBase gameSocket;
    public readonly SocketBase battleSocket;

    private readonly Dictionary<string, MessageHandle?> key2MessageHandleDic = [];
    /// <summary>
    /// The registrations made for each owner, kept so that OffTargetMessage can undo them without
    /// the caller listing them.
    /// </summary>
    private readonly Dictionary<object, List<(string Key, MessageHandle Handler)>> target2KeyMessage = [];
    /// <summary>
    /// Filled by the receive threads and emptied by the main thread; touch it only under mLock.
    /// </summary>
    private readonly Queue<MessageHandleData> messageHandleDataQueue = new();
    private readonly object mLock = new();
    /// <summary>
    /// Reused by both FormatKey methods to save allocations, so they must not run on two threads at
    /// once.
    /// </summary>
    private readonly StringBuilder sb = new(64);
    /// <summary>
    /// Concurrent because receive threads read it while handlers may be added from another thread.
    /// </summary>
    private readonly ConcurrentDictionary<int, MessageHandle> preStaticKey2MessageHandleDic = new();
    /// <summary>
    /// Held in a field so that Release removes the same delegate that Init added.
    /// </summary>
    private readonly VexaBaseDelegate _pump;

    /// <summary>
    /// While set, nothing is moved or dispatched; messages keep gathering in the queue.
    /// </summary>
    private bool messageLock;
    private SerMessageSnapData? tempSerMessageSnapData;

    public NetworkManager()
    {
        gameSocket = new SocketBase("game", AddMessageHandleData);
        battleSocket = new SocketBase("battle", AddMessageHandleData);
        // The event is read when the socket closes, so handlers added later are reached too. Only
        // the game connection is reported this way.
        gameSocket.OnSocketClose += forced => OnSocketClose?.Invoke(forced);
        _pump = OnMyUpdate;
    }

    /// <summary>The game connection was ended (flag: forced close).</summary>
    public event Action<bool>? OnSocketClose;

    public bool IsMessageLock => messageLock;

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

    /// <summary>
    /// Ends both connections. This is the end of the session (quit or return to login), so the messages of
    /// the old session still waiting are dropped rather than dispatched into the next one.
    /// </summary>
    public void Close()
    {
        // The connections are ended first, so that clearing comes after their sources have been
        // told to stop.
        gameSocket.End();
        battleSocket.End();
        ClearWaitingMessages();
    }

    public void OnMessageEnum(MsgIDEnum id, MessageHandle handler, object? owner, bool isGroup) => OnMessageCmd((int)id, handler, owner, isGroup);

    public void OnMessageCmd(int cmd, MessageHandle handler, object? owner, bool isGroup) => OnMessageKey(FormatKey(cmd, isGroup), handler, owner);

    public void OnMessageKey(string key, MessageHandle handler, object? owner)
    {
        // Adding to a missing entry gives just the handler. Registering the same handler twice
        // makes it run twice per message.
        key2MessageHandleDic[key] = key2MessageHandleDic.GetValueOrDefault(key) + handler;
        // Without an owner the registration is not recorded, and only OffMessageKey can remove it.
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

    public void OffMessageEnum(MsgIDEnum id, MessageHandle handler, object? owner, bool isGroup) => OffMessageCmd((int)id, handler, owner, isGroup);

    public void OffMessageCmd(int cmd, MessageHandle handler, object? owner, bool isGroup) => OffMessageKey(FormatKey(cmd, isGroup), handler, owner);

    public void OffMessageKey(string key, MessageHandle handler, object? owner)
    {
        if (key2MessageHandleDic.TryGetValue(key, out var handlers))
        {
            handlers -= handler;
            if (handlers is null)
            {
                // An entry without handlers is removed, because HandleMessageHandleData takes the
                // key's presence as proof of a handler.
                key2MessageHandleDic.Remove(key);
            }
            else
            {
                key2MessageHandleDic[key] = handlers;
            }
        }

        if (owner is not null && target2KeyMessage.TryGetValue(owner, out var pairs))
        {
            // Drops one pair only, to match the single registration that the subtraction above
            // removes.
            var index = pairs.FindIndex(pair => pair.Key == key && pair.Handler.Equals(handler));
            if (index >= 0)
            {
                pairs.RemoveAt(index);
            }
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
            // Passing null as owner keeps OffMessageKey away from this list, which is cleared in
            // one step below.
            OffMessageKey(key, handler, null);
        }

        pairs.Clear();
    }

    /// <summary>Adds a handler that runs on the receive thread (server time and heartbeat replies only).</summary>
    public void OnPreStaticMessage(int cmd, MessageHandle handler) =>
        preStaticKey2MessageHandleDic.AddOrUpdate(cmd, handler, (_, existing) => existing + handler);

    /// <summary>Receive threads: server-time and heartbeat replies go to their receive-thread handler, the rest to the queue.</summary>
    public void AddMessageHandleData(MessageHandleData? data)
    {
        if (data is null)
        {
            return;
        }

        if (data.messageCmd is ServerTimeRetCmd or HeartBeatCmd)
        {
            if (preStaticKey2MessageHandleDic.TryGetValue(data.messageCmd, out var handler))
            {
                handler(data);
            }

            // Ends here even when no handler is registered, so these replies never reach the
            // queue.
            return;
        }

        // The receive threads of both connections and the main thread meet at this queue.
        lock (mLock)
        {
            messageHandleDataQueue.Enqueue(data);
        }
    }

    public void LockMessage(bool locked) => messageLock = locked;

    public static bool IsFixMessage(int cmd) => cmd == FixCmd;

    public static bool IsThirdMessage(int cmd) => cmd == ThirdCmd;

    /// <summary>
    /// Key of a plain or group command: FormatKey(5400, false) gives "5400_False".
    /// </summary>
    public string FormatKey(int cmd, bool isGroup) => sb.Clear().Append(cmd).Append('_').Append(isGroup ? "True" : "False").ToString();

    /// <summary>
    /// Key of an RPC aimed at one entity: FormatKey(1001, 57, 9) gives "1001_57_9".
    /// </summary>
    public string FormatKey(int rpcCmd, int cmd, ulong entityId) => sb.Clear().Append(rpcCmd).Append('_').Append(cmd).Append('_').Append(entityId).ToString();

    /// <summary>The pump: main thread, once per rendered frame.</summary>
    public void OnMyUpdate()
    {
        try
        {
            TransferReceived();
            var count = GameManager.Instance.GetDealCountByAddSpeed<SerMessageSnapData>();
            // The lock is checked before each message, so a handler that sets it stops the
            // dispatch after itself and the rest stay waiting.
            for (var i = 0; i < count && !messageLock; i++)
            {
                tempSerMessageSnapData = DynamicDataFactory.PopEarliestDataByRecorde<SerMessageSnapData>();
                if (tempSerMessageSnapData?.SnapMessageData is { } data)
                {
                    HandleMessageHandleData(data);
                }
            }
        }
        catch (Exception e)
        {
            // A handler that locked and then threw would otherwise stall the pump for good. The
            // failed message has already been taken out and is not retried; the rest wait for the
            // next frame.
            messageLock = false;
            PlatformLog.Error(flagKey + " " + e.Message + "\n" + e.StackTrace);
        }
    }

    private void TransferReceived()
    {
        while (!messageLock)
        {
            MessageHandleData data;
            // Held for a single dequeue, so receive threads are not kept waiting while snapshots
            // are made.
            lock (mLock)
            {
                if (!messageHandleDataQueue.TryDequeue(out data!))
                {
                    return;
                }
            }

            // No reference is kept here; OnMyUpdate gets the snapshot back through
            // PopEarliestDataByRecorde.
            var snapshot = DynamicDataFactory.InstanceData<SerMessageSnapData>();
            snapshot.SnapMessageData = data;
            snapshot.IsFullMessage = true;
        }
    }

    private void HandleMessageHandleData(MessageHandleData data)
    {
        var cmd = data.messageCmd;
        var key = data.isRPC ? FormatKey(RPCCmd, cmd, data.enityId) : FormatKey(cmd, false);
        // Noted before the two services below run: a handler they add for this key misses the
        // current message, and one they remove leads to the error log.
        var hadKey = key2MessageHandleDic.ContainsKey(key);
        if (IsFixMessage(cmd))
        {
            FixMessageManager.Instance.HandleFixMessageCS(data.data as DBUpUserDatasReq);
        }

        if (IsThirdMessage(cmd))
        {
            Client2ThirdMsgManager.Instance.HandleMessageCS(data.data as Client2ThirdRet);
        }

        if (hadKey)
        {
            if (key2MessageHandleDic.TryGetValue(key, out var handlers))
            {
                (handlers ?? throw new InvalidOperationException("key " + key + " has an entry without a handler"))(data);
            }
            else
            {
                PlatformLog.Error(string.Format("key2MessageHandleDic not find key{0} {1} {2}", key, data.messageName, cmd));
            }
        }

        if (data.isRPC)
        {
            // An RPC also reaches the group handlers of its command. Command 57 for entity 9 runs
            // "1001_57_9", then "57_True", then HandleRPCMsg; a message that is no RPC looks up
            // only "57_False".
            if (key2MessageHandleDic.GetValueOrDefault(FormatKey(cmd, true)) is { } groupHandlers)
            {
                groupHandlers(data);
            }

            GameManager.Instance.HandleRPCMsg(data, false);
        }

        // Reached for messages without a handler too, but not when a handler throws.
        GameManager.Instance.OnRetMsg(cmd);
    }

    private void ClearWaitingMessages()
    {
        lock (mLock)
        {
            messageHandleDataQueue.Clear();
        }

        // The count is read once and that many are popped, so the loop ends even if a pop returns
        // nothing.
        for (var waiting = DynamicDataFactory.GetCount<SerMessageSnapData>(); waiting > 0; waiting--)
        {
            DynamicDataFactory.PopEarliestDataByRecorde<SerMessageSnapData>();
        }

        tempSerMessageSnapData = null;
    }
}
