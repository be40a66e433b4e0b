using System.Globalization;
using SGF;
using Vexa.Client.Net;

namespace Vexa.Client.World;

/// <summary>
/// Routes each received RPC to the controller of the entity its envelope names, whatever message it carries. An RPC
/// for an entity without a controller is held (up to <see cref="HeldLimit"/>, the oldest dropped first) and offered
/// once more when the world next starts, also when that is the start of a later stay; those whose controller is still
/// absent are dropped. Each RPC without a controller is logged; of those dropped from a full list the first is logged, and how
/// many more followed when the held RPCs are replayed or forgotten.
/// </summary>
internal sealed class RpcRouter(GameManager world)
{
    /// <summary>More RPCs than this for absent entities is a flood, not a start-up race.</summary>
    public const int HeldLimit = 512;

    private readonly List<MessageHandleData> _held = [];
    private SerRPCOneFrameSnapALLData? _frameRecord;
    private int _droppedSinceLogged = -1;
    private bool _frameRecordFullLogged;

    public IReadOnlyList<MessageHandleData> Held => _held;

    public void HandleRPCMsg(MessageHandleData? message, bool isCacheData)
    {
        if (message is null)
        {
            return;
        }

        if (world.GetEntityCtr(message.enityId) is { } controller)
        {
            controller.HandleRpcMsg(message);
            return;
        }
        if (!isCacheData)
        {
            Hold(message);
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[MessageCtr] HandleRPCMsg: cmd: {0} , messageName: {1} 没有主角!!!!",
            message.messageCmd, message.messageName));
    }

    public void UseCacheRPCMsgList()
    {
        LogRepeats();
        var held = _held.ToArray();
        _held.Clear();
        foreach (var message in held)
        {
            HandleRPCMsg(message, true);
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 初始登录 UseCacheRPCMsgList 缓存处理RPC数据 count={1}", world.LOG_TAG, held.Length));
    }

    /// <summary>
    /// Files the message in the current RPC frame record, made on first use and then kept. Nothing takes the filed
    /// messages out again, so a script that files on and on keeps the latest <see cref="HeldLimit"/>, the oldest dropped.
    /// </summary>
    public void CacheRPCMsg(MessageHandleData message)
    {
        _frameRecord ??= DynamicDataFactory.InstanceData<SerRPCOneFrameSnapALLData>();
        var filed = _frameRecord._rPCMsgList;
        if (filed.Count >= HeldLimit)
        {
            filed.RemoveRange(0, filed.Count - HeldLimit + 1);
            if (!_frameRecordFullLogged)
            {
                _frameRecordFullLogged = true;
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} CacheRPCMsg frame record holds {1}: the oldest are dropped",
                    world.LOG_TAG, HeldLimit));
            }
        }

        filed.Add(message);
        _frameRecord.IsFullMessage = true;
    }

    /// <summary>Forgets the held RPCs and the scripts' filed ones.</summary>
    public void Clear()
    {
        LogRepeats();
        _held.Clear();
        _frameRecord?._rPCMsgList.Clear();
        _frameRecordFullLogged = false;
    }

    private void Hold(MessageHandleData message)
    {
        if (_held.Count == HeldLimit)
        {
            var dropped = _held[0];
            _held.RemoveAt(0);
            if (_droppedSinceLogged++ < 0)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} HandleRPCMsg held list full, dropped cmd: {1} entity: {2}",
                    world.LOG_TAG, dropped.messageCmd, dropped.enityId));
            }
        }
        _held.Add(message);
    }

    // The drops since the first was logged; the next drop is logged afresh.
    private void LogRepeats()
    {
        if (_droppedSinceLogged > 0)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} HandleRPCMsg held list full, {1} more dropped", world.LOG_TAG, _droppedSinceLogged));
        }

        _droppedSinceLogged = -1;
    }
}
