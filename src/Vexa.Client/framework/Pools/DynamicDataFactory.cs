using System.Runtime.CompilerServices;

namespace Vexa.Client.World;

/// <summary>
/// Per-type arrival lists of pooled server-data records (main thread only): a record joins its list at the
/// tail on creation and is taken from the head once marked full. Taking a record recycles the one taken
/// before it.
/// </summary>
public static class DynamicDataFactory
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T InstanceData<T>() where T : ServiceSnapshotData, new()
    {
        var record = SnapshotArrivals<T>.Recycler.TryPop(out var recycled) ? recycled : new T();
        SnapshotArrivals<T>.Arrivals.Enqueue(record);
        return record;
    }

    /// <summary>The head of the type's arrival list when it is marked full, else none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? PopEarliestDataByRecorde<T>() where T : ServiceSnapshotData
    {
        var arrivals = SnapshotArrivals<T>.Arrivals;
        if (!arrivals.TryPeek(out var head) || !head.IsFullMessage)
        {
            return null;
        }

        arrivals.Dequeue();
        if (SnapshotArrivals<T>.LastTaken is { } previous)
        {
            previous.Release();
            SnapshotArrivals<T>.Recycler.Push(previous);
        }

        SnapshotArrivals<T>.LastTaken = head;
        return head;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int GetCount<T>() where T : ServiceSnapshotData => SnapshotArrivals<T>.Arrivals.Count;
}
