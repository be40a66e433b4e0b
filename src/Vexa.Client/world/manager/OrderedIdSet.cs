namespace Vexa.Client.World;

/// <summary>
/// Entity ids in the order they were added, each once: the set answers whether an id is present without a walk of
/// the list, so filing a crowd one id at a time stays linear.
/// </summary>
public sealed class OrderedIdSet : IReadOnlyCollection<ulong>
{
    private readonly List<ulong> _order = [];
    private readonly HashSet<ulong> _present = [];

    public int Count => _order.Count;

    public bool Contains(ulong id) => _present.Contains(id);

    /// <summary>Appends the id unless it is present; answers whether it was appended.</summary>
    public bool Add(ulong id)
    {
        if (!_present.Add(id))
        {
            return false;
        }

        _order.Add(id);
        return true;
    }

    /// <summary>Takes the id out, the others keeping their order; answers whether it was present.</summary>
    public bool Remove(ulong id) => _present.Remove(id) && _order.Remove(id);

    public void Clear()
    {
        _order.Clear();
        _present.Clear();
    }

    public List<ulong>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<ulong> IEnumerable<ulong>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
