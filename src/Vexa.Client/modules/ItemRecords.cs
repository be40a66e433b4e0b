using System.Globalization;
using ProtoMsg;
using SGF;

namespace VexaProject.Module;

/// <summary>
/// The role's items as item records, one per item entity, kept from the server's item property lists: an entry of
/// kind "Item" carries the item's whole property list, and an entry without a list says the item is gone.
/// </summary>
public sealed class ItemRecords
{
    /// <summary>The entity kind under which the server sends an item's properties.</summary>
    public const string EntityType = "Item";

    /// <summary>More items than any bag holds: a server sending more is refused new records, not given memory.</summary>
    public const int MostItems = 10_000;

    /// <summary>The most bytes of property lists the records hold, far above what a bag's items carry.</summary>
    public const long MostBytes = 4L * 1024 * 1024;

    private readonly Dictionary<ulong, ItemData> _items = [];

    // The size of the property list each record was last given, and their sum.
    private readonly Dictionary<ulong, int> _sizes = [];
    private long _bytes;
    private bool _fullLogged;

    public int Count => _items.Count;

    public IReadOnlyCollection<ItemData> All => _items.Values;

    /// <summary>The record of the item entity, or null.</summary>
    public ItemData? Get(ulong entityID) => _items.GetValueOrDefault(entityID);

    /// <summary>Applies every entry of a property notice in order; answers whether an item record changed.</summary>
    public bool Apply(RepeatedPropSyncList notice)
    {
        bool changed = false;
        var entries = notice.InfoList;
        for (int i = 0; i < entries.Count; i++)
        {
            changed |= Apply(entries[i]);
        }

        return changed;
    }

    /// <summary>Applies one entry of a property notice; answers whether an item record changed.</summary>
    public bool Apply(PropSyncList entry)
    {
        if (entry.EntityType != EntityType)
        {
            return false;
        }

        if (entry.Prop is null)
        {
            return Remove(entry.EntityID);
        }

        var size = entry.Prop.CalculateSize();
        var before = _sizes.GetValueOrDefault(entry.EntityID);
        var isNew = !_items.TryGetValue(entry.EntityID, out var item);
        if ((isNew && _items.Count >= MostItems) || (size > before && _bytes - before + size > MostBytes))
        {
            LogFullOnce(entry.EntityID);
            return false;
        }

        if (item is null)
        {
            item = new ItemData(entry.EntityID);
            _items.Add(entry.EntityID, item);
        }

        _sizes[entry.EntityID] = size;
        _bytes += size - before;
        item.UpdatePropList(entry.Prop);
        return true;
    }

    /// <summary>Forgets every record, as when the role leaves the game.</summary>
    public void Clear()
    {
        foreach (var item in _items.Values)
        {
            item.DelItem();
        }
        _items.Clear();
        _sizes.Clear();
        _bytes = 0;
        _fullLogged = false;
    }

    private bool Remove(ulong entityID)
    {
        if (!_items.Remove(entityID, out var item))
        {
            return false;
        }

        _bytes -= _sizes[entityID];
        _sizes.Remove(entityID);

        item.DelItem();
        return true;
    }

    private void LogFullOnce(ulong entityID)
    {
        if (_fullLogged)
        {
            return;
        }

        _fullLogged = true;
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "item records full at {0} items or {1} bytes: item {2} and later new or larger items are not kept", MostItems, MostBytes, entityID));
    }
}
