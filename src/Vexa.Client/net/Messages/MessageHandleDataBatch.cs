namespace Vexa.Client.Net;

/// <summary>
/// Records that one thread gives back to the <see cref="MessageHandleDataPool"/> together: each is emptied as it is
/// added, and <see cref="Flush"/> hands them all to the pool in one step. They are kept in the order added, so
/// records dispatched in the order they arrived are already linked as they were rented and need no new links, and
/// the next receiver rents them in that order again. Used by one thread at a time.
/// </summary>
public sealed class MessageHandleDataBatch
{
    private MessageHandleData? _first;
    private MessageHandleData? _last;
    private int _count;

    /// <summary>Empties the record and holds it for the pool; a record already returned is left as it is.</summary>
    public void Add(MessageHandleData? record)
    {
        if (!MessageHandleDataPool.MarkIdle(record))
        {
            return;
        }

        if (_last is null)
        {
            _first = record;
        }
        else if (!ReferenceEquals(_last.Next, record))
        {
            _last.Next = record;
        }

        _last = record;
        _count++;
    }

    /// <summary>Records held.</summary>
    public int Count => _count;

    /// <summary>Gives the held records to the pool.</summary>
    public void Flush()
    {
        if (_first is null)
        {
            return;
        }

        MessageHandleDataPool.Push(_first, _last!, _count);
        _first = _last = null;
        _count = 0;
    }
}
