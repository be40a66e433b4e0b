/*
 * Carries a shop id through a list of text parameters, appended on write and parsed back from
 * index 0 on read.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Buy goods in a shop.</summary>
public sealed class TaskTypeShopBuyGoods : BaseTaskType
{
    public int ShopID;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(ShopID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        // A null or empty list leaves ShopID as it was.
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        ShopID = ToInt(pramas[0]);
    }
}
