namespace Vexa.Client.World;

/// <summary>
/// Per-type arrival lists of pooled server-data records (main thread only): a record joins its list at the
/// tail on creation and is taken from the head once marked full. Taking a record recycles the one taken
/// before it.
/// </summary>
public static class DynamicDataFactory
{
    private static readonly Dictionary<string, LinkedList<ServiceSnapshotData>> Arrivals = [];
    private static readonly Dictionary<string, Stack<ServiceSnapshotData>> Recyclers = [];
    private static readonly Dictionary<string, ServiceSnapshotData> LastTaken = [];

    public static T InstanceData<T>() where T : ServiceSnapshotData, new()
    {
        var key = typeof(T).FullName!;
        var record = Recyclers.TryGetValue(key, out var recycler) && recycler.Count > 0 ? (T)recycler.Pop() : new T();
        if (!Arrivals.TryGetValue(key, out var list))
        {
            Arrivals[key] = list = new LinkedList<ServiceSnapshotData>();
        }

        list.AddLast(record);
        return record;
    }

    /// <summary>The head of the type's arrival list when it is marked full, else none.</summary>
    public static T? PopEarliestDataByRecorde<T>() where T : ServiceSnapshotData
    {
        var key = typeof(T).FullName!;
        if (!Arrivals.TryGetValue(key, out var list) || list.First is not { Value.IsFullMessage: true } head)
        {
            return null;
        }

        list.RemoveFirst();
        if (LastTaken.Remove(key, out var previous))
        {
            Recycle(key, previous);
        }

        LastTaken[key] = head.Value;
        return (T)head.Value;
    }

    public static int GetCount<T>() where T : ServiceSnapshotData =>
        Arrivals.TryGetValue(typeof(T).FullName!, out var list) ? list.Count : 0;

    private static void Recycle(string key, ServiceSnapshotData record)
    {
        record.Release();
        if (!Recyclers.TryGetValue(key, out var recycler))
        {
            Recyclers[key] = recycler = new Stack<ServiceSnapshotData>();
        }

        recycler.Push(record);
    }
}
