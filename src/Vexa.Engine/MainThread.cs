using System.Collections.Concurrent;

namespace Vexa.Engine;

/// <summary>The queue of work for the engine loop's thread; any thread may post to it.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>True on the thread that runs the current engine loop.</summary>
    public static bool IsMainThread => EngineLoop.Current?.ThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Queues an action to run on the loop's thread at the start of the next frame.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
    }

    /// <summary>Runs the actions queued before this call; those they post run next frame.</summary>
    internal static void Drain()
    {
        for (var count = Queue.Count; count > 0 && Queue.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                PlatformLog.Error($"Main-thread action failed: {e}");
            }
        }
    }

    internal static void Clear() => Queue.Clear();
}
