namespace Vexa.LocalServer.Storage;

/// <summary>Each role's amount of each currency, in a table beside the roles. A role's rows go with the role.</summary>
public sealed class CurrencyStore(LocalDatabase database)
{
    private readonly RoleAmountTable _amounts = new(database, "role_currencies", "currency_id", "amount");

    /// <summary>The role's currencies in id order with their amounts.</summary>
    public IReadOnlyList<(long Currency, long Amount)> Load(ulong pid) => _amounts.Load(pid);

    /// <summary>Adds to the role's amount of the currency and answers the new amount; none, changing nothing, when the sum would pass the bound.</summary>
    public long? Add(ulong pid, long currency, long amount) => _amounts.Add(pid, currency, amount);

    /// <summary>Takes from the role's amount of the currency and answers what is left; none, changing nothing, when it holds less.</summary>
    public long? Take(ulong pid, long currency, long amount) => _amounts.Take(pid, currency, amount);
}
