/*
 * Holds two numbers, id then currencyID, and accepts short lists when reading.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Spend a currency in a shop.</summary>
public sealed class TaskShopSpendCurrency : BaseTaskType
{
    public int id;

    public int currencyID;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(id.ToString(CultureInfo.InvariantCulture));
        pramas.Add(currencyID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null)
        {
            return;
        }

        // Any non-null list overwrites both fields, so an old currencyID does not survive a list
        // that holds only id.
        id = pramas.Count > 0 ? ToInt(pramas[0]) : 0;
        currencyID = pramas.Count > 1 ? ToInt(pramas[1]) : 0;
    }
}
