namespace Vexa.Client.World;

/// <summary>The objects a factory has handed out and not yet returned to the pool, in hand-out order.</summary>
internal sealed class LiveObjects<T> where T : class, IPooledObject
{
    // Releases of objects of T since the last sweep: a sweep with nothing to find walks nothing, so the objects of a
    // standing crowd cost the later step of a frame nothing. Records are released on the receive thread as well.
    private static int s_releasesSinceSweep;

    private readonly List<T> _objects = [];
    private readonly List<T> _released = [];

    public IReadOnlyList<T> Items => _objects;

    /// <summary>Tells the live lists of <typeparamref name="T"/> that one of their objects was released.</summary>
    public static void NoteReleased() => Interlocked.Increment(ref s_releasesSinceSweep);

    public void Add(T obj) => _objects.Add(obj);

    /// <summary>
    /// Moves every released object into the pool, from the last to the first, and closes the gaps in one pass so the
    /// others keep their order; nothing is walked when nothing was released since the last sweep.
    /// </summary>
    public void ReturnReleasedTo(Recycler? recycler)
    {
        if (Interlocked.Exchange(ref s_releasesSinceSweep, 0) == 0)
        {
            return;
        }

        // Each object is read once, so one released by another thread during the sweep is either pooled now or
        // left for the next sweep.
        var kept = 0;
        for (var i = 0; i < _objects.Count; i++)
        {
            var obj = _objects[i];
            if (obj.IsReleased)
            {
                _released.Add(obj);
            }
            else
            {
                _objects[kept++] = obj;
            }
        }

        _objects.RemoveRange(kept, _objects.Count - kept);
        for (var i = _released.Count - 1; i >= 0; i--)
        {
            recycler?.Push(_released[i]);
        }

        _released.Clear();
    }

    /// <summary>Releases every object not yet released and forgets them all; none of them is pooled.</summary>
    public void ReleaseAndDrop()
    {
        foreach (var obj in _objects)
        {
            obj.ReleaseInFactory();
        }

        _objects.Clear();
    }
}
