using System.Collections.Immutable;
using System.Text.Json.Nodes;
using SGF;
using Vexa.Client.Framework;

namespace VexaProject.Service.LocalCache;

/// <summary>
/// Saves the caches' snapshots on a worker, so that a frame never waits on a save. Saves run one at a time in the
/// order they were asked for; a snapshot asked for while an earlier one of the same file still waits takes its place,
/// so the last one wins. Each save replaces the file as a whole (<see cref="SaveFileStore"/>), so what was saved
/// before stays whole if the process ends in the middle.
/// </summary>
internal static class CacheWriter
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, (string StoreKey, ImmutableDictionary<string, byte[]> Entries)> Waiting = new(StringComparer.Ordinal);
    private static readonly Queue<string> Order = new();
    private static bool _writing;

    /// <summary>Saves the entries (each already in its stored form) as the cache's record of that file.</summary>
    public static void Post(string folder, ImmutableDictionary<string, byte[]> entries)
    {
        var (storeKey, file) = LocalCacheStore.Target(BaseCache.StoreKey, folder);
        if (file is null)
        {
            return;
        }

        lock (Gate)
        {
            if (!Waiting.ContainsKey(file))
            {
                Order.Enqueue(file);
            }

            Waiting[file] = (storeKey, entries);
            if (_writing)
            {
                return;
            }

            _writing = true;
        }

        ThreadPool.QueueUserWorkItem(_ => Drain());
    }

    /// <summary>Waits until every save asked for so far is made, or the time has passed; false when it has.</summary>
    public static bool Flush(TimeSpan most)
    {
        var deadline = DateTime.UtcNow + most;
        lock (Gate)
        {
            while (_writing)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(Gate, left))
                {
                    return !_writing;
                }
            }

            return true;
        }
    }

    private static void Drain()
    {
        while (true)
        {
            string file;
            (string StoreKey, ImmutableDictionary<string, byte[]> Entries) snapshot;
            lock (Gate)
            {
                if (!Order.TryDequeue(out file!))
                {
                    _writing = false;
                    Monitor.PulseAll(Gate);
                    return;
                }

                Waiting.Remove(file, out snapshot);
            }

            Write(file, snapshot);
        }
    }

    private static void Write(string file, (string StoreKey, ImmutableDictionary<string, byte[]> Entries) snapshot)
    {
        try
        {
            var values = new JsonObject();
            foreach (var (key, encoded) in snapshot.Entries)
            {
                values[key] = JsonNode.Parse(encoded);
            }

            SaveFileStore.Save(file, snapshot.StoreKey, values);
        }
        catch (Exception e)
        {
            // Nothing leaves the worker: the file keeps what it held, and the next save tries again.
            Debuger.Internal_LogError($"[LocalCache] a cache of {snapshot.Entries.Count} values could not be saved to {file}: {e.GetType().Name}");
        }
    }
}
