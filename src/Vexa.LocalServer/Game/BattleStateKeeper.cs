using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// Whether a role stands in battle, as its "State" attribute tells the client: a cast puts it in battle, and
/// <see cref="LeaveAfterMilliseconds"/> without another takes it out. Each change is answered with the sync to send;
/// the client takes "State" whole, so each sync carries the bits the rest of the role's state keeps along with its own.
/// </summary>
public sealed class BattleStateKeeper(ulong roleId)
{
    /// <summary>The battle bit of the "State" attribute.</summary>
    public const uint BattleBit = 1u << 30;

    public const long LeaveAfterMilliseconds = 8_000;

    private long _lastEngaged = long.MinValue;

    public bool InBattle { get; private set; }

    /// <summary>This keeper's share of the "State" attribute.</summary>
    public uint StateBits => InBattle ? BattleBit : 0;

    /// <summary>
    /// The role casts at <paramref name="now"/> (milliseconds); the sync when it was not yet in battle, with
    /// <paramref name="keptState"/>, the other bits of its state.
    /// </summary>
    public PropSyncList? Engaged(long now, uint keptState)
    {
        _lastEngaged = now;
        return Set(true, keptState);
    }

    /// <summary>
    /// The sync when the role has been out of the fight long enough to leave battle at <paramref name="now"/>, with
    /// <paramref name="keptState"/>, the other bits of its state.
    /// </summary>
    public PropSyncList? Step(long now, uint keptState) =>
        InBattle && now - _lastEngaged >= LeaveAfterMilliseconds ? Set(false, keptState) : null;

    private PropSyncList? Set(bool inBattle, uint keptState)
    {
        if (inBattle == InBattle)
        {
            return null;
        }

        InBattle = inBattle;
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.State, Uint32Value = (keptState & ~BattleBit) | StateBits });
        return new PropSyncList { EntityID = roleId, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }
}
