using System.Collections.Concurrent;

namespace Vexa.Engine;

/// <summary>
/// The queue of work for the engine loop's thread; any thread may post to it. Work belongs to the loop it was
/// posted for: once a loop shuts down, work posted for it, or posted before the next loop starts, is dropped
/// rather than run in the next loop's first frame. Work posted before the first loop waits for it.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(int Generation, Action Action)> Queue = new();

    private static volatile int _generation;
    private static volatile bool _closed;

    /// <summary>True on the thread that runs the current engine loop.</summary>
    public static bool IsMainThread => EngineLoop.Current?.ThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Queues an action to run on the loop's thread at the start of the next frame.</summary>
    public static void Post(Action action) => Post(_generation, action);

    /// <summary>
    /// The loop that is open now (or the next one, while none is). Work begun on the loop's thread that answers
    /// from another thread later takes this and posts with <see cref="Post(int, Action)"/>.
    /// </summary>
    public static int CurrentLoop => _generation;

    /// <summary>True while the loop of <paramref name="generation"/> is open.</summary>
    internal static bool IsOpen(int generation) => !_closed && generation == _generation;

    /// <summary>Queues an action for one loop only: once that loop has shut down it is dropped, never run in a later one.</summary>
    public static void Post(int generation, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsOpen(generation))
        {
            Queue.Enqueue((generation, action));
        }
    }

    /// <summary>Runs the actions queued before this call; those they post run next frame.</summary>
    internal static void Drain()
    {
        for (var count = Queue.Count; count > 0 && Queue.TryDequeue(out var work); count--)
        {
            if (work.Generation != _generation)
            {
                continue;
            }

            try
            {
                work.Action();
            }
            catch (Exception e)
            {
                PlatformLog.Error($"Main-thread action failed: {e}");
            }
        }
    }

    /// <summary>A loop starts: work may be posted for it.</summary>
    internal static void Open() => _closed = false;

    /// <summary>The loop shuts down: its waiting work is dropped, and so is anything posted until the next loop opens.</summary>
    internal static void Clear()
    {
        _closed = true;
        _generation++;
        Queue.Clear();
    }
}
