using System.Globalization;
using SGF;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>
/// The table of a controller's per-entity server messages: nineteen message names, each bound to one handler slot
/// that the controller kinds override; a lock that queues messages in arrival order while it is set.
/// </summary>
public abstract class EntityCtrlMsgBase
{
    /// <summary>The message names of the table in registration order.</summary>
    public static readonly IReadOnlyList<string> MessageNames =
    [
        "BuffCreateRet", "BuffEndRet", "RuntimeSyncRet", "SkillUseRet", "RunBlackRet", "SkillEndRet", "SkillQuitReq", "BulletCreateRet",
        "BulletEndRet", "ChangeDeadState", "RoleReviveRet", "PassiveSkillUseRet", "PassiveSkillEndRet", "InterRet", "RunStageRet",
        "CDUpdateNotice", "RunStageForceEndRet", "ServerSetPosNTF", "ReadyDeadNtf",
    ];

    // One table for every controller: a crowd's thousands of controllers share it instead of each holding nineteen
    // bound handlers; each handler calls the controller's own override.
    private static readonly Dictionary<string, Action<EntityCtrlMsgBase, MessageHandleData>> HandlersByName = BuildHandlers();

    // Made at its first use: a crowd's controllers are rarely locked.
    private Queue<MessageHandleData>? _rpcMessageCacheQueue;
    protected string rpcMsgName = string.Empty;
    protected bool rpcMessageLock;
    private bool _listening;

    // Set while the held messages are delivered: one that arrives meanwhile (a handler's own) waits behind them.
    private bool _draining;

    // The operations reachable by name: an explicit list; nothing is looked up by reflection. A controller registers
    // one or two, so the first is held in fields and a map is made only for the names after it.
    private string? _firstOperationName;
    private Action<object?[]?>? _firstOperation;
    private Dictionary<string, Action<object?[]?>>? _moreOperations;

    /// <summary>The entity data whose messages this table serves.</summary>
    public virtual EntityBaseData? EntityData => null;

    public int HandlerCount => _listening ? HandlersByName.Count : 0;

    public bool IsMessageLocked => rpcMessageLock;

    public int CachedMessageCount => _rpcMessageCacheQueue?.Count ?? 0;

    /// <summary>The messages held while the table is locked, in arrival order.</summary>
    protected Queue<MessageHandleData> rpcMessageCacheQueue => _rpcMessageCacheQueue ??= new();

    public virtual void OnBuffCreateRet(MessageHandleData data) { }

    public virtual void OnBuffEndRet(MessageHandleData data) { }

    public virtual void OnRuntimeSyncRet(MessageHandleData data) { }

    public virtual void OnSkillUseRet(MessageHandleData data) { }

    public virtual void OnRunBlackRet(MessageHandleData data) { }

    public virtual void OnSkillEndRet(MessageHandleData data) { }

    public virtual void OnSkillQuitReq(MessageHandleData data) { }

    public virtual void OnBulletCreateRet(MessageHandleData data) { }

    public virtual void OnBulletEndRet(MessageHandleData data) { }

    public virtual void OnChangeDeadState(MessageHandleData data) { }

    public virtual void OnRoleReviveRet(MessageHandleData data) { }

    public virtual void OnPassiveSkillUseRet(MessageHandleData data) { }

    public virtual void OnPassiveSkillEndRet(MessageHandleData data) { }

    public virtual void OnInterRet(MessageHandleData data) { }

    public virtual void OnRunStageRet(MessageHandleData data) { }

    public virtual void OnCDUpdateNotice(MessageHandleData data) { }

    public virtual void OnRunStageForceEndRet(MessageHandleData data) { }

    public virtual void OnServerSetPosNTF(MessageHandleData data) { }

    public virtual void OnReadyDeadNtf(MessageHandleData data) { }

    /// <summary>Opens the table: the nineteen names reach this controller's handlers.</summary>
    public void InitMsgListen() => _listening = true;

    /// <summary>Closes the table; the queue and the lock stay as they are.</summary>
    public void ClearMsgListen() => _listening = false;

    /// <summary>Queues the message while the table is locked or its held messages are being delivered, else dispatches it.</summary>
    public void HandleRpcMsg(MessageHandleData data)
    {
        if (rpcMessageLock || _draining)
        {
            rpcMessageCacheQueue.Enqueue(data);
        }
        else
        {
            HandleMessage(data);
        }
    }

    /// <summary>Dispatches by the message's name; an unknown name is logged and dropped, a failing handler logged.</summary>
    public void HandleMessage(MessageHandleData data)
    {
        rpcMsgName = data.messageName;
        if (!_listening || !HandlersByName.TryGetValue(rpcMsgName, out var handler))
        {
            Debuger.LogWarning("HandleMessage messageName : " + rpcMsgName + " lost in EnumPBMsgName ");
            return;
        }
        try
        {
            handler(this, data);
        }
        catch (Exception exception)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, " HandleMessage messageName : {0} ,{1}, {2}, \\n {3},\\n {4} ",
                rpcMsgName, exception.Message, exception.StackTrace, exception.InnerException?.ToString() ?? string.Empty,
                exception.InnerException?.StackTrace ?? string.Empty));
        }
    }

    public void LockRPCMessage(bool isLockMessage)
    {
        rpcMessageLock = isLockMessage;
        if (!isLockMessage)
        {
            HandleRpcMessageCacheQueue();
        }
    }

    /// <summary>Delivers the held messages in arrival order until the queue is empty or a handler locks the table again.</summary>
    public void HandleRpcMessageCacheQueue()
    {
        if (_draining)
        {
            return;
        }

        _draining = true;
        try
        {
            while (_rpcMessageCacheQueue is { Count: > 0 } held && !rpcMessageLock)
            {
                HandleMessage(held.Dequeue());
            }
        }
        finally
        {
            _draining = false;
        }
    }

    private Action<object?[]?>? OperationNamed(string name) =>
        name == _firstOperationName ? _firstOperation : _moreOperations?.GetValueOrDefault(name);

    private static Dictionary<string, Action<EntityCtrlMsgBase, MessageHandleData>> BuildHandlers()
    {
        Action<EntityCtrlMsgBase, MessageHandleData>[] handlers =
        [
            (c, d) => c.OnBuffCreateRet(d), (c, d) => c.OnBuffEndRet(d), (c, d) => c.OnRuntimeSyncRet(d), (c, d) => c.OnSkillUseRet(d),
            (c, d) => c.OnRunBlackRet(d), (c, d) => c.OnSkillEndRet(d), (c, d) => c.OnSkillQuitReq(d), (c, d) => c.OnBulletCreateRet(d),
            (c, d) => c.OnBulletEndRet(d), (c, d) => c.OnChangeDeadState(d), (c, d) => c.OnRoleReviveRet(d),
            (c, d) => c.OnPassiveSkillUseRet(d), (c, d) => c.OnPassiveSkillEndRet(d), (c, d) => c.OnInterRet(d),
            (c, d) => c.OnRunStageRet(d), (c, d) => c.OnCDUpdateNotice(d), (c, d) => c.OnRunStageForceEndRet(d),
            (c, d) => c.OnServerSetPosNTF(d), (c, d) => c.OnReadyDeadNtf(d),
        ];
        var byName = new Dictionary<string, Action<EntityCtrlMsgBase, MessageHandleData>>(handlers.Length, StringComparer.Ordinal);
        for (var i = 0; i < handlers.Length; i++)
        {
            byName.Add(MessageNames[i], handlers[i]);
        }

        return byName;
    }

    /// <summary>Makes an operation reachable by name with an argument array.</summary>
    protected void RegisterOperation(string name, Action<object?[]?> operation)
    {
        if (_firstOperationName is null || _firstOperationName == name)
        {
            (_firstOperationName, _firstOperation) = (name, operation);
            return;
        }

        (_moreOperations ??= new Dictionary<string, Action<object?[]?>>(StringComparer.Ordinal))[name] = operation;
    }

    /// <summary>Calls the operation registered under the name; an unknown name or a failing operation is logged.</summary>
    public void HandleMessage(string msgName, object?[]? args)
    {
        if (OperationNamed(msgName) is not { } operation)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, " HandleMessage messageName : {0} , cant find   or method has overload !!!", msgName));
            return;
        }
        try
        {
            operation(args);
        }
        catch (Exception exception)
        {
            var data = EntityData;
            var inner = exception.InnerException ?? exception;
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, " HandleMessage messageName : {0} , id={1},type={2} ,{3},{4} ", msgName,
                data?.M_EntityID.ToString(CultureInfo.InvariantCulture) ?? string.Empty, data?.EntityType.ToString() ?? string.Empty, inner,
                inner.StackTrace ?? string.Empty));
        }
    }
}
