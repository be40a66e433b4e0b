using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A player's mana on the server: as the role last left the world (full for a new one), spent by the skills it casts,
/// regained over time while it lives and full again at a revive.
/// </summary>
/// <param name="fullMana">The role's full mana, its job's.</param>
/// <param name="keptMana">The mana the role left with, held within 0 and full; none: full.</param>
public sealed class PlayerMana(int fullMana = JobBook.DefaultFullMana, int? keptMana = null)
{
    /// <summary>
    /// Mana regained per second, the server's own pace: slower than a skill that costs forty and cools five seconds
    /// spends it, so a hundred-point pool lasts three or four casts, and refills in about half a minute.
    /// </summary>
    public const int RegainPerSecond = 3;

    private const long MilliPerPoint = 1000 / RegainPerSecond;

    // When the next point comes back; 0 while nothing is counted (full, or not yet stepped).
    private long _nextPointAt;

    public int FullMana { get; } = Math.Max(0, fullMana);

    public int CurMp { get; private set; } = Math.Clamp(keptMana ?? fullMana, 0, Math.Max(0, fullMana));

    /// <summary>Whether the player has at least <paramref name="cost"/> mana.</summary>
    public bool CanPay(int cost) => CurMp >= cost;

    /// <summary>Spends up to <paramref name="cost"/> of the player's mana, never below 0.</summary>
    public void Spend(int cost) => CurMp -= Math.Clamp(cost, 0, CurMp);

    /// <summary>
    /// Regains the points due by <paramref name="now"/> at the steady pace; a dead player regains nothing. Whether the
    /// mana changed.
    /// </summary>
    public bool Regain(long now, bool dead)
    {
        if (dead || CurMp >= FullMana)
        {
            _nextPointAt = 0;
            return false;
        }

        if (_nextPointAt == 0)
        {
            _nextPointAt = now + MilliPerPoint;
            return false;
        }

        if (now < _nextPointAt)
        {
            return false;
        }

        long points = 1 + ((now - _nextPointAt) / MilliPerPoint);
        CurMp = (int)Math.Min(FullMana, CurMp + points);
        _nextPointAt = CurMp >= FullMana ? 0 : _nextPointAt + (points * MilliPerPoint);
        return true;
    }

    /// <summary>Back to full mana.</summary>
    public void Refill()
    {
        CurMp = FullMana;
        _nextPointAt = 0;
    }

    /// <summary>The mana of the player's entity, for its own client.</summary>
    public PropSyncList Props(ulong entityId)
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthMP, Int32Value = FullMana });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurMp, Int32Value = CurMp });
        return new PropSyncList { EntityID = entityId, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }
}
