namespace Vexa.Client.World;

/// <summary>
/// Hands out small pooled objects: from the recycler of their type when one is free, else new. Released
/// objects go back to the recycler at the next clearing pass, which runs before each hand-out. Takes no lock:
/// callers on several threads serialise their use themselves.
/// </summary>
public static class SimpleDataFactory
{
    private static readonly Dictionary<string, Stack<SimpleDataObject>> Recyclers = [];
    private static readonly List<SimpleDataObject> Live = [];

    public static T InstanceData<T>() where T : SimpleDataObject, new()
    {
        ClearReleased();
        var item = Recyclers.TryGetValue(typeof(T).FullName!, out var recycler) && recycler.Count > 0 ? (T)recycler.Pop() : new T();
        item.IsReleased = false;
        Live.Add(item);
        return item;
    }

    /// <summary>Releases the object once (nothing for null or an object already released); the next clearing pass recycles it.</summary>
    public static void ReleaseData(SimpleDataObject? obj) => obj?.ReleaseInFactory();

    /// <summary>Moves released objects from the live list back to their recyclers.</summary>
    public static void ClearReleased()
    {
        for (var i = Live.Count - 1; i >= 0; i--)
        {
            var item = Live[i];
            if (!item.IsReleased)
            {
                continue;
            }

            Live.RemoveAt(i);
            var key = item.GetRecycleType();
            if (!Recyclers.TryGetValue(key, out var recycler))
            {
                Recyclers[key] = recycler = new Stack<SimpleDataObject>();
            }

            recycler.Push(item);
        }
    }
}
