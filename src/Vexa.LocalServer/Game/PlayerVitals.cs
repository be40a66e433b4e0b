using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A player's health on the server: as the role last left the world (full for a new one), lowered by the monsters'
/// hits, dead at 0 (the dead state's bit in its "State" value) and full again at a revive.
/// </summary>
/// <param name="fullHealth">The role's full health, its job's.</param>
/// <param name="keptHealth">The health the role left with, held within 0 and full; none: full.</param>
public sealed class PlayerVitals(long fullHealth = PlayerVitals.DefaultFullHealth, long? keptHealth = null)
{
    /// <summary>The full health of a role whose job names none.</summary>
    public const long DefaultFullHealth = 1000;

    public long FullHealth { get; } = fullHealth;

    public long CurHp { get; private set; } = Math.Clamp(keptHealth ?? fullHealth, 0, fullHealth);

    public bool IsDead => CurHp <= 0;

    /// <summary>The share of full health at or below which a hit warns the player, in per cent.</summary>
    public const long LowHealthPercent = 30;

    /// <summary>The result code of the warning a hit gives when it brings the player's health low.</summary>
    public const int LowHealthNotice = 4101;

    /// <summary>Whether the health is at or below the low mark while the player lives.</summary>
    public bool IsLow => !IsDead && CurHp * 100 <= FullHealth * LowHealthPercent;

    /// <summary>Takes up to <paramref name="amount"/> of a living player's health; what it lost (0 for a dead one).</summary>
    public long Hurt(long amount)
    {
        long lost = Math.Clamp(amount, 0, CurHp);
        CurHp -= lost;
        return lost;
    }

    /// <summary>Gives a living player back up to <paramref name="amount"/> of health, never above full; what it gained.</summary>
    public long Heal(long amount)
    {
        long gained = IsDead ? 0 : Math.Clamp(amount, 0, FullHealth - CurHp);
        CurHp += gained;
        return gained;
    }

    /// <summary>Back to full health, alive.</summary>
    public void Revive() => CurHp = FullHealth;

    /// <summary>The dead bit of the "State" attribute while the player is dead.</summary>
    public uint StateBits => IsDead ? WorldUnit.DeadState : 0;

    /// <summary>
    /// The health and state of the player's entity, for its own client: the client takes "State" whole, so it carries
    /// <paramref name="keptState"/>, the bits the rest of the role's state keeps (its battle), with the dead bit.
    /// </summary>
    public PropSyncList Props(ulong entityId, uint keptState)
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthHp, Int64Value = FullHealth });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurHp, Int64Value = CurHp });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.State, Uint32Value = (keptState & ~WorldUnit.DeadState) | StateBits });
        return new PropSyncList { EntityID = entityId, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }
}
