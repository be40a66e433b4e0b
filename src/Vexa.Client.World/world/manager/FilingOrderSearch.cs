namespace Vexa.Client.World;

/// <summary>
/// Finds controllers in a list kept in the order they were filed (rising <see cref="EntityCtrlBase.FilingOrder"/>):
/// by a binary search, and by a walk of the whole list where the list was changed outside the filing.
/// </summary>
internal static class FilingOrderSearch
{
    /// <summary>The controller's position, or −1.</summary>
    public static int IndexOf(List<EntityCtrlBase> list, EntityCtrlBase controller)
    {
        var at = UpperBound(list, controller.FilingOrder) - 1;
        return at >= 0 && ReferenceEquals(list[at], controller) ? at : list.IndexOf(controller);
    }

    /// <summary>The first position whose controller was filed after <paramref name="order"/>.</summary>
    public static int UpperBound(List<EntityCtrlBase> list, long order)
    {
        int low = 0, high = list.Count;
        while (low < high)
        {
            var middle = low + ((high - low) >> 1);
            if (list[middle].FilingOrder <= order)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
