namespace VexaProject.CustomDataStruct;

/// <summary>A first-in, first-out queue that can also take items at its head and drop given items.</summary>
public class QueueExtends<T> : Queue<T>
{
    /// <summary>Puts the items, in their order, in front of the queued ones.</summary>
    public void HeadEnqueue(IEnumerable<T> items)
    {
        var reordered = new List<T>(items);
        reordered.AddRange(this);
        Refill(reordered);
    }

    /// <summary>For each given item, removes the first queued item equal to it.</summary>
    public void Remove(IList<T> items)
    {
        var remaining = new List<T>(this);
        foreach (var item in items)
        {
            remaining.Remove(item);
        }

        Refill(remaining);
    }

    private void Refill(List<T> items)
    {
        Clear();
        foreach (var item in items)
        {
            Enqueue(item);
        }
    }
}
