using Vexa.Client.UI;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tasks;

/// <summary>
/// The task markers the minimap draws: the tasks NPCs and objects can give where they stand, then the targets of the
/// running tasks that lie on the current map, each named by its task's class and state.
/// </summary>
public static class TaskMiniMapMarkers
{
    /// <summary>Plugs the markers into the minimap, which sits below the task system.</summary>
    public static void Plug() => MiniMapSources.TaskMarkers = Collect;

    public static void Unplug() => MiniMapSources.TaskMarkers = () => [];

    public static IReadOnlyList<(string Sprite, Vector3 Position)> Collect()
    {
        var markers = new List<(string, Vector3)>();
        AddOffered(markers, TaskHelper.GetCanReceiveNpcTask());
        AddOffered(markers, TaskHelper.GetCanReceiveInterTask());
        int sceneID = TaskSceneSources.SceneID();
        foreach (var task in TaskHelper.GetAllTask())
        {
            if (task.TaskState is ProtoMsg.TaskStateEnum.TaskStateGetReward or ProtoMsg.TaskStateEnum.TaskStateBeDeleted)
            {
                continue;
            }
            foreach (var target in task.TaskTarget)
            {
                if (target.FindPath is { FindPathType: not 0 } path && target.MapID == sceneID && TargetPosition(target, path) is { } position)
                {
                    markers.Add((TaskManager.GetUITaskIconNameByType(task.TaskType, (int)task.TaskState), position));
                }
            }
        }
        return markers;
    }

    private static void AddOffered(List<(string, Vector3)> markers, Dictionary<long, List<TaskNpc>>? offered)
    {
        foreach (var (id, tasks) in offered ?? [])
        {
            var position = GameManager.Instance.GetEntityPosByCfgID(id);
            foreach (var task in tasks)
            {
                markers.Add((TaskManager.GetUITaskIconNameByType(TaskHelper.TaskClassOf(task.TaskID), 0), position));
            }
        }
    }

    private static Vector3? TargetPosition(TaskTarget target, Task.TaskFindPath path) => path.FindPathType switch
    {
        Task.E_FindPath.Spawer => MiniMapSources.SceneSpawner((int)path.ID)?.Position,
        Task.E_FindPath.NPC => TaskSceneSources.NpcPosition(target.TargetID),
        Task.E_FindPath.InterAction => TaskSceneSources.MinePosition(path.ID),
        Task.E_FindPath.Area => MiniMapSources.SceneArea((int)path.ID)?.Position,
        _ => null,
    };
}
