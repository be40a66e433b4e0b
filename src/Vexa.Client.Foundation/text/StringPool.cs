namespace Vexa.Client.Text;

/// <summary>The free pooled strings, one first-in-first-out queue per length.</summary>
public static class StringPool
{
    private static readonly Dictionary<int, Queue<UString>> map = [];

    /// <summary>Fills the pool of every length below the cache limit with its pre-made strings.</summary>
    public static void InitPools()
    {
        for (var size = 0; size < StrDefine.InitCacheNum; size++)
        {
            PreAlloc(size, StrDefine.InitSingleCacheNum);
        }
    }

    /// <summary>The oldest free string of that length, or a new one when none is free; none for size 0.</summary>
    public static UString? Get(int size)
    {
        if (size == 0)
        {
            return null;
        }

        if (map.TryGetValue(size, out var queue) && queue.TryDequeue(out var free))
        {
            free.InPool = false;
            return free;
        }

        // The queue is registered first, so the pool grows from the first release of this length on.
        QueueFor(size);
        return new UString(StrDefine.NEW_ALLOC_CHAR, size);
    }

    /// <summary>Gives a string back to the queue of its length; an absent or empty string, or one already free, is ignored.</summary>
    public static void Release(UString? str)
    {
        // A second release would put one buffer into the queue twice and hand it to two users.
        if (str is null || str.Length == 0 || str.InPool)
        {
            return;
        }

        str.InPool = true;
        QueueFor(str.Length).Enqueue(str);
    }

    /// <summary>The number of free strings of that length; -1 for size 0 and for a length never pooled.</summary>
    public static int Count(int size) =>
        size != 0 && map.TryGetValue(size, out var queue) ? queue.Count : -1;

    internal static void PreAlloc(int size, int count)
    {
        if (size < 1)
        {
            return;
        }

        var queue = QueueFor(size);
        while (queue.Count < count)
        {
            queue.Enqueue(new UString(StrDefine.NEW_ALLOC_CHAR, size) { InPool = true });
        }
    }

    private static Queue<UString> QueueFor(int size)
    {
        if (!map.TryGetValue(size, out var queue))
        {
            queue = new Queue<UString>();
            map.Add(size, queue);
        }

        return queue;
    }
}
