using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A role's currencies: the item ids that are no bag items but attributes of the player (1 to 4 and the gathering
/// energy, 116). A reward of one raises the attribute, which is kept and synced to the player.
/// </summary>
public sealed class RoleCurrencies(CurrencyStore store, ulong pid, ILogger? log = null)
{
    // The currency's attribute index and whether the attribute is 32-bit.
    private static readonly IReadOnlyDictionary<long, (uint Index, bool Narrow)> Attributes = new Dictionary<long, (uint, bool)>
    {
        [1] = (AttributeIndex.Silver, false),
        [2] = (AttributeIndex.Coin, false),
        [3] = (AttributeIndex.ChargeDiamond, false),
        [4] = (AttributeIndex.BindDiamond, false),
        [116] = (AttributeIndex.CollectEnergy, true),
    };

    public static bool IsCurrency(long item) => Attributes.ContainsKey(item);

    /// <summary>The attributes of every currency the role holds, for its main data at entry.</summary>
    public IEnumerable<SyncBaseInfo> Whole() => store.Load(pid).Where(held => IsCurrency(held.Currency)).Select(held => Attribute(held.Currency, held.Amount));

    /// <summary>
    /// Adds the currencies among <paramref name="rewards"/> and answers the sync of their new amounts; none when there
    /// were none. An amount whose sum would pass what the attribute can hold is refused and logged, the sum left as it was.
    /// </summary>
    public PropSyncList? Add(IEnumerable<(long Item, long Count)> rewards)
    {
        var props = new PropBaseSyncList();
        foreach (var (item, count) in rewards)
        {
            if (!IsCurrency(item) || count <= 0)
            {
                continue;
            }

            if (store.Add(pid, item, count) is { } sum)
            {
                props.Prop.Add(Attribute(item, sum));
            }
            else
            {
                log?.LogWarning("role {Role}: {Count} of currency {Currency} refused, the sum would pass its bound", pid, count, item);
            }
        }

        return props.Prop.Count == 0 ? null : new PropSyncList { EntityID = pid, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }

    /// <summary>The role's amount of the currency; 0 when it holds none.</summary>
    public long Amount(long currency) => store.Load(pid).FirstOrDefault(held => held.Currency == currency).Amount;

    /// <summary>
    /// Spends a positive amount of a currency and answers the sync of what is left; none, spending nothing, when the
    /// role holds less.
    /// </summary>
    public PropSyncList? Spend(long currency, long count)
    {
        if (!IsCurrency(currency) || count <= 0 || store.Take(pid, currency, count) is not { } left)
        {
            return null;
        }

        var props = new PropBaseSyncList();
        props.Prop.Add(Attribute(currency, left));
        return new PropSyncList { EntityID = pid, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }

    private static SyncBaseInfo Attribute(long currency, long amount)
    {
        var (index, narrow) = Attributes[currency];
        return narrow
            ? new SyncBaseInfo { Index = index, Int32Value = (int)Math.Clamp(amount, 0, int.MaxValue) }
            : new SyncBaseInfo { Index = index, Int64Value = amount };
    }
}
