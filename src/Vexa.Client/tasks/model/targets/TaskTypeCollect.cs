/*
 * Names the item to collect by its id, kept as one entry.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Collect an item, or hold it in the bag.</summary>
public sealed class TaskTypeCollect : BaseTaskType
{
    public int ItemID;

    public override void OnSerialized(List<string?> pramas)
    {
        // Added at the end, so ItemID is at index 0 only when the list came in empty.
        pramas.Add(ItemID.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 1)
        {
            return;
        }

        ItemID = ToInt(pramas[0]);
    }
}
