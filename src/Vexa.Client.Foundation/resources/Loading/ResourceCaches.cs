/*
 * Keeps resource entries by address in three caches and decides when they leave. Timed checks pass
 * PassGate, which holds the interval and the running flag for both trims, and then reach TrimLow
 * or TrimMiddle; the forced clears go round the gate and the thresholds. The low cache is a pair
 * of structures, an index and a recency list, which AddLow fills together and which removals have
 * to keep in step. Time, collection and asset unloading come in as delegates, so the class itself
 * only does the bookkeeping.
 */
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The three priority caches and their release policy. High entries stay until a forced clear; the
/// middle cache is cut to 400 entries whenever a check finds more than 600 (idle and least-used
/// first); low entries are held weakly in a recency list and trimmed from above 660 to 600 by idleness.
/// </summary>
public sealed class ResourceCaches
{
    public const int MIDDLD_MAX_CACHE_SIZE = 400;
    /// <summary>
    /// The gap between this threshold and the target of 400 spaces the trims out: after a cut to
    /// 400, more than 200 further entries must arrive before the next one.
    /// </summary>
    public const int MIDDLE_CHECK_THRESHOLD = 600;
    public const int LOWER_MAX_CACHE_SIZE = 600;
    public const int LOWER_CHECK_THRESHOLD = 660;
    /// <summary>
    /// Idle time, not a check interval: a middle entry counts as idle once its last access is more
    /// than 1200 seconds (20 minutes) ago.
    /// </summary>
    public const float MIDDLD_CHECKER_TIME_SEC = 1200f;
    public const float LOWER_MAX_SAVE_TIME = 600f;
    private const int LowReleasesBeforeCollection = 120;
    private const int MiddleCountBeforeCollection = 1200;

    private readonly Func<float> _frameTime;
    private readonly Action _requestCollection;
    private readonly Action _unloadUnusedAssets;
    /// <summary>
    /// Frame time of the last check that passed the interval test, shared by the low and middle
    /// checks, so both must be given times from the same clock.
    /// </summary>
    private float lastCheckTime;

    /// <param name="frameTime">The engine's current frame time, in seconds.</param>
    /// <param name="requestCollection">Asks the runtime for a full collection.</param>
    /// <param name="unloadUnusedAssets">Has the engine free the assets that nothing refers to any more.</param>
    public ResourceCaches(Func<float> frameTime, Action requestCollection, Action unloadUnusedAssets)
    {
        _frameTime = frameTime;
        _requestCollection = requestCollection;
        _unloadUnusedAssets = unloadUnusedAssets;
    }

    /// <summary>
    /// A value may be null, so readers test for it or call RemoveNullEntries first. Keys compare
    /// ordinally: the same address in another letter case is a different entry.
    /// </summary>
    public Dictionary<string, SharedResource?> s_HighResourceCache { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, SharedResource?> s_MiddleResourceCache { get; } = new(StringComparer.Ordinal);

    /// <summary>The low index: address to its node in the recency list (or null).</summary>
    public Dictionary<string, LinkedListNode<WeakReference<SharedResource>>?> s_LowResourceCache { get; } = new(StringComparer.Ordinal);

    /// <summary>Least recently used first.</summary>
    public LinkedList<WeakReference<SharedResource>> m_LowPriorityResourcesLinked { get; } = new();

    /// <summary>Seconds between timed checks: 1, or 1.5 on devices with plenty of memory.</summary>
    public float CHECK_CD { get; set; } = 1f;

    /// <summary>A trim is running.</summary>
    public bool isInAllChecker { get; set; }

    /// <summary>Adds a low entry at the most recent end of the recency list and indexes it.</summary>
    public void AddLow(string address, SharedResource entry) =>
        s_LowResourceCache[address] = m_LowPriorityResourcesLinked.AddLast(new WeakReference<SharedResource>(entry));

    /// <summary>The live low entry of an address, if the collector has not reclaimed it.</summary>
    public SharedResource? FindLow(string address) =>
        s_LowResourceCache.TryGetValue(address, out var node) && node is not null && node.Value.TryGetTarget(out var entry) ? entry : null;

    /// <summary>
    /// A non-zero time is subject to the shared interval; even when the gate opens, nothing is
    /// released until the index holds more than 660 addresses.
    /// </summary>
    public void CheckLowerResourceCache(float checkTime)
    {
        if (!PassGate(checkTime))
        {
            return;
        }

        isInAllChecker = true;
        try
        {
            TrimLow();
        }
        finally
        {
            // Reset in a finally block because an exception that left the flag set would make
            // PassGate refuse every later trim.
            isInAllChecker = false;
        }
    }

    public void CheckMiddleResourceCache(float checkTime)
    {
        if (!PassGate(checkTime))
        {
            return;
        }

        isInAllChecker = true;
        try
        {
            TrimMiddle();
        }
        finally
        {
            isInAllChecker = false;
        }
    }

    /// <summary>Runs the middle or the low trim now, without the interval test.</summary>
    public void GCResourceCache(ResourcePriority resourcePriority)
    {
        if (resourcePriority == ResourcePriority.Middle)
        {
            // Zero skips the interval test and leaves lastCheckTime alone, so the timed checks
            // keep their rhythm. The size threshold and the running flag still apply.
            CheckMiddleResourceCache(0);
        }
        else if (resourcePriority == ResourcePriority.Low)
        {
            CheckLowerResourceCache(0);
        }
    }

    /// <summary>
    /// Counts one more user of a middle entry; an address that is absent or holds null is ignored.
    /// </summary>
    public void AddMiddleRef(string resourcePath)
    {
        if (s_MiddleResourceCache.TryGetValue(resourcePath, out var entry))
        {
            entry?.ActiveAddReferenceCount();
        }
    }

    public void RemoveMiddleRef(string resourcePath)
    {
        // The entry leaves the cache only when ActiveDecrementReferenceCount answers true; a null
        // entry is dropped without asking.
        if (s_MiddleResourceCache.TryGetValue(resourcePath, out var entry) && (entry is null || entry.ActiveDecrementReferenceCount()))
        {
            s_MiddleResourceCache.Remove(resourcePath);
        }
    }

    /// <summary>Clears the middle entries whose address contains the text, in any letter case.</summary>
    public void ForceClearMiddleResourceCache(string containStr)
    {
        Debuger.Internal_Log("----------------清理中级开始----------------");
        RemoveNullEntries(s_MiddleResourceCache);
        // An empty text is contained in every address and so clears the whole middle cache.
        ClearWhere(s_MiddleResourceCache, address => address.Contains(containStr, StringComparison.OrdinalIgnoreCase));
        GC4();
    }

    /// <summary>Clears the high entries whose address contains the text, case-sensitive.</summary>
    public void ForceClearHighResourceCache(string containStr)
    {
        RemoveNullEntries(s_HighResourceCache);
        ClearWhere(s_HighResourceCache, address => address.Contains(containStr, StringComparison.Ordinal));
        GC4();
    }

    public void ForceClearMiddleResourceCache()
    {
        Debuger.Internal_Log("----------------清理中级开始----------------");
        Debuger.Internal_Log(s_MiddleResourceCache.Count + "中级数量");
        // Null entries go first because the sort below dereferences each value.
        foreach (var address in s_MiddleResourceCache.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            Debuger.Internal_Log(address + "即将移除");
            s_MiddleResourceCache.Remove(address);
        }
        // ToList takes a snapshot, so removing entries inside the loop does not disturb the
        // enumeration.
        foreach (var (address, entry) in s_MiddleResourceCache.OrderBy(p => p.Value!.referenceCount).ToList())
        {
            entry!.ActiveClearReferenceCount();
            s_MiddleResourceCache.Remove(address);
        }
        Debuger.Internal_Log("----------------清理中级结束----------------");
    }

    public void ForceClearLowerResourceCache()
    {
        Debuger.Internal_Log("----------------清理低级开始----------------");
        Debuger.Internal_Log(m_LowPriorityResourcesLinked.Count + "低级数量");
        for (var node = m_LowPriorityResourcesLinked.First; node is not null;)
        {
            // The successor is read before the removal, since a node taken out of its list loses
            // its Next link.
            var next = node.Next;
            if (node.Value.TryGetTarget(out var entry))
            {
                string address = entry.pathKey;
                entry.ActiveClearReferenceCount();
                Debuger.Internal_Log(address + "删除");
                s_LowResourceCache.Remove(address);
            }
            m_LowPriorityResourcesLinked.Remove(node);
            node = next;
        }
        // A reclaimed entry can no longer tell its pathKey, so the first loop cannot find its
        // index key. This second pass removes the addresses whose node is null or whose target is
        // gone.
        foreach (var (address, node) in s_LowResourceCache.ToList())
        {
            Console.WriteLine("Key: {0}, Value: {1}", address, node);
            if (node is null || !node.Value.TryGetTarget(out _))
            {
                s_LowResourceCache.Remove(address);
            }
        }
        // Runs after the references are cleared, as the engine frees only assets that nothing
        // refers to any more.
        _unloadUnusedAssets();
        Debuger.Internal_Log("----------------清理低级结束----------------");
    }

    /// <summary>Clears the middle and low caches; the high cache stays.</summary>
    public void OnModuleReleaseClearResourceCache()
    {
        // This enumerates the live dictionary, so ActiveClearReferenceCount must not add a middle
        // entry meanwhile: the enumeration would throw.
        foreach (var entry in s_MiddleResourceCache.Values)
        {
            entry?.ActiveClearReferenceCount();
        }

        s_MiddleResourceCache.Clear();
        while (m_LowPriorityResourcesLinked.First is { } node)
        {
            if (node.Value.TryGetTarget(out var entry))
            {
                entry.ActiveClearReferenceCount();
            }

            m_LowPriorityResourcesLinked.RemoveFirst();
        }
        s_LowResourceCache.Clear();
        _unloadUnusedAssets();
        GC1();
    }

    public void GC1() => _requestCollection();

    public void GC2() => _requestCollection();

    public void GC3() => _requestCollection();

    public void GC4() => _requestCollection();

    // Both trims share one interval; a check time of 0 skips the interval test.
    private bool PassGate(float checkTime)
    {
        if (checkTime != 0)
        {
            // With CHECK_CD at 1, a low check passed at 10.0 makes a middle check at 10.5 return
            // false (0.5 < 1); one at 11.0 passes.
            if (checkTime - lastCheckTime < CHECK_CD)
            {
                return false;
            }

            lastCheckTime = checkTime;
        }
        // Refuses a trim started from within another one, which would change the collections the
        // outer trim is walking.
        return !isInAllChecker;
    }

    /// <summary>
    /// Walks from the least recently used end and releases live entries idle for over 600 seconds
    /// until the index is down to 600. With 700 live entries of which 150 are idle, it stops after
    /// 100, too few for the collection at 120. If only 30 are idle, 670 remain, because recent
    /// entries are never forced out.
    /// </summary>
    private void TrimLow()
    {
        if (s_LowResourceCache.Count <= LOWER_CHECK_THRESHOLD)
        {
            return;
        }

        float now = _frameTime();
        int released = 0;
        var node = m_LowPriorityResourcesLinked.First;
        while (s_LowResourceCache.Count > LOWER_MAX_CACHE_SIZE && node is not null)
        {
            var next = node.Next;
            if (!node.Value.TryGetTarget(out var entry))
            {
                m_LowPriorityResourcesLinked.Remove(node);
            }
            else if (now - entry.lastAccessTime > LOWER_MAX_SAVE_TIME)
            {
                string address = entry.pathKey;
                entry.ActiveClearReferenceCount();
                m_LowPriorityResourcesLinked.Remove(node);
                // The index is keyed by the address given to AddLow, so an entry's pathKey must
                // equal that address for this removal to hit.
                s_LowResourceCache.Remove(address);
                released++;
            }
            node = next;
        }
        if (released >= LowReleasesBeforeCollection)
        {
            GC2();
        }
    }

    /// <summary>
    /// Cuts to 400, idle entries first. With 700 entries and 100 idle, the excess is 300: all 100
    /// idle ones go, then the 200 least referenced of the remaining 600. With 350 idle, only the
    /// 300 least referenced of those go.
    /// </summary>
    private void TrimMiddle()
    {
        if (s_MiddleResourceCache.Count <= MIDDLE_CHECK_THRESHOLD)
        {
            return;
        }

        int countAtStart = s_MiddleResourceCache.Count;
        RemoveNullEntries(s_MiddleResourceCache);
        float now = _frameTime();
        var byUse = s_MiddleResourceCache.OrderBy(p => p.Value!.referenceCount).ToList();
        // Filtering keeps the order of byUse, so the idle list also runs from least to most
        // referenced.
        var idle = byUse.Where(p => now - p.Value!.lastAccessTime > MIDDLD_CHECKER_TIME_SEC).Select(p => p.Key).ToList();
        int excess = s_MiddleResourceCache.Count - MIDDLD_MAX_CACHE_SIZE;
        if (excess <= idle.Count)
        {
            // The excess is negative when dropping null entries already brought the count below
            // 400; then nothing more is cleared.
            ClearAndRemove(s_MiddleResourceCache, idle.Take(Math.Max(excess, 0)));
        }
        else
        {
            ClearAndRemove(s_MiddleResourceCache, idle);
            var rest = s_MiddleResourceCache.OrderBy(p => p.Value!.referenceCount).Select(p => p.Key);
            // The query is lazy and reads the cache as it stands after the idle entries left;
            // ToList completes it before the removals begin.
            ClearAndRemove(s_MiddleResourceCache, rest.Take(s_MiddleResourceCache.Count - MIDDLD_MAX_CACHE_SIZE).ToList());
        }
        if (countAtStart > MiddleCountBeforeCollection)
        {
            GC2();
        }
    }

    private static void RemoveNullEntries(Dictionary<string, SharedResource?> cache)
    {
        foreach (var address in cache.Where(p => p.Value is null).Select(p => p.Key).ToList())
        {
            cache.Remove(address);
        }
    }

    private static void ClearWhere(Dictionary<string, SharedResource?> cache, Func<string, bool> matches) =>
        ClearAndRemove(cache, cache.Keys.Where(matches).ToList());

    private static void ClearAndRemove(Dictionary<string, SharedResource?> cache, IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            // Removing first means the entry is already out of the cache when its count is
            // cleared; an address no longer present is skipped.
            if (cache.Remove(address, out var entry))
            {
                entry?.ActiveClearReferenceCount();
            }
        }
    }
}
