/*
 * Looks rows up by id in the configuration service and copies a few of their columns into small
 * view records; an absent row comes back as null, never as a view filled with zeros.
 */
using Vexa.Client.Net;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>The item cache's rows from the configuration service: items, equipment and item uses.</summary>
internal sealed class LocalDataItemRows : IItemTableRows
{
    public ItemRowView? GetItem(long itemId) =>
        LocalDataManager.Instance.GetItemDataCell(itemId) is { } row ? new ItemRowView(row.ItemType, row.SubType, row.UseID, row.BackItem) : null;

    public EquipRowView? GetEquip(int equipId) =>
        LocalDataManager.Instance.GetEquipDataCell(equipId) is { } row ? new EquipRowView(row.Level, row.JobBaseType) : null;

    public ItemUseRowView? GetItemUse(long useId) =>
        LocalDataManager.Instance.GetItemUseDataCell(useId) is { } row ? new ItemUseRowView(row.Group) : null;
}
