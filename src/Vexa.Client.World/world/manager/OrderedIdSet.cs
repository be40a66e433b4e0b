namespace Vexa.Client.World;

/// <summary>
/// Entity ids in the order they were added, each once: the set answers whether an id is present without a walk of
/// the list, so filing a crowd one id at a time stays linear, and a removal finds its place without one.
/// </summary>
public sealed class OrderedIdSet : IReadOnlyCollection<ulong>
{
    private readonly List<ulong> _order = [];

    // Beside each id of the list, when it was added: rising, so a removal finds its id by a binary search.
    private readonly List<long> _additions = [];
    private readonly Dictionary<ulong, long> _present = [];
    private long _added;

    public int Count => _order.Count;

    public bool Contains(ulong id) => _present.ContainsKey(id);

    /// <summary>Appends the id unless it is present; answers whether it was appended.</summary>
    public bool Add(ulong id)
    {
        if (!_present.TryAdd(id, _added + 1))
        {
            return false;
        }

        _added++;
        _order.Add(id);
        _additions.Add(_added);
        return true;
    }

    /// <summary>Takes the id out, the others keeping their order; answers whether it was present.</summary>
    public bool Remove(ulong id)
    {
        if (!_present.Remove(id, out var added))
        {
            return false;
        }

        var index = _additions.BinarySearch(added);
        _order.RemoveAt(index);
        _additions.RemoveAt(index);
        return true;
    }

    public void Clear()
    {
        _order.Clear();
        _additions.Clear();
        _present.Clear();
    }

    public List<ulong>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<ulong> IEnumerable<ulong>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
