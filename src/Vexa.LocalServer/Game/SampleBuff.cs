using Google.Protobuf;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The one buff the sample skills add to a player: an add starts it, an add while it runs adds a stack (up to
/// <see cref="MaxStacks"/>) and starts its time again, and it ends when its time is over.
/// </summary>
public sealed class SampleBuff
{
    public const int BuffId = 9001;
    public const long LiveMilli = 8000;
    public const int MaxStacks = 3;

    private ulong _lastRuntimeId;
    private ulong _runtimeId;
    private int _stacks;
    private long _liveMilli;
    private long _endAt;

    /// <summary>
    /// The message an add of the buff brings, for <paramref name="liveMilli"/> (the buff's own time when 0); none for
    /// any other buff.
    /// </summary>
    public (ushort Cmd, IMessage Message)? Add(int buffId, long liveMilli, ulong owner, long now)
    {
        if (buffId != BuffId)
        {
            return null;
        }

        _liveMilli = liveMilli > 0 ? liveMilli : LiveMilli;
        _endAt = now + _liveMilli;
        if (_runtimeId != 0)
        {
            _stacks = Math.Min(MaxStacks, _stacks + 1);
            var sync = new RuntimeSyncRet { OwnerEntityID = owner, RuntimeID = _runtimeId, RuntimeType = RuntimeEnumType.Buff, BuilderID = owner };
            sync.BlackList.AddRange(Values(now));
            return (GameCommand.RuntimeSyncRet, sync);
        }

        _runtimeId = ++_lastRuntimeId;
        _stacks = 1;
        var create = new BuffCreateRet { OwnerEntityID = owner, BuilderID = owner, RuntimeID = _runtimeId, BuffID = BuffId, RuntimeLv = 1 };
        create.BlackList.AddRange(Values(now));
        return (GameCommand.BuffCreateRet, create);
    }

    /// <summary>The stack count of the buff on its owner at <paramref name="now"/>; 0 while it does not run, and for any other buff.</summary>
    public int Stacks(int buffId, long now) => buffId == BuffId && _runtimeId != 0 && now < _endAt ? _stacks : 0;

    /// <summary>The end of the buff once its time is over, else none.</summary>
    public BuffEndRet? Step(ulong owner, long now)
    {
        if (_runtimeId == 0 || now < _endAt)
        {
            return null;
        }

        var end = new BuffEndRet { OwnerEntityID = owner, BuffID = BuffId, RuntimeID = _runtimeId, EndType = SKillEndType.Outtime };
        _runtimeId = 0;
        _stacks = 0;
        return end;
    }

    private BlackBoardNode[] Values(long now) =>
    [
        new() { Key = "StartTime", Int64Value = now },
        new() { Key = "LiveTime", Int64Value = _liveMilli },
        new() { Key = "StackCount", Int32Value = _stacks },
    ];
}
