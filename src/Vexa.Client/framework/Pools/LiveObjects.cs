namespace Vexa.Client.World;

/// <summary>The objects a factory has handed out and not yet returned to the pool, in hand-out order.</summary>
internal sealed class LiveObjects<T> where T : class, IPooledObject
{
    private readonly List<T> _objects = [];

    public IReadOnlyList<T> Items => _objects;

    public void Add(T obj) => _objects.Add(obj);

    /// <summary>Moves every released object into the pool, walking from the end so the others keep their order.</summary>
    public void ReturnReleasedTo(Recycler? recycler)
    {
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            var obj = _objects[i];
            if (!obj.IsReleased)
            {
                continue;
            }

            _objects.RemoveAt(i);
            recycler?.Push(obj);
        }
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
