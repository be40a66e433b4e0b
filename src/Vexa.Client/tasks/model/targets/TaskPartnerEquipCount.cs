/*
 * Stores a count, an item type and a quality as three numbers, and offers the item type options
 * held by TaskEnumUtils.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Obtain items of a type in total.</summary>
public sealed class TaskPartnerEquipCount : BaseTaskType
{
    public int count;

    public ItemType itemType;

    public int quality;

    public static IReadOnlyList<TaskEnumOption<ItemType>> GetItemType() => TaskEnumUtils._itemtypeenums;

    public override void OnSerialized(List<string?> pramas)
    {
        pramas.Add(count.ToString(CultureInfo.InvariantCulture));
        // Written as a number, so Item_Type_Treasure becomes "20", not its name.
        pramas.Add(((int)itemType).ToString(CultureInfo.InvariantCulture));
        pramas.Add(quality.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDeSerialized(List<string?>? pramas)
    {
        if (pramas is null || pramas.Count < 3)
        {
            return;
        }

        count = ToInt(pramas[0]);
        // The cast accepts numbers without a member, such as 7; unreadable text gives
        // Item_Type_Prop (0).
        itemType = (ItemType)ToInt(pramas[1]);
        quality = ToInt(pramas[2]);
    }
}
