namespace Vexa.Client.Tasks;

/// <summary>The static facade of the task system, as far as the world asks it: which tasks the player has finished.</summary>
public static class TaskHelper
{
    private static readonly HashSet<uint> Finished = [];

    public static bool IsTaskFinsh(uint taskId) => Finished.Contains(taskId);

    /// <summary>The task system records a finished task.</summary>
    public static void MarkTaskFinished(uint taskId) => Finished.Add(taskId);

    /// <summary>The last request to walk to a wanted point, for the task system's path finding; null when none waits.</summary>
    public static WantedPathRequest? PendingWantedPath { get; private set; }

    /// <summary>Asks the task system to walk the main player to a wanted point (after a map change when it lies elsewhere).</summary>
    public static void FindPathByWanted(ulong serverId, int mapId, int pointId, float range, Action<bool>? callback, bool recordOnStateForbid) =>
        PendingWantedPath = new WantedPathRequest(serverId, mapId, pointId, range, callback, recordOnStateForbid);

    /// <summary>The task system took the pending request.</summary>
    public static WantedPathRequest? TakeWantedPath()
    {
        var request = PendingWantedPath;
        PendingWantedPath = null;
        return request;
    }

    /// <summary>Forgets every finished task (relogin).</summary>
    public static void ClearFinishedTasks() => Finished.Clear();
}
