namespace Vexa.Client.World;

/// <summary>
/// The arrival list and recycler of one record type (main thread only). One generic class per type holds them,
/// so finding a type's list costs no lookup, and a queue and a stack that have reached their size allocate nothing.
/// </summary>
internal static class SnapshotArrivals<T>
    where T : ServiceSnapshotData
{
    public static readonly Queue<T> Arrivals = new();
    public static readonly Stack<T> Recycler = new();
    public static T? LastTaken;
}
