namespace Vexa.Client.Net;

/// <summary>The configuration rows the item cache reads, by id; none for an id without a row.</summary>
public interface IItemTableRows
{
    ItemRowView? GetItem(long itemId);

    EquipRowView? GetEquip(int equipId);

    ItemUseRowView? GetItemUse(long useId);
}
